using System.Numerics;
using Brinehold.Content.Water;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Screens;

/// <summary>
/// The pirate ship that lies off the menu's shore: a ship of the fleet, afloat and bobbing with its
/// crew aboard, but with no helm to sail it in and no leave to shoot.
/// </summary>
public static class MenuShip
{
    public static ShipMain Moor(Template<ShipMain> template, float x)
    {
        // The root stands as high above the waterline as its mover stands below it.
        var rise = -(template.Specimen.GetInChildren<ShipMovementController>(true)?.Transform.LocalPosition.Y ?? 0f);
        // Built in a berth that is off, so helm and bows are switched off before they ever look for a battle.
        var berth = new SceneObject("menu ship");
        berth.SetOn(false);
        var ship = template.Spawn(berth.Transform);
        ship.Transform.Position = new Vector3(x, WaterTuning.Shipped.level + rise, 0f);
        foreach (var mover in ship.Object.GetAllInChildren<ShipMovementController>(includeInactive: true))
            mover.Enabled = false;
        foreach (var bow in ship.Object.GetAllInChildren<EnemyAimingD>(includeInactive: true))
            bow.Enabled = false;
        foreach (var gun in ship.Object.GetAllInChildren<CannonMain>(includeInactive: true))
            gun.Enabled = false;
        foreach (var allower in ship.Object.GetAllInChildren<ShootAllower>(includeInactive: true))
            allower._allowOnBecameVisible = false;
        foreach (var shooter in ship.Object.GetAllInChildren<IShooter>(includeInactive: true))
            shooter.CanShoot = false;
        berth.SetOn(true);
        return ship;
    }
}
