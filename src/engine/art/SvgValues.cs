using System.Globalization;

namespace Brinehold.Engine;

/// <summary>Reads SVG number lists and the part transforms the conventions allow.</summary>
static class SvgValues
{
    /// <summary>
    /// Splits an SVG number list; commas, spaces and the compact forms "10-5" and ".5.5" all
    /// separate numbers. Returns null when the text holds anything but numbers.
    /// </summary>
    public static List<float>? Numbers(string text)
    {
        var result = new List<float>();
        var i = 0;
        while (true)
        {
            while (i < text.Length && (char.IsWhiteSpace(text[i]) || text[i] == ',')) i++;
            if (i == text.Length) return result;
            var start = i;
            if (text[i] is '+' or '-') i++;
            var digits = 0;
            while (i < text.Length && char.IsAsciiDigit(text[i])) { i++; digits++; }
            if (i < text.Length && text[i] == '.')
            {
                i++;
                while (i < text.Length && char.IsAsciiDigit(text[i])) { i++; digits++; }
            }
            if (digits == 0) return null;
            if (i < text.Length && text[i] is 'e' or 'E')
            {
                var mark = i++;
                if (i < text.Length && text[i] is '+' or '-') i++;
                var exponent = 0;
                while (i < text.Length && char.IsAsciiDigit(text[i])) { i++; exponent++; }
                if (exponent == 0) i = mark;
            }
            if (!float.TryParse(text.AsSpan(start, i - start), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
                return null;
            result.Add(value);
        }
    }

    /// <summary>
    /// Reads "translate(x y)" optionally followed by "rotate(a)", which is all a part may carry.
    /// Returns an error text instead when the transform is anything else.
    /// </summary>
    public static string? PartTransform(string text, out Vector2 translate, out float rotate)
    {
        translate = Vector2.Zero;
        rotate = 0;
        var stage = 0;
        var rest = text.AsSpan().Trim();
        while (rest.Length > 0)
        {
            var open = rest.IndexOf('(');
            var close = rest.IndexOf(')');
            if (open <= 0 || close < open) return $"cannot read transform \"{text}\"";
            var name = rest[..open].Trim().ToString();
            var args = Numbers(rest[(open + 1)..close].ToString());
            rest = rest[(close + 1)..].TrimStart().TrimStart(',').TrimStart();
            if (args is null) return $"cannot read the numbers of {name}() in \"{text}\"";
            if (name == "translate" && stage == 0 && args.Count is 1 or 2)
            {
                translate = new Vector2(args[0], args.Count == 2 ? args[1] : 0);
                stage = 1;
            }
            else if (name == "rotate" && stage < 2 && args.Count == 1)
            {
                rotate = args[0];
                stage = 2;
            }
            else
            {
                return $"a part's transform is translate(x y), then optionally rotate(a), nothing else; found \"{text}\"";
            }
        }
        return null;
    }
}
