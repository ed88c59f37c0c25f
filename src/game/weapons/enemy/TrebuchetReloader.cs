/*
 * Runs one reload cycle as a chain of tweens and delayed calls. Reload winds the arm down,
 * EndLoading frees the bodies and schedules both CreateProjectile and LaunchingPhase, and the
 * swing calls HandOver once it reaches the release share. The steps share _projectile, _onReload
 * and _isReloading; the last turns false at the hand-over, which can come before the swing has
 * ended. Restore cancels the tweens and delayed calls that remain, and InterruptReloading also
 * drops the held boulder.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A physical trebuchet: the arm winds down, the boulder appears in the sling, the counterweight
/// drops and the arm swings up; part-way through the swing the boulder is handed to the launcher.
/// Arm, counterweight and sling are bodies on hinges; they move by the tweens while loading and
/// swinging, and hang free between.
/// </summary>
public sealed partial class TrebuchetReloader : AProjectileReloader
{
    public Body? _arm, _weight, _holder;
    public HingeJoint? _armHinje, _weightHinje, _holderHinje;
    /// <summary>Hold the arm down and the sling in place while the boulder is loaded.</summary>
    public SpringJoint? _armAnchor, _holderAnchor;
    public float _loadingMass = 1f;
    public float _shootingMass = 50f;
    public float _loadingDuration = 3f;
    public float _instantiatingDelay = 0.5f;
    public float _launchingDelay = 2f;
    /// <summary>Local angles of the arm, degrees: wound down, and thrown.</summary>
    public float _loadingTargetAngle, _launchingTargetAngle;
    public bool _autoConfigureTargetAngleOnAwake = true;
    public Curve _easeLoadindArm = Straight(), _easeLoadindWeight = Straight();
    public Curve _easeLaunchingArm = Straight(), _easeLaunchingWeight = Straight(), _easeLaunchingHolder = Straight();
    /// <summary>Share of the swing at which the boulder is let go.</summary>
    public float _launchingTime = 0.7f;
    public float _launchingDuration = 3f;
    public float _initialAngularDrag = 20f;
    public float _launchingAngularDrag;
    public Transform? _missileHolder;
    public BoundEvent StartLoading { get; } = new();
    public BoundEvent Loaded { get; } = new();
    public BoundEvent StartLaunching { get; } = new();
    public BoundEvent Launched { get; } = new();
    public BoundEvent Interrupted { get; } = new();
    public BoundEvent ProjectileDestroyedDuringReloading { get; } = new();

    Action<IProjectile?>? _onReload;
    IProjectile? _projectile;
    Tween _loadingTween, _launchingTween;
    bool _isReloading, _isInterrupded;
    ReloadPhases _defaults;
    readonly List<Routine> _pending = [];

    static Curve Straight() => Curve.Linear((0f, 0f), (1f, 1f));

    public bool IsReloading => _isReloading;

    /// <summary>The last reload was interrupted and nothing has restored it since.</summary>
    public bool IsInterrupted => _isInterrupded;

    protected override void OnWake()
    {
        // Taken on waking, so later changes to ReloadingDuration do not alter
        // DefaultReloadingDuration; with the initial field values it is 0.5 + 3 + 2 + 3 = 8.5
        // seconds.
        _defaults = Phases;
        if (_autoConfigureTargetAngleOnAwake && _arm is not null) _loadingTargetAngle = _arm.Transform.LocalAngle;
        PrepareForLoading();
    }

    ReloadPhases Phases => new(_instantiatingDelay, _loadingDuration, _launchingDelay, _launchingDuration);

    public override float ReloadingDuration
    {
        get => Phases.Total;
        set
        {
            var phases = Phases;
            // The swing keeps its length, so only three fields are written back. With the initial
            // values, 15 gives a factor of (15 - 3) / 6 = 2 and parts of 1, 6 and 4 seconds, 14 in
            // total with the swing; the getter can thus differ from the value set.
            phases.ScaleTo(value);
            (_instantiatingDelay, _loadingDuration, _launchingDelay) = (phases.FirstDelay, phases.FirstDuration, phases.SecondDelay);
        }
    }

    public override float DefaultReloadingDuration => _defaults.Total;

    public override void Reload(IProjectileLauncher launcher, Action<IProjectile?> onReload, Action<IProjectile> onInitProjectile)
    {
        if (_isReloading) return;
        _onReload = onReload;
        _isReloading = true;
        if (_loadingTween.IsActive) return;
        PrepareForLoading();
        // The wind-down starts from wherever the arm hangs now, so it does not jump. From 40
        // degrees to a target of -20, an eased value of 0.5 gives 10; the clamp keeps the arm
        // between the two angles.
        var start = _arm?.Transform.LocalAngle ?? 0f;
        _loadingTween = Tween.Value(0f, 1f, _loadingDuration, t =>
        {
            if (_arm is { } arm) arm.Transform.LocalAngle = start + (_loadingTargetAngle - start) * Math.Clamp(_easeLoadindArm.Evaluate(t), 0f, 1f);
            if (_weight is { } weight) weight.Transform.Angle = _easeLoadindWeight.Evaluate(t);
            if (_holder is { } holder) holder.Transform.Angle = 0f;
        }).OwnedBy(this).OnBegin(StartLoading.Raise).OnDone(() => EndLoading(launcher, onInitProjectile));
    }

    void EndLoading(IProjectileLauncher launcher, Action<IProjectile> onInitProjectile)
    {
        _loadingTween = default;
        PhysicsOn();
        if (_armAnchor is { } armAnchor)
        {
            armAnchor.Distance = 0f;
            armAnchor.Enabled = true;
        }
        if (_holder is { } holder) holder.Transform.Angle = 0f;
        if (_weight is { } weight) weight.Transform.Angle = 0f;
        if (_holderAnchor is { } holderAnchor) holderAnchor.Enabled = true;
        // Both delays count from this moment: with the initial values the boulder appears after
        // 0.5 seconds and the swing starts after 2.5.
        Later(() => CreateProjectile(launcher, onInitProjectile), _instantiatingDelay);
        Later(LaunchingPhase, _instantiatingDelay + _launchingDelay);
        Loaded.Raise();
    }

    void CreateProjectile(IProjectileLauncher launcher, Action<IProjectile> onInitProjectile)
    {
        // With no holder or no projectile the cycle still goes on: the swing runs and HandOver
        // passes null to the callback.
        if (_missileHolder is not { } holder || launcher.InstantiateProjectile(holder) is not { } projectile) return;
        _projectile = projectile;
        onInitProjectile(projectile);
        projectile.OnDestroyed += DestroyedWhileLoading;
        projectile.Transform.LocalPosition = Vector3.Zero;
        projectile.Transform.Angle = 0f;
    }

    void LaunchingPhase()
    {
        if (_launchingTween.IsActive) return;
        if (_weight is { } weight) weight.Mass = _shootingMass;
        SetAnchors(false);
        SetAngularDrag(_launchingAngularDrag);
        PhysicsOff();
        var start = _arm?.Transform.LocalAngle ?? 0f;
        _launchingTween = Tween.Value(0f, 1f, _launchingDuration, t =>
        {
            if (_arm is { } arm) arm.Transform.LocalAngle = start + (_launchingTargetAngle - start) * Math.Clamp(_easeLaunchingArm.Evaluate(t), 0f, 1f);
            if (_weight is { } w) w.Transform.Angle = _easeLaunchingWeight.Evaluate(t);
            if (_holder is { } h) h.Transform.Angle = _easeLaunchingHolder.Evaluate(t);
            if (t >= _launchingTime) HandOver();
        }).OwnedBy(this).OnBegin(StartLaunching.Raise).OnDone(() =>
        {
            _launchingTween = default;
            // _isReloading is already false late in the swing, so a new Reload may be winding the
            // arm by now; turning physics on then would take the bodies away from that tween.
            if (!_loadingTween.IsActive) PhysicsOn();
        });
    }

    // From the release point on, every update hands over; a shooting launcher restores the reloader at the first.
    void HandOver()
    {
        SetAngularDrag(_initialAngularDrag);
        var projectile = _projectile;
        // Unhooked before the callback, so a boulder destroyed in flight is not reported as lost
        // during loading.
        if (projectile is not null) projectile.OnDestroyed -= DestroyedWhileLoading;
        // State is cleared ahead of the callback because the callback may restore this reloader.
        // Later updates find no projectile and pass null if a callback is still set.
        _projectile = null;
        _isReloading = false;
        _onReload?.Invoke(projectile);
        Launched.Raise();
    }

    void DestroyedWhileLoading(IProjectile projectile)
    {
        projectile.OnDestroyed -= DestroyedWhileLoading;
        if (_projectile == projectile) _projectile = null;
        ProjectileDestroyedDuringReloading.Raise();
    }

    /// <summary>
    /// Cancels the cycle without calling back. The held boulder and the state of the bodies are
    /// left as they are; PrepareForLoading sets the bodies up again when the next wind-down starts.
    /// </summary>
    public override void Restore()
    {
        _onReload = null;
        _loadingTween.Stop();
        _launchingTween.Stop();
        (_loadingTween, _launchingTween) = (default, default);
        // Otherwise a boulder or swing scheduled by the cancelled cycle would still arrive.
        foreach (var routine in _pending) StopRoutine(routine);
        _pending.Clear();
        _isReloading = false;
        _isInterrupded = false;
    }

    public override void InterruptReloading()
    {
        if (_projectile is { } held)
        {
            // Unhooked first, so a destruction during the drop does not raise the reloading event.
            held.OnDestroyed -= DestroyedWhileLoading;
            held.Drop(false);
            _projectile = null;
        }
        Restore();
        Interrupted.Raise();
        // Set after Restore, which clears it.
        _isInterrupded = true;
    }

    void Later(Action action, float delay)
    {
        if (Utilities.InvokeDelayed(this, action, delay) is { } routine) _pending.Add(routine);
    }
}
