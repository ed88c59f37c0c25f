using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A submarine that shows itself on the surface, then hides under the water, in turn, by shifting the
/// colliders its hull floats on: raised, they ride the surface while the hull hangs below. Neither
/// switch happens while the enemies may not shoot. A boat holed so badly that it no longer comes up to
/// show itself founders: it goes down whole at the end of its second such showing running and counts as sunk.
/// One knocked out of view after it arrived sails back to its place on the surface before it dives again.
/// </summary>
public sealed class HidingSubmarine : Component
{
    public float _showingDuration = 5f;
    public float _hidingDuration = 7f;
    /// <summary>The floating colliders' vertical offset while hidden, units.</summary>
    public float _shipHeight = 5f;
    public float _diveDuration = 2f;
    public float _emergeDuration = 2f;
    public BoundEvent OnStartShowing { get; } = new();
    public BoundEvent OnShowing { get; } = new();
    public BoundEvent OnStartHiding { get; } = new();
    public BoundEvent OnHiding { get; } = new();
    DrownShip? _ship;
    /// <summary>The first of the hull's floating colliders; the others move with it.</summary>
    Collider? _collider;
    readonly List<(Collider Collider, Vector2 Offset)> _floats = [];
    Vector3 _cachedColliderOfset;
    Tween _floatingTween;
    Routine? _invoker;
    Action? _currentAction;
    bool _isRunning;
    bool _listening;
    /// <summary>How many showings running the boat has ended still low under the surface.</summary>
    int _lowShowings;
    bool _sailingBack;

    public bool IsRunning => _isRunning;

    /// <summary>How far the floats are raised now, units.</summary>
    public float Raise => _collider is { } c ? c.Offset.Y - _cachedColliderOfset.Y : 0f;

    public void StartBehaviour()
    {
        if (_isRunning) return;
        _isRunning = true;
        _ship = Get<DrownShip>() ?? GetInParent<DrownShip>();
        _floats.Clear();
        foreach (var c in Object.GetAll<Collider>())
            if (!c.IsTrigger) _floats.Add((c, c.Offset));
        _collider = _floats.Count > 0 ? _floats[0].Collider : null;
        _cachedColliderOfset = new Vector3(_collider?.Offset ?? Vector2.Zero, 0f);
        StartShowing();
        OnShowing.Raise();
    }

    public void StopBehaviour()
    {
        _isRunning = false;
        StopRoutine(_invoker);
        _invoker = null;
        _floatingTween.Stop();
        Emerge();
    }

    void StartShowing()
    {
        OnStartShowing.Raise();
        if (_collider is null) return;
        Replace(_showingDuration, () => WhenFireAllowed(EndShowing));
    }

    void EndShowing()
    {
        // Once may be a fluke (a heavy hit pushes a small boat down for a moment); twice running, it has foundered.
        _lowShowings = Foundered ? _lowShowings + 1 : 0;
        if (_lowShowings >= 2 && _ship is { } ship && ship.GoDownWhole())
        {
            _isRunning = false;
            return;
        }
        if (SailingBack())
        {
            Replace(_showingDuration, () => WhenFireAllowed(EndShowing));
            return;
        }
        StartHiding();
        Dive();
    }

    /// <summary>
    /// Whether the boat, knocked out of view after it arrived, is on its way back to its place: it stays up
    /// until it is there, so the dive does not fight its course.
    /// </summary>
    bool SailingBack()
    {
        if (_ship is not { shipMovementController: { } mover } || !mover.IsAlive()) return _sailingBack = false;
        if (_sailingBack && !mover.IsArrivedAtDestinationPoint && !mover.moveToDrownPoint) return true;
        return _sailingBack = mover.SailBackIntoView();
    }

    void StartHiding()
    {
        OnStartHiding.Raise();
        if (_collider is null) return;
        Replace(_hidingDuration, () => WhenFireAllowed(() =>
        {
            StartShowing();
            Emerge();
        }));
    }

    /// <summary>
    /// Whether the boat, meant to be up now, still hangs half its hiding depth or more below its place on the
    /// surface: its hull no longer floats it up (one holed along its middle and stern lies down there on its
    /// side), so it could never again be seen, fight or be fought.
    /// </summary>
    public bool Foundered => _ship is { shipMovementController: { } mover } ship && mover.IsAlive() && Raise <= 0.01f
        && ship.Transform.Position.Y < mover.PositionToMove.Y - _shipHeight * 0.5f;

    void Replace(float seconds, Action then)
    {
        StopRoutine(_invoker);
        _invoker = Utilities.InvokeDelayed(this, then, seconds);
    }

    // The dead of the crew stay behind as the hull goes down.
    void Dive()
    {
        if (_ship is { } ship)
            foreach (var entry in ship.enemies)
            {
                if (entry.CharacterLogic is not { isKilled: true } dead) continue;
                dead.CollideWithOwnerShip = false;
                if (dead.GetInChildren<AttachTransformOnRigidbodMinVelocity>(includeInactive: true) is { } attach)
                {
                    attach.Enabled = false;
                    if (attach.Joint is { } joint && joint.IsAlive()) joint.Enabled = false;
                }
            }
        MoveFloats(_shipHeight, _diveDuration, OnHiding.Raise);
    }

    void Emerge() => MoveFloats(0f, _emergeDuration, OnShowing.Raise);

    void MoveFloats(float raise, float seconds, Action done)
    {
        _floatingTween.Stop();
        var from = Raise;
        var to = raise == 0f ? 0f : raise - _cachedColliderOfset.Y;
        _floatingTween = ZEMExtensions.DOInterpolate(t =>
        {
            var r = from + (to - from) * Math.Clamp(t, 0f, 1f);
            foreach (var (c, offset) in _floats)
                if (c.IsAlive()) c.Offset = offset + new Vector2(0f, r);
        }, seconds).OnDone(done).OwnedBy(this);
    }

    // The latest step waits for the first moment enemy fire is allowed, then the submarine stops listening.
    void WhenFireAllowed(Action step)
    {
        if (GlobalLogic.instance is not { toggleEnemiesShoot: false })
        {
            step();
            return;
        }
        _currentAction = step;
        if (_listening) return;
        _listening = true;
        GlobalLogic.OnEnemyShootingAllowed += FireAllowed;
    }

    void FireAllowed(bool allowed)
    {
        if (!allowed) return;
        GlobalLogic.OnEnemyShootingAllowed -= FireAllowed;
        _listening = false;
        var step = _currentAction;
        _currentAction = null;
        step?.Invoke();
    }

    protected override void OnRemove()
    {
        if (_listening) GlobalLogic.OnEnemyShootingAllowed -= FireAllowed;
        StopRoutine(_invoker);
        _floatingTween.Stop();
    }
}
