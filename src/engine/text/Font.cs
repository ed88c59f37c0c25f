using StbTrueTypeSharp;
using static StbTrueTypeSharp.StbTrueType;

namespace Brinehold.Engine;

/// <summary>
/// A typeface read from a TrueType file. It answers metrics on the CPU, so text is measured the
/// same headless as on screen; glyph images are made only when text is drawn (see <see cref="FontStrike"/>).
/// Sizes are in pixels: a size of 40 makes ascent plus descent 40 pixels tall.
/// </summary>
public sealed unsafe partial class Font
{
    readonly byte[] data;
    readonly stbtt_fontinfo info = new();
    readonly Dictionary<int, int> slots = [];
    readonly Dictionary<int, short> kerning = [];
    readonly List<Glyph> glyphs = [];

    /// <summary>What one character needs for layout, in font units.</summary>
    internal readonly record struct Glyph(int Codepoint, int Index, int Advance, bool IsEmpty);

    public Font(string name, byte[] fontFile)
    {
        Name = name;
        // Pinned for the font's life: the reader keeps pointers into it.
        data = GC.AllocateArray<byte>(fontFile.Length, pinned: true);
        fontFile.CopyTo(data, 0);
        fixed (byte* p = data)
            if (stbtt_InitFont(info, p, 0) == 0) throw new InvalidDataException($"'{name}' is not a TrueType font.");

        int ascent, descent, gap;
        stbtt_GetFontVMetrics(info, &ascent, &descent, &gap);
        Ascent = ascent;
        Descent = descent;
        LineGap = gap;
        UnitsPerPixelHeight = ascent - descent;
        ReadCharacters();
    }

    public static Font Load(string path) => new(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));

    public string Name { get; }

    /// <summary>Font units above the baseline; positive.</summary>
    public int Ascent { get; }

    /// <summary>Font units below the baseline; negative.</summary>
    public int Descent { get; }

    public int LineGap { get; }

    /// <summary>Font units that map to one pixel of size: a glyph of size s is scaled by s / this.</summary>
    internal float UnitsPerPixelHeight { get; }

    /// <summary>Scale from font units to pixels at a size.</summary>
    public float Scale(float size) => size / UnitsPerPixelHeight;

    /// <summary>Baseline-to-baseline distance at a size, before any line spacing.</summary>
    public float LineHeight(float size) => (Ascent - Descent + LineGap) * Scale(size);

    public float AscentAt(float size) => Ascent * Scale(size);

    /// <summary>Characters this font can draw, in code order.</summary>
    internal IReadOnlyList<Glyph> Glyphs => glyphs;

    internal stbtt_fontinfo Info => info;

    /// <summary>Slot of a character in <see cref="Glyphs"/>; characters the font lacks fall back to '?'.</summary>
    internal int SlotOf(char c)
    {
        if (slots.TryGetValue(c, out var slot)) return slot;
        return slots.TryGetValue('?', out slot) ? slot : 0;
    }

    public bool Has(char c) => slots.ContainsKey(c);

    /// <summary>Kerning between two slots, in font units.</summary>
    internal int Kern(int left, int right) => kerning.TryGetValue(left << 16 | right, out var k) ? k : 0;

    static readonly (int First, int End)[] CodeRanges = [(32, 0x300), (0x2000, 0x2300)];

    void ReadCharacters()
    {
        // The game's face covers Latin, typographic punctuation and a few signs (the endless count's ∞);
        // reading the table once keeps drawing free of lookups.
        foreach (var (first, end) in CodeRanges)
            for (var c = first; c < end; c++)
            {
                var index = stbtt_FindGlyphIndex(info, c);
                if (index == 0 && c != 32) continue;
                int advance, bearing;
                stbtt_GetGlyphHMetrics(info, index, &advance, &bearing);
                slots[c] = glyphs.Count;
                glyphs.Add(new Glyph(c, index, advance, stbtt_IsGlyphEmpty(info, index) != 0));
            }
        for (var a = 0; a < glyphs.Count; a++)
            for (var b = 0; b < glyphs.Count; b++)
            {
                var k = stbtt_GetGlyphKernAdvance(info, glyphs[a].Index, glyphs[b].Index);
                if (k != 0) kerning[a << 16 | b] = (short)k;
            }
    }

    public override string ToString() => Name;
}
