using Brinehold.Engine;

namespace View;

// The settings screen and the two screens it leads to: the game's info and the privacy choices. The
// info and privacy screens come and go inside the settings: the current screen stays the settings.
public sealed partial class GUIControl_MainMenu
{
    public SceneObject? settingsControl;
    public SceneObject? infoControl;
    public SceneObject? GDPRControl;

    /// <summary>The main screen leaves and the settings come on.</summary>
    public void SettingsButton_Click()
    {
        if (!CanClickOnButton() || leavingScene) return;
        ToggleCatapult(false);
        PlayLeaveAnimation(() =>
        {
            if (mainControl.IsAlive()) mainControl.SetOn(false);
            ShowScreen(settingsControl, Menus.Settings);
            ToggleCatapult(true);
        });
    }

    /// <summary>The settings leave and the main screen comes back.</summary>
    public void SettingsBack_Click()
    {
        if (!CanClickOnButton()) return;
        ToggleCatapult(false);
        PlayLeaveAnimation(() =>
        {
            ToggleCatapult(true);
            if (settingsControl.IsAlive()) settingsControl.SetOn(false);
            ShowScreen(mainControl, Menus.MainMenu);
        });
    }

    /// <summary>The settings leave and the info screen comes on over them.</summary>
    public void InfoButton_Ckick()
    {
        if (!CanClickOnButton()) return;
        PlayLeaveAnimation(() =>
        {
            if (infoControl.IsAlive()) infoControl.SetOn(true);
            if (settingsControl.IsAlive()) settingsControl.SetOn(false);
            menuAnimation?.RemoveListenersFromAnimatedObject();
        });
    }

    /// <summary>Back from the info screen to the settings, at once.</summary>
    public void InfoBack_Click()
    {
        if (!CanClickOnButton()) return;
        if (infoControl.IsAlive()) infoControl.SetOn(false);
        if (settingsControl.IsAlive()) settingsControl.SetOn(true);
    }

    /// <summary>The settings leave and the privacy screen comes on.</summary>
    public void GDPR_SettingsButton_Click()
    {
        if (!CanClickOnButton()) return;
        ToggleCatapult(false);
        PlayLeaveAnimation(() =>
        {
            if (settingsControl.IsAlive()) settingsControl.SetOn(false);
            if (GDPRControl.IsAlive()) GDPRControl.SetOn(true);
            menuAnimation?.RemoveListenersFromAnimatedObject();
        });
    }

    /// <summary>Back from the privacy screen to the settings, at once.</summary>
    public void GDPR_SettingsSubmitButton_Click()
    {
        if (!CanClickOnButton()) return;
        ToggleCatapult(true);
        if (GDPRControl.IsAlive()) GDPRControl.SetOn(false);
        if (settingsControl.IsAlive()) settingsControl.SetOn(true);
    }

    void ToggleCatapult(bool on)
    {
        if (menuControl.IsAlive()) menuControl.ToggleCatapultLogic(on);
    }
}
