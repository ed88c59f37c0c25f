namespace Brinehold.Engine;

/// <summary>
/// One rasterised part: premultiplied RGBA rows top to bottom, with the part's origin in pixels
/// from the top-left corner, and the drawing pixels each image pixel covers.
/// </summary>
public sealed record PartImage(int Width, int Height, Vector2 Pivot, float Scale, byte[] Pixels)
{
    /// <summary>The part's nine-slice insets in drawing pixels, as its sprite is framed with; none for a part drawn whole.</summary>
    public SliceInsets Slice { get; init; }
}
