using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A sail: a sprite while it stands; when its part breaks or a projectile passes through it, the
/// sprite gives way to the cloth sail, which wraps around the projectile and is gone 5 s later.
/// </summary>
public sealed class SailSwapScr : Component, IDamageable
{
    /// <summary>The cloth sail; its parent holds it and is off while the sail stands.</summary>
    public SceneObject? Plane_1;
    /// <summary>The sprite sail shown while it stands.</summary>
    public SceneObject? Plane;
    /// <summary>Colliders the cloth wraps around once shown.</summary>
    public CapsuleCollider[] _idleClothColliders = [];
    public BoundEvent SailDown { get; } = new();
    public bool parusdown;
    ShipScrap? _scrap;
    ClothTrigger? cloth;

    protected override void OnWake()
    {
        _scrap = Get<ShipScrap>();
        cloth = Plane_1?.Get<ClothTrigger>();
    }

    public ClothTrigger? GetCloth() => cloth;

    /// <summary>Only a sail that is no ship part comes down from damage; a part's sail comes down when the part breaks.</summary>
    public void DealDamage(float damage, Component? damageDealler)
    {
        if (_scrap is null) ActivateClothSail();
    }

    /// <summary>Brings the sail down, once.</summary>
    public void ActivateClothSail()
    {
        if (Plane is null || Plane_1 is null || parusdown) return;
        ActivateCloth();
    }

    public void ActivateCloth()
    {
        parusdown = true;
        Plane?.SetOn(false);
        var holder = Plane_1?.Parent;
        holder?.SetOn(true);
        var host = MainThreadDispatcher.Instance;
        Utilities.InvokeSkipOneFrame(host, () =>
        {
            if (holder.IsAlive()) holder.Transform.LocalScale = System.Numerics.Vector3.One;
        });
        if (cloth is { } c) SetIdleColliders(c, _idleClothColliders);
        Utilities.InvokeSkipOneFrame(host, () => DisableColliders(_idleClothColliders));
        if (SoundMgr.instance.IsAlive()) SoundMgr.instance.SailDown();
        SailDown.Raise();
    }

    /// <summary>Slot 0 stays free for the projectile passing through, the last slot stays empty.</summary>
    public static void SetIdleColliders(ClothTrigger cloth, CapsuleCollider[]? colliders)
    {
        if (colliders is null || colliders.Length == 0) return;
        var list = new CapsuleCollider?[colliders.Length + 2];
        for (var i = 0; i < colliders.Length; i++) list[i + 1] = colliders[i];
        cloth.SetCapsules(list);
    }

    void DisableColliders(CapsuleCollider[] colliders)
    {
        foreach (var c in colliders)
            if (c.IsAlive()) c.Object.SetOn(false);
        if (cloth.IsAlive()) cloth.SetCapsules(cloth.Capsules.ToArray());
    }
}
