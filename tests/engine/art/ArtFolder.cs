/*
 * Gives a test its own drawings on disk under a fresh temporary root, so that tests share no
 * files. The constructor makes the root and the art folder but leaves the cache as a path only,
 * which is why SetReadOnly returns when the folder is missing.
 */
namespace Brinehold.Engine.Tests;

/// <summary>A temporary folder of drawings and a cache folder beside it, removed afterwards.</summary>
sealed class ArtFolder : IDisposable
{
    public ArtFolder(params (string Name, string Svg)[] drawings)
    {
        Root = Directory.CreateTempSubdirectory("brinehold-art-").FullName;
        Source = Path.Combine(Root, "art");
        Cache = Path.Combine(Root, "cache");
        Directory.CreateDirectory(Source);
        foreach (var (name, svg) in drawings) Write(name, svg);
    }

    public string Root { get; }
    public string Source { get; }
    public string Cache { get; }

    public string Write(string name, string svg)
    {
        var path = Path.Combine(Source, name + ".svg");
        File.WriteAllText(path, svg);
        return path;
    }

    public ArtOptions Options(bool pixels = true) => new() { Source = Source, Cache = Cache, Pixels = pixels };

    public void Dispose()
    {
        // Write permission has to come back first: a test may leave the cache read-only, and the
        // recursive delete would then fail on it.
        SetReadOnly(Cache, false);
        Directory.Delete(Root, recursive: true);
    }

    /// <summary>Takes write permission from the folder and its files (or gives it back).</summary>
    public static void SetReadOnly(string folder, bool readOnly)
    {
        if (!Directory.Exists(folder)) return;
        if (OperatingSystem.IsWindows())
        {
            foreach (var file in Directory.EnumerateFiles(folder))
                File.SetAttributes(file, readOnly ? FileAttributes.ReadOnly : FileAttributes.Normal);
            return;
        }
        const UnixFileMode read = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        foreach (var file in Directory.EnumerateFiles(folder))
            File.SetUnixFileMode(file, readOnly ? read : read | UnixFileMode.UserWrite);
        // The execute bits stay in both modes, as a Unix folder needs them for its files to be
        // opened: r-xr-xr-x when read-only, rwxr-xr-x otherwise.
        File.SetUnixFileMode(folder, (readOnly ? read : read | UnixFileMode.UserWrite) | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute);
    }
}
