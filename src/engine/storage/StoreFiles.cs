using System.Collections.Immutable;

namespace Brinehold.Engine;

/// <summary>
/// The store's files in the data folder: <c>store.json</c>, its backup <c>store.json.bak</c> (the previous
/// good file) and <c>store.json.tmp</c> while a write is under way. A write never touches the main file
/// until the new one is complete on disk, and a file that fails to read is set aside, never overwritten.
/// </summary>
sealed class StoreFiles(string folder)
{
    public const string MainName = "store.json";

    // True once the main file is known good: loaded without fault or written by us. Only then may it
    // become the backup. Set while loading, before the writer starts, and afterwards by the writer alone.
    bool mainIsGood;

    public string Folder { get; } = folder;

    public string MainPath { get; } = Path.Combine(folder, MainName);

    public string BackupPath => MainPath + ".bak";

    public string TempPath => MainPath + ".tmp";

    /// <summary>
    /// Reads the saved values, from the backup when the main file is missing or damaged. With
    /// <paramref name="mayChangeFiles"/> a damaged file is set aside and a temp file left by an
    /// interrupted write is removed. Returns false when a damaged file could not be set aside, so
    /// writing would risk it.
    /// </summary>
    public bool Load(bool mayChangeFiles, out ImmutableSortedDictionary<string, StoreValue> values)
    {
        if (mayChangeFiles && File.Exists(TempPath))
        {
            // The write that made it was interrupted before the rename: the main file is still the last complete one.
            File.Delete(TempPath);
            Log.Info($"Removed {TempPath}, left by a save that did not finish.");
        }
        values = ImmutableSortedDictionary.Create<string, StoreValue>(StringComparer.Ordinal);
        var main = TryRead(MainPath, out var mainFault);
        if (main is not null)
        {
            values = main;
            mainIsGood = true;
            return true;
        }

        var mainNote = "";
        if (mainFault is not null)
        {
            if (!mayChangeFiles) mainNote = $"The saved data in {MainPath} cannot be read: {mainFault}.";
            else if (TrySetAside(MainPath, out var name, out var error)) mainNote = $"The saved data in {MainPath} was damaged ({mainFault}) and was set aside as {name}.";
            else return Refuse($"The saved data in {MainPath} is damaged ({mainFault}) and cannot be set aside ({error})");
        }
        else if (!File.Exists(BackupPath)) return true; // a first run: nothing saved yet
        else mainNote = $"The saved data file {MainPath} was missing.";

        var backup = TryRead(BackupPath, out var backupFault);
        if (backup is not null)
        {
            values = backup;
            Log.Warning($"{mainNote} Using the backup from the save before it.");
            return true;
        }
        var backupNote = backupFault is null ? "There is no backup" : $"The backup is damaged too ({backupFault})";
        if (backupFault is not null && mayChangeFiles)
        {
            if (!TrySetAside(BackupPath, out var backupName, out var error)) return Refuse($"{mainNote} {backupNote} and cannot be set aside ({error})");
            backupNote += $" and was set aside as {backupName}";
        }
        Log.Error($"{mainNote} {backupNote}. The game starts with no saved data.");
        return true;
    }

    static bool Refuse(string message)
    {
        Log.Error($"{message}. Nothing will be saved this session, so that it is not lost.");
        return false;
    }

    static ImmutableSortedDictionary<string, StoreValue>? TryRead(string path, out string? fault)
    {
        fault = null;
        try
        {
            return StoreFormat.Decode(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (InvalidDataException e)
        {
            fault = e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fault = e.Message;
        }
        return null;
    }

    /// <summary>Renames a file to the first free <c>NAME.damaged-N</c>, so that nothing is ever overwritten.</summary>
    bool TrySetAside(string path, out string name, out string? error)
    {
        error = null;
        for (var n = 1; ; n++)
        {
            name = $"{Path.GetFileName(path)}.damaged-{n}";
            var target = Path.Combine(Folder, name);
            if (File.Exists(target)) continue;
            try
            {
                File.Move(path, target, overwrite: false);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (File.Exists(target)) continue;
                error = e.Message;
                return false;
            }
        }
    }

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
                File.Replace(TempPath, MainPath, BackupPath, ignoreMetadataErrors: true);
            }
            else
            {
                // A main file that was neither loaded nor written by us is kept, not replaced.
                if (File.Exists(MainPath) && !TrySetAside(MainPath, out _, out var error))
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

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The temp file is removed at the next start; the error that matters is the caller's.
        }
    }

    /// <summary>Full disk (ENOSPC, EDQUOT, ERROR_DISK_FULL, ERROR_HANDLE_DISK_FULL) or any other reason a folder is unwritable.</summary>
    public static StoreProblem Classify(Exception e) =>
        e is IOException && e.HResult is 28 or 122 or 69 or unchecked((int)0x80070070) or unchecked((int)0x80070027)
            ? StoreProblem.DiskFull
            : StoreProblem.Unwritable;
}
