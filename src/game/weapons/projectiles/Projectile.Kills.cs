using Brinehold.Engine;

namespace Logic;

// The multi-kill credit that ship modules give a projectile whose hit sank a ship.
public abstract partial class Projectile
{
    /// <summary>Records the ship once; a projectile that had already sunk ships shows the bonus with their number first.</summary>
    public void ProjectileKillShip(ShipMain shipMain)
    {
        if (!shipMain.IsAlive() || !InBattle || launchFrom != GameSides.Player1) return;
        var id = shipMain.Object.Id;
        if (killedShips.Contains(id)) return;
        if (killedShips.Count > 0 && GameMenuControl.instance.IsAlive()) GameMenuControl.instance.PopupBonusKill(killedShips.Count);
        killedShips.Add(id);
    }
}
