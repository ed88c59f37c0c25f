using Brinehold.Engine;

namespace Logic;

public abstract partial class ShipMain
{
    // Set when the ship's object is being removed (also by a scene unload): from then on nothing
    // breaks, sinks or pays, so leaving a battle neither sinks nor pays for the ships still afloat.
    bool _isBeingRemoved;

    public bool IsBeingRemoved => _isBeingRemoved;

    public string PrefsKey => "Ship-destroying-count-" + _shipId;

    public int ShipDestroyingCount => Runtime.Require.Store.GetInt(PrefsKey, 1);

    public bool IsShipDestroyingSecondTime => isBoss && ShipDestroyingCount > 1;

    /// <summary>Scores the ship and raises its destruction events, once, whichever path calls first.</summary>
    public void OnShipDestroy()
    {
        if (isDrowned || _isBeingRemoved) return;
        var controller = shipMovementController;
        var spawner = controller.IsAlive() ? controller.shipSpawner : null;
        if (!isFlyingShip && spawner.IsAlive() && spawner.Enabled) spawner.ReleasePosition(controller!);
        if (spawner.IsAlive() && shipCategory is ShipCategory.Water or ShipCategory.Submarine) spawner.GetAllUntakenBlocks();
        var whole = !_isInternalShip && IsAllInternalShipsDestroyed;
        if (whole) UpdateScore();
        IsDrowned = true;
        GameHelper.Instance.UnregisterShip(this);
        // The first ship destroyed completes the tutorial's first step.
        if (TutorialManager.Instance is { } tutorial && tutorial.IsAlive()) tutorial.CompleteTutorialStep(TutorialManager.TutorialSteps.AimingAndHand);
        AnyDestroyed?.Invoke(this);
        if (whole) FullyDestroyed?.Invoke(this);
        ReleaseInternalShips();
    }

    /// <summary>For a water ship that fell below the bottom wall before it started to drown.</summary>
    public void SecureDestroyWaterShip()
    {
        if (isFlyingShip) return;
        OnShipDestroy();
        ShipDrowned();
    }

    /// <summary>Takes a water ship that has gone down off the water's list, and removes any ship.</summary>
    public void ShipDrowned()
    {
        if (!isFlyingShip)
        {
            var water = Runtime.Require.Scenes.Active.Find<ReferencesHolder>()?.waterChanger?.GetCurrentWater();
            water?.Extentions?.RemoveShipFromWater(this);
        }
        ReleaseInternalShips();
        Object.Destroy();
    }

    public void UpdateScore()
    {
        AddGold();
        if (IsSummonedShip) return;
        if (DRU_ScenesLoader.InGameScene && GlobalLogic.instance.IsAlive()) GlobalLogic.instance.AddPoint();
        if (DRU_ScenesLoader.InGameScene && StatisticsManager.instance.IsAlive())
        {
            StatisticsManager.instance.SaveShipKills();
            StatisticsManager.instance.oneGameStats.IncrementKills();
        }
    }

    public void AddGold()
    {
        if (!GlobalLogic.instance.IsAlive() || !DRU_ScenesLoader.InGameScene) return;
        int prize;
        if (LevelManager.Instance is { IsInLevelMode: true })
        {
            prize = IsShipDestroyingSecondTime ? shipProperties.RepeatingDestroyShipPrize : shipProperties.destroyShipPrize;
            SaveShipDestroying();
        }
        else prize = shipProperties.destroyShipPrize;
        GlobalLogic.instance.AddCoinsOnShipKill(prize);
    }

    /// <summary>Counts one more kill of a boss; other ships never touch the key.</summary>
    public void SaveShipDestroying()
    {
        if (!isBoss) return;
        Runtime.Require.Store.SetInt(PrefsKey, ShipDestroyingCount + 1);
    }

    protected override void OnRemove() => _isBeingRemoved = true;
}
