using Brinehold.Engine;

namespace View;

// The ways from the main menu into the shop scene.
public sealed partial class GUIControl_MainMenu
{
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
}
