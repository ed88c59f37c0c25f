namespace Brinehold.Engine;

/// <summary>
/// A collision shape on a scene object. It follows the object's transform, scale included, and
/// belongs to the nearest <see cref="Body"/> up its parents; without one it is static. Its shape,
/// offset, trigger flag and layer may change at any time. Shape and bounds can be read on an
/// unwoken template and while the collider is switched off.
/// </summary>
public abstract class Collider : Component
{
    static int nextId;
    static readonly PartBuilder boundsBuilder = new();
    static readonly List<ShapePart> boundsParts = [];

    bool isTrigger;
    int triggerLayers = LayerMasks.All;
    Vector2 offset;
    float friction = 0.4f;
    float bounciness;

    internal readonly int ColliderId = Interlocked.Increment(ref nextId);
    internal readonly List<ShapePart> Parts = [];
    internal List<Collider>? Ignored;
    internal PhysicsWorld? World;
    internal Body? Host;
    /// <summary>The static body carrying a collider that has no body of its own.</summary>
    internal nkast.Aether.Physics2D.Dynamics.Body? Holder;
    internal int ShapeVersion = 1;
    internal int BuiltShapeVersion;
    internal Matrix3x2 BuiltRelative;
    internal uint SeenVersion;
    /// <summary>Moved, reshaped, switched or refiltered since the last trigger pass.</summary>
    internal bool Touched;
    internal int QueryStamp;
    /// <summary>The next simulated collider on the same object (<see cref="Transform.SyncedColliders"/>).</summary>
    internal Collider? NextOnTransform;
    /// <summary>Where the collider stands in its world's list, as the world last counted it.</summary>
    internal int SyncIndex = -1;
    /// <summary>Its shape changed since its last sync, whether or not the world's list had its place.</summary>
    internal bool SyncPending;
    /// <summary>Largest reach of the pieces from the body's origin, and their smallest half-width.</summary>
    internal float Extent, Thickness;
    /// <summary>A disc holding every piece, in the body's frame: its middle and radius.</summary>
    internal Vector2 Middle;
    internal float Span;

    /// <summary>A trigger has no physical response; it reports overlaps instead.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set { if (isTrigger != value) { isTrigger = value; ShapeChanged(); } }
    }

    /// <summary>
    /// The layers a trigger reports overlaps with (<see cref="LayerMasks"/>), all by default. A pair
    /// meets only where both sides' layers collide and each trigger of the two reports the other's
    /// layer; what a trigger leaves out is never tested against it.
    /// </summary>
    public int TriggerLayers
    {
        get => triggerLayers;
        set { if (triggerLayers != value) { triggerLayers = value; World?.TriggerChanged(this); } }
    }

    /// <summary>Shift of the shape in the object's own space, before scale.</summary>
    public Vector2 Offset
    {
        get => offset;
        set { if (offset != value) { offset = value; ShapeChanged(); } }
    }

    public float Friction
    {
        get => friction;
        set { friction = value; foreach (var p in Parts) if (p.Fixture is { } f) f.Friction = value; }
    }

    /// <summary>Restitution, 0 (no bounce) to 1.</summary>
    public float Bounciness
    {
        get => bounciness;
        set { bounciness = value; foreach (var p in Parts) if (p.Fixture is { } f) f.Restitution = value; }
    }

    /// <summary>The body this collider moves with: its own object's or the nearest above; none when static.</summary>
    public Body? AttachedBody => World is not null ? Host : FindBody(this);

    /// <summary>True while the collider takes part in the simulation.</summary>
    public bool IsSimulated => World is not null;

    /// <summary>World bounds of the shape as the transform now places it.</summary>
    public Bounds Bounds
    {
        get
        {
            boundsBuilder.Begin(boundsParts, PlaneMath.To2D(Transform.WorldMatrix));
            BuildShape(boundsBuilder);
            boundsBuilder.End();
            var b = Bounds.Empty;
            var identity = new Pose(Vector2.Zero, 0f);
            foreach (var p in boundsParts) b = b.Encapsulate(p.WorldBounds(identity));
            return b;
        }
    }

    /// <summary>Adds the shape's convex pieces, in the object's own space with <see cref="Offset"/> applied.</summary>
    internal abstract void BuildShape(PartBuilder builder);

    /// <summary>Call when a shape value changes; the pieces are rebuilt before the next use.</summary>
    protected void ShapeChanged()
    {
        ShapeVersion++;
        Transform.NoteChange();
        World?.ColliderReshaped(this);
    }

    /// <summary>True when the point lies inside the shape.</summary>
    public bool Contains(Vector2 point)
    {
        if (World is { } w) return w.ColliderContains(this, point);
        boundsBuilder.Begin(boundsParts, PlaneMath.To2D(Transform.WorldMatrix));
        BuildShape(boundsBuilder);
        boundsBuilder.End();
        var identity = new Pose(Vector2.Zero, 0f);
        foreach (var p in boundsParts) if (Overlap.Contains(p, identity, point)) return true;
        return false;
    }

    /// <summary>
    /// Makes this collider and <paramref name="other"/> pass through each other (or stop doing so).
    /// Kept while either is switched off, dropped when either object is deactivated.
    /// </summary>
    public void IgnoreCollision(Collider other, bool ignore = true) => PhysicsWorld.SetIgnored(this, other, ignore);

    public bool IsIgnoring(Collider other)
    {
        if (Ignored is null) return false;
        foreach (var c in Ignored) if (c == other) return true;
        return false;
    }

    protected internal override void OnEnable() => Runtime.Current?.Physics.Register(this);

    protected internal override void OnDisable() => Runtime.Current?.Physics.Unregister(this);

    // Also for a collider switched off before: a pooled stone must not keep passing through the tower.
    internal override void Deactivated() => PhysicsWorld.DropIgnored(this);

    internal override void LayerChanged() => World?.Refilter(this);

    internal override void HierarchyChanged() => World?.HierarchyMoved(Object);

    internal static Body? FindBody(Component c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var b = t.Object.Get<Body>();
            if (b is not null && (b.Enabled || !t.Object.IsLive)) return b;
        }
        return null;
    }
}
