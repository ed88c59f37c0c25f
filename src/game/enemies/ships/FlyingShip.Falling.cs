using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// The four ways down: a pierced balloon, a lost side, a lost critical module, a lost crew.
public sealed partial class FlyingShip
{
    // Seconds from the piercing until the loss is reported at the latest; from the last crew death until the airship rises.
    const float FallReportDelay = 1.5f;
    const float RiseDelay = 2f;
    // The forced fall spin, divided by the hull's mass: degrees a second clockwise, pull speed and final torque.
    const float SpinRate = 650f;
    const float SpinPull = 60f;
    const float SpinTorque = 350f;

    // The balloon's sail is down: the whole airship falls.
    protected override void OnLateTick()
    {
        if (_destroyIfSailsDown && _sailSwapScr is { parusdown: true }) ShipFall();
    }

    /// <summary>The balloon is pierced: the airship falls with a short forced spin.</summary>
    public void ShipFall()
    {
        Utilities.InvokeDelayed(this, ReportFalling, FallReportDelay);
        if (_destroyIfSailsDown && _sailSwapScr is { parusdown: true } sail)
        {
            canFly = false;
            DisableMovingTweens();
            isParusDown = fallDown = true;
            sail.parusdown = false;
            if (SoundMgr.instance.IsAlive()) SoundMgr.instance.BalloonAirOut();
            ToggleRopes(false);
            MakeDynamic(shipRigidbody, keepMotion: true);
            MakeDynamic(balloonRigidbody, keepMotion: true);
        }
        if (_bodyJoint.IsAlive()) _bodyJoint.Enabled = false;
        OnShipStartDestroying();
        canRotateShip = fallDown = true;
        DestroyShip();
        ToggleActiveColliders(false);
    }

    void ForcedSpin(float dt)
    {
        if (!fallDown || destroyedLeftSide || destroyedRightSide || shipRigidbody is not { } hull) return;
        delayTime -= dt;
        if (delayTime > 0f) return;
        rotateTimer -= dt;
        var mass = hull.Mass;
        if (rotateTimer > 0f)
        {
            hull.Transform.Angle -= SpinRate / mass * dt;
            var toOffset = offsetPosition is { } at ? at.Position2 - hull.Position : Vector2.Zero;
            var length = toOffset.Length();
            hull.Velocity = length < 0.00001f ? Vector2.Zero : toOffset / length * (SpinPull / mass);
            return;
        }
        hull.Type = BodyType.Dynamic;
        hull.AddTorque(-SpinTorque / mass);
        ReportFalling();
        canRotateShip = false;
    }

    /// <summary>A side is lost: the hull hangs from the balloon on the other side until the balloon breaks loose.</summary>
    public void RotateBalloon(bool rotateLeft)
    {
        if (shipKind == ShipKind.Ship_1B_Flying || canRotateForShipParts || fallDown) return;
        canRotateForShipParts = true;
        StopMoving();
        canFly = false;
        DisableMovingTweens();
        OnShipStartDestroying();
        _destroyFlyAway = true;
        // The root only carries the outline the air spawner reads: it stops where it is and stays
        // kinematic, as nothing but the flight ever moves it.
        Still(mainRigidbody);
        MakeDynamic(balloonRigidbody);
        MakeDynamic(shipRigidbody);
        if (shipRigidbody is { } hull)
        {
            hull.Drag = 15f;
            hull.AngularDrag = 30f;
        }
        if (balloonRigidbody is { } balloon)
        {
            balloon.Drag = 0f;
            balloon.AngularDrag = 20f;
        }
        if (balloonJoint.IsAlive()) balloonJoint.Enabled = false;
        var (limits, anchor, centre) = rotateLeft
            ? (_leftJointLimits, _leftJointAnchor, _leftCenterOfMass)
            : (_rightJointLimits, _rightJointAnchot, _rightCenterOfMass);
        if (anchor is not null && _bodyJoint is { } joint && shipRigidbody is { } body)
        {
            joint.Anchor = body.Transform.PointToLocal(anchor.Position2);
            joint.ConnectedAnchor = joint.ConnectedBody is { } other ? other.Transform.PointToLocal(anchor.Position2) : anchor.Position2;
            joint.LowerAngle = limits.X;
            joint.UpperAngle = limits.Y;
            joint.UseLimits = true;
            joint.Enabled = true;
        }
        centre?.SetCachedCenterOfMass();
        Utilities.InvokeDelayed(this, DisconnectBalloon, _delayBeforeDisconnectBalloon);
    }

