using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Rides on a projectile (or a blast) as a cloth trigger tagged "SailCollider": a sail it passes
/// through comes down, and a cloth sail that wraps around it is let go when the projectile stops.
/// A blast's detector flies up from the blast for a moment, bringing down the sails above it.
/// </summary>
public sealed class SailDetector : Component, IClothTriggerHandler
{
    public bool isBombDetector;
    /// <summary>How fast a blast's detector rises once armed, units a second.</summary>
    public float speed = 40f;
    public List<ParusCheckProjectile> paruses = [];
    public List<ClothTrigger> hittedCloths = [];
    /// <summary>Seconds before a blast's detector starts to rise.</summary>
    public float explodeDelay = 0.1f;
    ClothTrigger[] _colliders = [];
    bool[] _colliderEnabling = [];

    public void Init()
    {
        _colliders = [.. Object.GetAll<ClothTrigger>()];
        _colliderEnabling = [.. _colliders.Select(c => c.Enabled)];
        ClearClothsList();
    }

    /// <summary>Gives the detector's triggers back the states they had when it was set up.</summary>
    public void Restore()
    {
        for (var i = 0; i < _colliders.Length; i++)
            if (_colliders[i].IsAlive()) _colliders[i].Enabled = _colliderEnabling[i];
    }

    public void ClearClothsList()
    {
        if (hittedCloths.Count > 0) DisableColliders();
        hittedCloths.Clear();
    }

    public void SetParus(ParusCheckProjectile _parus)
    {
        if (!paruses.Contains(_parus)) paruses.Add(_parus);
    }

    public void AddCloths(ClothTrigger cloth)
    {
        if (!hittedCloths.Contains(cloth)) hittedCloths.Add(cloth);
    }

    /// <summary>The cloth sails that wrapped this detector let go of it.</summary>
    public void DisableClothParus()
    {
        foreach (var parus in paruses)
            if (parus.IsAlive() && parus.cloth is { } cloth) cloth.SetCapsule(0, null);
        paruses.Clear();
    }

    /// <summary>Slot 0 of every cloth this detector brought down is emptied.</summary>
    public void DisableColliders()
    {
        foreach (var cloth in hittedCloths)
            if (cloth.IsAlive()) cloth.SetCapsule(0, null);
    }

    public void InitBombDetector(ProjectileType projectileType)
    {
        isBombDetector = true;
        if (Object.Parent is { } parent) parent.Destroy(3f);
    }

    public void DestroyBombColliderObject()
    {
        if (isBombDetector) Object.Destroy();
    }

    /// <summary>Brings the sail of <paramref name="sail"/> down and remembers its cloth.</summary>
    public void ActivateClothSail(ClothTrigger sail)
    {
        if ((sail.Get<SailSwapScr>() ?? sail.GetInParent<SailSwapScr>()) is not { } swap) return;
        swap.ActivateClothSail();
        if (swap.GetCloth() is { } cloth) AddCloths(cloth);
    }

    /// <summary>A blast's detector rises along its own up once its delay has run down.</summary>
    public void ExplodeBombColiders()
    {
        if (!isBombDetector) return;
        var dt = Runtime.Require.Clock.Delta;
        if (explodeDelay > 0f)
        {
            explodeDelay -= dt;
            return;
        }
        Transform.Position += Transform.Up * (speed * dt);
    }

    protected override void OnTick() => ExplodeBombColiders();

    // Enemy shots never harm ships, their sails included.
    public void OnClothBegin(ClothTrigger self, ClothTrigger other)
    {
        if (other.Object.HasTag(Utilities.TAGS.SAIL) && GetInParent<Projectile>() is not { launchFrom: GameSides.AI }) ActivateClothSail(other);
    }

    public void OnClothEnd(ClothTrigger self, ClothTrigger other)
    {
    }
}
