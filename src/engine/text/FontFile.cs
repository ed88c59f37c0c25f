namespace Brinehold.Engine;

/// <summary>
/// What the game reads of a TrueType file, every offset and count checked against the table it points
/// into before anything is read through it: the line's metrics, the glyph of each character in the code
/// ranges read, the advances, the kerning pairs, and every outline whole within its place, its points
/// within its own box. The rasteriser trusts the file's offsets and counts; it is handed only a file
/// read whole here, and only the outlines found whole.
/// </summary>
internal sealed class FontFile
{
    // The tables a face is drawn from: the characters' map, the header, the metrics and the outlines.
    static readonly string[] NeededTables = ["cmap", "head", "hhea", "hmtx", "maxp", "loca", "glyf"];

    // Characters any text of the game draws; each must have an outline in a whole face.
    const string SampleCharacters = "Aa0?";

    /// <summary>
    /// The characters read, first to last (end excluded): the game's face covers Latin, typographic
    /// punctuation and a few signs (the endless count's ∞).
    /// </summary>
    public static readonly (int First, int End)[] CodeRanges = [(32, 0x300), (0x2000, 0x2300)];

    /// <summary>What is wrong with the file, as the end of a sentence that begins with its name.</summary>
    sealed class Damaged(string problem) : Exception(problem);

    // One table, or one glyph's outline, read only within itself.
    readonly record struct Part(byte[] File, string Name, int Offset, int Length)
    {
        public int U8(int at) => at >= 0 && at < Length ? File[Offset + at] : throw Past();

        public int U16(int at) => U8(at) << 8 | U8(at + 1);

        public short S16(int at) => (short)U16(at);

        public long U32(int at) => (long)U16(at) << 16 | (uint)U16(at + 2);

        public Part Within(string name, long at, long length) =>
            at >= 0 && length >= 0 && at + length <= Length ? new(File, name, Offset + (int)at, (int)length) : throw Past();

        Damaged Past() => new($"is damaged: {Name} runs past its end");
    }

    FontFile() { }

    public int Ascent { get; private init; }

    public int Descent { get; private init; }

    public int LineGap { get; private init; }

    /// <summary>The glyph of each character of <see cref="CodeRanges"/> the face has.</summary>
    public IReadOnlyDictionary<int, int> GlyphOf { get; private init; } = null!;

    /// <summary>Each glyph's advance, in font units.</summary>
    public IReadOnlyList<int> Advances { get; private init; } = null!;

    /// <summary>Whether each glyph has no outline: only those that have one may be handed to the rasteriser.</summary>
    public IReadOnlyList<bool> Empty { get; private init; } = null!;

    /// <summary>The kerning between pairs of glyphs, in font units; pairs of 0 left out.</summary>
    public IReadOnlyList<(int Left, int Right, short Kern)> Kerning { get; private init; } = null!;

    /// <summary>The file read, or null with what is wrong with it (see <see cref="Font.Problem"/>).</summary>
    public static FontFile? Read(byte[] file, out string? problem)
    {
        try
        {
            problem = null;
            return Whole(file);
        }
        catch (Damaged e)
        {
            problem = e.Message;
            return null;
        }
    }

    static FontFile Whole(byte[] file)
    {
        var tables = Tables(file);
        if (NeededTables.FirstOrDefault(t => !tables.ContainsKey(t)) is { } missing) throw new Damaged($"has no table '{missing}'");
        Part head = tables["head"], maxp = tables["maxp"], hhea = tables["hhea"], hmtx = tables["hmtx"];
        if (head.Length < 54 || maxp.Length < 6 || hhea.Length < 36) throw new Damaged("has a header too short to read");

        int ascent = hhea.S16(4), descent = hhea.S16(6);
        // Glyphs are scaled by the line's height: one of 0 or below scales them past any size.
        if (ascent - descent < 1) throw new Damaged($"has a damaged table 'hhea': its line is {ascent - descent} units tall");
        var glyphCount = maxp.U16(4);
        var advances = new int[glyphCount];
        var longMetrics = hhea.U16(34);
        if (longMetrics < 1 || 4 * longMetrics > hmtx.Length) throw new Damaged($"has a damaged table 'hmtx': it does not hold the {longMetrics} advances its table 'hhea' lists");
        // Glyphs past the long metrics share the last one's advance.
        for (var g = 0; g < glyphCount; g++) advances[g] = hmtx.U16(4 * Math.Min(g, longMetrics - 1));

        var empty = Outlines(tables["loca"], tables["glyf"], head.S16(50), glyphCount, 2 * (ascent - descent));
        var glyphOf = Characters(tables["cmap"], glyphCount);
        foreach (var c in SampleCharacters)
        {
            if (!glyphOf.TryGetValue(c, out var index)) throw new Damaged($"has no glyph for '{c}'");
            if (empty[index]) throw new Damaged($"has no outline for '{c}'");
        }
        return new FontFile
        {
            Ascent = ascent,
            Descent = descent,
            LineGap = hhea.S16(8),
            GlyphOf = glyphOf,
            Advances = advances,
            Empty = empty,
            Kerning = tables.TryGetValue("kern", out var kern) ? Pairs(kern) : [],
        };
    }

