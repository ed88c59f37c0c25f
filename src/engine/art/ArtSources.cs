using System.Security.Cryptography;

namespace Brinehold.Engine;

/// <summary>One SVG of the art folder and the hash of its bytes.</summary>
sealed record SourceRecord(string Name, string Hash)
{
    /// <summary>The full path; not kept in the cache, which may be moved with its folder.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public string Path { get; init; } = "";
}

static class ArtSources
{
    /// <summary>Every SVG below the folder, by name ("ships/brig" for ships/brig.svg), in ordinal order.</summary>
    public static List<SourceRecord> Scan(string folder)
    {
        if (!Directory.Exists(folder)) throw new ArtException($"The art folder '{folder}' does not exist.");
        var result = new List<SourceRecord>();
        foreach (var path in Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories))
        {
            var relative = System.IO.Path.GetRelativePath(folder, path).Replace('\\', '/');
            var name = relative[..^".svg".Length];
            result.Add(new SourceRecord(name, Hash(File.ReadAllBytes(path))) { Path = path });
        }
        result.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        return result;
    }

    public static string Hash(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes));

    public static string Hash(string text) => Hash(System.Text.Encoding.UTF8.GetBytes(text));
}
