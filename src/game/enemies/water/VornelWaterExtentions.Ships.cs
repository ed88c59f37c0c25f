using Brinehold.Engine;

namespace Logic;

public sealed partial class VornelWaterExtentions
{
    /// <summary>The water ships sailing this water, in the order they were placed.</summary>
    public List<ShipMain> shipsInWater = [];

    /// <summary>Lists a water ship once; airships never.</summary>
    public void AddShipInWater(ShipMain ship)
    {
        if (!ship.IsAlive() || ship.isFlyingShip || shipsInWater.Contains(ship)) return;
        shipsInWater.Add(ship);
    }

    public void RemoveShipFromWater(ShipMain ship)
    {
        if (shipsInWater.Count > 0) shipsInWater.Remove(ship);
    }

    /// <summary>Shows or hides each listed ship's crew group (the second child of its second child).</summary>
    public void ToggleEnemies(bool isActive)
    {
        foreach (var ship in shipsInWater)
        {
            if (!ship.IsAlive() || ship.Transform.ChildCount < 2) continue;
            var body = ship.Transform.GetChild(1);
            if (body.ChildCount >= 2) body.GetChild(1).Object.SetOn(isActive);
        }
    }
}
