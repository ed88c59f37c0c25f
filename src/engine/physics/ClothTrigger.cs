namespace Brinehold.Engine;

/// <summary>Told when two cloth triggers start or stop overlapping; implemented by components on either object.</summary>
public interface IClothTriggerHandler
{
    void OnClothBegin(ClothTrigger self, ClothTrigger other);

    void OnClothEnd(ClothTrigger self, ClothTrigger other);
}

/// <summary>
/// The sails' trigger, which in the battle's depth is a thin slab: emulated as a rectangle in the
/// plane that meets other cloth triggers only (a sail, its cloth, a shot's sail detector). It is
/// tested along the path moved since the last step, so fast shots do not pass unseen. It carries a
/// replaceable list of capsule colliders that the cloth wraps around; empty slots are allowed.
/// </summary>
public sealed class ClothTrigger : Component
{
    CapsuleCollider?[] capsules = [];
    internal readonly Vector2[] Corners = new Vector2[4];
    internal Vector2 LastCenter;
    internal bool HasLast;

    /// <summary>Extent of the rectangle in the object's own space.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    /// <summary>Layers of the other cloth triggers this one meets.</summary>
    public int Mask { get; set; } = LayerMasks.All;

    /// <summary>The capsules the cloth wraps around, in slot order.</summary>
    public IReadOnlyList<CapsuleCollider?> Capsules => capsules;

    /// <summary>Replaces the whole list.</summary>
    public void SetCapsules(ReadOnlySpan<CapsuleCollider?> list) => capsules = list.ToArray();

    /// <summary>Sets one slot, growing the list when needed.</summary>
    public void SetCapsule(int index, CapsuleCollider? capsule)
    {
        if (index < 0) return;
        if (index >= capsules.Length) Array.Resize(ref capsules, index + 1);
        capsules[index] = capsule;
    }

    /// <summary>True while this overlaps <paramref name="other"/>.</summary>
    public bool Touches(ClothTrigger other) => Runtime.Current?.Physics.ClothsTouch(this, other) ?? false;

    protected internal override void OnEnable()
    {
        HasLast = false;
        Runtime.Current?.Physics.Add(this);
    }

    protected internal override void OnDisable() => Runtime.Current?.Physics.Remove(this);

    /// <summary>Places the rectangle's corners in the world, counter-clockwise.</summary>
    internal Vector2 UpdateCorners()
    {
        var m = PlaneMath.To2D(Transform.WorldMatrix);
        var h = Size * 0.5f;
        Corners[0] = Vector2.Transform(Offset + new Vector2(-h.X, -h.Y), m);
        Corners[1] = Vector2.Transform(Offset + new Vector2(h.X, -h.Y), m);
        Corners[2] = Vector2.Transform(Offset + h, m);
        Corners[3] = Vector2.Transform(Offset + new Vector2(-h.X, h.Y), m);
        if (ShapePart.SignedArea(Corners) < 0f) (Corners[1], Corners[3]) = (Corners[3], Corners[1]);
        return (Corners[0] + Corners[2]) * 0.5f;
    }
}
