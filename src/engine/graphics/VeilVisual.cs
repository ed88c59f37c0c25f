namespace Brinehold.Engine;

/// <summary>
/// Darkens everything its view drew before it by its colour, as a multiply-blended rectangle of
/// <see cref="Size"/> round the object would darken it where it covers the whole view: the colours of
/// what is already in the list, and the view's background, are multiplied instead, so the picture
/// costs no further layer of pixels. What itself multiplies is left as it is, since it scales what
/// lies under it, darkened already. In a view that does not clear, or one the rectangle does not
/// cover, the veil cannot be folded in and is drawn as that rectangle.
/// </summary>
public sealed class VeilVisual : Visual
{
    public VeilVisual() => Blend = BlendMode.Multiply;

    /// <summary>The rectangle the veil lays, in world units, centred on the object.</summary>
    public Vector2 Size { get; set; }

    public override Bounds WorldBounds => Bounds.FromCenter(Transform.Position2, Size);

    internal override bool BoundsOffThread => true;

    protected internal override void Draw(DrawList list)
    {
        var half = Size / 2f;
        var at = Transform.Position2;
        if (list.Veil(Color, new Bounds(at - half, at + half))) return;
        var blend = list.Blend;
        list.Blend = BlendMode.Multiply;
        list.Rect(at - half, at + half, Matrix4x4.Identity, PackedColor(Color.White));
        list.Blend = blend;
    }
}
