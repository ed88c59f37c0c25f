using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The saved games of the local profile, in a folder of their own: each is a file "name.save" (its
/// description, times, the data and checksums) and, when it has one, its cover "name.png". Every file is
/// written whole beside its final place and then moved over the old one, so a save that fails halfway
/// leaves the last good saved game as it was. The save file is the one that counts: a cover that does
/// not match its checksum is not shown. A save file that does not read is never written over: the save
/// that would replace it first sets it aside beside it as "name.save.damaged-N", which the list then shows
/// as a damaged saved game that may be removed. A name reaches a path only through
/// <see cref="SavedGameName"/> (or as such a kept copy of one) and only as a file directly inside the folder.
/// </summary>
public sealed class SavedGameFolder
{
    public const string FolderName = "saved games";
    public const string Extension = ".save";
    public const string CoverExtension = ".png";

    /// <summary>What a saved game whose file does not read is listed as.</summary>
    public const string DamagedDescription = "Damaged saved game";

    // What follows a saved game's name in the name of a damaged file set aside, before its number.
    const string KeptMark = Extension + ".damaged-";

    /// <summary>No saved game of this game comes near this size; a larger file is not read.</summary>
    public const long LargestFile = 16 * 1024 * 1024;

    public SavedGameFolder(string folder) => Folder = Path.GetFullPath(folder);

    public string Folder { get; }

    /// <summary>The path of a saved game's file, or none for a name that may not become one.</summary>
    public string? PathOf(string name, string extension = Extension)
    {
        if (!SavedGameName.IsValid(name)) return null;
        var path = Path.GetFullPath(Path.Combine(Folder, name + extension));
        return string.Equals(Path.GetDirectoryName(path), Folder, StringComparison.Ordinal) ? path : null;
    }

    // The path of a damaged saved game's kept copy, "name.save.damaged-N", or none for a name that is not one.
    string? KeptPathOf(string keptName)
    {
        var at = keptName.IndexOf(KeptMark, StringComparison.Ordinal);
        return at > 0 && int.TryParse(keptName.AsSpan(at + KeptMark.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            && PathOf(keptName[..at]) is { } path ? path + keptName[(at + Extension.Length)..] : null;
    }

    /// <summary>Makes the folder and proves it takes a file; false (and the log says why) when it does not.</summary>
    public bool Prepare()
    {
        try
        {
            Directory.CreateDirectory(Folder);
            var probe = Path.Combine(Folder, ".probe");
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The saved games cannot be kept in {Folder}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Every saved game in the folder and every damaged one set aside (named by the file it was kept as),
    /// the last saved first; files whose names no saved game may have are passed over.
    /// </summary>
    public IReadOnlyList<SavedGameMetadata> List()
    {
        var games = new List<SavedGameMetadata>();
        if (!Directory.Exists(Folder)) return games;
        foreach (var path in Directory.EnumerateFiles(Folder, "*" + Extension))
        {
            if (!string.Equals(Path.GetExtension(path), Extension, StringComparison.Ordinal)) continue;
            var name = Path.GetFileNameWithoutExtension(path);
            if (SavedGameName.IsValid(name)) games.Add(Describe(name));
        }
        foreach (var path in Directory.EnumerateFiles(Folder, "*" + KeptMark + "*"))
        {
            var kept = Path.GetFileName(path);
            if (KeptPathOf(kept) is not null)
                games.Add(new SavedGameMetadata(kept, $"{DamagedDescription}, kept as {kept}", File.GetLastWriteTimeUtc(path), TimeSpan.Zero, null) { IsDamaged = true });
        }
        return [.. games.OrderByDescending(g => g.SavedAtUtc ?? DateTime.MinValue).ThenBy(g => g.FileName, StringComparer.Ordinal)];
    }

    /// <summary>The saved game of that name as it is now: new (no save yet) when there is no file, damaged when its file does not read whole.</summary>
    public SavedGameMetadata Describe(string name)
    {
        var path = PathOf(name) ?? throw new ArgumentException($"'{name}' is not a saved game's name.", nameof(name));
        if (!File.Exists(path)) return new SavedGameMetadata(name, "", null, TimeSpan.Zero, null);
        var (status, file) = ReadFile(name, path);
        if (status != SavedGameStatus.Success || file is null)
            return new SavedGameMetadata(name, DamagedDescription, File.GetLastWriteTimeUtc(path), TimeSpan.Zero, null) { IsDamaged = true };
        return new SavedGameMetadata(name, file.Description, file.SavedAtUtc, file.PlayedTime, CoverOf(name, file.CoverSha256));
    }

    /// <summary>The data of a saved game, checked whole against its checksum.</summary>
    public (SavedGameStatus Status, byte[]? Data) Read(string name)
    {
        var path = PathOf(name);
        if (path is null) return (SavedGameStatus.BadName, null);
        if (!File.Exists(path)) return (SavedGameStatus.NotFound, null);
        var (status, file) = ReadFile(name, path);
        return (status, file?.Data);
    }

    /// <summary>
    /// Replaces the saved game (or makes it) with <paramref name="data"/> and the update; the last good one
    /// stays when anything fails, and a damaged one is set aside first, or when it cannot be, stays unwritten.
    /// </summary>
    public SavedGameStatus Write(string name, SavedGameUpdate update, byte[] data, DateTime savedAtUtc)
    {
        var path = PathOf(name);
        var coverPath = PathOf(name, CoverExtension);
        if (path is null || coverPath is null) return SavedGameStatus.BadName;
        try
        {
            var (found, old) = File.Exists(path) ? ReadFile(name, path) : (SavedGameStatus.NotFound, null);
            if (found == SavedGameStatus.Damaged && !SetAside(name, path)) return SavedGameStatus.StorageError;
            var coverSha = update.CoverPng is { } cover ? Hash(cover) : KeptCover(name, old);
            if (update.CoverPng is { } png) WholeFile.Write(coverPath, png);
            WholeFile.Write(path, Encode(name, update, data, savedAtUtc, coverSha));
            return SavedGameStatus.Success;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The saved game '{name}' could not be written: {e.Message}");
            return SavedGameStatus.StorageError;
        }
    }

    /// <summary>Removes a saved game and its cover, or a damaged one's kept copy (its cover went on with its name).</summary>
    public SavedGameStatus Delete(string name)
    {
        var coverPath = PathOf(name, CoverExtension);
        var path = coverPath is null ? KeptPathOf(name) : PathOf(name);
        if (path is null) return SavedGameStatus.BadName;
        try
        {
            if (!File.Exists(path)) return SavedGameStatus.NotFound;
            File.Delete(path);
            if (coverPath is not null) File.Delete(coverPath);
            return SavedGameStatus.Success;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The saved game '{name}' could not be removed: {e.Message}");
            return SavedGameStatus.StorageError;
        }
    }

    sealed record FileContents(string Description, DateTime? SavedAtUtc, TimeSpan PlayedTime, string? CoverSha256, byte[] Data);

    // The checksum of the cover the last save wrote, while that cover is still the one beside it.
    string? KeptCover(string name, FileContents? last) => last is not null && CoverOf(name, last.CoverSha256) is not null ? last.CoverSha256 : null;

    // A save file that does not read is kept for whoever wants it back, as the store keeps its own.
    bool SetAside(string name, string path)
    {
        if (DamagedFile.TrySetAside(path, out var kept, out var error))
        {
            Log.Warning($"The saved game '{name}' in {Folder} was damaged and was set aside as {kept}; the save starts it afresh.");
            return true;
        }
        Log.Warning($"The saved game '{name}' in {Folder} is damaged and cannot be set aside ({error}), so it is not written over.");
        return false;
    }

    string? CoverOf(string name, string? sha)
    {
        var coverPath = PathOf(name, CoverExtension);
        if (sha is null || coverPath is null || !File.Exists(coverPath)) return null;
        try
        {
            if (new FileInfo(coverPath).Length > LargestFile) return null;
            return Hash(File.ReadAllBytes(coverPath)) == sha ? coverPath : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static (SavedGameStatus, FileContents?) ReadFile(string name, string path)
    {
        byte[] bytes;
        try
        {
            if (new FileInfo(path).Length > LargestFile) return (SavedGameStatus.Damaged, null);
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The saved game '{name}' could not be read: {e.Message}");
            return (SavedGameStatus.StorageError, null);
        }
        var file = Decode(name, bytes);
        return file is null ? (SavedGameStatus.Damaged, null) : (SavedGameStatus.Success, file);
    }

    static byte[] Encode(string name, SavedGameUpdate update, byte[] data, DateTime savedAtUtc, string? coverSha)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("version", 1);
            json.WriteString("name", name);
            json.WriteString("description", update.Description);
            json.WriteString("savedAt", savedAtUtc.ToUniversalTime().ToString("o", CultureInfo.InvariantCulture));
            json.WriteNumber("playedTime", update.PlayedTime.Ticks);
            if (coverSha is null) json.WriteNull("cover");
            else json.WriteString("cover", coverSha);
            json.WriteString("dataSha256", Hash(data));
            json.WriteBase64String("data", data);
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    // None for anything that is not a whole saved game of this name, written by this game.
    static FileContents? Decode(string name, byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 4 });
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number || version.GetInt32() != 1
                || Text(root, "name") != name || Text(root, "description") is not { } description
                || Text(root, "dataSha256") is not { } dataSha
                || !root.TryGetProperty("data", out var dataElement) || dataElement.ValueKind != JsonValueKind.String
                || !root.TryGetProperty("playedTime", out var played) || !played.TryGetInt64(out var playedTicks))
                return null;
            var data = dataElement.GetBytesFromBase64();
            if (Hash(data) != dataSha) return null;
            DateTime? savedAt = DateTime.TryParse(Text(root, "savedAt"), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var at) ? at.ToUniversalTime() : null;
            return new FileContents(description, savedAt, TimeSpan.FromTicks(playedTicks), Text(root, "cover"), data);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            return null;
        }
    }

    static string? Text(JsonElement root, string property) =>
        root.TryGetProperty(property, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));
}
