using Brinehold.Engine;
using Logic;

namespace View;

// The prize wheel: its button opens the wheel screen only while a free spin is due, and its text
// counts the wait down once a second.
public sealed partial class GUIControl_MainMenu
{
    public SceneObject? wheelOfFortuneControl;
    public UiText? wheelTimerText;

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
        Play(_lockClick);
    }

    void RefreshWheelTimer()
    {
        if (wheelTimerText is null || WheelManager.instance is not { } wheel) return;
        wheelTimerText.Text = wheel.CanMakeFreeSpin() ? "Free Spin" : wheel.GetTime();
    }
}
