using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The player's catapult standing on the tower outside a battle, in the main menu and the shop scene
/// (<see cref="IMenuControl"/>): built of the equipped type with the equipped shield, arc shields
/// built but lowered.
/// </summary>
public static class MenuCatapult
{
    /// <summary>
    /// Removes <paramref name="old"/> and builds the equipped catapult from <paramref name="templates"/>
    /// (by type) on the tower's catapult place. Returns it; none, said in the log, without a tower or a
    /// template. <paramref name="scene"/> names the scene in the log.
    /// </summary>
    public static SceneObject? Spawn(SceneObject? old, Template?[] templates, string scene)
    {
        if (old.IsAlive()) old.Destroy();
        var tower = UpgradesControl.instance.IsAlive() ? UpgradesControl.instance.towerInGame : null;
        var type = NewDataController.instance.IsAlive() ? NewDataController.instance.GetCurrentCatapultType() : 0;
        if (!tower.IsAlive() || tower.catapultPosition is not { } place || type < 0 || type >= templates.Length || templates[type] is not { } template)
        {
            Log.Error($"The {scene} has no tower or no catapult {type}.");
            return null;
        }
        var copy = template.SpawnComponent(place);
        copy.Transform.SetPose(place.Position, 0f);
        if (LogicOf(copy.Object) is not { } logic)
        {
            Log.Error($"The {scene}'s catapult {template.Name} holds no catapult.");
            return copy.Object;
        }
        logic.menuCatapult = true;
        tower.SetCatapult(logic);
        logic.InitCatapultInPool(true);
        logic.InitCatapultIngame(true);
        return copy.Object;
    }

    public static CatapultLogic? LogicOf(SceneObject? catapult) => catapult.IsAlive() ? catapult.GetInChildren<CatapultLogic>() : null;

    /// <summary>
    /// Puts the equipped shield on the catapult in place of the one it has, with <paramref name="enableAll"/>
    /// raised at the end of the frame unless it is an arc shield. False, and nothing changed, without a
    /// shield to put on or a catapult to put it on.
    /// </summary>
    public static bool ShowShield(Component owner, SceneObject? catapult, bool enableAll, out PvEShield? shield)
    {
        shield = null;
        if (!InitController.instance.IsAlive() || InitController.instance.GetShieldPrefab() is not Template<PvEShield> template) return false;
        HideShield(catapult);
        if (LogicOf(catapult) is not { } logic) return false;
        logic.InitShield(template);
        shield = logic.currentShield;
        if (enableAll && shield.IsAlive() && shield._shieldType is not (ShieldTypes.EnergyArcs or ShieldTypes.ReflectArcs))
            Utilities.InvokeWaitEndOfFrame(owner, () => LogicOf(catapult)?.ActivateShield());
        return true;
    }

    /// <summary>Destroys <paramref name="shield"/>'s object once the equipped shield's active time has passed; nothing without a shield.</summary>
    public static void DestroyShieldAfterItsTime(Component owner, PvEShield? shield)
    {
        if (!shield.IsAlive()) return;
        var o = shield.Object;
        var seconds = InitController.instance.IsAlive() ? InitController.instance.GetShieldActive() : 0f;
        Utilities.InvokeDelayed(owner, () => { if (o.IsAlive()) o.Destroy(); }, seconds);
    }

    /// <summary>Takes the shield off the catapult; true when there was one.</summary>
    public static bool HideShield(SceneObject? catapult)
    {
        if (LogicOf(catapult) is not { currentShield: not null } logic) return false;
        logic.DeactivateShield();
        logic.ShieldDestroy();
        return true;
    }
}
