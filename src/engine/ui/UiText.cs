namespace Brinehold.Engine;

/// <summary>
/// Words on an element, in Brinehold by default: Cream over an Ink-stroked copy. Lines are placed
/// inside the rectangle by the alignments; with <see cref="ShrinkToFit"/> the size shrinks until the
/// text fits the rectangle, outline included. Rich tags <c>&lt;size=N&gt;</c>,
/// <c>&lt;color=#RRGGBB&gt;</c> and <c>&lt;br&gt;</c> are read unless <see cref="Rich"/> is off.
/// The layout is rebuilt only when something it depends on changes.
/// </summary>
public sealed class UiText : UiGraphic
{
    readonly TextLayout layout = new();
    string text = "";
    Font? font;
    float size = 32f, minSize = 12f, lineSpacing = 1f, outlineWidth = 0.12f;
    HorizontalAlign align = HorizontalAlign.Center;
    bool wrap, bestFit, rich = true, dirty = true;
    Vector2 laidFor;

    public UiText()
    {
        Color = Palette.Cream;
        HitTarget = false;
    }

    public string Text { get => text; set => Set(ref text, value ?? ""); }

    public Font Font { get => font ??= Fonts.Brinehold; set => Set(ref font, value); }

    /// <summary>Size in reference pixels: ascent plus descent.</summary>
    public float Size { get => size; set => Set(ref size, value); }

    /// <summary>The smallest size <see cref="ShrinkToFit"/> may go down to.</summary>
    public float MinSize { get => minSize; set => Set(ref minSize, value); }

    public bool ShrinkToFit { get => bestFit; set => Set(ref bestFit, value); }

    public bool Wrap { get => wrap; set => Set(ref wrap, value); }

    public bool Rich { get => rich; set => Set(ref rich, value); }

    public float LineSpacing { get => lineSpacing; set => Set(ref lineSpacing, value); }

    public HorizontalAlign Align { get => align; set => Set(ref align, value); }

    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    public Color OutlineColor { get; set; } = Palette.Ink;

    /// <summary>Outline radius as a fraction of the size; 0 for none.</summary>
    public float OutlineWidth { get => outlineWidth; set => Set(ref outlineWidth, value); }

    /// <summary>The size the text was last drawn at: <see cref="Size"/>, or less after shrinking to fit.</summary>
    public float FittedSize { get; private set; }

    /// <summary>The laid-out text as last built.</summary>
    public TextLayout Layout
    {
        get
        {
            Relayout();
            return layout;
        }
    }

    /// <summary>The text's size unwrapped (or wrapped at the current width), outline included.</summary>
    internal override Vector2? PreferredSize
    {
        get
        {
            var settings = Settings(size, wrap ? Rect.Width : float.PositiveInfinity);
            return Font.Measure(text, settings) + new Vector2(2f * outlineWidth * size);
        }
    }

    /// <summary>Where a caret after the last character sits, in the element's space.</summary>
    public Vector2 EndPoint
    {
        get
        {
            Relayout();
            var top = TopLeft();
            if (layout.LineCount == 0) return top;
            var line = layout.GetLine(layout.LineCount - 1);
            var room = Rect.Width;
            var x = top.X + global::Brinehold.Engine.Align.Start(align, room, line.Width) + line.Width;
            return new Vector2(x, top.Y - line.Top - line.Height * 0.5f);
        }
    }

    /// <summary>
    /// Makes the glyph strike this text is first drawn with, at its size and outline, so that a text
    /// shown later does not rasterise a whole strike in the middle of play.
    /// </summary>
    internal void PrepareStrike()
    {
        if (size > 0f && float.IsFinite(size)) Font.StrikeFor(size * Font.DisplayScale, outlineWidth);
    }

