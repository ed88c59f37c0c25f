using System.Globalization;

namespace Brinehold.Engine;

/// <summary>
/// Reads the few tags the game writes: <c>&lt;size=N&gt;…&lt;/size&gt;</c> (pixels),
/// <c>&lt;color=#RRGGBB[AA]&gt;…&lt;/color&gt;</c> and <c>&lt;br&gt;</c>. Anything else between angle
/// brackets is not a tag and shows as written.
/// </summary>
static class RichText
{
    public enum TagKind { None, Break, Size, EndSize, Color, EndColor }

    /// <summary>Reads a tag starting at <paramref name="at"/> (a '&lt;'); its length is returned through <paramref name="length"/>.</summary>
    public static TagKind Read(ReadOnlySpan<char> text, int at, out int length, out float size, out Color color)
    {
        length = 0;
        size = 0f;
        color = default;
        var close = text[at..].IndexOf('>');
        if (close < 0) return TagKind.None;
        var body = text.Slice(at + 1, close - 1);
        length = close + 1;
        if (body.SequenceEqual("br") || body.SequenceEqual("br/") || body.SequenceEqual("br /")) return TagKind.Break;
        if (body.SequenceEqual("/size")) return TagKind.EndSize;
        if (body.SequenceEqual("/color")) return TagKind.EndColor;
        if (body.StartsWith("size=") &&
            float.TryParse(body[5..], NumberStyles.Float, CultureInfo.InvariantCulture, out size) && size > 0f)
            return TagKind.Size;
        if (body.StartsWith("color=") && TryHex(body[6..], out color)) return TagKind.Color;
        return TagKind.None;
    }

    static bool TryHex(ReadOnlySpan<char> s, out Color color)
    {
        color = default;
        if (s.Length > 0 && s[0] == '#') s = s[1..];
        if (s.Length is not (6 or 8)) return false;
        Span<float> channels = stackalloc float[4];
        channels[3] = 1f;
        for (var i = 0; i < s.Length / 2; i++)
        {
            if (!byte.TryParse(s.Slice(i * 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var b)) return false;
            channels[i] = b / 255f;
        }
        color = new Color(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }
}
