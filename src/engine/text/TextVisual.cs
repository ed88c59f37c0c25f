namespace Brinehold.Engine;

/// <summary>
/// Text in the world, such as a floating damage number: sizes are world units and the object's
/// pivot is the anchor point chosen by the alignments. It reads the right way round under a
/// mirrored camera.
/// </summary>
public sealed class TextVisual : Visual
{
    readonly TextLayout layout = new();
    string text = "";
    Font? font;
    float size = 1f, width = float.PositiveInfinity;
    HorizontalAlign align = HorizontalAlign.Center;
    bool dirty = true;

    public TextVisual() => Color = Palette.Cream;

    public string Text { get => text; set { if (text != value) { text = value ?? ""; dirty = true; } } }

    public Font Font { get => font ??= Fonts.Brinehold; set { font = value; dirty = true; } }

    /// <summary>Ascent plus descent in world units.</summary>
    public float Size { get => size; set { if (size != value) { size = value; dirty = true; } } }

    /// <summary>Wrap width in world units; infinite for one line per break.</summary>
    public float Width { get => width; set { if (width != value) { width = value; dirty = true; } } }

    public HorizontalAlign Align { get => align; set { if (align != value) { align = value; dirty = true; } } }

    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    public Color OutlineColor { get; set; } = Palette.Ink;

    /// <summary>Outline radius as a fraction of the size.</summary>
    public float OutlineWidth { get; set; } = 0.12f;

    public TextLayout Layout
    {
        get
        {
            Relayout();
            return layout;
        }
    }

    public override Bounds WorldBounds
    {
        get
        {
            Relayout();
            var (min, max) = Box();
            return Bounds.Transformed(min, max, Transform.WorldMatrix).Expand(OutlineWidth * size);
        }
    }

    void Relayout()
    {
        if (!dirty) return;
        dirty = false;
        layout.Build(Font, text, new TextSettings(size) { Color = Color.White, Width = width, Wrap = float.IsFinite(width), Align = align });
    }

    (Vector2 Min, Vector2 Max) Box()
    {
        var s = layout.Size;
        var left = -global::Brinehold.Engine.Align.Start(align, 1f, 0f) * s.X;
        var top = global::Brinehold.Engine.Align.Start(VerticalAlign, 1f, 0f) * s.Y;
        return (new Vector2(left, top - s.Y), new Vector2(left + s.X, top));
    }

    protected internal override void Draw(DrawList list)
    {
        Relayout();
        var camera = Camera.Main;
        var unitsPerPixel = camera?.UnitsPerPixel ?? 1f;
        var world = PlaneMath.To2D(Transform.WorldMatrix);
        // Under a mirrored view the text is flipped back about its own pivot.
        if (camera is not null && camera.IsMirrored != Transform.IsMirrored) world = Matrix3x2.CreateScale(-1f, 1f) * world;
        painter.Begin(list, Matrix4x4.Identity);
        painter.SetElement(world, 1f);
        var (min, max) = Box();
        var topLeft = new Vector2(min.X, max.Y);
        // Wrapped lines align within the wrap width, one line within its own width.
        TextPainter.Paint(painter, layout, topLeft, Font.DisplayScale / unitsPerPixel, OutlineColor, OutlineWidth, Color);
    }

    static readonly UiPainter painter = new();
}
