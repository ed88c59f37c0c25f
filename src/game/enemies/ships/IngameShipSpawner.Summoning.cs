using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// The spawn loop, one summon, and how a summoned ship is let out of its carrier.
public sealed partial class IngameShipSpawner
{
    // A summoned water ship drops out of the carrier at this speed, units a second.
    const float DropSpeed = -10f;
    // Seconds from the drop to its hand-over to the ships' parent.
    const float ReparentDelay = 0.5f;
    // The drag that brakes it as it meets the water, easing back to its own over this many seconds,
    // and the seconds from that contact to its sailing off to its slot.
    const float BrakeDrag = 20f;
    const float BrakeSeconds = 1f;
    const float SailOffDelay = 1f;

    IEnumerator<Wait?> SpawnLoop()
    {
        while (true)
        {
            var cooldown = _cooldown.Random;
            Utilities.InvokeDelayed(this, () => SetHatches(1f), MathF.Max(cooldown - _beforeSpawnDelay, _beforeSpawnDelay));
            yield return Wait.Seconds(cooldown);
            Summon();
            Utilities.InvokeDelayed(this, () => SetHatches(-1f), MathF.Min(_afterSpawnDelay, cooldown));
        }
    }

    void SetHatches(float speed) => _hatchesAnimator?.PutFloat(_animatorSpeedParameter, speed);

    /// <summary>
    /// One ship through the air spawner (an airship) or the water spawner (any other). A spawner
    /// without room (or at its ship limit) gives none: this summon is then skipped, and the loop
    /// tries again after its next cooldown.
    /// </summary>
    void Summon()
    {
        if (_ship is null) return;
        var ship = _ship.Specimen is FlyingShip ? FlyingShipSpawnerManager.Instance?.TrySpawnShip(_ship) : ShipSpawnerManager.Instance?.TrySpawnShip(_ship);
        if (ship is null) return;
        ship.IsSummonedShip = true;
        if (ship is FlyingShip && _overrideMaskInteraction) SetMasking(ship, _maskInteraction);
        var destination = ship.Transform.Parent;
        if (_spawnPosition is { } at) ship.Transform.SetPose(at.Position, ship.Transform.Angle);
        ship.Transform.SetParent(Transform, keepWorldPose: true);
        if (ship is FlyingShip airship) LeadOut(airship, destination);
        else LeadOut(ship, destination);
        OnSpawn.Raise();
    }

    static void SetMasking(ShipMain ship, MaskInteraction masking)
    {
        foreach (var sprite in ship.GetAllInChildren<SpriteVisual>(includeInactive: true)) sprite.Masking = masking;
    }

    /// <summary>
    /// A ship not yet in the water drops out, is handed back to its parent, braked as it meets the
    /// water and sent on to its slot; one already in the water sails there from where it is.
    /// </summary>
    void LeadOut(ShipMain ship, Transform? destination)
    {
        if (ship.IsInWater) return;
        var body = ship.rigidBody2D;
        var drag = body?.Drag ?? 0f;
        var controller = ship.shipMovementController;
        Utilities.InvokeSkipFrames(ship, () =>
        {
            if (controller.IsAlive()) controller.StopShipMoving();
            if (body.IsAlive())
            {
                body.Velocity = body.Velocity with { Y = DropSpeed };
                body.Drag = 0f;
            }
        }, 1);
        Utilities.InvokeDelayed(ship, () => ship.Transform.SetParent(destination, keepWorldPose: true), ReparentDelay);
        void Landed(bool inWater)
        {
            if (!inWater) return;
            ship.InWaterChanged -= Landed;
            ZEMExtensions.DOInterpolate(t =>
            {
                if (body.IsAlive()) body.Drag = BrakeDrag + t * (drag - BrakeDrag);
            }, BrakeSeconds).OwnedBy(ship);
            Utilities.InvokeDelayed(ship, () =>
            {
                if (controller.IsAlive() && !ship.isDrowned) controller.StartMove();
            }, SailOffDelay);
        }
        ship.InWaterChanged += Landed;
    }

    // At this point of its way out the airship has left the carrier: it is drawn over it again and
    // handed back to its parent.
    const int OutOfCarrierPoint = 4;
    // The target moves on this many seconds before the airship would reach a point of its way.
    const float PathLead = 0.3f;
    // A summoned airship parks at least this far seaward of the player's catapult.
    const float ParkBeyondCatapult = 5f;

    /// <summary>An airship with a drawn way out follows it, then flies to its air target; without one it flies there at once.</summary>
    void LeadOut(FlyingShip airship, Transform? destination)
    {
        if (_airshipSpawnPathProvider is not { } line) return;
        var points = new Vector2[line.PointCount];
        for (var i = 0; i < points.Length; i++)
            points[i] = line.WorldSpace ? line.Points[i] : line.Transform.PointToWorld(line.Points[i]);
        airship.StartRoutine(FollowPath(airship, points, destination));
    }

    IEnumerator<Wait?> FollowPath(FlyingShip airship, Vector2[] points, Transform? destination)
    {
        var target = airship.positionToMove;
        var handedBack = false;
        for (var i = 1; airship.IsAlive() && !airship.isDrowned && i < points.Length; i++)
        {
            airship.positionToMove = new Vector3(points[i], 0f);
            airship.canMoveToPosition = true;
            if (i == OutOfCarrierPoint) handedBack = HandBack(airship, destination);
            var seconds = airship.MoveSpeed > 0f ? Vector2.Distance(airship.Transform.Position2, points[i]) / airship.MoveSpeed - PathLead : 0f;
            yield return Wait.Seconds(MathF.Max(seconds, 0f));
        }
        if (!airship.IsAlive()) yield break;
        // A way too short to leave the carrier still ends with the airship handed back, or it would go with the carrier.
        if (!handedBack) HandBack(airship, destination);
        if (_owner.IsAlive()) target = OutsideCarrier(target with { Z = 0f });
        airship.SetMovePosition(target);
    }

    bool HandBack(FlyingShip airship, Transform? destination)
    {
        if (_overrideMaskInteraction) SetMasking(airship, MaskInteraction.None);
        airship.Transform.SetParent(destination, keepWorldPose: true);
        return true;
    }

    /// <summary>A target inside the carrier's picture moves to a random x between the catapult's reach and the carrier's shoreward edge.</summary>
    Vector3 OutsideCarrier(Vector3 target)
    {
        var bounds = _owner!.GetAllInChildren<SpriteVisual>(includeInactive: true).ToArray().GetBounds();
        if (!bounds.Contains(new Vector2(target.X, target.Y))) return target;
        if (GlobalLogic.instance?.GetCatapultAsEnemyTarget() is not { } catapult) return target;
        return target with { X = Rand.Range(catapult.Position.X + ParkBeyondCatapult, bounds.Min.X) };
    }
}
