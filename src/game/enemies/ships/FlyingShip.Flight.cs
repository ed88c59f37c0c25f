using System.Numerics;
using Brinehold.Engine;

namespace Logic;

public sealed partial class FlyingShip
{
    // Squared planar distance below which the airship has arrived (about 0.55 units).
    const float ArrivalDistanceSqr = 0.3f;
    // How far below its centre the hover dips, and the seconds of each half.
    const float HoverDip = 0.5f;
    const float HoverHalf = 1f;
    const float PopPeak = 1.2f;
    const float PopStart = 0.05f;

    /// <summary>Gives the airship its target and lets it fly there, keeping its outer corner inside the view.</summary>
    public void SetMovePosition(Vector3 _movePosition)
    {
        _isArriveAdDestinationPoint = false;
        positionToMove = _movePosition;
        canMoveToPosition = true;
        if (_shipEndPositionProvider is not { } corner || (camera ?? Camera.Main) is not { } view) return;
        var offset = corner.Position - Transform.Position;
        positionToMove = PullIntoView(positionToMove, new Vector2(offset.X, offset.Y), view);
    }

    /// <summary>
    /// The target moved left and down just enough that a corner <paramref name="cornerOffset"/> from
    /// it lies inside the view.
    /// </summary>
    public static Vector3 PullIntoView(Vector3 target, Vector2 cornerOffset, Camera view)
    {
        var bounds = view.GetBounds();
        var overRight = cornerOffset.X - (bounds.Max.X - target.X);
        if (overRight > 0f) target.X -= overRight;
        var overTop = cornerOffset.Y - (bounds.Max.Y - target.Y);
        if (overTop > 0f) target.Y -= overTop;
        return target;
    }

    /// <summary>Where the outer corner stands from the root, as built; none without one.</summary>
    public Vector2? CornerOffset => _shipEndPositionProvider is { } corner ? new Vector2(corner.Position.X - Transform.Position.X, corner.Position.Y - Transform.Position.Y) : null;

    /// <summary>Shows the airship where it stands with a scale pulse, when it is not flying to a target.</summary>
    public void ScaleToPosition()
    {
        if (canMoveToPosition) return;
        Transform.LocalScale = new Vector3(PopStart);
        StartRoutine(PopIn());
    }

    IEnumerator<Wait?> PopIn()
    {
        var clock = Runtime.Require.Clock;
        for (var t = 0f; t < shipScaleTime; t += clock.Delta)
        {
            Transform.LocalScale = new Vector3(PopPeak * t / shipScaleTime);
            yield return null;
        }
        for (var t = 0f; t < shipScaleTime; t += clock.Delta)
        {
            Transform.LocalScale = new Vector3(PopPeak + (1f - PopPeak) * t / shipScaleTime);
            yield return null;
        }
        Transform.LocalScale = Vector3.One;
        Arrive();
    }

    public void StopMoving()
    {
        if (mainRigidbody.IsAlive()) mainRigidbody.Velocity = Vector2.Zero;
        positionToMove = Vector3.Zero;
        canMoveToPosition = false;
    }

    /// <summary>Stops the hover and any other tween on the airship's transform.</summary>
    public void DisableMovingTweens() => Transform.StopTweens();

    void Arrive()
    {
        _isArriveAdDestinationPoint = true;
        cachedPosition = Transform.Position;
        StopMoving();
        Hover();
        ToggleActiveColliders(true);
        if (spawnedPosition.IsAlive())
        {
            spawnedPosition.Transform.SetParent(Transform, keepWorldPose: true);
            spawnedPosition.Object.SetOn(true);
        }
        ArrivedAtDestinationEngineEvent.Raise();
    }

    // Down half a unit and back, a second each way, for as long as the airship may fly.
    void Hover()
    {
        if (!canFly) return;
        Transform.MoveTo(cachedPosition + new Vector3(0f, -HoverDip, 0f), HoverHalf).Eased(Ease.InOutSine).Repeat(-1, LoopKind.PingPong);
    }

    protected override void OnStep()
    {
        var dt = Runtime.Require.Clock.Delta;
        if (!isParusDown)
        {
            if (!fallDown)
            {
                if (noEnemiesOnShip && mainRigidbody.IsAlive()) mainRigidbody.Velocity = _flyAwayVelocity;
                if (_destroyFlyAway && balloonRigidbody.IsAlive()) balloonRigidbody.Velocity = 0.7f * _flyAwayVelocity;
            }
            else if (balloonFlyAway && !canFly && balloonRigidbody.IsAlive() && balloonRigidbody.Type != BodyType.Static)
                balloonRigidbody.Velocity = _flyAwayVelocity;
        }
        if (canRotateShip) ForcedSpin(dt);
        if (!fallDown && canMoveToPosition && CanMove) FlyToTarget(dt);
    }

    void FlyToTarget(float dt)
    {
        var p = Transform.Position;
        var toTarget = positionToMove - p;
        var length = toTarget.Length();
        var direction = length < 0.00001f ? Vector3.Zero : toTarget / length;
        Transform.Position = p + direction * moveSpeed * dt;
        var planar = new Vector2(positionToMove.X - Transform.Position.X, positionToMove.Y - Transform.Position.Y);
        if (planar.LengthSquared() < ArrivalDistanceSqr) Arrive();
    }
}
