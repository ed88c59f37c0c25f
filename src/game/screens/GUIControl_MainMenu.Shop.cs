using Brinehold.Engine;
using Logic;

namespace View;

// The ways from the main menu into the shop: its screen inside the menu, and the shop scene.
public sealed partial class GUIControl_MainMenu
{
    /// <summary>Seconds after the shop opens inside the menu before the menu catapult stands still.</summary>
    const float ShopCatapultStopSeconds = 0.1f;

    /// <summary>Its <see cref="ShopControl.shopPanel"/> is the shop's screen inside the menu.</summary>
    public ShopControl? _shopControl;

    /// <summary>The main screen's shop button: the shop inside the menu, once no screen change runs.</summary>
    public void ShopButton_Click()
    {
        if (!CanClickOnButton() || leavingScene || currentMenu != Menus.MainMenu) return;
        StartOnShop();
    }

    /// <summary>The shop inside the menu; the menu catapult stands still a moment later.</summary>
    public void StartOnShop()
    {
        if (!OpenShopScreen()) return;
        Utilities.InvokeDelayed(this, () =>
        {
            if (currentMenu == Menus.ShopFromMainMenu && menuControl.IsAlive()) menuControl.ToggleCatapultLogic(false);
        }, ShopCatapultStopSeconds);
    }

    /// <summary>The shop inside the menu, as a way back from elsewhere opens it.</summary>
    public void EnterShopFromInGame() => OpenShopScreen();

    /// <summary>
    /// Back from the shop inside the menu: the camera turns back from the tower and the shop's screen
    /// leaves, then the main screen returns over the blurred background with the catapult at work again.
    /// </summary>
    public void ShopBack_Click()
    {
        if (!CanClickOnButton() || currentMenu != Menus.ShopFromMainMenu) return;
        // Before the leave animation: the zoom is refused while the menu animates.
        if (_shopControl.IsAlive() && _shopControl.shopCameraControl.IsAlive()) _shopControl.shopCameraControl.ZoomOut();
        PlayLeaveAnimation(() =>
        {
            if (_shopControl.IsAlive() && _shopControl.shopPanel.IsAlive()) _shopControl.shopPanel.SetOn(false);
            ToggleBackgroundBlur(true);
            ShowScreen(mainControl, Menus.MainMenu);
            if (menuControl.IsAlive()) menuControl.ToggleCatapultLogic(true);
        });
    }

    /// <summary>The main screen leaves, then the shop scene loads.</summary>
    public void EnterShopFromMainMenu()
    {
        if (!CanClickOnButton() || leavingScene) return;
        if (menuControl.IsAlive()) menuControl.ToggleCatapultLogic(false);
        PlayLeaveAnimation(() =>
        {
            if (leavingScene) return;
            leavingScene = true;
            if (LoadingScreen.Instance.IsAlive()) LoadingScreen.Instance.LoadScene("ShopScene");
        });
    }

    /// <summary>The shop scene loads at once, without the leave animation; the argument is not used.</summary>
    public void EnterShopFromCampaignMode(bool openCoinsPanel)
    {
        _ = openCoinsPanel;
        if (!CanClickOnButton() || leavingScene) return;
        leavingScene = true;
        if (LoadingScreen.Instance.IsAlive()) LoadingScreen.Instance.LoadScene("ShopScene");
    }

    // The background's blur goes, the main screen goes at once, and the shop's screen comes on as the
    // current one while the camera moves in to the tower. Nothing when the menu has no shop screen or shows it already.
    bool OpenShopScreen()
    {
        if (!_shopControl.IsAlive() || !_shopControl.shopPanel.IsAlive())
        {
            Log.Warning("The main menu has no shop screen to open.");
            return false;
        }
        if (currentMenu == Menus.ShopFromMainMenu || leavingScene) return false;
        if (_shopControl.shopCameraControl.IsAlive()) _shopControl.shopCameraControl.ZoomIn();
        ToggleBackgroundBlur(false);
        if (mainControl.IsAlive()) mainControl.SetOn(false);
        ShowScreen(_shopControl.shopPanel, Menus.ShopFromMainMenu);
        return true;
    }
}
