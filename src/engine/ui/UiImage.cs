namespace Brinehold.Engine;

public enum ImageKind
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size, edges and centre stretch (insets from <see cref="Sprite.Slice"/>).</summary>
    Framed,

    /// <summary>Part of the sprite shown, by <see cref="UiImage.FillAmount"/>.</summary>
    Filled,
}

public enum FillKind
{
    /// <summary>Grows from the left edge (from the right with <see cref="UiImage.FillFromEnd"/>).</summary>
    Horizontal,

    /// <summary>Grows from the bottom edge (from the top with <see cref="UiImage.FillFromEnd"/>).</summary>
    Vertical,

    /// <summary>A sweep about the centre from twelve o'clock, clockwise (anticlockwise with <see cref="UiImage.FillFromEnd"/>).</summary>
    Radial,
}

/// <summary>
/// A sprite, or a flat colour without one, over the element's rectangle. Interface sprites read
/// <see cref="Sprite.PixelsPerUnit"/> as texture pixels per reference pixel: 1 for art drawn at
/// screen size, 2 for art drawn at twice that.
/// </summary>
public sealed partial class UiImage : UiGraphic, IFillable, ISpriteHolder
{
    float fillAmount = 1f;

    /// <summary>The sprite drawn; a layout that sizes this element asks for its size.</summary>
    public Sprite? Sprite
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            UiTree.NoteChange();
        }
    }

    public ImageKind Kind { get; set; }

    public FillKind Fill { get; set; }

    /// <summary>How much a filled image shows, 0..1; tweens drive it.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    float IFillable.Fill
    {
        get => FillAmount;
        set => FillAmount = value;
    }

    public bool FillFromEnd { get; set; }

    /// <summary>Keeps the sprite's proportions inside the rectangle, centred, for simple and filled images.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The sprite's own size in reference pixels.</summary>
    public Vector2 NativeSize => Sprite is { } s ? new Vector2(s.Width, s.Height) / s.PixelsPerUnit : Rect.Size;

    public void SetNativeSize() => Rect.Size = NativeSize;

    internal override Vector2? PreferredSize => Sprite is null ? null : NativeSize;

    protected internal override void Paint(UiPainter painter)
    {
        var color = DrawColor;
        var (min, max) = (Rect.Min, Rect.Max);
        var page = Sprite?.Page;
        var uv = SpriteUv();
        switch (Kind)
        {
            case ImageKind.Framed when Sprite is { Slice.IsEmpty: false } sprite:
                if (painter.Clips) PaintFramed(painter, min, max, color);
                else PaintFramedKept(painter, sprite, min, max, color);
                break;
            case ImageKind.Filled:
                if (PreserveAspect) (min, max) = Fitted(min, max);
                PaintFilled(painter, page, min, max, uv, color);
                break;
            default:
                if (PreserveAspect) (min, max) = Fitted(min, max);
                painter.Rect(page, min, max, uv, color);
                break;
        }
    }

    /// <summary>The sprite's corners on its page: left, top, right, bottom; the whole of nothing for a flat colour.</summary>
    Vector4 SpriteUv()
    {
        if (Sprite is not { } s) return new Vector4(0f, 0f, 1f, 1f);
        float w = s.Page.Width, h = s.Page.Height;
        return new Vector4(s.X / w, s.Y / h, (s.X + s.Width) / w, (s.Y + s.Height) / h);
    }

    (Vector2, Vector2) Fitted(Vector2 min, Vector2 max)
    {
        if (Sprite is not { } s || s.Width == 0 || s.Height == 0) return (min, max);
        var size = max - min;
        var aspect = (float)s.Width / s.Height;
        var fitted = size.X / size.Y > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
        var center = (min + max) * 0.5f;
        return (center - fitted * 0.5f, center + fitted * 0.5f);
    }

    // The quads of a frame painted under no clip, kept while it stands where it stood, with the sprite,
    // rectangle, colour and opacity it had: most of an interface's frames hold still from frame to frame,
    // and their nine quads are copied into the list as they were written instead of cut again.
    DrawVertex[] framedKept = [];
    int framedQuads = -1;
    uint framedVersion;
    Sprite? framedSprite;
    Vector2 framedMin, framedMax;
    Color framedColor;
    float framedAlpha;

    void PaintFramedKept(UiPainter painter, Sprite sprite, Vector2 min, Vector2 max, Color color)
    {
        var list = painter.List;
        var version = Transform.Version;
        if (framedQuads >= 0 && version == framedVersion && sprite == framedSprite && min == framedMin && max == framedMax
            && color == framedColor && painter.Alpha == framedAlpha)
        {
            list.Quads(sprite.Page, framedKept.AsSpan(0, framedQuads * 4));
            return;
        }
        var first = list.Vertices.Length;
        PaintFramed(painter, min, max, color);
        // Without a clip each rectangle painted is one quad, written as the list writes a quad.
        var written = list.Vertices[first..];
        if (framedKept.Length < written.Length) framedKept = new DrawVertex[written.Length];
        written.CopyTo(framedKept);
        framedQuads = written.Length / 4;
        (framedVersion, framedSprite, framedMin, framedMax, framedColor, framedAlpha) = (version, sprite, min, max, color, painter.Alpha);
    }

    void PaintFramed(UiPainter painter, Vector2 min, Vector2 max, Color color)
    {
        var s = Sprite!;
        var inset = s.Slice;
        var scale = 1f / s.PixelsPerUnit;
        float left = inset.Left * scale, right = inset.Right * scale, top = inset.Top * scale, bottom = inset.Bottom * scale;
        // A rectangle smaller than its corners shrinks them alike rather than folding them over.
        var size = max - min;
        var shrink = MathF.Min(1f, MathF.Min(size.X / MathF.Max(left + right, 1e-3f), size.Y / MathF.Max(top + bottom, 1e-3f)));
        left *= shrink; right *= shrink; top *= shrink; bottom *= shrink;

        var uv = SpriteUv();
        float pw = s.Page.Width, ph = s.Page.Height;
        Span<float> xs = [min.X, min.X + left, max.X - right, max.X];
        Span<float> ys = [max.Y, max.Y - top, min.Y + bottom, min.Y];
        Span<float> us = [uv.X, uv.X + inset.Left / pw, uv.Z - inset.Right / pw, uv.Z];
        Span<float> vs = [uv.Y, uv.Y + inset.Top / ph, uv.W - inset.Bottom / ph, uv.W];
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
                painter.Rect(s.Page, new Vector2(xs[col], ys[row + 1]), new Vector2(xs[col + 1], ys[row]),
                    new Vector4(us[col], vs[row], us[col + 1], vs[row + 1]), color);
    }
}
