using System.Diagnostics;

namespace Brinehold.Playtest;

/// <summary>
/// What the verbs that run the game in processes of their own share (the monkey's lives, the store's
/// writers and readers): a data folder of their own for the run, removed afterwards, and a child
/// process of this tool on one of its hidden verbs, its standard output read by the caller.
/// </summary>
static class ChildRun
{
    /// <summary>A fresh, empty data folder under the system's temporary folder; disposing it removes it and all it holds.</summary>
    public sealed class DataFolder(string prefix) : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory(prefix).FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }

    /// <summary>This tool again on <paramref name="args"/> (a hidden verb first), its standard output redirected.</summary>
    public static ProcessStartInfo Of(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        // Run as "dotnet tool.dll", the tool's own assembly comes first.
        if (System.IO.Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(ChildRun).Assembly.Location);
        foreach (var a in args) start.ArgumentList.Add(a);
        return start;
    }
}
