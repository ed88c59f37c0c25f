/*
 * Keeps a capsule's size and axis; a setter that changes either calls ShapeChanged, and BuildShape
 * reads both afresh when the pieces are next built.
 */
namespace Brinehold.Engine;

public enum CapsuleAxis { Vertical, Horizontal }

/// <summary>A rectangle with round ends, <see cref="Size"/> being its whole extent.</summary>
public sealed class CapsuleCollider : Collider
{
    Vector2 size = new(0.5f, 1f);
    CapsuleAxis axis;

    public Vector2 Size
    {
        get => size;
        // Setting an equal size leaves ShapeVersion alone, so repeating it forces no rebuild.
        set { if (size != value) { size = value; ShapeChanged(); } }
    }

    public CapsuleAxis Axis
    {
        get => axis;
        set { if (axis != value) { axis = value; ShapeChanged(); } }
    }

    /// <summary>
    /// Size goes in unscaled, in the object's own space; Bounds, for one, gives the builder the
    /// world matrix in Begin.
    /// </summary>
    internal override void BuildShape(PartBuilder builder) =>
        builder.AddCapsule(Offset, size, axis == CapsuleAxis.Vertical);
}
