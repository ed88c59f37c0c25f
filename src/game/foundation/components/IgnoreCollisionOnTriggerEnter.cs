using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Whatever enters a trigger of its object stops colliding with the colliders of
/// <see cref="_toIgnore"/> and its children, taken when the object wakes.
/// </summary>
public sealed class IgnoreCollisionOnTriggerEnter : Component
{
    public SceneObject? _toIgnore;

    readonly List<Collider> _collidersToIgnoreWith = [];

    protected override void OnWake()
    {
        if (_toIgnore.IsAlive()) _toIgnore.GetAllInChildren(includeInactive: false, _collidersToIgnoreWith);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        foreach (var collider in _collidersToIgnoreWith)
            if (collider.IsAlive()) collider.IgnoreCollision(other);
    }
}
