/*
 * Reloads a launcher in two timed phases chained by events. Reload creates the missile in the
 * holder and starts the loading phase; the end of that phase raises FirstPhaseEnded, whose handler
 * starts the launching phase, and SecondPhaseEnded then hands the missile to the stored callback.
 * OnWake must have run first, since it subscribes both handlers. Restore clears the state, and
 * InterruptReloading also drops the missile.
 */
using System.Numerics;
using Brinehold.Engine;
using CustomEngineEvents;

namespace Logic;

/// <summary>
/// Carries the next missile along two drawn paths: the loading path into the launcher, then the
/// short launching path, and hands it over at the end of the second.
/// </summary>
public sealed class PathMissileReloader : AProjectileReloader
{
    public Transform? _missileHolder;
    public float _firstPhaseDelay;
    public Curve _firstPhasePathByTime = Curve.Linear((0f, 0f), (1f, 1f));
    public float _firstPhaseDuration = 2f;
    /// <summary>Its points are the loading path, in the holder's parent's space.</summary>
    public LineVisual? _firstPhasePathProvider;
    public BoundEvent FirstPhaseReloadingStarts { get; } = new();
    public FloatEvent FirstPhasePath { get; } = new();
    public BoundEvent FirstPhaseEnded { get; } = new();
    public float _secondPhaseDelay;
    public Vector2 _launchVelocity = new(-10f, -10f);
    public Curve _secondPhasePathByTime = Curve.Linear((0f, 0f), (1f, 1f));
    public float _secondPhaseDuration = 0.333f;
    public LineVisual? _secondPhasePathProvider;
    public BoundEvent SecondPhaseReloadingStarts { get; } = new();
    public FloatEvent SecondPhasePath { get; } = new();
    public BoundEvent SecondPhaseEnded { get; } = new();
    public BoundEvent ReloadingInterrupted { get; } = new();

    Vector3[] _loadingPath = [], _launchingPath = [];
    bool _isProjectileLoaded;
    Tween _loadingTween, _launchingTween, _loadingTweenInterpolator, _launchingTweenInterpolator;
    IProjectile? _projectile;
    Action<IProjectile?>? _onReload;
    bool _reloadingInterrupted;
    ReloadPhases _phases, _defaults;

    protected override void OnWake()
    {
        _phases = new ReloadPhases(_firstPhaseDelay, _firstPhaseDuration, _secondPhaseDelay, _secondPhaseDuration);
        _defaults = _phases;
        // The lines only supply path points, so their drawing is switched off.
        if (_firstPhasePathProvider is { } first) first.Enabled = false;
        if (_secondPhasePathProvider is { } second) second.Enabled = false;
        FirstPhaseEnded.Add(OnFirstPhaseEnded);
        SecondPhaseEnded.Add(OnSecondPhaseEnded);
    }

    public override float ReloadingDuration
    {
        get => _phases.Total;
        set
        {
            // Phases are started from the four fields, so the scaled times are written back to
            // them. A phase already running keeps the times it was started with.
            _phases.ScaleTo(value);
            (_firstPhaseDelay, _firstPhaseDuration, _secondPhaseDelay, _secondPhaseDuration) =
                (_phases.FirstDelay, _phases.FirstDuration, _phases.SecondDelay, _phases.SecondDuration);
        }
    }

    public override float DefaultReloadingDuration => _defaults.Total;

    public override void Reload(IProjectileLauncher launcher, Action<IProjectile?> onReload, Action<IProjectile> onInitProjectile)
    {
        _reloadingInterrupted = false;
        _onReload = onReload;
        // A call while the holder is still on the loading path makes no second missile; it only
        // replaces the callback and clears the interrupted mark.
        if (_loadingTween.IsActive || _missileHolder is not { } holder) return;
        if (launcher.InstantiateProjectile(holder) is { } projectile)
        {
            _projectile = projectile;
            onInitProjectile(projectile);
            // The missile can be destroyed on its way, and Forget then keeps a dead one from being
            // handed over.
            projectile.OnDestroyed += Forget;
        }
        _loadingPath = Points(_firstPhasePathProvider, _loadingPath);
        // The path tween starts from wherever the holder is, so it is set on the first point now
        // and waits there during the delay.
        if (_loadingPath.Length > 0) holder.LocalPosition = _loadingPath[0];
        (_loadingTween, _loadingTweenInterpolator) = Phase(holder, _loadingPath, _firstPhaseDuration, _firstPhaseDelay, _firstPhasePathByTime,
            FirstPhaseReloadingStarts, FirstPhasePath, FirstPhaseEnded);
    }