    void DisconnectBalloon()
    {
        ToggleRopes(false);
        if (shipRigidbody is { } hull)
        {
            hull.Drag = 0f;
            hull.AngularDrag = 0f;
        }
        _destroyFlyAway = false;
        DestroyAllSides();
        TriggerBalloonToSky();
    }

    public void TriggerBallonToSkyDelayed(float invokeDelayedTime) => Utilities.InvokeDelayed(this, TriggerBalloonToSky, invokeDelayedTime);

    /// <summary>With both sides lost, the balloon breaks loose and rises while its sail stands; the hull falls.</summary>
    public void TriggerBalloonToSky()
    {
        if (!destroyedLeftSide || !destroyedRightSide) return;
        ReportFalling();
        canFly = false;
        DisableMovingTweens();
        ToggleRopes(false);
        if (_bodyJoint.IsAlive()) _bodyJoint.Enabled = false;
        // The balloon's own hinge lets go too, or the loose balloon would lift the hull with it.
        if (balloonJoint.IsAlive()) balloonJoint.Enabled = false;
        OnShipStartDestroying();
        ToggleActiveColliders(false);
        fallDown = true;
        DestroyShip();
        if (balloonRigidbody is { } balloon) balloon.Constraints &= ~BodyConstraints.FreezeRotation;
        if (_sailSwapScr is { parusdown: false }) balloonFlyAway = true;
    }

    /// <summary>With both sides lost (and not on the smallest balloon), the balloon is held to rise and the ship stops.</summary>
    public void IfAllSidesDestroyed()
    {
        if (shipKind == ShipKind.Ship_1B_Flying || !destroyedLeftSide || !destroyedRightSide) return;
        balloonFlyAway = fallDown = true;
        canFly = false;
        DisableMovingTweens();
        StopMoving();
        OnShipStartDestroying();
        if (balloonRigidbody.IsAlive()) balloonRigidbody.Type = BodyType.Kinematic;
        canRotateShip = false;
    }

    /// <summary>The hull becomes a dynamic body.</summary>
    public void TriggerShipRigidbody() => MakeDynamic(shipRigidbody, keepMotion: true);

    public void KillAllEnemies()
    {
        foreach (var entry in enemies) entry?.Kill();
    }

    /// <summary>The crew is gone: two seconds later the airship rises away whole, taking its dead along.</summary>
    public void TriggerWholeShipToSky()
    {
        if (enemiesCount > 0) return;
        Utilities.InvokeDelayed(this, RiseAway, RiseDelay);
    }

    void RiseAway()
    {
        noEnemiesOnShip = true;
        ReportFalling();
        canFly = false;
        DisableMovingTweens();
        DestroyShip();
        foreach (var attach in _attaches)
        {
            if (!attach.IsAlive() || attach.Character is not { } character || !character.IsAlive() || !attach.CanTryAttach) continue;
            character.DisableRagdoll();
            if (shipRigidbody.IsAlive()) character.Transform.SetParent(shipRigidbody.Transform, keepWorldPose: true);
        }
    }

    public void ShipSideDestroyed(bool leftSideDestroyed)
    {
        destroyedLeftSide = leftSideDestroyed;
        destroyedRightSide = !leftSideDestroyed;
    }

    public void DestroyAllSides() => destroyedLeftSide = destroyedRightSide = true;

    /// <summary>Schedules the removal after the ship's destroy time, once, and frees a place in the sky.</summary>
    public void DestroyShip()
    {
        if (destroyed) return;
        destroyed = true;
        OnShipDestroyed.Raise();
        _shipDrowner = Utilities.InvokeDelayed(this, ShipDrowned, destroyTime);
        if (flyingShipSpawnerManager.IsAlive()) flyingShipSpawnerManager.DestroyFlyingShip();
    }

    /// <summary>Once the removal is scheduled, removes the airship now.</summary>
    public void CompleteDestroyingShipImmediate()
    {
        if (!destroyed) return;
        _shipDrowner?.Stop();
        ShipDrowned();
    }

    void ToggleRopes(bool on)
    {
        foreach (var rope in ropes)
            if (rope.IsAlive()) rope.SetOn(on);
    }

    static void Still(Body? body)
    {
        if (!body.IsAlive()) return;
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0f;
    }

    static void MakeDynamic(Body? body, bool keepMotion = false)
    {
        if (!body.IsAlive()) return;
        body.Type = BodyType.Dynamic;
        if (keepMotion) return;
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0f;
    }
}
