namespace Brinehold.Engine;

/// <summary>
/// Text broken into lines and glyphs placed on them: the one layout that both measuring and drawing
/// use, so a measured box is the drawn box. Coordinates are pixels from the block's top-left, y
/// down. A layout is reused: building it again allocates nothing once its lists have grown.
/// </summary>
public sealed partial class TextLayout
{
    internal struct Item
    {
        public int Slot;
        public float Size;
        public Color Color;
        public bool IsBreak;
        public bool IsSpace;
        public bool Colored;
    }

    /// <summary>A glyph on its line: the pen position on the baseline, its size, and its colour when a tag set one.</summary>
    internal readonly record struct Placed(int Slot, float X, float Baseline, float Size, Color Color, bool Colored);

    public readonly record struct Line(int FirstGlyph, int GlyphCount, float Width, float Top, float Height);

    readonly List<Item> items = [];
    readonly List<Placed> placed = [];
    readonly List<Line> lines = [];
    readonly List<float> sizeStack = [];
    readonly List<Color> colorStack = [];

    public Font? Font { get; private set; }

    /// <summary>Width of the widest line and height of the block, in pixels.</summary>
    public Vector2 Size { get; private set; }

    public int LineCount => lines.Count;

    public Line GetLine(int index) => lines[index];

    public int GlyphCount => placed.Count;

    internal ReadOnlySpan<Placed> Glyphs => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(placed);

    /// <summary>The largest size any glyph was laid out at; strikes are chosen by it.</summary>
    public float LargestSize { get; private set; }

    public void Build(Font font, ReadOnlySpan<char> text, in TextSettings settings)
    {
        Font = font;
        Parse(font, text, settings);
        BreakLines(font, settings);
    }

    void Parse(Font font, ReadOnlySpan<char> text, in TextSettings settings)
    {
        items.Clear();
        sizeStack.Clear();
        colorStack.Clear();
        float size = settings.Size;
        var color = settings.Color;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '<' && settings.Rich)
            {
                var tag = RichText.Read(text, i, out var length, out var tagSize, out var tagColor);
                if (tag != RichText.TagKind.None)
                {
                    switch (tag)
                    {
                        case RichText.TagKind.Break: items.Add(new Item { IsBreak = true, Size = size, Color = color }); break;
                        case RichText.TagKind.Size: sizeStack.Add(size); size = tagSize; break;
                        case RichText.TagKind.EndSize: size = Pop(sizeStack, settings.Size); break;
                        case RichText.TagKind.Color: colorStack.Add(color); color = tagColor; break;
                        case RichText.TagKind.EndColor: color = Pop(colorStack, settings.Color); break;
                    }
                    i += length - 1;
                    continue;
                }
            }
            if (c == '\r') continue;
            if (c == '\n')
            {
                items.Add(new Item { IsBreak = true, Size = size, Color = color });
                continue;
            }
            if (c == '\t') c = ' ';
            items.Add(new Item { Slot = font.SlotOf(c), Size = size, Color = color, IsSpace = char.IsWhiteSpace(c), Colored = colorStack.Count > 0 });
        }
    }

    static T Pop<T>(List<T> stack, T fallback)
    {
        if (stack.Count == 0) return fallback;
        var value = stack[^1];
        stack.RemoveAt(stack.Count - 1);
        return value;
    }

    float Advance(Font font, int index, int previousSlot)
    {
        var it = items[index];
        var units = font.Glyphs[it.Slot].Advance;
        if (previousSlot >= 0) units += font.Kern(previousSlot, it.Slot);
        return units * font.Scale(it.Size);
    }
}
