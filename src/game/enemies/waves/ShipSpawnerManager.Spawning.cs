using System.Numerics;
using Brinehold.Engine;

namespace Logic;

public partial class ShipSpawnerManager
{
    const string NoSpace = "there is no space for ship";
    const string AllTaken = "All Blocks Are taken, spawner must wait";
    const string NoReservedBlock = "Reserved grid block is null!!!";

    /// <summary>
    /// The wave's road: a ship that fits is created at the spawn point, placed, counted and sent to
    /// its blocks; none when the cap is reached or the lane has no room, and the wave tries again later.
    /// </summary>
    public ShipMain? AISpawn(LevelScenarioData.ShipSettingsContainer shipSettings)
    {
        if (spwanedShipsCount >= maximumSpawnedShips || shipSettings.Specimen is not { } template || spawn is null) return null;
        if (!template.isBoss && !template.isKamikadze && !HasSpaceForShip(template))
        {
            Log.Warning(NoSpace);
            return null;
        }
        // A boss skips the fit test, so it is refused here when its run or reserved slot is missing.
        if (template.isBoss && !BossHasRoom(template)) return null;
        var ship = SpawnShip(spawn.Transform.Position, shipSettings);
        suitableShipToSpawn = ship;
        if (ship is null) return null;
        lastRunningShip = ship;
        SetShipLocation(ship);
        spwanedShipsCount++;
        var tutorial = TutorialManager.Instance;
        if (tutorial is null || tutorial.currentStep != TutorialManager.TutorialSteps.AimingAndHand
            || tutorial.IsTutorialStatePassed(TutorialManager.TutorialSteps.AimingAndHand))
            SetNormalPosition(ship);
        else
            SetTutorialPosition(ship);
        GetAllUntakenBlocks();
        if (Controller(ship) is { } controller) controller.SetPosition(nextPosition ?? new ShipPosition());
        var water = References()?.waterChanger?.GetCurrentWater();
        water?.Extentions?.AddShipInWater(ship);
        return ship;
    }

    ReferencesHolder? references;

    // The scene's references, looked up once rather than over the whole scene at each arrival; again
    // only once the one found is gone or switched off, as a fresh look would not find it then.
    ReferencesHolder? References()
    {
        if (references is { IsEnabledAndOn: true } known && known.IsAlive()) return known;
        return references = Runtime.Require.Scenes.Active.Find<ReferencesHolder>();
    }

    /// <summary>A ship from outside the waves (summoners, the debug menu), with no tuning.</summary>
    public ShipMain? TrySpawnShip(Template<ShipMain> ship) => AISpawn(new LevelScenarioData.ShipSettingsContainer { ship = ship });

    /// <summary>The debug menu's ship: spawned as <see cref="TrySpawnShip"/> spawns one.</summary>
    public ShipMain? DebugAISpawn(Template<ShipMain> ship) => TrySpawnShip(ship);

    /// <summary>Creates the ship at <paramref name="spawnPoint"/> and applies the level's movement, weapon and missile tuning, each on its own.</summary>
    public static ShipMain? SpawnShip(Vector3 spawnPoint, LevelScenarioData.ShipSettingsContainer shipSettings)
    {
        if (shipSettings.ship is not { } template) return null;
        var ship = template.Spawn(spawnPoint, 0f);
        if (shipSettings.overrideMovementSettings && LevelManager.Instance is { IsInLevelMode: true })
            foreach (var controller in ship.GetAllInChildren<ShipMovementController>(includeInactive: true))
                controller.MovementSettings = shipSettings.movementOverrideSettings;
        if (shipSettings.owerrideWeaponsSettings)
            foreach (var weapon in ship.Weapons)
                if (weapon is IWeapon tuned) tuned.WeaponOverrideSettings = shipSettings.weaponOverrideSettings.FirstOrDefault(w => w.CannonType == weapon.Type);
        if (shipSettings.owerrideMissileSettings)
            foreach (var launcher in ship.GetAllInChildren<IMissileLauncher>(includeInactive: true))
                launcher.MissileOverrideSettings = shipSettings.missileOverrideSettings;
        return ship;
    }

    /// <summary>True with no ship on the lane, else when some run of free blocks is as long as the ship.</summary>
    public bool HasSpaceForShip(ShipMain ship)
    {
        if (runningShips.Count == 0) return true;
        if (untakenBlocks.Count == 0)
        {
            Log.Info(AllTaken);
            return false;
        }
        return FindRun(ship.ShipSize) >= 0;
    }

    // A boss on a reserved slot needs reserved blocks; one without needs a free run of its size.
    bool BossHasRoom(ShipMain boss)
    {
        if (!boss.useReservedPosition) return FindRun(boss.ShipSize) >= 0;
        if (gridBuilder is { gridBlocks.Count: > 0 }) return true;
        Log.Error(NoReservedBlock);
        return false;
    }

    /// <summary>The first index that starts <paramref name="n"/> free blocks, or -1.</summary>
    int FindRun(int n)
    {
        if (gridBuilder is not { } grid) return -1;
        for (var i = 0; i + n <= grid.gridBlocks.Count && i < grid.maxBlocks; i++)
            if (IsFree(i, n)) return i;
        return -1;
    }

    bool IsFree(int start, int n)
    {
        var blocks = gridBuilder!.gridBlocks;
        for (var j = start; j < start + n; j++)
            if (j < 0 || j >= blocks.Count || blocks[j].Object.Get<GridBlock>() is not { isBlockTaken: false }) return false;
        return true;
    }

    // The ship rides the spawn point at an offset that puts its waterline on the sea; water ships and
    // kamikaze boats push the point seaward by two units a block, so the next one starts behind them.
    void SetShipLocation(ShipMain ship)
    {
        var category = ship.GetShipCategory();
        var offset = (Controller(ship)?.shipType ?? ShipMovementController.ShipType.None) switch
        {
            ShipMovementController.ShipType.Ship_1_Blocks => new Vector3(0f, -5f, 0f),
            ShipMovementController.ShipType.Ship_2_Blocks => category == ShipMain.ShipCategory.WaterKamikadze ? new Vector3(0f, -5f, 0f) : new Vector3(0f, 0.5f, 0f),
            ShipMovementController.ShipType.Ship_3_Blocks => new Vector3(0f, -1f, 0f),
            ShipMovementController.ShipType.Ship_5_Blocks => new Vector3(10f, 0f, 0f),
            _ => Vector3.Zero,
        };
        ship.Transform.SetParent(spawn!.Transform, keepWorldPose: false);
        ship.Transform.LocalPosition = offset;
        if (category is not (ShipMain.ShipCategory.Water or ShipMain.ShipCategory.WaterKamikadze)) return;
        spawn.Transform.Position += new Vector3(2f * ship.ShipSize, 0f, 0f);
        canMoveSpawnPoint = true;
    }
}
