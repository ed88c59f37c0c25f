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
        // Pinned for the font's life: the rasteriser keeps pointers into it.
        data = GC.AllocateArray<byte>(fontFile.Length, pinned: true);
        fontFile.CopyTo(data, 0);
        // The rasteriser trusts the file's own offsets: it is given only a face read whole first, so a
        // damaged one is told here and never read past its tables or its outlines' places.
        var file = FontFile.Read(data, out var problem) ?? throw new InvalidDataException($"'{name}' {problem}.");
        fixed (byte* p = data)
            if (stbtt_InitFont(info, p, 0) == 0) throw new InvalidDataException($"'{name}' is not a TrueType font.");
        Ascent = file.Ascent;
        Descent = file.Descent;
        LineGap = file.LineGap;
        UnitsPerPixelHeight = Ascent - Descent;
        ReadCharacters(file);
    }

    /// <summary>
    /// What is wrong with a TrueType file, as the end of a sentence that begins with its name ("is cut
    /// short: …"), or null when it is whole: every table it lists lies within it, it has the tables a
    /// face is drawn from, every glyph's outline lies whole in its place, the character map gives only
    /// glyphs there are, and a few characters (<c>A a 0 ?</c>) have outlines. A file cut short still
    /// starts like a font, and would otherwise draw every text as nothing; one with a damaged offset
    /// would have the rasteriser read where no handler can catch it.
    /// </summary>
    public static string? Problem(byte[] file) => FontFile.Read(file, out var problem) is null ? problem : null;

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

    void ReadCharacters(FontFile file)
    {
        // Reading the face once keeps drawing free of lookups.
        var slotsOf = new Dictionary<int, List<int>>();
        foreach (var (first, end) in FontFile.CodeRanges)
            for (var c = first; c < end; c++)
            {
                if (!file.GlyphOf.TryGetValue(c, out var index) && c != 32) continue;
                slots[c] = glyphs.Count;
                if (!slotsOf.TryGetValue(index, out var same)) slotsOf[index] = same = [];
                same.Add(glyphs.Count);
                glyphs.Add(new Glyph(c, index, file.Advances[index], file.Empty[index]));
            }
        foreach (var (left, right, k) in file.Kerning)
            if (slotsOf.TryGetValue(left, out var lefts) && slotsOf.TryGetValue(right, out var rights))
                foreach (var a in lefts)
                    foreach (var b in rights)
                        kerning[a << 16 | b] = k;
    }

    public override string ToString() => Name;
}
