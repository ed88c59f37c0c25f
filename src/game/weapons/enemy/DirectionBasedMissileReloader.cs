using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A rack that turns to the launch direction: the missile waits hidden in the holder, the rack
/// turns to where the shot will leave, and the missile is shown and handed over.
/// </summary>
public sealed class DirectionBasedMissileReloader : AProjectileReloader
{
    /// <summary>What turns.</summary>
    public Transform? _root;
    /// <summary>Degrees added to the launch direction's angle: the rack's drawing points up.</summary>
    public float _angleAdjustment = -90f;
    public Transform? _projectileHolder;
    public float _reloadingDuraton = 1f;
    public float _reloadingDelay = 1f;
    public float _defaultDuration;
    public float _defaultDelay;
    Tween _loadingTween;
    Routine? _waiting;

    protected override void OnWake()
    {
        _defaultDuration = _reloadingDuraton;
        _defaultDelay = _reloadingDelay;
    }

    public override float ReloadingDuration { get; set; }

    public override float DefaultReloadingDuration => _defaultDuration + _defaultDelay;

    public override void Reload(IProjectileLauncher launcher, Action<IProjectile?> onReload, Action<IProjectile> onInitProjectile)
    {
        if (_projectileHolder is not { } holder || launcher.InstantiateProjectile(holder) is not { } projectile) return;
        onInitProjectile(projectile);
        projectile.SceneObject.SetOn(false);
        var velocity = launcher.ShootProperties?.GetShootTargetVelocity(holder.Position2, launcher.ShootTargetPosition, projectile.Resistance)
            ?? System.Numerics.Vector2.UnitY;
        var angle = UnsignedAngle(velocity, System.Numerics.Vector2.UnitY);
        var share = DefaultReloadingDuration > 0f ? _reloadingDelay / DefaultReloadingDuration : 0f;
        _waiting = Utilities.InvokeDelayed(this, () =>
        {
            _waiting = null;
            if (_root is not { } root) return;
            _loadingTween = root.RotateTo(angle + _angleAdjustment, (1f - share) * ReloadingDuration).OwnedBy(this).OnDone(() =>
            {
                projectile.SceneObject.SetOn(true);
                onInitProjectile(projectile);
                onReload(projectile);
            });
        }, share * ReloadingDuration);
    }

    static float UnsignedAngle(System.Numerics.Vector2 a, System.Numerics.Vector2 b)
    {
        var lengths = a.Length() * b.Length();
        if (lengths < 1e-12f) return 0f;
        return MathF.Acos(Math.Clamp(System.Numerics.Vector2.Dot(a, b) / lengths, -1f, 1f)) * (180f / MathF.PI);
    }

    public override void Restore()
    {
    }

    /// <summary>Stops the turn; a missile already made stays hidden in the holder.</summary>
    public override void InterruptReloading()
    {
        StopRoutine(_waiting);
        _waiting = null;
        _loadingTween.Stop();
    }
}
