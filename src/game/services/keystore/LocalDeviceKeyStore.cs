using System.Text.Json;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The device key store this game ships with: one JSON object of texts in the file "device-keys.json"
/// of the data folder (in memory when the game keeps no files), replaced whole on every write. It is a
/// plain file on this computer, not a secret one. Keys stay inside the file and never name a path. A
/// file that does not read as such an object is damaged: reading it throws, and the next write sets it
/// aside whole, for whoever wants its texts back, and starts a new one.
/// </summary>
public sealed class LocalDeviceKeyStore(string? folder) : IDeviceKeyStore
{
    public const string FileName = "device-keys.json";

    /// <summary>No text the game keeps here comes near this size; a larger file is not read.</summary>
    public const long LargestFile = 16 * 1024 * 1024;

    readonly Dictionary<string, string> memory = new(StringComparer.Ordinal);

    /// <summary>The file, or none when the texts are kept in memory.</summary>
    public string? Path { get; } = folder is null ? null : System.IO.Path.Combine(folder, FileName);

    /// <summary>The store of the running game, in its data folder.</summary>
    public static LocalDeviceKeyStore ForRunningGame() => new(Runtime.Current?.Store.Folder);

    public string GetString(string key) => Read().GetValueOrDefault(key, "");

    public void SetString(string key, string value)
    {
        Dictionary<string, string> entries;
        try
        {
            entries = Read();
        }
        catch (InvalidDataException e)
        {
            SetAside(e.Message);
            entries = new(StringComparer.Ordinal);
        }
        entries[key] = value;
        if (Path is null)
        {
            memory.Clear();
            foreach (var (k, v) in entries) memory[k] = v;
            return;
        }
        WholeFile.Write(Path, JsonSerializer.SerializeToUtf8Bytes(entries));
    }

    // One bad value among good ones would take them all with it if the file were written over.
    void SetAside(string fault)
    {
        if (DamagedFile.TrySetAside(Path!, out var kept, out var error))
        {
            Log.Warning($"The device key store {Path} was damaged ({fault}) and was set aside as {kept}; the write starts it afresh.");
            return;
        }
        throw new IOException($"The device key store {Path} is damaged ({fault}) and cannot be set aside ({error}), so it is not written over.");
    }

    Dictionary<string, string> Read()
    {
        if (Path is null) return new(memory, StringComparer.Ordinal);
        if (!File.Exists(Path)) return new(StringComparer.Ordinal);
        if (new FileInfo(Path).Length > LargestFile) throw new InvalidDataException($"{FileName} is larger than any this game writes.");
        var bytes = File.ReadAllBytes(Path);
        try
        {
            using var document = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 2 });
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"{FileName} does not hold an object of texts.");
            var entries = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.String) throw new InvalidDataException($"{FileName} holds a value that is not a text.");
                entries[property.Name] = property.Value.GetString()!;
            }
            return entries;
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{FileName} is damaged: {e.Message}", e);
        }
    }
}
