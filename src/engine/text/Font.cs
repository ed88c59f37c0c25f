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
        // The reader trusts the file's own offsets: a file cut short is found before it reads past the end.
        if (Problem(data) is { } problem) throw new InvalidDataException($"'{name}' {problem}.");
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

    // The tables a face is drawn from: the characters' map, the header, the metrics and the outlines.
    static readonly string[] NeededTables = ["cmap", "head", "hhea", "hmtx", "maxp", "loca", "glyf"];

    // Characters any text of the game draws; each must have an outline in a whole face.
    const string SampleCharacters = "Aa0?";

    /// <summary>
    /// What is wrong with a TrueType file, as the end of a sentence that begins with its name ("is cut
    /// short: …"), or null when it is whole: every table it lists lies within it, it has the tables a
    /// face is drawn from, and a few characters (<c>A a 0 ?</c>) have outlines. A file cut short still
    /// starts like a font, and would otherwise draw every text as nothing.
    /// </summary>
    public static string? Problem(byte[] file)
    {
        if (file.Length < 12) return "is not a TrueType font (too short for its header)";
        var version = U32(file, 0);
        if (version is not (0x00010000u or 0x74727565u)) return "is not a TrueType font";
        int count = U16(file, 4);
        if (count == 0 || 12 + 16 * count > file.Length) return $"is cut short: it lists {count} tables, and ends within their list";
        var tables = new Dictionary<string, (int Offset, int Length)>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var record = 12 + 16 * i;
            var tag = System.Text.Encoding.ASCII.GetString(file, record, 4);
            long offset = U32(file, record + 8), length = U32(file, record + 12);
            if (offset + length > file.Length) return $"is cut short: its table '{tag.Trim()}' ends at byte {offset + length}, past its end at {file.Length}";
            tables[tag] = ((int)offset, (int)length);
        }
        if (NeededTables.FirstOrDefault(t => !tables.ContainsKey(t)) is { } missing) return $"has no table '{missing}'";
        if (tables["head"].Length < 54 || tables["maxp"].Length < 6) return "has a header too short to read";
        var glyphCount = U16(file, tables["maxp"].Offset + 4);
        var longOffsets = U16(file, tables["head"].Offset + 50) != 0;
        var (loca, locaLength) = tables["loca"];
        var glyf = tables["glyf"].Length;
        if (locaLength < (glyphCount + 1) * (longOffsets ? 4 : 2)) return $"is cut short: its table 'loca' does not hold {glyphCount} glyphs";

        var info = new stbtt_fontinfo();
        fixed (byte* p = file)
        {
            if (stbtt_InitFont(info, p, 0) == 0) return "is not a TrueType font";
            foreach (var c in SampleCharacters)
            {
                var index = stbtt_FindGlyphIndex(info, c);
                if (index <= 0 || index >= glyphCount) return $"has no glyph for '{c}'";
                long start = longOffsets ? U32(file, loca + 4 * index) : 2L * U16(file, loca + 2 * index);
                long end = longOffsets ? U32(file, loca + 4 * index + 4) : 2L * U16(file, loca + 2 * index + 2);
                if (start > end || end > glyf) return $"is cut short: the outline of '{c}' lies past its table 'glyf'";
                stbtt_vertex* vertices;
                var points = stbtt_GetGlyphShape(info, index, &vertices);
                stbtt_FreeShape(info, vertices);
                if (points <= 0) return $"has no outline for '{c}'";
            }
        }
        return null;
    }

    static uint U32(byte[] b, int at) => (uint)(b[at] << 24 | b[at + 1] << 16 | b[at + 2] << 8 | b[at + 3]);

    static int U16(byte[] b, int at) => b[at] << 8 | b[at + 1];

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
