namespace Brinehold.Engine;

/// <summary>
/// Draws a laid-out text: first every glyph's outline in the outline colour, then every glyph's
/// fill over it, so neighbouring letters' strokes never cover each other's fills.
/// </summary>
static class TextPainter
{
    /// <param name="topLeft">The block's top-left corner in the element's space, y up.</param>
    /// <param name="devicePerUnit">Device pixels per layout unit, to choose the strike.</param>
    public static void Paint(UiPainter painter, TextLayout layout, Vector2 topLeft, float devicePerUnit,
        Color outlineColor, float outlineEm, Color tint)
    {
        if (layout.Font is not { } font || layout.GlyphCount == 0) return;
        if (outlineEm > 0f && outlineColor.A > 0f) Pass(painter, layout, font, topLeft, devicePerUnit, outlineEm, outlineColor, tint, outline: true);
        Pass(painter, layout, font, topLeft, devicePerUnit, outlineEm, default, tint, outline: false);
    }

    static void Pass(UiPainter painter, TextLayout layout, Font font, Vector2 topLeft, float devicePerUnit, float outlineEm,
        Color outlineColor, Color tint, bool outline)
    {
        FontStrike? strike = null;
        var strikeSize = -1f;
        foreach (var g in layout.Glyphs)
        {
            if (g.Size != strikeSize)
            {
                strike = font.StrikeFor(g.Size * devicePerUnit, outlineEm);
                strikeSize = g.Size;
            }
            ref readonly var cell = ref strike!.CellOf(g.Slot);
            if (cell.IsEmpty) continue;
            var k = g.Size / strike.PixelSize;
            var x0 = g.X + cell.X * k;
            var x1 = x0 + cell.Width * k;
            var top = topLeft.Y - (g.Baseline + cell.Y * k);
            var bottom = top - cell.Height * k;
            var uv = outline ? cell.OutlineUv : cell.FillUv;
            // A colour tag keeps its hue; everything takes the text's opacity.
            var fill = g.Colored ? g.Color.WithAlpha(g.Color.A * tint.A) : tint;
            var color = outline ? outlineColor.WithAlpha(outlineColor.A * fill.A) : fill;
            painter.Rect(strike.Page, new Vector2(topLeft.X + x0, bottom), new Vector2(topLeft.X + x1, top), uv, color);
        }
    }
}
