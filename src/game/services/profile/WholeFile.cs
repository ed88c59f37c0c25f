namespace Logic;

/// <summary>Files the game replaces whole: a reader finds either the old file or the new one, never half of one.</summary>
public static class WholeFile
{
    /// <summary>Written beside its place, to the disk, then moved over the old file in one step.</summary>
    public static void Write(string path, byte[] bytes)
    {
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }
}
