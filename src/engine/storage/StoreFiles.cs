namespace Brinehold.Engine;

/// <summary>
/// The store's files in the data folder: <c>store.json</c>, its backup <c>store.json.bak</c> (the previous
/// good file) and <c>store.json.tmp</c> while a write is under way. A write never touches the main file
/// until the new one is complete on disk, and a file that fails to read is set aside, never overwritten.
/// </summary>
sealed partial class StoreFiles(string folder)
{
    public const string MainName = "store.json";

    // True once the main file is known good: loaded without fault or written by us. Only then may it
    // become the backup. Set while loading, before the writer starts, and afterwards by the writer alone.
    bool mainIsGood;

    // A damaged backup that could not be set aside: saves replace the main file without keeping a
    // backup, so that it is never written over.
    bool backupIsDamaged;

    public string Folder { get; } = folder;

    public string MainPath { get; } = Path.Combine(folder, MainName);

    public string BackupPath => MainPath + ".bak";

    public string TempPath => MainPath + ".tmp";

    /// <summary>
    /// Writes the whole file atomically: temp file, fsync, then a rename over the main file that keeps the
    /// old one as the backup. Throws the IO error when it fails; the main file is then untouched.
    /// </summary>
    public void Write(byte[] bytes)
    {
        Directory.CreateDirectory(Folder);
        try
        {
            using (var temp = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                temp.Write(bytes);
                temp.Flush(flushToDisk: true);
            }
            if (File.Exists(MainPath) && mainIsGood)
            {
                if (backupIsDamaged) File.Move(TempPath, MainPath, overwrite: true);
                else File.Replace(TempPath, MainPath, BackupPath, ignoreMetadataErrors: true);
            }
            else
            {
                // A main file that was neither loaded nor written by us is kept, not replaced.
                if (File.Exists(MainPath) && !DamagedFile.TrySetAside(MainPath, out _, out var error))
                    throw new IOException($"{MainPath} was not written by this copy and cannot be set aside: {error}");
                File.Move(TempPath, MainPath);
            }
            mainIsGood = true;
        }
        catch
        {
            TryDelete(TempPath);
            throw;
        }
    }

    // A temp file that cannot be removed is harmless: the next write truncates it, the next start removes it.
    static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Full disk (ENOSPC, EDQUOT, ERROR_DISK_FULL, ERROR_HANDLE_DISK_FULL) or any other reason a folder is unwritable.</summary>
    public static StoreProblem Classify(Exception e) =>
        e is IOException && e.HResult is 28 or 122 or 69 or unchecked((int)0x80070070) or unchecked((int)0x80070027)
            ? StoreProblem.DiskFull
            : StoreProblem.Unwritable;
}
