using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// The spawn loop, one summon, and how a summoned water ship is let out of its carrier.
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
    /// One ship through the water spawner. A spawner without room (or at its ship limit) gives none:
    /// this summon is then skipped, and the loop tries again after its next cooldown.
    /// </summary>
    void Summon()
    {
        if (_ship is null || ShipSpawnerManager.Instance is not { } spawner) return;
        if (spawner.TrySpawnShip(_ship) is not { } ship) return;
        ship.IsSummonedShip = true;
        var destination = ship.Transform.Parent;
        if (_spawnPosition is { } at) ship.Transform.SetPose(at.Position, ship.Transform.Angle);
        ship.Transform.SetParent(Transform, keepWorldPose: true);
        LeadOut(ship, destination);
        OnSpawn.Raise();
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
}
