namespace Brinehold.Engine;

/// <summary>
/// Draws a sprite at the object's pose, tinted by <see cref="Visual.Color"/>: simple, framed (nine-slice) or
/// tiled to <see cref="Size"/>, flipped about the pivot, with an optional shine sweeping across it.
/// </summary>
public sealed class SpriteVisual : Visual, ISpriteHolder
{
    public Sprite? Sprite { get; set; }

    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>The drawn size in units for framed and tiled modes; zero means the sprite's own size.</summary>
    public Vector2 Size { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Where the shine band is: at 0 it has not reached the sprite yet, at 1 it has passed. Tween it.</summary>
    public float ShinePosition { get; set; }

    /// <summary>How bright the band's middle is added on top; 0 draws no shine.</summary>
    public float ShineStrength { get; set; }

    /// <summary>Half the band's width, as a fraction of the sweep across the sprite.</summary>
    public float ShineWidth { get; set; } = 0.15f;

    /// <summary>How far the band leans: x moved per unit of y; 0 sweeps an upright band.</summary>
    public float ShineSlant { get; set; } = 0.6f;

    public Color ShineColor { get; set; } = Color.White;

    // The bounds are asked of every sprite every frame, and most stand still: they are kept until the
    // pose or anything that shapes them changes.
    Bounds boundsKept;
    uint boundsVersion;
    Sprite? boundsSprite;
    SpriteDrawMode boundsMode;
    Vector2 boundsSize;
    Vector2 boundsFlip;

    public override Bounds WorldBounds
    {
        get
        {
            if (Sprite is not { } sprite) return Bounds.Empty;
            var flip = Flip;
            var version = Transform.Version;
            if (sprite == boundsSprite && version == boundsVersion && DrawMode == boundsMode && Size == boundsSize && flip == boundsFlip)
                return boundsKept;
            var patches = Patches(sprite);
            boundsKept = Bounds.Transformed(patches.Min * flip, patches.Max * flip, Transform.WorldMatrix);
            (boundsSprite, boundsVersion, boundsMode, boundsSize, boundsFlip) = (sprite, version, DrawMode, Size, flip);
            return boundsKept;
        }
    }

    Vector2 Flip => new(FlipX ? -1 : 1, FlipY ? -1 : 1);

    SpritePatches Patches(Sprite sprite) => new(sprite, DrawMode, Size);

    // The corners drawn last, kept while the pose and everything that shapes or colours them stay as
    // they were: most sprites stand still, and they are copied into the list instead of placed again.
    DrawVertex[] cornersKept = [];
    int cornerCount = -1;
    uint cornersVersion;
    Sprite? cornersSprite;
    SpriteDrawMode cornersMode;
    Vector2 cornersSize;
    Vector2 cornersFlip;
    uint cornersColor;

    protected internal override void Draw(DrawList list)
    {
        if (Sprite is not { } sprite) return;
        var flip = Flip;
        var color = PackedColor(Color.White);
        var version = Transform.Version;
        if (cornerCount >= 0 && sprite == cornersSprite && version == cornersVersion && DrawMode == cornersMode
            && Size == cornersSize && flip == cornersFlip && color == cornersColor)
        {
            for (var i = 0; i < cornerCount; i += 4) list.Quad(sprite.Page, cornersKept.AsSpan(i, 4));
            if (ShineStrength > 0f) SpriteShine.Emit(list, sprite.Page, Patches(sprite), Transform.WorldMatrix, flip, this);
            return;
        }
        var first = list.Vertices.Length;
        var patches = Patches(sprite);
        DrawCorners(list, sprite, patches, Transform.WorldMatrix, flip, color);
        var drawn = list.Vertices[first..];
        if (cornersKept.Length < drawn.Length) cornersKept = new DrawVertex[drawn.Length];
        drawn.CopyTo(cornersKept);
        cornerCount = drawn.Length;
        (cornersSprite, cornersVersion, cornersMode, cornersSize, cornersFlip, cornersColor) = (sprite, version, DrawMode, Size, flip, color);
        if (ShineStrength > 0f) SpriteShine.Emit(list, sprite.Page, patches, Transform.WorldMatrix, flip, this);
    }

    void DrawCorners(DrawList list, Sprite sprite, in SpritePatches patches, Matrix4x4 world, Vector2 flip, uint color)
    {
        if (DrawMode == SpriteDrawMode.Simple && sprite.Cover is { } cover)
        {
            DrawCover(list, sprite, patches, cover, world, flip, color);
            return;
        }
        for (var i = 0; i < patches.Count; i++)
        {
            if (!patches.Get(i, out var p)) continue;
            var q = new Vector2(p.Min.X, p.Max.Y);
            var r = new Vector2(p.Max.X, p.Min.Y);
            list.Quad(sprite.Page,
                Vector2.Transform(p.Min * flip, world), Vector2.Transform(r * flip, world),
                Vector2.Transform(p.Max * flip, world), Vector2.Transform(q * flip, world),
                p.UvAtMin, new Vector2(p.UvAtMax.X, p.UvAtMin.Y), p.UvAtMax, new Vector2(p.UvAtMin.X, p.UvAtMax.Y),
                color);
        }
    }

    /// <summary>The parts of a mostly transparent sprite that hold colour, each a quad placed as the whole sprite would place it.</summary>
    static void DrawCover(DrawList list, Sprite sprite, in SpritePatches patches, PixelRect[] cover, Matrix4x4 world, Vector2 flip, uint color)
    {
        var min = patches.Min;
        var size = patches.Size;
        float width = sprite.Width, height = sprite.Height;
        // Pixel rows run downwards, local y upwards.
        Vector2 At(int px, int py) => Vector2.Transform(new Vector2(min.X + px / width * size.X, min.Y + size.Y - py / height * size.Y) * flip, world);
        foreach (var r in cover)
        {
            list.Quad(sprite.Page,
                At(r.X0, r.Y1), At(r.X1, r.Y1), At(r.X1, r.Y0), At(r.X0, r.Y0),
                sprite.PageUv(r.X0, r.Y1), sprite.PageUv(r.X1, r.Y1), sprite.PageUv(r.X1, r.Y0), sprite.PageUv(r.X0, r.Y0),
                color);
        }
    }
}
