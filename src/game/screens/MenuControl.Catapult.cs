using Brinehold.Engine;

namespace Logic;

// The decorative catapult on the menu's tower and its shield.
public sealed partial class MenuControl
{
    /// <summary>(Re)builds the menu catapult of the equipped type on the tower's catapult place, with the equipped shield.</summary>
    public void SpawnMenuCatapult()
    {
        catapult = MenuCatapult.Spawn(catapult, menuCatapultsPrefabs, "menu");
        if (MenuCatapult.LogicOf(catapult) is not null) ActivateMenuShield(true);
    }

    /// <summary>Puts the equipped shield on the menu catapult; arc shields stay lowered in the menu.</summary>
    public void ActivateMenuShield(bool enableAll)
    {
        if (MenuCatapult.ShowShield(this, catapult, enableAll, out var shield)) currentMenuShield = shield;
    }

    /// <summary>Takes the shield off the menu catapult.</summary>
    public void DisableShield()
    {
        if (MenuCatapult.HideShield(catapult)) currentMenuShield = null;
    }

    /// <summary>Destroys the menu shield once the equipped shield's active time has passed; the scene's bindings may call it.</summary>
    public void DestroyCurrenShieldAfterTime() => MenuCatapult.DestroyShieldAfterItsTime(this, currentMenuShield);
}
