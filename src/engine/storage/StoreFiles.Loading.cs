using System.Collections.Immutable;

namespace Brinehold.Engine;

// Loading: which file to trust, and what to do with the ones that cannot be trusted.
sealed partial class StoreFiles
{
    /// <summary>
    /// Reads the saved values, from the backup when the main file is missing or damaged. With
    /// <paramref name="mayChangeFiles"/> a damaged file is set aside and a temp file left by an
    /// interrupted write is removed. A damaged file that cannot be set aside stays as it is, named in
    /// <see cref="LeftDamaged"/>, and no write goes over it: a main file left so holds saving back
    /// (<see cref="Holding"/> says why) until a write can set it aside; a backup left so is kept, and
    /// saves go on without one.
    /// </summary>
    public ImmutableSortedDictionary<string, StoreValue> Load(bool mayChangeFiles)
    {
        Recovery = StoreRecovery.None;
        keptAs.Clear();
        leftDamaged.Clear();
        Holding = null;
        backupIsDamaged = false;
        if (mayChangeFiles && File.Exists(TempPath))
        {
            // The write that made it was interrupted before the rename: the main file is still the last
            // complete one. Should the delete fail, the next write replaces the temp file anyway.
            var removed = TryDelete(TempPath);
            Log.Info($"{(removed ? "Removed" : "Found")} {TempPath}, left by a save that did not finish.");
        }
        var empty = ImmutableSortedDictionary.Create<string, StoreValue>(StringComparer.Ordinal);
        var main = TryRead(MainPath, out var mainFault);
        if (main is not null)
        {
            mainIsGood = true;
            return main;
        }

        string mainNote;
        if (mainFault is not null)
        {
            if (!mayChangeFiles) mainNote = $"The saved data in {MainPath} cannot be read: {mainFault}.";
            else if (DamagedFile.TrySetAside(MainPath, out var name, out var error))
            {
                mainNote = $"The saved data in {MainPath} was damaged ({mainFault}) and was set aside as {name}.";
                keptAs.Add(name);
            }
            else
            {
                mainNote = $"The saved data in {MainPath} is damaged ({mainFault}) and cannot be set aside ({error}), so nothing is saved until it can be.";
                Holding = $"the damaged saved data {MainName} cannot be moved aside ({error}).";
                leftDamaged.Add(MainName);
            }
        }
        else if (!File.Exists(BackupPath)) return empty; // a first run: nothing saved yet
        else mainNote = $"The saved data file {MainPath} was missing.";

        var backup = TryRead(BackupPath, out var backupFault);
        if (backup is not null)
        {
            Recovery = StoreRecovery.FromBackup;
            Log.Warning($"{mainNote} Using the backup from the save before it.");
            return backup;
        }
        var backupNote = backupFault is null ? "There is no backup" : $"The backup is damaged too ({backupFault})";
        if (backupFault is not null)
        {
            string? error = null;
            if (mayChangeFiles && DamagedFile.TrySetAside(BackupPath, out var backupName, out error))
            {
                backupNote += $" and was set aside as {backupName}";
                keptAs.Add(backupName);
            }
            else
            {
                // Saves go on without a backup rather than over this one.
                backupIsDamaged = true;
                if (mayChangeFiles)
                {
                    backupNote += $" and cannot be set aside ({error}), so it is kept as it is";
                    leftDamaged.Add(Path.GetFileName(BackupPath));
                }
            }
        }
        Recovery = StoreRecovery.Afresh;
        Log.Error($"{mainNote} {backupNote}. The game starts with no saved data.");
        return empty;
    }

    readonly List<string> keptAs = [];
    readonly List<string> leftDamaged = [];

    /// <summary>What the last <see cref="Load"/> did about saved data it could not read.</summary>
    public StoreRecovery Recovery { get; private set; }

    /// <summary>The names the last <see cref="Load"/> set damaged files aside under, the main file's first.</summary>
    public IReadOnlyList<string> KeptAs => keptAs;

    /// <summary>The damaged files the last <see cref="Load"/> could not set aside, which stay under their own names.</summary>
    public IReadOnlyList<string> LeftDamaged => leftDamaged;

    /// <summary>Why saving is held back from the start (a damaged main file that stays), or null.</summary>
    public string? Holding { get; private set; }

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