    // Every table the file lists, each within the file.
    static Dictionary<string, Part> Tables(byte[] file)
    {
        if (file.Length < 12) throw new Damaged("is not a TrueType font (too short for its header)");
        var whole = new Part(file, "the file", 0, file.Length);
        if (whole.U32(0) is not (0x00010000 or 0x74727565)) throw new Damaged("is not a TrueType font");
        var count = whole.U16(4);
        if (count == 0 || 12 + 16 * count > file.Length) throw new Damaged($"is cut short: it lists {count} tables, and ends within their list");
        var tables = new Dictionary<string, Part>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var record = 12 + 16 * i;
            var tag = System.Text.Encoding.ASCII.GetString(file, record, 4);
            long offset = whole.U32(record + 8), length = whole.U32(record + 12);
            if (offset + length > file.Length) throw new Damaged($"is cut short: its table '{tag.Trim()}' ends at byte {offset + length}, past its end at {file.Length}");
            // A tag listed twice is read where it is listed first, as the rasteriser reads it.
            tables.TryAdd(tag, new Part(file, $"its table '{tag.Trim()}'", (int)offset, (int)length));
        }
        return tables;
    }

    // Each glyph's outline found in its place, every place within the outlines' table and none ending
    // before it starts, and each outline whole (see Outline); true for a glyph that has none.
    static bool[] Outlines(Part loca, Part glyf, int format, int glyphCount, int reach)
    {
        if (format is not (0 or 1)) throw new Damaged($"has a damaged table 'head': it gives the outlines' places in no format there is ({format})");
        var size = format == 1 ? 4 : 2;
        if (loca.Length < (glyphCount + 1) * size) throw new Damaged($"is cut short: its table 'loca' does not hold {glyphCount} glyphs");
        long Place(int g) => format == 1 ? loca.U32(4 * g) : 2L * loca.U16(2 * g);
        var empty = new bool[glyphCount];
        for (var g = 0; g < glyphCount; g++)
        {
            long start = Place(g), end = Place(g + 1);
            if (end < start) throw new Damaged($"has a damaged table 'loca': glyph {g} ends before it starts");
            if (end > glyf.Length) throw new Damaged($"has a damaged table 'loca': glyph {g} ends at byte {end} of its table 'glyf', past its end at {glyf.Length}");
            empty[g] = end == start || !Outline(glyf.Within($"the outline of glyph {g}", start, end - start), g, reach);
        }
        return empty;
    }

    // Whether a glyph's outline has a contour, read as the rasteriser reads it: the header, the contours'
    // ends, the instructions, the points' flags and coordinates all within the outline's place, two points
    // or more to a contour, and every point within the glyph's box, which lies within reach of the pen.
    static bool Outline(Part glyph, int g, int reach)
    {
        var contours = glyph.S16(0);
        if (contours == 0) return false;
        // The game's face is drawn from contours alone; a glyph made of others has only its parts' places.
        if (contours < 0) throw new Damaged($"is damaged: glyph {g} is made of other glyphs, which the game's face never is");
        int xMin = glyph.S16(2), yMin = glyph.S16(4), xMax = glyph.S16(6), yMax = glyph.S16(8);
        if (xMin > xMax || yMin > yMax || Math.Max(Math.Max(-xMin, xMax), Math.Max(-yMin, yMax)) > reach)
            throw new Damaged($"is damaged: glyph {g} has the box ({xMin}, {yMin}) to ({xMax}, {yMax}), out of the line's reach");
        var last = -1;
        for (var c = 0; c < contours; c++)
        {
            var end = glyph.U16(10 + 2 * c);
            if (end < last + 2) throw new Damaged($"is damaged: glyph {g} has a contour of fewer than two points, or its contours out of order");
            last = end;
        }
        var at = 10 + 2 * contours;
        at += 2 + glyph.U16(at);
        var flags = new byte[last + 1];
        for (var i = 0; i < flags.Length;)
        {
            var flag = (byte)glyph.U8(at++);
            var repeat = (flag & 8) != 0 ? glyph.U8(at++) : 0;
            for (var r = 0; r <= repeat && i < flags.Length; r++) flags[i++] = flag;
        }
        // x then y, each a byte (its sign in the flag), a short, or the last point's again.
        foreach (var (shortBit, sameBit, min, max) in new[] { (2, 16, xMin, xMax), (4, 32, yMin, yMax) })
        {
            var v = 0;
            foreach (var flag in flags)
            {
                if ((flag & shortBit) != 0) v += (flag & sameBit) != 0 ? glyph.U8(at++) : -glyph.U8(at++);
                else if ((flag & sameBit) == 0) { v += glyph.S16(at); at += 2; }
                if ((short)v < min || (short)v > max) throw new Damaged($"is damaged: glyph {g} has a point outside its box");
            }
        }
        return true;
    }

    // The glyphs of the code ranges read, from the character map the rasteriser would choose (Unicode's,
    // the last the file lists), which must be in segments (format 4), in order, and give only glyphs there are.
    static Dictionary<int, int> Characters(Part cmap, int glyphCount)
    {
        long chosen = -1;
        for (var i = 0; i < cmap.U16(2); i++)
        {
            int platform = cmap.U16(4 + 8 * i), encoding = cmap.U16(6 + 8 * i);
            if (platform == 0 || platform == 3 && encoding is 1 or 10) chosen = cmap.U32(8 + 8 * i);
        }
        if (chosen < 0) throw new Damaged("has no character map for Unicode");
        var map = cmap.Within("its character map", chosen, 4);
        if (map.U16(0) != 4) throw new Damaged($"has a character map of a kind the game does not read (format {map.U16(0)})");
        map = cmap.Within("its character map", chosen, map.U16(2));
        var segments = map.U16(6) / 2;
        int ends = 14, starts = 16 + 2 * segments, deltas = 16 + 4 * segments, ranges = 16 + 6 * segments;
        var glyphOf = new Dictionary<int, int>();
        var previous = -1;
        for (var s = 0; s < segments; s++)
        {
            int first = map.U16(starts + 2 * s), last = map.U16(ends + 2 * s), delta = map.U16(deltas + 2 * s), range = map.U16(ranges + 2 * s);
            if (first > last || first <= previous) throw new Damaged("has a damaged table 'cmap': its character map is out of order");
            previous = last;
            foreach (var (from, to) in CodeRanges)
                for (var c = Math.Max(first, from); c <= Math.Min(last, to - 1); c++)
                {
                    // A segment gives its glyphs by an offset from the character, or from its own list.
                    var glyph = range == 0 ? c : map.U16(ranges + 2 * s + range + 2 * (c - first));
                    if (range != 0 && glyph == 0) continue;
                    glyph = (glyph + delta) & 0xFFFF;
                    if (glyph == 0) continue;
                    if (glyph >= glyphCount) throw new Damaged($"has a damaged table 'cmap': it gives '{(char)c}' (U+{c:X4}) glyph {glyph}, past its {glyphCount} glyphs");
                    glyphOf[c] = glyph;
                }
        }
        return glyphOf;
    }

    // The pairs of the first kerning table when it is horizontal and a plain list (format 0), as drawn.
    static List<(int, int, short)> Pairs(Part kern)
    {
        var pairs = new List<(int, int, short)>();
        if (kern.U16(0) != 0 || kern.U16(2) < 1 || kern.U16(8) != 1) return pairs;
        for (var i = 0; i < kern.U16(10); i++)
            if (kern.S16(22 + 6 * i) is var k and not 0) pairs.Add((kern.U16(18 + 6 * i), kern.U16(20 + 6 * i), k));
        return pairs;
    }
}
