using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A rack that turns to the launch direction: it creates the projectile in its holder, keeps it
/// hidden while the rack waits and then turns toward the velocity of the coming shot, and hands
/// the projectile over when the turn ends.
/// </summary>
public sealed class DirectionBasedMissileReloader : AProjectileReloader
{
    /// <summary>The transform that turns.</summary>
    public Transform? _root;
    /// <summary>Degrees added to the angle between the shot's velocity and straight up.</summary>
    public float _angleAdjustment = -90f;
    public Transform? _projectileHolder;
    /// <summary>Seconds of the turn, and of the wait before it, at the natural length.</summary>
    public float _reloadingDuraton = 1f;
    public float _reloadingDelay = 1f;
    float _defaultDuration;
    float _defaultDelay;
    Tween _loadingTween;

    public override float ReloadingDuration { get; set; }

    public override float DefaultReloadingDuration => _defaultDuration + _defaultDelay;

    protected override void OnWake()
    {
        _defaultDuration = _reloadingDuraton;
        _defaultDelay = _reloadingDelay;
    }

    public override void Reload(IProjectileLauncher launcher, Action<IProjectile?> onReload, Action<IProjectile> onInitProjectile)
    {
        var holder = _projectileHolder ?? Transform;
        if (launcher.InstantiateProjectile(holder) is not { } projectile)
        {
            onReload(null);
            return;
        }
        onInitProjectile(projectile);
        projectile.SceneObject.SetOn(false);
        var velocity = launcher.ShootProperties?.GetShootTargetVelocity(holder.Position2, launcher.ShootTargetPosition, projectile.Resistance)
            ?? launcher.ShootTargetPosition - holder.Position2;
        var angle = UnsignedAngleFromUp(velocity);
        var share = DefaultReloadingDuration > 0f ? _reloadingDelay / DefaultReloadingDuration : 0f;
        var root = _root ?? Transform;
        _loadingTween.Stop();
        _loadingTween = root.RotateLocalTo(angle + _angleAdjustment, (1f - share) * ReloadingDuration)
            .Delayed(share * ReloadingDuration)
            .OnDone(() =>
            {
                if (!projectile.SceneObject.IsAlive()) return;
                projectile.SceneObject.SetOn(true);
                onInitProjectile(projectile);
                onReload(projectile);
            })
            .OwnedBy(this);
    }

    static float UnsignedAngleFromUp(Vector2 v) =>
        v.LengthSquared() < 1e-12f ? 0f : MathF.Acos(Math.Clamp(Vector2.Normalize(v).Y, -1f, 1f)) * (180f / MathF.PI);

    public override void Restore()
    {
    }

    public override void InterruptReloading() => _loadingTween.Stop();
}
