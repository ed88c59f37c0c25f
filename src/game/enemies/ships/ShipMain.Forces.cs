using System.Numerics;
using Brinehold.Engine;

namespace Logic;

public abstract partial class ShipMain
{
    // Projectiles slower than this, units a second, do not push a hull.
    const float MinPushingSpeed = 5f;
    // The fast positioning pushes this far left of the ship's position, towards the bow.
    const float PositioningPushOffset = 2f;

    /// <summary>A hit's push through a contact: only a water ship's parts and cannons pass it on.</summary>
    public void AddForceToShip(Contact collision, Projectile projectile, OnShipCollisions onShipCollisions)
    {
        if (isFlyingShip) return;
        var other = collision.OtherObject;
        if (other.HasTag(Utilities.TAGS.SCRAP_PART) || other.HasTag(Utilities.TAGS.CANNON)) AddForceToShip(projectile, onShipCollisions);
    }

    /// <summary>Pushes the hull down once by the projectile's fall, until the water ship re-arms the push.</summary>
    public void AddForceToShip(Projectile projectile, OnShipCollisions onShipCollisions)
    {
        if (!canApplyDownForce || projectile.Body is not { } shot || shot.Velocity.Length() <= MinPushingSpeed) return;
        if (_rigidBody2D is { } hull) hull.AddForce(new Vector2(0f, shot.Velocity.Y * projectile.offsetOnWaterShip * 1.5f * forceDownFactor));
        canApplyDownForce = false;
        onShipCollisions.didApplyDownForce = true;
    }

    /// <summary>The fast positioning's push; it holds the ship for half a second.</summary>
    public void AddDownForceToShip(float force)
    {
        if (shipMovementController is { } controller && controller.IsAlive() && !controller.shipStop)
        {
            controller.shipStop = true;
            Utilities.InvokeDelayed(this, () =>
            {
                if (controller.IsAlive()) controller.shipStop = false;
            }, 0.5f);
        }
        if (_rigidBody2D is not { } body) return;
        var at = Transform.Position2 - new Vector2(PositioningPushOffset, 0f);
        body.AddForce(new Vector2(0f, forceDownFactor * force * body.Mass / 30f), at);
    }

    /// <summary>Sends every part that is not static down at <paramref name="sinkSpeed"/>, and holds the ship.</summary>
    public void SinkShipParts(Body?[]? rb_parts, float sinkSpeed)
    {
        if (rb_parts is not null)
            foreach (var body in rb_parts)
                if (body.IsAlive() && body.Type != BodyType.Static) body.Velocity = new Vector2(0f, -sinkSpeed);
        if (shipMovementController.IsAlive()) shipMovementController.shipStop = true;
    }

    /// <summary>A submarine's guns fire or hold.</summary>
    public void ToggleCannonShoot(bool canShoot)
    {
        if (shipCategory != ShipCategory.Submarine) return;
        foreach (var cannon in GetAllInChildren<CannonMain>(includeInactive: true)) cannon.canShoot = canShoot;
    }
}
