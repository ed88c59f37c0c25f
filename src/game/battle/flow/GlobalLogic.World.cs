using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// Building the battle world, the player's catapult on the tower, and what the enemy side asks of it.
public sealed partial class GlobalLogic
{
    /// <summary>How far right of the first crewman, and below him, boarding warriors climb the tower.</summary>
    public const float ClimbMinX = 1.75f, ClimbMaxX = 2f, ClimbBelow = 3f;

    /// <summary>Clears the world, then builds the bought upgrades and the tower, which places the catapult.</summary>
    public void GenerateWorld()
    {
        ClearData();
        if (UpgradesControl.instance.IsAlive()) UpgradesControl.instance.SpawnUpgrades();
    }

    /// <summary>The score text without animation, the previous catapult's whole assembly gone, the upgrades removed.</summary>
    public void ClearData()
    {
        if (menuControl.IsAlive()) menuControl.UpdateScore(false);
        if (playerCatapult.IsAlive())
        {
            if (playerCatapult.Transform.Parent is { } assembly) assembly.Object.Destroy();
            else playerCatapult.Object.Destroy();
        }
        playerCatapult = null;
        if (UpgradesControl.instance.IsAlive()) UpgradesControl.instance.RemoveUpgrades();
    }

    /// <summary>The equipped catapult on the tower's catapult place, set up for the battle; called when the tower is placed.</summary>
    public void SpawnPlayer()
    {
        var tower = UpgradesControl.instance.IsAlive() ? UpgradesControl.instance.towerInGame : null;
        var type = NewDataController.instance.IsAlive() ? NewDataController.instance.GetCurrentCatapultType() : 0;
        if (!tower.IsAlive() || tower.catapultPosition is not { } place || type < 0 || type >= catapultPrefabs.Length || catapultPrefabs[type] is not { } template)
        {
            Log.Error($"The battle has no tower or no catapult template {type} to place the player.");
            return;
        }
        var copy = template.SpawnComponent(place);
        copy.Transform.SetPose(place.Position, 0f);
        playerCatapult = copy.Object.GetInChildren<CatapultLogic>();
        if (!playerCatapult.IsAlive())
        {
            Log.Error($"The catapult template {template.Name} holds no catapult.");
            return;
        }
        tower.SetCatapult(playerCatapult);
        playerCatapult.InitCatapultInPool(false);
        playerCatapult.InitCatapultIngame(false);
        if (IngameShop.instance.IsAlive()) IngameShop.instance.PrepareShield();
        Utilities.InvokeWaitEndOfFrame(this, MoveClimbingPoint);
    }

    // Boarding warriors climb beside the first crewman while the tower stands and he lives.
    void MoveClimbingPoint()
    {
        if (referencesHolder?.towerClimbPos is not { } climb) return;
        var tower = UpgradesControl.instance.IsAlive() ? UpgradesControl.instance.towerInGame : null;
        var first = playerCatapult.IsAlive() && playerCatapult._stickmans.Length > 0 ? playerCatapult._stickmans[0] : null;
        climb.Position = tower.IsAlive() && !tower.isTowerDestroyed && first.IsAlive() && !first.isKilled
            ? new Vector3(first.Transform.Position.X + Rand.Range(ClimbMinX, ClimbMaxX), first.Transform.Position.Y - ClimbBelow, 0f)
            : Vector3.Zero;
    }

    /// <summary>The catapult enemies aim at; none once the battle has ended or the catapult is gone.</summary>
    public Transform? GetCatapultAsEnemyTarget() =>
        !isGameEnded && playerCatapult.IsAlive() && !playerCatapult.IsCatapultDestroyed ? playerCatapult.Transform : null;

    /// <summary>The tower's aiming point; none once the battle has ended or without a catapult.</summary>
    public Transform? GetTowerAsEnemyTarget()
    {
        if (isGameEnded || !playerCatapult.IsAlive()) return null;
        var tower = UpgradesControl.instance.IsAlive() ? UpgradesControl.instance.towerInGame : null;
        return tower.IsAlive() ? tower.towerAsTarget : null;
    }
}
