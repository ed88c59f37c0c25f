namespace Brinehold.Engine;

/// <summary>A rectangle centred on the offset, turned with its object.</summary>
public sealed class BoxCollider : Collider
{
    Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set { if (size != value) { size = value; ShapeChanged(); } }
    }

    internal override void BuildShape(PartBuilder builder) =>
        builder.AddBox(Offset, new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y)));
}
