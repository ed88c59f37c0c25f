/*
 * Turns parsed items into lines of placed glyphs. BreakLines adds up advances to find where each
 * line ends, and EmitLine walks that range again to set pens, baseline and height. Align runs
 * last, since the shift may depend on the widest line. The items must be parsed first; the placed
 * glyphs and lines are rebuilt on each call.
 */
namespace Brinehold.Engine;

public sealed partial class TextLayout
{
    void BreakLines(Font font, in TextSettings settings)
    {
        placed.Clear();
        lines.Clear();
        LargestSize = 0f;
        var limit = settings.Wrap ? settings.Width : float.PositiveInfinity;
        float top = 0f;
        int start = 0, i = 0, lastSpace = -1, previous = -1;
        float x = 0f;
        var trailingSize = settings.Size;
        while (i < items.Count)
        {
            var it = items[i];
            if (it.IsBreak)
            {
                top = EmitLine(font, settings, start, i, top, it.Size, last: false);
                start = i + 1;
                i = start;
                x = 0f; lastSpace = -1; previous = -1;
                trailingSize = it.Size;
                continue;
            }
            var advance = Advance(font, i, previous);
            // A space may run past the limit without breaking, and a line takes at least one item,
            // so a width narrower than a glyph still moves on.
            if (x + advance > limit && i > start && !it.IsSpace)
            {
                // Break after the last space on the line, or inside a word too long for any line.
                var end = lastSpace > start ? lastSpace : i;
                top = EmitLine(font, settings, start, end, top, it.Size, last: false);
                // The space broken at is dropped: when the d of "ab cd" overflows, the line holds
                // items 0 and 1 and the next starts at 3, measuring c again.
                start = end == lastSpace ? lastSpace + 1 : end;
                i = start;
                x = 0f; lastSpace = -1; previous = -1;
                continue;
            }
            if (it.IsSpace) lastSpace = i;
            x += advance;
            previous = it.Slot;
            trailingSize = it.Size;
            i++;
        }
        // Runs even with no items left, so there is always a last line for Align to read.
        EmitLine(font, settings, start, items.Count, top, trailingSize, last: true);
        Align(settings);
    }

    /// <summary>Places one line's glyphs and returns where the next line's top is.</summary>
    float EmitLine(Font font, in TextSettings settings, int start, int end, float top, float emptySize, bool last)
    {
        var lineSize = 0f;
        for (var k = start; k < end; k++) lineSize = Math.Max(lineSize, items[k].Size);
        if (lineSize <= 0f) lineSize = emptySize;
        LargestSize = Math.Max(LargestSize, lineSize);
        var baseline = top + font.AscentAt(lineSize);
        var first = placed.Count;
        float x = 0f, width = 0f;
        var previous = -1;
        for (var k = start; k < end; k++)
        {
            var it = items[k];
            var units = font.Glyphs[it.Slot].Advance + (previous >= 0 ? font.Kern(previous, it.Slot) : 0);
            var pen = x + (previous >= 0 ? font.Kern(previous, it.Slot) * font.Scale(it.Size) : 0f);
            if (!font.Glyphs[it.Slot].IsEmpty) placed.Add(new Placed(it.Slot, pen, baseline, it.Size, it.Color, it.Colored));
            x += units * font.Scale(it.Size);
            // Trailing spaces move the pen but not the width, so they don't push aligned lines
            // off.
            if (!it.IsSpace) width = x;
            previous = it.Slot;
        }
        // Line spacing sets the way down to the next line, so the last line adds just its own
        // size.
        var height = last ? lineSize : font.LineHeight(lineSize) * settings.LineSpacing;
        lines.Add(new Line(first, placed.Count - first, width, top, last ? lineSize : height));
        return top + height;
    }

    void Align(in TextSettings settings)
    {
        var widest = 0f;
        foreach (var line in lines) widest = Math.Max(widest, line.Width);
        var last = lines[^1];
        Size = new Vector2(widest, last.Top + last.Height);
        var room = float.IsFinite(settings.Width) ? settings.Width : widest;
        if (settings.Align == HorizontalAlign.Left) return;
        foreach (var line in lines)
        {
            // The full name is needed because Align alone means this class's method.
            var shift = global::Brinehold.Engine.Align.Start(settings.Align, room, line.Width);
            for (var g = line.FirstGlyph; g < line.FirstGlyph + line.GlyphCount; g++)
                placed[g] = placed[g] with { X = placed[g].X + shift };
        }
    }
}
