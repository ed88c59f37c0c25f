namespace Brinehold.Engine;

/// <summary>
/// A collision as one side sees it, copied out of the solver. <see cref="Collider"/> is the side
/// being told, <see cref="OtherCollider"/> what it touched. The same instance is reused for the
/// next callback: copy what you keep.
/// </summary>
public sealed class Contact
{
    Vector2 point0, point1;

    public Collider Collider { get; private set; } = null!;

    public Collider OtherCollider { get; private set; } = null!;

    public Body? Body { get; private set; }

    public Body? OtherBody { get; private set; }

    public SceneObject OtherObject => OtherCollider.Object;

    /// <summary>Unit normal pointing from this side towards the other.</summary>
    public Vector2 Normal { get; private set; }

    /// <summary>0, 1 or 2 world points; none on an end.</summary>
    public int PointCount { get; private set; }

    public Vector2 GetPoint(int index) => index == 0 ? point0 : index == 1 && PointCount > 1 ? point1 : point0;

    /// <summary>This side's velocity minus the other's at the contact, as it was before the impact.</summary>
    public Vector2 RelativeVelocity { get; private set; }

    public float RelativeSpeed => RelativeVelocity.Length();

    internal Contact Set(in ContactRecord r, bool flip)
    {
        Collider = flip ? r.B : r.A;
        OtherCollider = flip ? r.A : r.B;
        Body = flip ? r.BodyB : r.BodyA;
        OtherBody = flip ? r.BodyA : r.BodyB;
        Normal = flip ? -r.Normal : r.Normal;
        RelativeVelocity = flip ? -r.RelativeVelocity : r.RelativeVelocity;
        PointCount = r.PointCount;
        point0 = r.Point0;
        point1 = r.Point1;
        return this;
    }

    public override string ToString() => $"{Collider} x {OtherCollider}";
}

enum ContactPhase { Begin, Stay, End }

/// <summary>What a contact event holds, taken while the solver still had the data.</summary>
struct ContactRecord
{
    public ContactPhase Phase;
    public Collider A, B;
    public Body? BodyA, BodyB;
    public Vector2 Normal, Point0, Point1, RelativeVelocity;
    public int PointCount;
}
