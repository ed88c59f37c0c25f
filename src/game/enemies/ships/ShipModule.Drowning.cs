using Brinehold.Engine;

namespace Logic;

public sealed partial class ShipModule
{
    /// <summary>The end of the ship: a critical module with a side sinks a water ship from that side.</summary>
    public void DrownBoat()
    {
        if (!_isCriticalModule || shipMain is not { isDrowned: false } ship) return;
        if (downSide != DrownShipSide.None)
        {
            if (!ship.isFlyingShip) DrownWaterShip(downSide, 0f);
            else if (downSide == DrownShipSide.Left) DestroySide(true);
            else DestroyAllSides();
        }
        DrownFlyingShip();
        ExplodeKamikadzeOnDrown();
        KillSpecialWeapons();
    }

    /// <summary>A kamikaze boat lost on the water sets its bomb off at once.</summary>
    public void ExplodeKamikadzeOnDrown()
    {
        if (shipMain.IsAlive() && shipMain.Get<KamikadzeShip>() is { } boat) boat.ExplodeKamikadzeBomb(false);
    }

    /// <summary>Marks the airship's side lost: the left alone when the flag is set, else the right alone.</summary>
    public void DestroySide(bool leftSideDestroyed)
    {
        if (shipMain?.flyingShip is { } airship)
        {
            airship.destroyedLeftSide = leftSideDestroyed;
            airship.destroyedRightSide = !leftSideDestroyed;
        }
        OnModuleDestroyed.Raise(this);
    }

    public void DestroyAllSides()
    {
        if (shipMain?.flyingShip is { } airship) airship.destroyedLeftSide = airship.destroyedRightSide = true;
    }

    /// <summary>A lost critical module drops the airship's hull and kills its crew; the balloon goes once both sides are lost.</summary>
    public void DrownFlyingShip()
    {
        if (shipMain is not { shipCategory: ShipMain.ShipCategory.Flying, flyingShip: { } airship }) return;
        airship.StopMoving();
        airship.IfAllSidesDestroyed();
        airship.TriggerBalloonToSky();
        airship.TriggerShipRigidbody();
        airship.KillAllEnemies();
    }

    /// <summary>A lost right module hangs the hull from the left, a lost left one from the right.</summary>
    public void RotateBallonModule()
    {
        if (shipMain is not { shipCategory: ShipMain.ShipCategory.Flying }) return;
        if (downSide == DrownShipSide.Right) RotateBalloon(true);
        else if (downSide == DrownShipSide.Left) RotateBalloon(false);
    }

    public void RotateBalloon(bool rotateLeft) => shipMain?.flyingShip?.RotateBalloon(rotateLeft);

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