    protected internal override void Paint(UiPainter painter)
    {
        Relayout();
        var at = TopLeft();
        var scale = Font.DisplayScale;
        var color = DrawColor;
        var outline = OutlineColor;
        if (painter.Clips)
        {
            keptQuads = -1;
            TextPainter.Paint(painter, layout, at, scale, outline, outlineWidth, color);
            return;
        }
        var list = painter.List;
        if (keptQuads >= 0 && keptBuild == builds && keptVersion == Transform.Version && keptAt == at && keptScale == scale
            && keptOutline == outline && keptColor == color && keptAlpha == painter.Alpha && keptCanvas == painter.CanvasToWorld)
        {
            list.Quads(keptPage, kept.AsSpan(0, keptQuads * 4));
            return;
        }
        var first = list.Vertices.Length;
        TextPainter.Paint(painter, layout, at, scale, outline, outlineWidth, color);
        keptQuads = -1;
        if (OneStrikePage(scale) is not { } page) return;
        // Without a clip each glyph painted is one quad, written as the list writes a quad.
        var written = list.Vertices[first..];
        if (kept.Length < written.Length) kept = new DrawVertex[written.Length];
        written.CopyTo(kept);
        keptQuads = written.Length / 4;
        keptPage = page;
        (keptBuild, keptVersion, keptAt, keptScale) = (builds, Transform.Version, at, scale);
        (keptOutline, keptColor, keptAlpha, keptCanvas) = (outline, color, painter.Alpha, painter.CanvasToWorld);
    }

    // The glyph quads of a text painted under no clip, kept while it stands where it stood with the
    // layout, colours and opacity it had: a battle's counters and labels mostly hold still, and their
    // quads are copied into the list as they were written instead of placed glyph by glyph again.
    DrawVertex[] kept = [];
    int keptQuads = -1;
    int builds;
    TexturePage? keptPage;
    int keptBuild;
    uint keptVersion;
    Vector2 keptAt;
    float keptScale, keptAlpha;
    Color keptOutline, keptColor;
    Matrix3x2 keptCanvas;

    // The page every glyph is drawn from, when they share one strike (rich sizes may not); none otherwise.
    TexturePage? OneStrikePage(float scale)
    {
        var glyphs = layout.Glyphs;
        if (layout.Font is not { } font || glyphs.Length == 0) return null;
        var size = glyphs[0].Size;
        foreach (var g in glyphs)
            if (g.Size != size) return null;
        return font.StrikeFor(size * scale, outlineWidth).Page;
    }

    Vector2 TopLeft()
    {
        var (min, max) = (Rect.Min, Rect.Max);
        var drop = global::Brinehold.Engine.Align.Start(VerticalAlign, max.Y - min.Y, layout.Size.Y);
        return new Vector2(min.X, max.Y - drop);
    }

    void Relayout()
    {
        var box = Rect.Size;
        if (!dirty && box == laidFor) return;
        dirty = false;
        laidFor = box;
        builds++;
        FittedSize = size;
        layout.Build(Font, text, Settings(size, box.X));
        if (!bestFit || Fits(box, size)) return;
        // The largest whole size between the minimum and the wanted one that fits.
        int low = (int)MathF.Ceiling(minSize), high = (int)MathF.Floor(size) - 1;
        var best = low;
        while (low <= high)
        {
            var mid = (low + high) / 2;
            layout.Build(Font, text, Settings(mid, box.X));
            if (Fits(box, mid)) { best = mid; low = mid + 1; }
            else high = mid - 1;
        }
        FittedSize = best;
        layout.Build(Font, text, Settings(best, box.X));
    }

    bool Fits(Vector2 box, float at)
    {
        var pad = 2f * outlineWidth * at;
        return layout.Size.X + pad <= box.X + 0.01f && layout.Size.Y + pad <= box.Y + 0.01f;
    }

    TextSettings Settings(float at, float width) => new(at)
    {
        Color = Color.White,
        LineSpacing = lineSpacing,
        Width = width,
        Wrap = wrap,
        Align = align,
        Rich = rich,
    };

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        dirty = true;
        // A layout that sizes this element asks for the text's size.
        UiTree.NoteChange();
    }
}
