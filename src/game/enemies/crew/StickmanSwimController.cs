using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// An enemy stickman's swimming once it is in the water: a warrior swims to the tower and runs on
/// to board it; any other stickman swims away to an escape point and is gone when it gets there.
/// The component sleeps until the water hit starts the swim.
/// </summary>
public sealed class StickmanSwimController : Component
{
    public enum State
    {
        Flee = 0,
        Attack = 1,
    }

    // Within this distance the swimmer has arrived; below the first it heads nowhere at all.
    const float ArriveDistance = 0.2f;
    const float NoDirection = 0.00001f;

    /// <summary>World units a second.</summary>
    public float swimSpeed = 3f;
    public State state;
    bool _isSwimming;
    public Transform? positionToMove;
    public Body? rb;
    public StickmanAnimationController? animationController;
    public StickmanAnimationController.StickmanType stickmanType;
    public bool arriveAtDestinationPoint;

    /// <summary>The stickman is in the water, on its way.</summary>
    public bool IsSwimming => _isSwimming;

    protected override void OnWake()
    {
        animationController ??= Get<StickmanAnimationController>();
        if (animationController is not null) stickmanType = animationController.stickmanType;
        var references = ReferencesHolder.Instance;
        positionToMove ??= state == State.Attack ? references?.towerPosition
            : stickmanType == StickmanAnimationController.StickmanType.Cannoneer ? references?.escapePosition2 : references?.escapePosition;
    }

    protected override void OnBegin() => Enabled = false;

    /// <summary>Starts the swim with <paramref name="body"/>, the body that moves through the water.</summary>
    public void StartSwim(Body? body)
    {
        Enabled = true;
        rb = body;
        _isSwimming = true;
    }

    protected override void OnTick()
    {
        if (!_isSwimming || positionToMove is not { } target || arriveAtDestinationPoint) return;
        if (animationController is { } controller && controller.IsStickmanDead())
        {
            // A swimmer killed in the water stops where it is.
            _isSwimming = false;
            if (rb is { IsKinematic: true } body && body.IsAlive()) body.Velocity = Vector2.Zero;
            return;
        }
        var to = target.Position2 - Transform.Position2;
        var distance = to.Length();
        if (rb.IsAlive()) rb.Velocity = distance < NoDirection ? Vector2.Zero : to / distance * swimSpeed;
        if (distance < ArriveDistance) Arrive();
    }

    void Arrive()
    {
        arriveAtDestinationPoint = true;
        if (rb.IsAlive()) rb.Velocity = Vector2.Zero;
        _isSwimming = false;
        if (stickmanType == StickmanAnimationController.StickmanType.Warrior) animationController?.MoveWarriorToCastle();
        else Object.Destroy();
    }
}
