using Brinehold.Engine;

namespace Logic;

public static partial class Utilities
{
    /// <summary>Colliders that <see cref="ToggleColliders"/> leaves as they are; destroyed ones are purged.</summary>
    static readonly HashSet<Collider> _ignoredByUtilites = [];

    /// <summary>Adds the collider to the set that <see cref="ToggleColliders"/> never switches, or takes it out.</summary>
    public static void IgnoreByUtilites(Collider collider, bool ignore)
    {
        EnsureStarted();
        if (ignore) _ignoredByUtilites.Add(collider);
        else _ignoredByUtilites.Remove(collider);
    }

    /// <summary>
    /// Switches every collider on the object and its active descendants, except those set aside by
    /// <see cref="IgnoreByUtilites"/>, then every cloth trigger there.
    /// </summary>
    public static void ToggleColliders(SceneObject obj, bool isActive)
    {
        var colliders = Spare<List<Collider>>.Rent();
        obj.GetAllInChildren(includeInactive: false, colliders);
        foreach (var c in colliders)
            if (c.IsAlive() && !_ignoredByUtilites.Contains(c)) c.Enabled = isActive;
        colliders.Clear();
        Spare<List<Collider>>.Return(colliders);

        var cloths = Spare<List<ClothTrigger>>.Rent();
        obj.GetAllInChildren(includeInactive: false, cloths);
        foreach (var c in cloths)
            if (c.IsAlive()) c.Enabled = isActive;
        cloths.Clear();
        Spare<List<ClothTrigger>>.Return(cloths);
    }

    /// <summary>Switches off the colliders on each object itself, not on its children.</summary>
    public static void DisableCollidersFromObjects(IReadOnlyList<SceneObject> objects)
    {
        var colliders = Spare<List<Collider>>.Rent();
        foreach (var o in objects)
        {
            if (!o.IsAlive()) continue;
            o.GetAll(colliders);
            foreach (var c in colliders) c.Enabled = false;
            colliders.Clear();
        }
        Spare<List<Collider>>.Return(colliders);
    }

    static void PurgeIgnored() => _ignoredByUtilites.RemoveWhere(static c => !c.IsAlive());
}
