using Brinehold.Engine;
using View;

namespace Logic;

/// <summary>
/// The shop scene's menu controller: the player's tower with its bought upgrades and the equipped
/// catapult with its shield stand in the scene, the catapult's own logic off so it reads no touches.
/// The shop's products rebuild the catapult and its shield through it (<see cref="IMenuControl.Current"/>).
/// </summary>
public sealed class ShopSceneGlobalLogic : Component, IMenuControl
{
    /// <summary>The menu catapult of each catapult type, indexed by the equipped type.</summary>
    public Template?[] menuCatapultTemplates = [];

    /// <summary>Where the upgrade builder places the tower, the spike wall and the water mines in this scene.</summary>
    public Transform? towerPosition;
    public Transform? spikeWallPositionParent;
    public Transform? waterMinePositionsParent;

    public SceneObject? catapult;
    public PvEShield? currentMenuShield;

    public SceneObject? Catapult => catapult;

    public GUIControl_MainMenu? SceneView => null;

    static NewDataController? Data => NewDataController.instance.IsAlive() ? NewDataController.instance : null;

    protected override void OnWake() => IMenuControl.Current = this;

    protected override void OnBegin()
    {
        if (UpgradesControl.instance.IsAlive()) UpgradesControl.instance.SpawnUpgrades();
        ToggleCatapultLogic(false);
    }

    protected override void OnRemove()
    {
        if (IMenuControl.Current == this) IMenuControl.Current = null;
    }

    protected override void OnQuit() => Data?.SaveAllData();

    /// <summary>(Re)builds the equipped catapult on the tower's catapult place, with the equipped shield.</summary>
    public void SpawnMenuCatapult()
    {
        if (catapult.IsAlive()) catapult.Destroy();
        catapult = null;
        var tower = UpgradesControl.instance.IsAlive() ? UpgradesControl.instance.towerInGame : null;
        var type = Data?.GetCurrentCatapultType() ?? 0;
        if (!tower.IsAlive() || tower.catapultPosition is not { } place || type < 0 || type >= menuCatapultTemplates.Length || menuCatapultTemplates[type] is not { } template)
        {
            Log.Error($"The shop has no tower or no catapult {type}.");
            return;
        }
        var copy = template.SpawnComponent(place);
        copy.Transform.SetPose(place.Position, 0f);
        catapult = copy.Object;
        if (MenuCatapultLogic is not { } logic)
        {
            Log.Error($"The shop's catapult {template.Name} holds no catapult.");
            return;
        }
        logic.menuCatapult = true;
        tower.SetCatapult(logic);
        logic.InitCatapultInPool(true);
        logic.InitCatapultIngame(true);
        ActivateMenuShield(true);
    }

    CatapultLogic? MenuCatapultLogic => catapult.IsAlive() ? catapult.GetInChildren<CatapultLogic>() : null;

    /// <summary>Switches the catapult's own logic; while off it reads no touches.</summary>
    public void ToggleCatapultLogic(bool isOn)
    {
        if (MenuCatapultLogic is { } logic) logic.Enabled = isOn;
    }

    /// <summary>Puts the equipped shield on the catapult; arc shields stay built but lowered here.</summary>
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

    public void DisableShield()
    {
        if (MenuCatapultLogic is not { currentShield: not null } logic) return;
        currentMenuShield = null;
        logic.DeactivateShield();
        logic.ShieldDestroy();
    }

    /// <summary>Destroys the shield after the equipped shield's active time.</summary>
    public void DestroyCurrenShieldAfterTime()
    {
        if (!currentMenuShield.IsAlive()) return;
        var shield = currentMenuShield.Object;
        var seconds = InitController.instance.IsAlive() ? InitController.instance.GetShieldActive() : 0f;
        Utilities.InvokeDelayed(this, () => { if (shield.IsAlive()) shield.Destroy(); }, seconds);
    }
}
