namespace Brinehold.Engine;

// World objects with colliders can be clicked: the UI asks the physics world what lies under the pointer.
// Only colliders with a pointer handler on their object or above can take anything from it, so while none
// is in the world (most of a battle), the world is not asked at all.
public sealed partial class PhysicsWorld : IWorldPointQuery
{
    readonly List<Collider> listeners = [];
    int listenersMembers = -1;
    int listenersChanges = -1;

    SceneObject? IWorldPointQuery.ObjectAt(Vector2 world, uint layerMask)
    {
        var mask = unchecked((int)layerMask);
        return AnyListener(mask) ? FindAtPoint(world, mask)?.Object : null;
    }

    bool AnyListener(int mask)
    {
        var changes = SceneObject.ListenerChanges;
        if (listenersMembers != membersChanged || listenersChanges != changes)
        {
            listenersMembers = membersChanged;
            listenersChanges = changes;
            listeners.Clear();
            foreach (var c in colliders)
                if (Listens(c)) listeners.Add(c);
        }
        foreach (var c in listeners)
            if (Accepts(c, mask)) return true;
        return false;
    }

    static bool Listens(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var components = t.Object.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i].Hooks.Pointer) return true;
        }
        return false;
    }
}
