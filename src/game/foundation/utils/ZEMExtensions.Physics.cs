using Brinehold.Engine;

public static partial class ZEMExtensions
{
    /// <summary>The two global switches of physics queries: whether one that starts inside a collider reports it, and whether triggers are hit.</summary>
    public record struct Physics2DQueries(bool queriesStartInColliders, bool queriesHitTriggers);

    /// <summary>Settings saved by <see cref="PushPhysics2DQueries"/>; pushes and pops are paired by their callers.</summary>
    static readonly Stack<Physics2DQueries> _physycs2DQueries = new();

    /// <summary>Every collider of the first set passes through every collider of the second.</summary>
    public static void IgnoreCollisionWith(this IReadOnlyList<Collider?> first, IReadOnlyList<Collider?> second)
    {
        foreach (var a in first)
        {
            if (!a.IsAlive()) continue;
            foreach (var b in second)
                if (b.IsAlive()) a.IgnoreCollision(b);
        }
    }

    /// <summary>As above, each object standing for the colliders on it and its active children.</summary>
    public static void IgnoreCollisionWith(this IReadOnlyList<SceneObject?> first, IReadOnlyList<SceneObject?> second) =>
        CollidersOf(first).IgnoreCollisionWith(CollidersOf(second));

    public static void IgnoreCollisionWith(this IReadOnlyList<Collider?> first, IReadOnlyList<SceneObject?> second) =>
        first.IgnoreCollisionWith(CollidersOf(second));

    /// <summary>Every collider of the body passes through every given collider.</summary>
    public static void IgnoreCollisionWith(this Body body, IReadOnlyList<Collider?> colliders) =>
        body.Colliders.IgnoreCollisionWith(colliders);

    static List<Collider> CollidersOf(IReadOnlyList<SceneObject?> objects)
    {
        var colliders = new List<Collider>();
        foreach (var o in objects)
            if (o.IsAlive()) o.GetAllInChildren(includeInactive: false, colliders);
        return colliders;
    }

    public static void SetEnabledAll(this IReadOnlyList<Component?> components, bool enabled)
    {
        foreach (var c in components)
            if (c.IsAlive()) c.Enabled = enabled;
    }

    public static void SetTypeAll(this IReadOnlyList<Body?> bodies, BodyType bodyType)
    {
        foreach (var b in bodies)
            if (b.IsAlive()) b.Type = bodyType;
    }

    /// <summary>Saves the two query switches; changes nothing.</summary>
    public static void PushPhysics2DQueries()
    {
        var physics = Runtime.Require.Physics;
        _physycs2DQueries.Push(new Physics2DQueries(physics.StartInside, physics.HitTriggers));
    }

    /// <summary>Restores the switches saved last; nothing when none are saved.</summary>
    public static void PopPhysics2DQueries()
    {
        if (!_physycs2DQueries.TryPop(out var saved)) return;
        var physics = Runtime.Require.Physics;
        physics.StartInside = saved.queriesStartInColliders;
        physics.HitTriggers = saved.queriesHitTriggers;
    }
}
