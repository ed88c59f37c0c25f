using System.Runtime.CompilerServices;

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
            var version = Pose.Version;
            if (sprite == boundsSprite && version == boundsVersion && DrawMode == boundsMode && Size == boundsSize && flip == boundsFlip)
                return boundsKept;
            if (WholeQuadKept(sprite, flip))
            {
                // The one quad the drawing keeps spans the bounds: its corners are placed here, for the
                // drawing to copy, in the order the bounds of a rectangle take them.
                if (version != cornersVersion)
                {
                    PlaceCorners(Pose.WorldMatrix);
                    cornersVersion = version;
                }
                var c = Kept;
                boundsKept = Bounds.Empty.Encapsulate(c[0].Position).Encapsulate(c[2].Position).Encapsulate(c[3].Position).Encapsulate(c[1].Position);
            }
            else
            {
                var patches = Patches(sprite);
                boundsKept = Bounds.Transformed(patches.Min * flip, patches.Max * flip, Pose.WorldMatrix);
            }
            (boundsSprite, boundsVersion, boundsMode, boundsSize, boundsFlip) = (sprite, version, DrawMode, Size, flip);
            return boundsKept;
        }
    }

    internal override bool BoundsOffThread => true;

    Vector2 Flip => new(FlipX ? -1 : 1, FlipY ? -1 : 1);

    SpritePatches Patches(Sprite sprite) => new(sprite, DrawMode, Size);

    // The corners drawn last, kept while the pose and everything that shapes or colours them stay as
    // they were: most sprites stand still, and they are copied into the list instead of placed again.
    // Their places in the sprite's own space and their page coordinates are kept while its shape
    // stays, so a moving sprite only carries each corner through its pose, and its colour is packed
    // again only when it changes. A sprite of one quad, as most are, keeps its corners in itself, one
    // of more in arrays.
    QuadCorners<DrawVertex> quadKept;
    QuadCorners<Vector2> quadLocal;
    DrawVertex[] manyKept = [];
    Vector2[] manyLocal = [];
    int cornerCount = -1;
    bool cornersInside;
    bool cornersCover;
    uint cornersVersion;
    Sprite? cornersSprite;
    SpriteDrawMode cornersMode;
    Vector2 cornersSize;
    Vector2 cornersFlip;
    uint cornersColor;
    Color packedTint;
    uint packedColor;
    bool packedKept;

    protected internal override void Draw(DrawList list)
    {
        if (Sprite is not { } sprite) return;
        var flip = Flip;
        var color = Packed();
        var version = Pose.Version;
        var sameShape = cornerCount >= 0 && sprite == cornersSprite && DrawMode == cornersMode && Size == cornersSize && flip == cornersFlip;
        if (!sameShape)
        {
            Shape(sprite, flip, color);
            PlaceCorners(Pose.WorldMatrix);
            cornersVersion = version;
        }
        else
        {
            if (color != cornersColor)
            {
                var kept = Kept;
                for (var i = 0; i < kept.Length; i++) kept[i].Color = color;
                cornersColor = color;
            }
            if (version != cornersVersion)
            {
                PlaceCorners(Pose.WorldMatrix);
                cornersVersion = version;
            }
        }
        var corners = Kept;
        for (var i = 0; i < corners.Length; i += 4) list.Quad(sprite.Page, corners.Slice(i, 4));
        if (ShineStrength > 0f) SpriteShine.Emit(list, sprite.Page, Patches(sprite), Pose.WorldMatrix, flip, this);
    }

    // The tint as packed premultiplied colour, packed again only when it changes.
    uint Packed()
    {
        var tint = Color;
        if (packedKept && tint == packedTint) return packedColor;
        (packedTint, packedColor, packedKept) = (tint, PackedColor(Color.White), true);
        return packedColor;
    }

    /// <summary>Cuts the sprite into its quads, in its own space, with their page coordinates and colour.</summary>
    void Shape(Sprite sprite, Vector2 flip, uint color)
    {
        var patches = Patches(sprite);
        var quads = DrawMode == SpriteDrawMode.Simple && sprite.Cover is { } cover ? cover.Length : patches.Count;
        if (quads > 1 && manyKept.Length < quads * 4)
        {
            manyKept = new DrawVertex[quads * 4];
            manyLocal = new Vector2[quads * 4];
        }
        // Room for all; the patches drawn fill the count.
        cornersInside = quads <= 1;
        cornerCount = quads * 4;
        cornersCover = DrawMode == SpriteDrawMode.Simple && sprite.Cover is not null;
        cornerCount = cornersCover ? CoverCorners(sprite, patches, sprite.Cover!, flip, color) : PatchCorners(patches, flip, color);
        (cornersSprite, cornersMode, cornersSize, cornersFlip, cornersColor) = (sprite, DrawMode, Size, flip, color);
    }

    // The drawing kept this sprite's shape as one quad of the whole picture.
    bool WholeQuadKept(Sprite sprite, Vector2 flip) =>
        cornerCount == 4 && !cornersCover && cornersMode == SpriteDrawMode.Simple && DrawMode == SpriteDrawMode.Simple
        && sprite == cornersSprite && Size == cornersSize && flip == cornersFlip;

    Span<DrawVertex> Kept => cornersInside ? ((Span<DrawVertex>)quadKept)[..cornerCount] : manyKept.AsSpan(0, cornerCount);

    Span<Vector2> Local => cornersInside ? ((Span<Vector2>)quadLocal)[..cornerCount] : manyLocal.AsSpan(0, cornerCount);

    void PlaceCorners(in Matrix4x4 world)
    {
        var kept = Kept;
        var local = Local;
        for (var i = 0; i < kept.Length; i++) kept[i].Position = Vector2.Transform(local[i], world);
    }

    // Corners go anticlockwise from the bottom-left.
    void Corner(int at, Vector2 local, Vector2 uv, uint color)
    {
        Local[at] = local;
        Kept[at] = new DrawVertex(default, uv, color);
    }

    int PatchCorners(in SpritePatches patches, Vector2 flip, uint color)
    {
        var n = 0;
        for (var i = 0; i < patches.Count; i++)
        {
            if (!patches.Get(i, out var p)) continue;
            var q = new Vector2(p.Min.X, p.Max.Y);
            var r = new Vector2(p.Max.X, p.Min.Y);
            Corner(n++, p.Min * flip, p.UvAtMin, color);
            Corner(n++, r * flip, new Vector2(p.UvAtMax.X, p.UvAtMin.Y), color);
            Corner(n++, p.Max * flip, p.UvAtMax, color);
            Corner(n++, q * flip, new Vector2(p.UvAtMin.X, p.UvAtMax.Y), color);
        }
        return n;
    }

    /// <summary>The parts of a mostly transparent sprite that hold colour, each a quad placed as the whole sprite would place it.</summary>
    int CoverCorners(Sprite sprite, in SpritePatches patches, PixelRect[] cover, Vector2 flip, uint color)
    {
        var min = patches.Min;
        var size = patches.Size;
        float width = sprite.Width, height = sprite.Height;
        // Pixel rows run downwards, local y upwards.
        Vector2 At(int px, int py) => new Vector2(min.X + px / width * size.X, min.Y + size.Y - py / height * size.Y) * flip;
        var n = 0;
        foreach (var r in cover)
        {
            Corner(n++, At(r.X0, r.Y1), sprite.PageUv(r.X0, r.Y1), color);
            Corner(n++, At(r.X1, r.Y1), sprite.PageUv(r.X1, r.Y1), color);
            Corner(n++, At(r.X1, r.Y0), sprite.PageUv(r.X1, r.Y0), color);
            Corner(n++, At(r.X0, r.Y0), sprite.PageUv(r.X0, r.Y0), color);
        }
        return n;
    }
}

[InlineArray(4)]
struct QuadCorners<T>
{
    T first;
}
