using Brinehold.Engine;

namespace Logic;

// What the whirlpool catches: water columns to hold down, water ships to stop, tilt and sink, and
// the centre parts of big ships to wear away.
public sealed partial class WaterWhirlpool
{
    /// <summary>Ships of more blocks than this only turn heavily; smaller ones are pulled under.</summary>
    const int HeavyShipSize = 2;
    const float HeavyShipAngularDrag = 5f;
    const float SmallShipExtraGravity = 1.25f, SmallShipAngularDrag = 0.1f, SmallShipDrag = 0.5f;

    /// <summary>Whether each caught ship had reached its place before the catch, by ship.</summary>
    readonly Dictionary<ShipMain, bool> _arrivedBeforeCatch = [];

    protected override void OnTriggerBegin(Collider other)
    {
        if (!other.IsAlive()) return;
        var o = other.Object;
        if (o.HasTag(Utilities.TAGS.WATER_TRIGGER))
        {
            if (o.Get<VornelWater2DCollider>() is { } column && !touchingColliders.Contains(column)) touchingColliders.Add(column);
            return;
        }
        if (!canHit || !o.HasTag(Utilities.TAGS.WATER_SHIP)) return;
        if (o.Get<ShipMain>() is not { } ship || !ship.IsAlive() || ship.isFlyingShip || ship.drownByWhirlpool) return;
        Catch(ship);
        DamageBigShips(ship);
    }

    protected override void OnTriggerEnd(Collider other)
    {
        if (other.IsAlive() && other.Object.HasTag(Utilities.TAGS.WATER_TRIGGER) && other.Object.Get<VornelWater2DCollider>() is { } column)
            touchingColliders.Remove(column);
    }

    void Catch(ShipMain ship)
    {
        detectedShips.Add(ship);
        var movement = ship.shipMovementController;
        // Stopping the ship marks it arrived; what it was before decides whether it sails on after.
        _arrivedBeforeCatch[ship] = movement.IsAlive() && movement.arrivedAtDestinationPoint;
        if (movement.IsAlive()) movement.StopShipMoving();
        ship.allowFullRotation = true;
        ship.drownByWhirlpool = true;
        if (ship.rigidBody2D is not { } body) return;
        if ((movement?.ShipSize ?? 0) > HeavyShipSize) body.AngularDrag = HeavyShipAngularDrag;
        else
        {
            body.GravityScale += SmallShipExtraGravity;
            body.AngularDrag = SmallShipAngularDrag;
            body.Drag = SmallShipDrag;
        }
    }

    void DamageBigShips(ShipMain ship)
    {
        // A periscope submarine counts as big whatever its size.
        if ((ship.shipMovementController?.ShipSize ?? 0) < minShipSize && ship.Get<PeriscopeSubmarine>() is null) return;
        if (ship.shipHealthSystem?.GetModule(ShipModule.DrownShipSide.Center)?.GetCriticalParts() is not { } parts) return;
        foreach (var part in parts)
            if (!criticalParts.Contains(part)) criticalParts.Add(part);
        canDmgPerSecond = true;
    }

    void DealDmg(List<ShipScrap> parts, float amount)
    {
        foreach (var part in parts)
        {
            if (!part.IsAlive() || part.healthModule is not { } module || !module.IsAlive()) continue;
            module.PartsDestructionOverTime(part, amount);
            if (!part.isPartDestroyed || part.shipMain is not { } ship || !ship.IsAlive()) continue;
            if (ship.Get<Collider>() is { } hull) hull.Enabled = false;
            KillShip(ship);
            if (ship.shipCategory == ShipMain.ShipCategory.Submarine && (ship.shipMovementController?.ShipSize ?? 0) >= minShipSize
                && ship.rigidBody2D is { } body)
                body.Type = BodyType.Dynamic;
        }
    }

    /// <summary>
    /// Every caught ship still afloat is let go with the water's usual pull. One that had not reached
    /// its place before the catch sails on towards it; a submarine left with nothing to fight goes down.
    /// </summary>
    void ReleaseShips()
    {
        foreach (var ship in detectedShips)
        {
            if (!ship.IsAlive() || !ship.drownByWhirlpool || ship.drownShip is { drown: true }) continue;
            ship.drownByWhirlpool = false;
            if (ship.shipMovementController is { } movement && movement.IsAlive()
                && _arrivedBeforeCatch.TryGetValue(ship, out var arrived) && !arrived)
            {
                movement.arrivedAtDestinationPoint = false;
                movement.shipStop = false;
            }
            if (ship.rigidBody2D is { } body)
            {
                body.GravityScale = ShipMain.WATER_SHIP_GRAVITY;
                body.AngularDrag = ShipMain.WATER_SHIP_ANGLULAR_DRAG;
            }
            ship.drownShip?.ReleasedByWhirlpool();
        }
    }
}
