using Brinehold.Engine;
using Logic;

namespace View;

// The daily chests: each time the main screen becomes current and the calendar says a reward is due,
// the window opens a moment later.
public sealed partial class GUIControl_MainMenu
{
    public DailyRewardsUI? dailyRewardsUI;

    const float DailyWindowDelay = 0.35f;

    void CheckDailyReward()
    {
        if (DailyRewardsManager.instance is not { } calendar || !calendar.CanClaimReward() || currentMenu != Menus.MainMenu) return;
        Utilities.InvokeDelayed(this, () =>
        {
            if (dailyRewardsUI.IsAlive() && !dailyRewardsUI.IsDailyPanelOpen()) dailyRewardsUI.OpenWindow();
        }, DailyWindowDelay);
    }
}
