namespace Brinehold.Engine;

/// <summary>Where a sprite sits in the atlas; what the cache keeps so that no part is rasterised twice.</summary>
sealed record SpriteRecord(
    string Name, int Page, int X, int Y, int Width, int Height,
    float PivotX, float PivotY, float PixelsPerUnit, float SliceLeft, float SliceTop, float SliceRight, float SliceBottom)
{
    public Sprite ToSprite(TexturePage page) =>
        new(Name, page, X, Y, Width, Height, new Vector2(PivotX, PivotY), PixelsPerUnit,
            new SliceInsets(SliceLeft, SliceTop, SliceRight, SliceBottom));
}

/// <summary>One atlas page's file: the page's size, and the length of the file and of each band in it (<see cref="PageFile"/>).</summary>
sealed record PageRecord(string File, int Width, int Height, List<long> Bands, long Length);
