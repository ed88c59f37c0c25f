/*
 * Carries the file name and scale that the readers of a drawing share, so that conversion and
 * error wording happen in one place. Point and Length turn pixels into units, Number and Numbers
 * parse attributes strictly, and both report bad text through Fail. HasClass, Describe and Data
 * need no file or scale and are static.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Brinehold.Engine;

/// <summary>
/// One file being read: turns drawing pixels (y down) into the drawing's units (y up) and words
/// every problem with the file, the line and the element.
/// </summary>
sealed class SvgScope(string file, float pixelsPerUnit)
{
    public static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    public static readonly XNamespace XLink = "http://www.w3.org/1999/xlink";

    public string File { get; } = file;

    public float PixelsPerUnit { get; } = pixelsPerUnit;

    /// <summary>
    /// Dividing needs a non-zero PixelsPerUnit. At 32 pixels per unit, the drawing's (16, 64)
    /// becomes (0.5, -2).
    /// </summary>
    public Vector2 Point(float x, float y) => new(x / PixelsPerUnit, -y / PixelsPerUnit);

    /// <summary>
    /// For radii, widths and heights, which have no direction and so keep their sign where Point
    /// flips y.
    /// </summary>
    public float Length(float pixels) => pixels / PixelsPerUnit;

    /// <summary>
    /// Returns the exception instead of throwing it, so callers write "throw scope.Fail(...)" and
    /// the compiler sees that the path ends there.
    /// </summary>
    public ArtException Fail(XElement element, string problem)
    {
        var line = element is IXmlLineInfo info && info.HasLineInfo() ? info.LineNumber : 0;
        return new ArtException($"{File}:{line}: {Describe(element)}: {problem}");
    }

    public static string Describe(XElement element)
    {
        var id = (string?)element.Attribute("id") ?? (string?)element.Attribute("data-name");
        return id is null ? $"<{element.Name.LocalName}>" : $"<{element.Name.LocalName} \"{id}\">";
    }

    public static bool HasClass(XElement element, string name)
    {
        var classes = (string?)element.Attribute("class");
        if (classes is null) return false;
        // Whole tokens are compared, case included: "collider big" has the class collider,
        // "collider-big" does not.
        foreach (var token in classes.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            if (token == name) return true;
        return false;
    }

    /// <summary>
    /// The fallback covers a missing attribute, not a bad one: an empty value or "12px" throws.
    /// Parsing is culture-invariant, so the decimal sign is a point on any machine.
    /// </summary>
    public float Number(XElement element, string attribute, float fallback)
    {
        var text = (string?)element.Attribute(attribute);
        if (text is null) return fallback;
        if (float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value))
            return value;
        throw Fail(element, $"{attribute}=\"{text}\" is not a number (units are plain drawing pixels)");
    }

    public float[] Numbers(XElement element, string attribute, int count)
    {
        // Callers check that the attribute exists first, as PartReader's Slice and Frame do; the
        // null-forgiving cast relies on it.
        var text = (string)element.Attribute(attribute)!;
        var numbers = SvgValues.Numbers(text);
        if (numbers is null || numbers.Count != count)
            throw Fail(element, $"{attribute}=\"{text}\" should be {count} numbers");
        return [.. numbers];
    }

    /// <summary>The element's data-* attributes without the prefix, less the ones the conventions read.</summary>
    public static IReadOnlyDictionary<string, string> Data(XElement element, params string[] read)
    {
        // The dictionary is made at the first attribute kept, so an element without any shares
        // ArtLookup.NoData.
        Dictionary<string, string>? data = null;
        foreach (var attribute in element.Attributes())
        {
            var name = attribute.Name.LocalName;
            if (attribute.Name.Namespace != XNamespace.None || !name.StartsWith("data-", StringComparison.Ordinal)) continue;
            // Names in read are matched with their prefix, as "data-slice", while the keys stored
            // below drop its five characters: data-kind is kept as "kind".
            if (Array.IndexOf(read, name) >= 0) continue;
            (data ??= new Dictionary<string, string>(StringComparer.Ordinal))[name[5..]] = attribute.Value;
        }
        return data ?? ArtLookup.NoData;
    }
}
