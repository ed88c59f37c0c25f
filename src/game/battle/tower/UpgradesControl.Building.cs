using Brinehold.Engine;

namespace Logic;

// Placing the spike wall and the tower at the scene's anchors.
public sealed partial class UpgradesControl
{
    /// <summary>The scene's anchors: the battle's, the main menu's or the shop's, as the scene kind says.</summary>
    public Transform? towerAnchor;
    public Transform? spikeWallAnchor;
    public Transform? waterMineAnchorsParent;

    /// <summary>The copy of the tower's template standing at the anchor: what putting the tower away removes.</summary>
    SceneObject? towerCopy;

    (Transform? Tower, Transform? Spikes, Transform? Mines) Anchors()
    {
        if (GlobalLogic.instance.IsAlive())
        {
            var battle = GlobalLogic.instance;
            return (battle.towerPosition ?? towerAnchor, battle.spikeWallPositionparent ?? spikeWallAnchor, battle.waterMinePositionsParent ?? waterMineAnchorsParent);
        }
        if (IMenuControl.Current is MenuControl menu)
            return (menu.towerPosition ?? towerAnchor, menu.spikeWallPositionParent ?? spikeWallAnchor, menu.waterMinePositionsParent ?? waterMineAnchorsParent);
        if (IMenuControl.Current is ShopSceneGlobalLogic shop)
            return (shop.towerPosition ?? towerAnchor, shop.spikeWallPositionParent ?? spikeWallAnchor, shop.waterMinePositionsParent ?? waterMineAnchorsParent);
        return (towerAnchor, spikeWallAnchor, waterMineAnchorsParent);
    }

    /// <summary>The spike wall of the bought level at its anchor, made once and set to the level's look and health.</summary>
    public void SetSpikeWall()
    {
        var level = Data?.GetUpgradeLevel(UpgradeType.Spikes) ?? -1;
        var registry = InitController.instance;
        if (level < 0 || !registry.IsAlive()) return;
        if (!spikeWallInGame.IsAlive())
        {
            if (Anchors().Spikes is not { } anchor || registry.GetUpgradePrefab(0) is not { } template) return;
            var copy = template.SpawnComponent(anchor);
            copy.Transform.SetPose(anchor.Position, 0f);
            spikeWallInGame = copy.Object.GetInChildren<UpgradeSpikeWall>();
            if (!spikeWallInGame.IsAlive()) return;
            spikeWallInGame.upgradeType = UpgradeType.Spikes;
        }
        spikeWallInGame.Init(registry.AskSpikeUpgradeSprite(level), level);
    }

    /// <summary>
    /// The tower of the stored tower level at its anchor; in the battle the battle then places the
    /// catapult on it, in the main menu and the shop the scene's controller places its own.
    /// </summary>
    public void SetTower()
    {
        var level = Data?.GetTowerUpgradeState() ?? 0;
        var registry = InitController.instance;
        if (!registry.IsAlive() || Anchors().Tower is not { } anchor || registry.GetTowerPrefab(level) is not { } template) return;
        var copy = template.SpawnComponent(anchor);
        copy.Transform.SetPose(anchor.Position, 0f);
        towerCopy = copy.Object;
        towerInGame = copy.Object.GetInChildren<TowerLogic>();
        if (GlobalLogic.instance.IsAlive()) GlobalLogic.instance.SpawnPlayer();
        else IMenuControl.Current?.SpawnMenuCatapult();
    }
}
