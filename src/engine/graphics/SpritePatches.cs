namespace Brinehold.Engine;

public enum SpriteDrawMode
{
    /// <summary>The sprite at its own size.</summary>
    Simple,

    /// <summary>Stretched to a size by its nine-slice insets: corners keep their size, edges and middle stretch.</summary>
    Framed,

    /// <summary>Repeated to fill a size from the bottom-left; the last row and column are cut.</summary>
    Tiled,
}

/// <summary>An axis-aligned piece of a drawn sprite: a local rectangle (units, y up) and the page rectangle on it.</summary>
readonly struct SpritePatch(Vector2 min, Vector2 max, Vector2 uvAtMin, Vector2 uvAtMax)
{
    public readonly Vector2 Min = min;
    public readonly Vector2 Max = max;
    public readonly Vector2 UvAtMin = uvAtMin;
    public readonly Vector2 UvAtMax = uvAtMax;

    public Vector2 UvAt(Vector2 p) => UvAtMin + (p - Min) / (Max - Min) * (UvAtMax - UvAtMin);
}

/// <summary>Cuts a sprite into the patches its draw mode shows at a size.</summary>
readonly struct SpritePatches
{
    // Tiling a huge area with a tiny tile is a content mistake; this keeps it from flooding the frame.
    const int MaxTiles = 4096;
    const float Seam = 0.5f;

    readonly Sprite sprite;
    readonly SpriteDrawMode mode;
    readonly Vector2 origin;
    readonly Vector2 size;
    readonly int columns;
    readonly int rows;

    public SpritePatches(Sprite sprite, SpriteDrawMode mode, Vector2 size)
    {
        this.sprite = sprite;
        this.mode = mode;
        if (mode == SpriteDrawMode.Simple || size.X <= 0 || size.Y <= 0) size = sprite.Size;
        this.size = size;
        // The pivot keeps its place as a fraction of the drawn size.
        origin = new Vector2(-sprite.Pivot.X / sprite.Width * size.X, -(sprite.Height - sprite.Pivot.Y) / sprite.Height * size.Y);
        columns = rows = 1;
        if (mode == SpriteDrawMode.Tiled)
        {
            columns = Math.Max(1, (int)MathF.Ceiling(size.X / sprite.Size.X - 1e-4f));
            rows = Math.Max(1, (int)MathF.Ceiling(size.Y / sprite.Size.Y - 1e-4f));
            if (columns * rows > MaxTiles) rows = Math.Max(1, MaxTiles / columns);
        }
    }

    public Vector2 Min => origin;

    public Vector2 Max => origin + size;

    public Vector2 Size => size;

    public int Count => mode switch
    {
        SpriteDrawMode.Framed when !sprite.Slice.IsEmpty => 9,
        SpriteDrawMode.Tiled => columns * rows,
        _ => 1,
    };

    /// <summary>Patch <paramref name="index"/>; false for one of no area (a slice with a zero inset).</summary>
    public bool Get(int index, out SpritePatch patch)
    {
        patch = mode switch
        {
            SpriteDrawMode.Framed when !sprite.Slice.IsEmpty => Slice(index),
            SpriteDrawMode.Tiled => Tile(index),
            _ => new SpritePatch(Min, Max, sprite.PageUv(0, sprite.Height), sprite.PageUv(sprite.Width, 0)),
        };
        return patch.Max.X > patch.Min.X && patch.Max.Y > patch.Min.Y;
    }

    SpritePatch Slice(int index)
    {
        var s = sprite.Slice;
        var ppu = sprite.PixelsPerUnit;
        float left = s.Left / ppu, right = s.Right / ppu, bottom = s.Bottom / ppu, top = s.Top / ppu;
        // Borders wider than the size shrink together rather than overlap.
        var fitX = left + right > size.X ? size.X / (left + right) : 1f;
        var fitY = bottom + top > size.Y ? size.Y / (bottom + top) : 1f;
        int i = index % 3, j = index / 3;
        var x = Edge(i, origin.X, size.X, left * fitX, right * fitX);
        var x1 = Edge(i + 1, origin.X, size.X, left * fitX, right * fitX);
        var y = Edge(j, origin.Y, size.Y, bottom * fitY, top * fitY);
        var y1 = Edge(j + 1, origin.Y, size.Y, bottom * fitY, top * fitY);
        float w = sprite.Width, h = sprite.Height;
        var px = Edge(i, 0, w, s.Left, s.Right);
        var px1 = Edge(i + 1, 0, w, s.Left, s.Right);
        // Page rows run downwards: the bottom edge of the picture is row h.
        var py = h - Edge(j, 0, h, s.Bottom, s.Top);
        var py1 = h - Edge(j + 1, 0, h, s.Bottom, s.Top);
        return new SpritePatch(new Vector2(x, y), new Vector2(x1, y1), sprite.PageUv(px, py), sprite.PageUv(px1, py1));
    }

    static float Edge(int k, float start, float length, float near, float far) => k switch
    {
        0 => start,
        1 => start + near,
        2 => start + length - far,
        _ => start + length,
    };

    SpritePatch Tile(int index)
    {
        var tile = sprite.Size;
        int i = index % columns, j = index / columns;
        var min = origin + new Vector2(i * tile.X, j * tile.Y);
        var max = Vector2.Min(min + tile, origin + size);
        var part = (max - min) / tile;
        // Half a pixel in from each edge, so that filtering at a seam does not reach past the tile.
        return new SpritePatch(min, max, sprite.PageUv(Seam, sprite.Height - Seam),
            sprite.PageUv(part.X * sprite.Width - Seam, sprite.Height * (1 - part.Y) + Seam));
    }
}
