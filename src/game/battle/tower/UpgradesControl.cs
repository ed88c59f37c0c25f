using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Builds the tower upgrades the player has bought into the scene (the battle, the main menu and the
/// shop all show them) and then places the tower, with the catapult on it. One per scene, reached
/// through <see cref="instance"/>, which is set before the battle builds its world.
/// </summary>
public sealed partial class UpgradesControl : Component
{
    public static UpgradesControl? instance;

    /// <summary>The spike wall's health per upgrade level 0..4.</summary>
    public float[] spikeWallHealthByLevel = [];

    public UpgradeSpikeWall? spikeWallInGame;

    /// <summary>The tower standing in the scene; the catapult, its parts and its crew test its fall.</summary>
    public TowerLogic? towerInGame;

    public TowerLogic? PlayerTower => towerInGame;

    protected override void OnWake() => instance = this;

    protected override void OnRemove()
    {
        if (instance == this) instance = null;
    }

    static NewDataController? Data => NewDataController.instance.IsAlive() ? NewDataController.instance : null;

    /// <summary>Every bought upgrade in order (spike wall, mines, tower), then the starting tower when none was bought: the tower is built once.</summary>
    public void SpawnUpgrades()
    {
        foreach (var type in new[] { UpgradeType.Spikes, UpgradeType.Watermine, UpgradeType.Tower })
            if (HasBoughtUpgradeOfType((int)type)) SetUpgradeInGame(type);
        SetStartingTower();
    }

    public void SetUpgradeInGame(UpgradeType type)
    {
        switch (type)
        {
            case UpgradeType.Spikes: SetSpikeWall(); break;
            case UpgradeType.Watermine: SetWaterMine(); break;
            case UpgradeType.Tower: SetTower(); break;
        }
    }

    /// <summary>The stored level of the kind is above 0.</summary>
    public bool HasBoughtUpgradeOfType(int type) => Data is { } data && type >= 0 && type < data.UpgradesCount && data.GetUpgradesState(type) >= 0;

    public void SetStartingTower()
    {
        if (Data is not { } data || data.GetTowerUpgradeState() == 0) SetTower();
    }

    public float GetSpikeWallHealthByLevel(int level) => level >= 0 && level < spikeWallHealthByLevel.Length ? spikeWallHealthByLevel[level] : -1f;

    /// <summary>
    /// Puts the tower's root object away; the shop's products rebuild it. The root is the copy the tower
    /// was built as, never the anchor it stands on: the new tower is built at that anchor in the same frame.
    /// </summary>
    public void DeleteCurrentTower()
    {
        if (!towerInGame.IsAlive()) return;
        var root = towerCopy.IsAlive() && (towerCopy == towerInGame.Object || towerInGame.Transform.IsChildOf(towerCopy.Transform))
            ? towerCopy
            : towerInGame.Transform.Parent?.Object ?? towerInGame.Object;
        root.Destroy();
        towerInGame = null;
        towerCopy = null;
    }

    /// <summary>Puts the spike wall away and forgets it; the battle clears its world and revives through it.</summary>
    public void RemoveUpgrades()
    {
        if (spikeWallInGame.IsAlive()) spikeWallInGame.Object.Destroy();
        spikeWallInGame = null;
    }

    /// <summary>Stops every tween on a live mine and forgets the mines; called when a scene changes or a level reloads.</summary>
    public void ResetUpgrades()
    {
        foreach (var mine in waterMinesInGame)
            if (mine.IsAlive()) mine.Transform.StopTweens();
        waterMinesInGame.Clear();
    }
}
