namespace Brinehold.Engine;

public enum CapsuleDirection { Vertical, Horizontal }

/// <summary>A rectangle with round ends, <see cref="Size"/> being its whole extent.</summary>
public sealed class CapsuleCollider : Collider
{
    Vector2 size = new(0.5f, 1f);
    CapsuleDirection direction;

    public Vector2 Size
    {
        get => size;
        set { if (size != value) { size = value; ShapeChanged(); } }
    }

    public CapsuleDirection Direction
    {
        get => direction;
        set { if (direction != value) { direction = value; ShapeChanged(); } }
    }

    internal override void BuildShape(PartBuilder builder) =>
        builder.AddCapsule(Offset, size, direction == CapsuleDirection.Vertical);
}
