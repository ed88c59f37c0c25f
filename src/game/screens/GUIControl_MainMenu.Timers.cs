using Brinehold.Engine;

namespace View;

// The timed buttons' texts change once a second of game time, and only while the main screen shows.
public sealed partial class GUIControl_MainMenu
{
    /// <summary>The whole second of game time at which the texts are next refreshed.</summary>
    public int timerInterval = 1;

    protected override void OnTick()
    {
        var now = Runtime.Require.Clock.Time;
        if (now < timerInterval) return;
        timerInterval = (int)now + 1;
        if (!mainControl.IsAlive() || !mainControl.IsOnInTree) return;
        RefreshWheelTimer();
        RefreshFreeGiftTimer();
    }
}
