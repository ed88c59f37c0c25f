using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Switches a set of colliders off or on, recording each one's state before the switch so that
/// <see cref="RestoreCollidersEnabled"/> can put it back. Each switch overwrites the record, so two
/// disables in a row record "off" and a restore then leaves the colliders off. With
/// <see cref="_useValidator"/> every operation first asks the validator beside it and does nothing
/// when there is none or it says no.
/// </summary>
public sealed class CollisionDisabler : Component
{
    /// <summary>By default the colliders of the object and its children.</summary>
    public Collider?[]? _colliders;
    public bool _useValidator = true;

    readonly Dictionary<Collider, bool> _oldvalues = [];

    protected override void OnWake() => _colliders ??= [.. GetAllInChildren<Collider>(includeInactive: true)];

    public void DisableColliders() => Switch(false);

    public void EnableColliders() => Switch(true);

    public void RestoreCollidersEnabled()
    {
        if (!Valid()) return;
        foreach (var (collider, enabled) in _oldvalues)
            if (collider.IsAlive()) collider.Enabled = enabled;
    }

    void Switch(bool enabled)
    {
        if (!Valid() || _colliders is null) return;
        foreach (var collider in _colliders)
        {
            if (!collider.IsAlive()) continue;
            _oldvalues[collider] = collider.Enabled;
            collider.Enabled = enabled;
        }
    }

    bool Valid()
    {
        if (!_useValidator) return true;
        var components = Object.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IValidator validator) return validator.Validate();
        return false;
    }
}
