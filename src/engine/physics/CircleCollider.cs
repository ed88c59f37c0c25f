namespace Brinehold.Engine;

/// <summary>A circle; under uneven scale its radius takes the larger factor.</summary>
public sealed class CircleCollider : Collider
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { if (radius != value) { radius = value; ShapeChanged(); } }
    }

    internal override void BuildShape(PartBuilder builder) => builder.AddCircle(Offset, MathF.Abs(radius));
}
