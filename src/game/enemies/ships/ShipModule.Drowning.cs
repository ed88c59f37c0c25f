using Brinehold.Engine;

namespace Logic;

public sealed partial class ShipModule
{
    /// <summary>The end of the ship: a critical module with a side sinks a water ship from that side.</summary>
    public void DrownBoat()
    {
        if (!_isCriticalModule || shipMain is not { isDrowned: false } ship) return;
        if (downSide != DrownShipSide.None && !ship.isFlyingShip) DrownWaterShip(downSide, 0f);
        ExplodeKamikadzeOnDrown();
        KillSpecialWeapons();
    }

    /// <summary>A kamikaze boat lost on the water sets its bomb off at once.</summary>
    public void ExplodeKamikadzeOnDrown()
    {
        if (shipMain.IsAlive() && shipMain.Get<KamikadzeShip>() is { } boat) boat.ExplodeKamikadzeBomb(false);
    }

    /// <summary>Sinks the water ship from <paramref name="drownSide"/>; 0 s means the ship's own destroy time.</summary>
    public void DrownWaterShip(DrownShipSide drownSide, float destroyTime)
    {
        if (shipMain?.drownShip is { } drown && drown.IsAlive())
        {
            switch (drownSide)
            {
                case DrownShipSide.Right: drown.RightBoat(destroyTime); break;
                case DrownShipSide.Center: drown.CenterBoat(destroyTime); break;
                case DrownShipSide.Left: drown.LeftBoat(destroyTime); break;
            }
        }
        OnModuleDestroyed.Raise(this);
    }

    public void KillSpecialWeapons()
    {
        if (shipMain.IsAlive()) shipMain.DestroySpecialWeapons();
    }
}
