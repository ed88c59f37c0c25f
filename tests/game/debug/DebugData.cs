using System.Text.Json.Nodes;
using Brinehold.Content;
using Logic;

namespace Brinehold.Game.Tests.Debug;

/// <summary>
/// A copy of the shipped data whose balance says whether the debug tools exist, and a game booted on
/// it into one of the game's own scenes. The switch is read from the balance as the keeper wakes, so a
/// test that only set the static would see it overwritten.
/// </summary>
internal static class DebugData
{
    static readonly Lazy<string> On = new(() => Copy(1));
    static readonly Lazy<string> Off = new(() => Copy(0));

    public static readonly GameOptions WithArt = new() { Art = true };

    /// <summary>The data folder with the switch on or off; made once a run.</summary>
    public static string Folder(bool debug) => debug ? On.Value : Off.Value;

    /// <summary>Inside the sandbox: reads data from <paramref name="folder"/> and opens <paramref name="scene"/> as the game's first scene.</summary>
    public static void Open(Testing.Game game, string folder, string scene)
    {
        TextAsset.Root = folder;
        ContentScenes.Register(game.Runtime.Scenes);
        // The menu's tools are tried by a player past the first battle's lesson, for whom the menu opens as itself.
        if (scene == "MainScene") game.PastTheFirstLesson();
        game.Runtime.Scenes.Load(scene);
        game.Frames(3);
    }

    /// <summary>The panel of the running game; fails when there is none.</summary>
    public static DebugCanvas Panel => DebugCanvas.Instance ?? throw new Xunit.Sdk.XunitException("No debug panel.");

    static string Copy(int debug)
    {
        SweepEnded();
        var folder = Directory.CreateTempSubdirectory($"{Prefix}{debug}-{Environment.ProcessId}-").FullName;
        foreach (var file in Directory.EnumerateFiles(TextAsset.Root))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        var balance = Path.Combine(folder, "balance.json");
        var record = JsonNode.Parse(File.ReadAllText(balance))!.AsObject();
        record["IS_DEBUG_MODE"] = debug;
        File.WriteAllText(balance, record.ToJsonString());
        return folder;
    }

    const string Prefix = "brinehold-debug";

    // A test process ends without a word to its tests, so each run takes away the copies of runs that have ended.
    static void SweepEnded()
    {
        foreach (var old in Directory.EnumerateDirectories(Path.GetTempPath(), Prefix + "*"))
        {
            var parts = Path.GetFileName(old).Split('-');
            if (parts.Length < 4 || !int.TryParse(parts[2], out var pid) || Running(pid)) continue;
            try
            {
                Directory.Delete(old, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Another run may be sweeping it at the same time, or a file in it is still held: a later run takes it away.
            }
        }
    }

    static bool Running(int pid)
    {
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
