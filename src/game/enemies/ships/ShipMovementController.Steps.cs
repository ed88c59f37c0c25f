using System.Numerics;
using Brinehold.Engine;

namespace Logic;

public sealed partial class ShipMovementController
{
    // Sail share at or below which the ship counts as having lost its sails.
    const float NoSails = 0.001f;

    protected override void OnStep()
    {
        if (!canMove || (shipStop && !_disableShipStopFlag)) return;
        var visible = IsShipFullyVisible(out _);
        if (!visible) currentSpeed = MathF.Max(currentSpeed, OffScreenSpeedShare * startSpeed);
        var s = startSlowdown ? currentSpeed
            : moveToDrownPoint ? GameBalance.data?.SUBMARINE_SINK_SPEED ?? 0f
            : currentSpeed = CalculateSpeed(visible);
        var allowed = CanMoveRigidbody;
        if (allowed != _canMove)
        {
            _canMove = allowed;
            _timer = 0f;
            if (drownShip.IsAlive()) drownShip.ToggleRowerMoveAnimation(allowed);
        }
        var dt = Runtime.Require.Clock.Delta;
        var k = Math.Clamp((_timer + dt) / EaseSeconds, 0f, 1f);
        _timer += dt;
        var v = _canMove ? s * k : s * (1f - k);
        if (v != 0f && rigidbody2D is { } body) body.Velocity = v * Toward(Transform.Position2, PositionToMove);
        ArriveAtDestinationPoint();
    }

    static Vector2 Toward(Vector2 from, Vector2 to)
    {
        var d = to - from;
        var length = d.Length();
        return length < 0.00001f ? Vector2.Zero : d / length;
    }

    /// <summary>The start speed times the share of the sails that stand; at least 0.6 of it until the ship is on screen.</summary>
    float CalculateSpeed(bool visible)
    {
        var share = SailShare();
        if (share <= NoSails) startSlowdown = true;
        var speed = share * startSpeed;
        return visible ? speed : MathF.Max(speed, OffScreenSpeedShare * startSpeed);
    }

    float SailShare()
    {
        if (shipParuses is not { Count: > 0 } sails) return 1f;
        if (parusCount <= 0) return 0f;
        var share = 0f;
        var count = Math.Min(parusCount, sails.Count);
        for (var i = 0; i < count; i++)
            if (sails[i] is { } sail) share += sail.IsAlive() ? sail.parusSpeedPercent : 0f;
        return share;
    }

    void ArriveAtDestinationPoint()
    {
        if (Vector2.Distance(Transform.Position2, PositionToMove) >= ArrivalDistance) return;
        if (!IsShipFullyVisible(out var hidden))
        {
            if (positionToMove is { } target) target.Position -= new Vector3(hidden, 0f, 0f);
            AdjustTargetMovePositionToFullVisibleShip();
            return;
        }
        StopShipMoving();
        if (drownShip.IsAlive())
        {
            RequestWarriorsJump();
            drownShip.ToggleRowerMoveAnimation(false);
            drownShip.DisableBossHitCollider();
        }
        StartIdleAimingLesson();
        SetSpecialShipPosition();
    }

    protected override void OnTick()
    {
        if (BowX <= mostRightPoint.X) hasBeenSeenByCamera = true;
        var sinking = drownShip is { drown: true } || shipMain is { isDrowned: true };
        if (!sinking && shipMain.IsAlive() && Transform.Position.Y < bottomWallPoint.Y) shipMain.SecureDestroyWaterShip();
        if (!shipStop || _disableShipStopFlag) SlowdownShip();
    }

    /// <summary>With its sails gone the ship slows to a halt over <see cref="slowDownTime"/>, once wholly on screen.</summary>
    void SlowdownShip()
    {
        if (!canSlowdown || !startSlowdown || shipMain is { drownByWhirlpool: true }) return;
        if (!getSlowDownSpeed)
        {
            getSlowDownSpeed = true;
            slowdownSpeed = currentSpeed;
        }
        slowDownLerpTime += Runtime.Require.Clock.Delta / slowDownTime;
        currentSpeed = slowdownSpeed * (1f - Math.Clamp(slowDownLerpTime, 0f, 1f));
        if (currentSpeed > 0.1f || !IsShipFullyVisible(out _)) return;
        startSlowdown = false;
        startSpeed = 0f;
        StopShipMoving();
        RequestWarriorsJump();
    }

    /// <summary>
    /// A water mine holds the ship where it struck it. That is as far as the ship comes, so it has
    /// arrived: its warriors leap off to swim ashore and its rowers rest, as at its own place.
    /// </summary>
    public void StopAtMine()
    {
        StopShipMoving();
        if (!drownShip.IsAlive() || drownShip.drown) return;
        RequestWarriorsJump();
        drownShip.ToggleRowerMoveAnimation(false);
    }

    /// <summary>The ship's warriors jump once enemy fire is allowed.</summary>
    void RequestWarriorsJump()
    {
        if (GlobalLogic.instance is not { isGameEnded: false } battle) return;
        if (battle.toggleEnemiesShoot)
        {
            WarriorsDecide();
            return;
        }
        GlobalLogic.OnEnemyShootingAllowed -= ShootingAllowedHandler;
        GlobalLogic.OnEnemyShootingAllowed += ShootingAllowedHandler;
    }

    void ShootingAllowedHandler(bool allowed)
    {
        if (!allowed) return;
        GlobalLogic.OnEnemyShootingAllowed -= ShootingAllowedHandler;
        WarriorsDecide();
    }

    void WarriorsDecide()
    {
        if (!drownShip.IsAlive()) return;
        foreach (var warrior in drownShip.GetWarriors()) warrior.GetDecision(false);
    }

    // On the first day, once a ship has been sunk, a ship that comes to a stop starts the lesson for a player who does not aim.
    static void StartIdleAimingLesson()
    {
        var tutorial = TutorialManager.Instance;
        if (!tutorial.IsAlive() || tutorial.IsTutorialStatePassed(TutorialManager.TutorialSteps.AimingIfStay)
            || tutorial.currentStep != TutorialManager.TutorialSteps.None || WavesSpawner.Instance is not { KilledShipsTotalCount: > 0 }
            || !LevelManager.Instance.IsAlive() || LevelManager.Instance.CurrentLevel != 1) return;
        tutorial.SetTutorialStep(TutorialManager.TutorialSteps.AimingIfStay);
    }
}
