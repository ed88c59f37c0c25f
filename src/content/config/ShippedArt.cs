using Brinehold.Engine;

namespace Brinehold.Content.Config;

/// <summary>
/// The drawings the art could not load, told as a damaged data file is (<see cref="ShippedData.Message"/>):
/// the first scene that draws one would stop half built.
/// </summary>
public static class ShippedArt
{
    /// <summary>
    /// A sentence for each drawing in <paramref name="failures"/> (<see cref="ArtLibrary.Failures"/>, by
    /// name with the reason), in the order of their names.
    /// </summary>
    public static IReadOnlyList<string> Problems(IReadOnlyDictionary<string, string> failures) =>
        [.. failures.OrderBy(static f => f.Key, StringComparer.Ordinal).Select(static f => ShippedData.Told(f.Key + ".svg", $"does not draw ({Reason(f.Key, f.Value)})"))];

    // A drawing's reason begins with the path of its file, which the sentence names already, then the line.
    static string Reason(string name, string reason)
    {
        var file = name + ".svg";
        var at = reason.IndexOf(file, StringComparison.Ordinal);
        if (at < 0) return reason;
        var rest = reason[(at + file.Length)..].TrimStart(':', ' ');
        return rest.Length > 0 && char.IsAsciiDigit(rest[0]) ? "line " + rest : rest;
    }
}
