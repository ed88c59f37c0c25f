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
        catapult = MenuCatapult.Spawn(catapult, menuCatapultTemplates, "shop");
        if (MenuCatapultLogic is not null) ActivateMenuShield(true);
    }

    CatapultLogic? MenuCatapultLogic => MenuCatapult.LogicOf(catapult);

    /// <summary>Switches the catapult's own logic; while off it reads no touches.</summary>
    public void ToggleCatapultLogic(bool isOn)
    {
        if (MenuCatapultLogic is { } logic) logic.Enabled = isOn;
    }

    /// <summary>Puts the equipped shield on the catapult; arc shields stay built but lowered here.</summary>
    public void ActivateMenuShield(bool enableAll)
    {
        if (MenuCatapult.ShowShield(this, catapult, enableAll, out var shield)) currentMenuShield = shield;
    }

    public void DisableShield()
    {
        if (MenuCatapult.HideShield(catapult)) currentMenuShield = null;
    }

    /// <summary>Destroys the menu shield once the equipped shield's active time has passed; the scene's bindings may call it.</summary>
    public void DestroyCurrenShieldAfterTime() => MenuCatapult.DestroyShieldAfterItsTime(this, currentMenuShield);
}
