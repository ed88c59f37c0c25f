using Brinehold.Engine;

namespace Logic;

// The decorative catapult on the menu's tower and its shield.
public sealed partial class MenuControl
{
    /// <summary>(Re)builds the menu catapult of the equipped type on the tower's catapult place, with the equipped shield.</summary>
    public void SpawnMenuCatapult()
    {
        if (catapult.IsAlive()) catapult.Destroy();
        catapult = null;
        var tower = UpgradesControl.instance.IsAlive() ? UpgradesControl.instance.towerInGame : null;
        var type = Data?.GetCurrentCatapultType() ?? 0;
        if (!tower.IsAlive() || tower.catapultPosition is not { } place || type < 0 || type >= menuCatapultsPrefabs.Length || menuCatapultsPrefabs[type] is not { } template)
        {
            Log.Error($"The menu has no tower or no menu catapult {type}.");
            return;
        }
        var copy = template.SpawnComponent(place);
        copy.Transform.SetPose(place.Position, 0f);
        catapult = copy.Object;
        if (catapult.GetInChildren<CatapultLogic>() is not { } logic)
        {
            Log.Error($"The menu catapult {template.Name} holds no catapult.");
            return;
        }
        logic.menuCatapult = true;
        tower.SetCatapult(logic);
        logic.InitCatapultInPool(true);
        logic.InitCatapultIngame(true);
        ActivateMenuShield(true);
    }

    CatapultLogic? MenuCatapultLogic => catapult.IsAlive() ? catapult.GetInChildren<CatapultLogic>() : null;

    /// <summary>Puts the equipped shield on the menu catapult; arc shields stay lowered in the menu.</summary>
    public void ActivateMenuShield(bool enableAll)
    {
        if (!InitController.instance.IsAlive() || InitController.instance.GetShieldPrefab() is not Template<PvEShield> template) return;
        DisableShield();
        if (MenuCatapultLogic is not { } logic) return;
        logic.InitShield(template);
        currentMenuShield = logic.currentShield;
        if (enableAll && currentMenuShield.IsAlive() && currentMenuShield._shieldType is not (ShieldTypes.EnergyArcs or ShieldTypes.ReflectArcs))
            Utilities.InvokeWaitEndOfFrame(this, () => MenuCatapultLogic?.ActivateShield());
    }

    /// <summary>Takes the shield off the menu catapult.</summary>
    public void DisableShield()
    {
        if (MenuCatapultLogic is not { currentShield: not null } logic) return;
        currentMenuShield = null;
        logic.DeactivateShield();
        logic.ShieldDestroy();
    }

    /// <summary>Destroys the menu shield after the equipped shield's active time.</summary>
    public void DestroyCurrenShieldAfterTime()
    {
        if (!currentMenuShield.IsAlive()) return;
        var shield = currentMenuShield.Object;
        var seconds = InitController.instance.IsAlive() ? InitController.instance.GetShieldActive() : 0f;
        Utilities.InvokeDelayed(this, () => { if (shield.IsAlive()) shield.Destroy(); }, seconds);
    }
}
