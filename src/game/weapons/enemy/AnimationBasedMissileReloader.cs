/*
 * Plays a reload through an animator and leaves the real work to its clip steps. Reload only
 * stores the launcher and callbacks and puts the triggers; the AnimationEvent methods then open
 * the hatch, have the launcher create the missile in the holder, and finally hand it over.
 * _projectile carries the missile between the last two steps and is emptied if it is destroyed on
 * the way. InterruptReloading mutes all three steps until Restore lifts the flag, so after an
 * interruption Restore must come before the next Reload.
 */
using Brinehold.Engine;
using CustomEngineEvents;

namespace Logic;

/// <summary>
/// A reload an animator plays: its clips call the three named steps below (open the hatch, bring
/// the missile out, hand it over). Its length is the sum of its clips, sped up to fit the launcher.
/// </summary>
public sealed class AnimationBasedMissileReloader : AProjectileReloader
{
    public Transform? _missileHolder;
    public string _reloadTriggerName = "Reload";
    public string _restoreTriggerName = "Restore";
    public string _openHatchTriggerName = "Open";
    public StateAnimator? _animator;
    public StateAnimator? _hatchAnimator;
    public BoundEvent OnStartReloading { get; } = new();
    public BoundEvent OnRestore { get; } = new();
    public BoundEvent OnReloaded { get; } = new();
    public BoundEvent OnSpawnMissilePhase { get; } = new();
    public BoundEvent OnMiddleReloadingPhase { get; } = new();
    public FloatEvent AnimatorSpeedScaleChanged { get; } = new();

    IProjectile? _projectile;
    Action<IProjectile?>? _onReload;
    Action<IProjectile>? _onInit;
    IProjectileLauncher? _launcher;
    bool _isInterrupted;

    public override float DefaultReloadingDuration => _animator?.Controller?.ClipsLength ?? 0f;

    /// <summary>
    /// The length is steered through the animator's speed: with 3 seconds of clips, a wish of 2
    /// sets speed 1.5 and reads back as 2, while a wish of 0.5 sets speed 3 and reads back as 1.
    /// </summary>
    public override float ReloadingDuration
    {
        get => _animator is { Speed: > 0f } a ? DefaultReloadingDuration / a.Speed : DefaultReloadingDuration;
        set
        {
            if (_animator is not { } animator) return;
            // A wish below a second is held to one.
            animator.Speed = DefaultReloadingDuration / MathF.Max(value, 1f);
            AnimatorSpeedScaleChanged.Raise(animator.Speed);
        }
    }

    public override void Reload(IProjectileLauncher launcher, Action<IProjectile?> onReload, Action<IProjectile> onInitProjectile)
    {
        _launcher = launcher;
        _onReload = onReload;
        _onInit = onInitProjectile;
        OnStartReloading.Raise();
        _animator?.PutTrigger(_reloadTriggerName);
        _animator?.PutTrigger(_restoreTriggerName);
    }

    public void AnimationEvent_MissileReloader_OnMiddlePhase()
    {
        if (_isInterrupted) return;
        OnMiddleReloadingPhase.Raise();
        _hatchAnimator?.PutTrigger(_openHatchTriggerName);
    }

    public void AnimationEvent_MissileReloader_OnSpawnMissile()
    {
        if (_isInterrupted) return;
        OnSpawnMissilePhase.Raise();
        if (_missileHolder is { } holder && _launcher?.InstantiateProjectile(holder) is { } projectile)
        {
            _projectile = projectile;
            _onInit?.Invoke(projectile);
            // Keeps the field from holding a missile that is destroyed before the hand-over.
            projectile.OnDestroyed += Forget;
        }
        _animator?.ClearTrigger(_reloadTriggerName);
        _animator?.ClearTrigger(_restoreTriggerName);
    }

    public void AnimationEvent_MissileReloader_OnReloaded()
    {
        if (_isInterrupted) return;
        // Empty when nothing was spawned or the missile was destroyed; a matching one in the
        // holder is then taken, and without one the callback gets null.
        _projectile ??= HeldOfLaunchersKind();
        if (_projectile is { } held) held.OnDestroyed -= Forget;
        OnReloaded.Raise();
        var projectile = _projectile;
        // Emptied before the callback runs, so a later InterruptReloading cannot drop a missile
        // that was already handed over.
        _projectile = null;
        _onReload?.Invoke(projectile);
    }

    // A missile already in the holder (one the clip shows from the start) of the launcher's kind.
    IProjectile? HeldOfLaunchersKind()
    {
        if (_missileHolder is null || _launcher?.ProjectilePrefab is not { } prefab) return null;
        // Exact runtime types are compared, so a component of a derived class does not match.
        var kind = prefab.Component.GetType();
        foreach (var p in _missileHolder.Object.GetAllInChildren<IProjectile>())
            if (p.Component.GetType() == kind) return p;
        return null;
    }

    void Forget(IProjectile projectile)
    {
        projectile.OnDestroyed -= Forget;
        if (_projectile == projectile) _projectile = null;
    }

    public override void Restore()
    {
        _isInterrupted = false;
        OnRestore.Raise();
        _animator?.PutTrigger(_restoreTriggerName);
    }

    public override void InterruptReloading()
    {
        if (_projectile is { } held)
        {
            held.OnDestroyed -= Forget;
            held.Drop(false);
            _projectile = null;
        }
        _onReload = null;
        _isInterrupted = true;
    }
}
