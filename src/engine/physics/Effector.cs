namespace Brinehold.Engine;

/// <summary>
/// Pushes bodies whose solid colliders overlap the colliders of its own object. It acts on every
/// step while enabled, so switching it on for a single step gives a single push.
/// </summary>
public abstract class Effector : Component
{
    readonly List<Collider> area = [];
    private protected readonly List<Collider> Found = [];

    /// <summary>Layers of the colliders it affects.</summary>
    public int LayerMask { get; set; } = LayerMasks.All;

    protected internal override void OnEnable() => Runtime.Current?.Physics.Add(this);

    protected internal override void OnDisable() => Runtime.Current?.Physics.Remove(this);

    internal abstract void Apply(PhysicsWorld world, float dt);

    /// <summary>The simulated colliders of this object that make up its area (triggers only, when asked).</summary>
    private protected List<Collider> Area(bool triggersOnly)
    {
        area.Clear();
        var list = Object.Components;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is Collider { IsSimulated: true } c && (!triggersOnly || c.IsTrigger)) area.Add(c);
        return area;
    }

    /// <summary>Whether <paramref name="target"/> is something this effector pushes from <paramref name="source"/>.</summary>
    private protected bool Affects(Collider source, Collider target) =>
        !target.IsTrigger && target.Host is { Type: BodyType.Dynamic } && target.Object != Object
        && LayerMasks.Contains(LayerMask, target.Object.Layer) && !source.IsIgnoring(target);
}
