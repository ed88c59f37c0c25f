using Brinehold.Engine;

namespace Logic;

/// <summary>
/// On a submarine's deck gun: the gun goes under with its boat at every dive and comes up firing, so the
/// water's body does not take it for a gun fallen overboard while it stands. Once the gun is destroyed its
/// pieces meet the water again, and sink as any fallen gun does.
/// </summary>
public sealed class SubmarineDeckGun : Component
{
    /// <summary>The gun kept out of the water's reach; the cannon on this object when unset.</summary>
    public CannonMain? gun;

    Collider? _water;
    readonly List<Collider> _kept = [];

    protected override void OnBegin()
    {
        gun ??= Get<CannonMain>();
        _water = Runtime.Require.Scenes.Active.Find<ReferencesHolder>()?.waterChanger?.GetCurrentWater()?.mainWaterCollider;
        if (gun is null || _water is null) return;
        gun.Object.GetAllInChildren<Collider>(includeInactive: true, _kept);
        foreach (var c in _kept) c.IgnoreCollision(_water);
        gun.OnDeath += Released;
    }

    protected override void OnRemove()
    {
        if (gun is not null) gun.OnDeath -= Released;
    }

    void Released(IHealth _)
    {
        if (gun is not null) gun.OnDeath -= Released;
        if (_water is null || !_water.IsAlive()) return;
        foreach (var c in _kept)
            if (c.IsAlive()) c.IgnoreCollision(_water, ignore: false);
        _kept.Clear();
    }
}
