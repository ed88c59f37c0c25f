namespace Brinehold.Engine;

/// <summary>Files replaced whole: a reader finds either the old file or the new one, never half of one.</summary>
public static class WholeFile
{
    public static void Write(string path, byte[] bytes) => Write(path, stream => stream.Write(bytes));

    /// <summary>
    /// Written beside its place, to the disk, then moved over the old file in one step: a crash or a
    /// failed write leaves the old file as it was, and a power cut after the move cannot lose the new one.
    /// </summary>
    public static void Write(string path, Action<Stream> write)
    {
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            write(stream);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }
}