    void OnFirstPhaseEnded()
    {
        _isProjectileLoaded = true;
        (_loadingTween, _loadingTweenInterpolator) = (default, default);
        // The launching phase has no such jump to its first point: the holder moves on from where
        // loading left it.
        if (_reloadingInterrupted || !_isProjectileLoaded || _launchingTween.IsActive || _missileHolder is not { } holder) return;
        _launchingPath = Points(_secondPhasePathProvider, _launchingPath);
        (_launchingTween, _launchingTweenInterpolator) = Phase(holder, _launchingPath, _secondPhaseDuration, _secondPhaseDelay, _secondPhasePathByTime,
            SecondPhaseReloadingStarts, SecondPhasePath, SecondPhaseEnded);
    }

    void OnSecondPhaseEnded()
    {
        _isProjectileLoaded = false;
        (_launchingTween, _launchingTweenInterpolator) = (default, default);
        if (_reloadingInterrupted) return;
        var projectile = _projectile;
        // From here the missile belongs to the launcher, so its destruction no longer concerns the
        // reloader.
        if (projectile is not null) projectile.OnDestroyed -= Forget;
        var onReload = _onReload;
        // Both fields are emptied before the callback runs, because the callback may start the
        // next reload, whose missile and callback would otherwise be wiped.
        _projectile = null;
        _onReload = null;
        onReload?.Invoke(projectile);
    }

    /// <summary>The holder along the path (from wherever it is) and a 0..1 timer beside it, both eased alike.</summary>
    (Tween Path, Tween Timer) Phase(Transform holder, Vector3[] path, float duration, float delay, Curve ease,
        BoundEvent starts, FloatEvent progress, BoundEvent ended)
    {
        // An empty path gives no movement, but the timer below still runs its full time, so the
        // phase ends and the chain goes on.
        var move = path.Length > 0
            ? holder.PathTo(path, duration, PathShape.Smooth, local: true).Delayed(delay).Eased(ease).OwnedBy(this)
            : default;
        // It is the end of this timer, not of the movement, that raises the phase's end event and
        // so drives the next step.
        var timer = Tween.Value(0f, 1f, duration, progress.Raise).Delayed(delay).Eased(ease).OwnedBy(this)
            .OnBegin(starts.Raise).OnDone(ended.Raise);
        return (move, timer);
    }

    static Vector3[] Points(LineVisual? line, Vector3[] points)
    {
        if (line is null) return [];
        // The array is reused while the point count stays the same, and refilled each time so that
        // changes to the line are picked up.
        if (points.Length != line.PointCount) points = new Vector3[line.PointCount];
        for (var i = 0; i < points.Length; i++) points[i] = new Vector3(line.GetPoint(i), 0f);
        return points;
    }

    /// <summary>
    /// Once a missile is forgotten the phases still run to their end, and the callback then
    /// receives null.
    /// </summary>
    void Forget(IProjectile projectile)
    {
        projectile.OnDestroyed -= Forget;
        if (_projectile == projectile) _projectile = null;
    }

    /// <summary>
    /// Stops both phases and drops the callback without calling it. The held missile is not touched
    /// here, so InterruptReloading deals with it beforehand.
    /// </summary>
    public override void Restore()
    {
        _reloadingInterrupted = false;
        _isProjectileLoaded = false;
        _onReload = null;
        foreach (var t in new[] { _loadingTween, _launchingTween, _loadingTweenInterpolator, _launchingTweenInterpolator }) t.Stop();
        (_loadingTween, _launchingTween, _loadingTweenInterpolator, _launchingTweenInterpolator) = (default, default, default, default);
    }

    /// <summary>Once until the next reload: drops a held missile and stops.</summary>
    public override void InterruptReloading()
    {
        if (_reloadingInterrupted) return;
        if (_projectile is { } held)
        {
            // Unsubscribed before the drop, so a destruction caused by dropping does not come back
            // into Forget.
            held.OnDestroyed -= Forget;
            held.Drop(false);
            _projectile = null;
        }
        Restore();
        ReloadingInterrupted.Raise();
        // Set last because Restore clears this mark; set any earlier, it would be lost and a
        // second interruption would raise the event again.
        _reloadingInterrupted = true;
    }
}
