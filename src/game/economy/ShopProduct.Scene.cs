using Brinehold.Engine;
using Logic;

namespace ZEM.Shop;

// What an equip changes in the running scene: the menu's catapult and shield, the battle's tower and
// item bar, the crew's armour; with the sounds and the tutorial steps that go with it.
public abstract partial class ShopProduct
{
    /// <summary>The scenes that show the player's tower: the main menu, the shop and the battle.</summary>
    protected static bool InMenuScene => ActiveScene is "MainScene" or "ShopScene" or DRU_ScenesLoader.GameSceneName;

    protected static string ActiveScene => Runtime.Current?.Scenes.Active.Name ?? "";

    /// <summary>The scene's menu controller (the shop scene's, else the main menu's); none in a battle.</summary>
    protected static IMenuControl? MenuController => IMenuControl.Current;

    protected static SoundMgr? Sounds => SoundMgr.instance.IsAlive() ? SoundMgr.instance : null;

    /// <summary>The integer balance the analytics events report.</summary>
    protected static int Coins => PlayerData.PlayerMoney;

    protected static void ScheduleTutorialStep(TutorialManager.TutorialSteps step)
    {
        if (TutorialManager.Instance.IsAlive()) TutorialManager.Instance.ScheduleTutorialStep(step);
    }

    /// <summary>In the battle only: the item bar refills its projectile buttons and empties their pools.</summary>
    protected static void RefreshBattleProjectiles()
    {
        if (!DRU_ScenesLoader.InGameScene || !IngameShop.instance.IsAlive()) return;
        IngameShop.instance.SetProjectilesInSlots();
        IngameShop.instance.RegeneratePool();
    }

    /// <summary>In the battle only: the item bar refills its skill buttons.</summary>
    protected static void RefreshBattleSkills()
    {
        if (DRU_ScenesLoader.InGameScene && IngameShop.instance.IsAlive()) IngameShop.instance.SetSkillsInSlots();
    }

    /// <summary>The tower standing in the scene; none when there is no upgrade builder or no tower.</summary>
    protected static TowerLogic? CurrentTower =>
        UpgradesControl.instance.IsAlive() && UpgradesControl.instance.towerInGame.IsAlive() ? UpgradesControl.instance.towerInGame : null;

    /// <summary>Dresses every stickman of the current tower's catapult in a set; parts the set leaves empty keep their sprite.</summary>
    protected static void DressCrew(ArmourSet set)
    {
        if (CurrentTower?.catapultLogic is not { } catapult || !catapult.IsAlive()) return;
        foreach (var stickman in catapult._stickmans)
            if (stickman.IsAlive()) stickman.Armour?.Equip(set);
    }

    /// <summary>Rebuilds an upgrade in the scene (the tower is put away first, as it brings its catapult anew).</summary>
    protected static void RebuildUpgrade(UpgradeType type)
    {
        if (!UpgradesControl.instance.IsAlive()) return;
        if (type == UpgradeType.Tower) UpgradesControl.instance.DeleteCurrentTower();
        UpgradesControl.instance.SetUpgradeInGame(type);
    }

    /// <summary>The shop shows its catapult still, in its own scene and inside the main menu: its own logic stays off.</summary>
    protected static void StillCatapultInShop()
    {
        var inMenuShop = MenuController?.SceneView is { currentMenu: View.GUIControl_MainMenu.Menus.ShopFromMainMenu };
        if (ActiveScene == "ShopScene" || inMenuShop) MenuController?.ToggleCatapultLogic(false);
    }
}
