using System.Collections.Immutable;

namespace Brinehold.Engine;

// Loading: which file to trust, and what to do with the ones that cannot be trusted.
sealed partial class StoreFiles
{
    /// <summary>
    /// Reads the saved values, from the backup when the main file is missing or damaged. With
    /// <paramref name="mayChangeFiles"/> a damaged file is set aside and a temp file left by an
    /// interrupted write is removed. Returns false when a damaged file could not be set aside, so
    /// writing would risk it.
    /// </summary>
    public bool Load(bool mayChangeFiles, out ImmutableSortedDictionary<string, StoreValue> values)
    {
        Recovery = StoreRecovery.None;
        keptAs.Clear();
        if (mayChangeFiles && File.Exists(TempPath))
        {
            // The write that made it was interrupted before the rename: the main file is still the last
            // complete one. Should the delete fail, the next write replaces the temp file anyway.
            var removed = TryDelete(TempPath);
            Log.Info($"{(removed ? "Removed" : "Found")} {TempPath}, left by a save that did not finish.");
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
            else if (TrySetAside(MainPath, out var name, out var error))
            {
                mainNote = $"The saved data in {MainPath} was damaged ({mainFault}) and was set aside as {name}.";
                keptAs.Add(name);
            }
            else return Refuse($"The saved data in {MainPath} is damaged ({mainFault}) and cannot be set aside ({error})");
        }
        else if (!File.Exists(BackupPath)) return true; // a first run: nothing saved yet
        else mainNote = $"The saved data file {MainPath} was missing.";

        var backup = TryRead(BackupPath, out var backupFault);
        if (backup is not null)
        {
            values = backup;
            Recovery = StoreRecovery.FromBackup;
            Log.Warning($"{mainNote} Using the backup from the save before it.");
            return true;
        }
        var backupNote = backupFault is null ? "There is no backup" : $"The backup is damaged too ({backupFault})";
        if (backupFault is not null && mayChangeFiles)
        {
            if (!TrySetAside(BackupPath, out var backupName, out var error)) return Refuse($"{mainNote} {backupNote} and cannot be set aside ({error})");
            backupNote += $" and was set aside as {backupName}";
            keptAs.Add(backupName);
        }
        Recovery = StoreRecovery.Afresh;
        Log.Error($"{mainNote} {backupNote}. The game starts with no saved data.");
        return true;
    }

    readonly List<string> keptAs = [];

    /// <summary>What the last <see cref="Load"/> did about saved data it could not read.</summary>
    public StoreRecovery Recovery { get; private set; }

    /// <summary>The names the last <see cref="Load"/> set damaged files aside under, the main file's first.</summary>
    public IReadOnlyList<string> KeptAs => keptAs;

    static bool Refuse(string message)
    {
        Log.Error($"{message}. Nothing will be saved until the game restarts, so that it is not lost.");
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
}
