using Brinehold.Engine;
using Logic;

namespace View;

// The lifetime statistics: the panel slides in as the main screen leaves, and out as it leaves itself.
public sealed partial class GUIControl_MainMenu
{
    public StatisticsUI? statisticsUI;

    /// <summary>The main screen leaves and the statistics panel opens with the lifetime totals.</summary>
    public void StatisticsButton_Click()
    {
        if (!CanClickOnButton() || leavingScene || !statisticsUI.IsAlive()) return;
        ToggleCatapult(false);
        PlayLeaveAnimation(() =>
        {
            statisticsUI.OpenPanel();
            if (mainControl.IsAlive()) mainControl.SetOn(false);
            ShowScreen(statisticsUI.Object, Menus.StatisticsMenu);
        });
    }

    /// <summary>The panel slides away and the main screen comes back.</summary>
    public void StatisticsExit_Click()
    {
        if (!CanClickOnButton() || !statisticsUI.IsAlive()) return;
        statisticsUI.ClosePanel();
        PlayLeaveAnimation(() =>
        {
            statisticsUI.Object.SetOn(false);
            ShowScreen(mainControl, Menus.MainMenu);
            ToggleCatapult(true);
        });
    }

    /// <summary>Shares a picture of the statistics with their text.</summary>
    public void ShareStatistics()
    {
        if (statisticsUI.IsAlive()) statisticsUI.ShareStatistics();
    }
}
