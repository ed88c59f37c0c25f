using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The big gun of a boss ship: it turns and aims like any cannon, but fires from, recoils and times
/// its shots with one of its parts, the last living part that may fire. Parts are shot off one by
/// one; when none that may fire is left, the gun falls silent though it still stands.
/// </summary>
public sealed class BossCannon : CannonMain
{
    public BossCannonComponent[] cannonComponents = [];
    /// <summary>The part that fires now: chosen again whenever a part is destroyed.</summary>
    public BossCannonComponent? currentShootingPart;

    bool HasLivingShooter => currentShootingPart is { isDead: false } part && part.IsAlive();

    protected override void OnBegin()
    {
        base.OnBegin();
        GetCurrentShootingPart();
        Init(true);
    }

    public override Transform? IgnoreCollisionPosition => HasLivingShooter ? currentShootingPart!.IgnoreCollisionPosition : base.IgnoreCollisionPosition;

    public override float IgnoreCollisionRadius => HasLivingShooter ? currentShootingPart!.IgnoreCollisionRadius : base.IgnoreCollisionRadius;

    public override int IgnoreCollisionLayerMask => HasLivingShooter ? currentShootingPart!.IgnoreCollisionLayerMask : base.IgnoreCollisionLayerMask;

    /// <summary>The shooting part's muzzle; none while no part may fire, so nothing leaves the gun.</summary>
    public override Transform? GetProjectileSpawnPoint() => HasLivingShooter ? currentShootingPart!.projectileSpawnPosition : null;

    /// <summary>The shooting part's own repeat delays; the first wait still comes from this gun's start delays.</summary>
    public override float GetDelayBetweenShots() => HasLivingShooter ? currentShootingPart!.GetDelayBetweenShots() : base.GetDelayBetweenShots();

    /// <summary>
    /// Only when no part is chosen: the last present, living part that may fire, whose muzzle becomes
    /// the gun's. With none left the gun stops firing for good.
    /// </summary>
    public void GetCurrentShootingPart()
    {
        if (currentShootingPart is not null) return;
        foreach (var part in cannonComponents)
            if (part.IsAlive() && !part.isDead && part.isShootingPart) currentShootingPart = part;
        if (currentShootingPart is { } chosen)
        {
            projectileSpawnPosition = chosen.projectileSpawnPosition;
            return;
        }
        _alowShootingInternaly = false;
        StopShooting();
    }

    /// <summary>A part was destroyed: the gun forgets its shooting part and chooses again.</summary>
    public void ForgetShootingPart() => currentShootingPart = null;

    /// <summary>The shooting part kicks back to its recoil mark and comes home.</summary>
    public override void Recoil()
    {
        if (!HasLivingShooter) return;
        var part = currentShootingPart!;
        if (part.recoilPosition is not { } mark) return;
        var to = part.Transform.Parent is { } parent ? parent.PointToLocal(mark.Position) : mark.Position;
        recoilTween.Stop();
        recoilTween = part.Transform.MoveLocalTo(to, recoilTime).Eased(Ease.OutCirc).OnDone(RecoilRecover);
    }

    public override void RecoilRecover()
    {
        if (!HasLivingShooter) return;
        var part = currentShootingPart!;
        recoilTween = part.Transform.MoveLocalTo(part.recoilCachedPosition, recoilRecoverTime).Eased(Ease.InSine);
    }

    /// <summary>Once: the gun goes, and takes the last part of its list (and what depends on it) along.</summary>
    public override void CannonDestroyed()
    {
        if (isDead) return;
        base.CannonDestroyed();
        if (cannonComponents.Length > 0 && cannonComponents[^1] is { } last && last.IsAlive()) last.CannonDestroyed();
    }
}
