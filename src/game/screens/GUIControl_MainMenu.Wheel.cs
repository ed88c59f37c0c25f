using Brinehold.Engine;
using Logic;

namespace View;

// The prize wheel: its button opens the wheel screen only while a free spin is due, and its text
// counts the wait down once a second.
public sealed partial class GUIControl_MainMenu
{
    public SceneObject? wheelOfFortuneControl;
    public UiText? wheelTimerText;

    /// <summary>Asked whether the wheel may be left.</summary>
    public WheelUI? wheelUI;

    /// <summary>The main screen leaves and the wheel comes on; refused (input back a frame later) while no free spin is due.</summary>
    public void OpenWheelOfFortuneMenu()
    {
        if (CanClickOnButton() && WheelManager.instance is { } wheel && wheel.CanMakeFreeSpin())
        {
            Play(_click);
            PlayLeaveAnimation(() =>
            {
                if (mainControl.IsAlive()) mainControl.SetOn(false);
                ShowScreen(wheelOfFortuneControl, Menus.WheelOfFortuneMenu);
            });
            return;
        }
        Utilities.InvokeSkipOneFrame(this, static () => UiInteractions.IsSystemEnabled = true);
        Refuse(wheelTimerText);
    }

    /// <summary>Back to the main screen, refused (input back a frame later) while the wheel turns or its spin cycle runs.</summary>
    public void WheelOfFortune_Back_Click()
    {
        if (CanClickOnButton() && (!wheelUI.IsAlive() || wheelUI.CanSpin()))
        {
            PlayLeaveAnimation(() =>
            {
                if (wheelOfFortuneControl.IsAlive()) wheelOfFortuneControl.SetOn(false);
                ShowScreen(mainControl, Menus.MainMenu);
            });
            return;
        }
        Utilities.InvokeSkipOneFrame(this, static () => UiInteractions.IsSystemEnabled = true);
    }

    void RefreshWheelTimer()
    {
        if (wheelTimerText is null || WheelManager.instance is not { } wheel) return;
        wheelTimerText.Text = wheel.CanMakeFreeSpin() ? "Free Spin" : wheel.GetTime();
    }
}
