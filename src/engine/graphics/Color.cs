/*
 * Colours stay straight floats while they are mixed, tinted or faded, and are clamped and
 * premultiplied only when packed for drawing. Channels may therefore leave 0..1 in between without
 * an error. Palette's entries go through the same hex parser when the class is initialised, so a
 * malformed literal there makes the whole palette unusable.
 */
using System.Globalization;

namespace Brinehold.Engine;

/// <summary>A straight (not premultiplied) RGBA colour with channels in 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        // The leading # is optional, since trimming accepts text without one.
        var s = hex.TrimStart('#');
        if (s.Length is not (6 or 8)) throw new FormatException($"'{hex}' is not a colour.");
        // Channel i reads the two digits at i * 2: in "#FF8000" channel 1 reads "80", which is 128
        // / 255, about 0.502.
        float Channel(int i) => byte.Parse(s.AsSpan(i * 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        return new Color(Channel(0), Channel(1), Channel(2), s.Length == 8 ? Channel(3) : 1f);
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// t is not clamped, so values outside 0..1 extrapolate past a or b.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>Packed as 0xAABBGGRR with premultiplied channels, the layout GPUs take.</summary>
    public uint ToPremultipliedPacked() => PremultipliedPacked(ToVector4());

    /// <summary>A colour's four channels, red first, packed as <see cref="ToPremultipliedPacked"/> packs them.</summary>
    internal static uint PremultipliedPacked(Vector4 c)
    {
        // Alpha is clamped before it scales the others, so an alpha above 1 cannot brighten them.
        // For (1, 0.5, 0, 0.5) the bytes are 128, 64, 0 and 128, packed as 0x80004080.
        var a = Math.Clamp(c.W, 0f, 1f);
        return PackedByte(c.X * a) | (PackedByte(c.Y * a) << 8) | (PackedByte(c.Z * a) << 16) | (PackedByte(a) << 24);
    }

    /// <summary>One channel of a packed colour: 0..1 held to that range and rounded to a byte.</summary>
    internal static uint PackedByte(float v) => (uint)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}

/// <summary>The game's palette, by name.</summary>
public static class Palette
{
    /// <summary>
    /// Six digits leave alpha at 1, so a translucent shade is made from an entry with WithAlpha.
    /// </summary>
    public static readonly Color Ink = Color.FromHex("#1E2140");
    public static readonly Color Cream = Color.FromHex("#FFF8E1");
    public static readonly Color Canvas = Color.FromHex("#F6DFAE");
    public static readonly Color Stone = Color.FromHex("#DEC695");
    public static readonly Color Rock = Color.FromHex("#958CA3");
    public static readonly Color Steel = Color.FromHex("#BCCADA");
    public static readonly Color Oak = Color.FromHex("#E09C4F");
    public static readonly Color Tar = Color.FromHex("#5E3844");
    public static readonly Color Red = Color.FromHex("#E2453A");
    public static readonly Color Gold = Color.FromHex("#FFC93C");
    public static readonly Color Ember = Color.FromHex("#F9812A");
    public static readonly Color Blue = Color.FromHex("#2F86E0");
    public static readonly Color Moss = Color.FromHex("#8DBB45");
    public static readonly Color Lagoon = Color.FromHex("#2FBDB8");
    public static readonly Color Deep = Color.FromHex("#14578A");
    public static readonly Color Sky = Color.FromHex("#4AA5D2");
    public static readonly Color Mist = Color.FromHex("#C9E8DC");
}
