using Brinehold.Engine;
using Logic;

namespace View;

// The campaign's current day, started straight from the menu.
public sealed partial class GUIControl_MainMenu
{
    /// <summary>
    /// The day a campaign start plays: the current one, or, while none is chosen (a run that has not been
    /// in a level yet), the last one open.
    /// </summary>
    public static int CampaignDay()
    {
        var count = Math.Max(1, LevelManager.LoadAndGetLevelsCount());
        var current = LevelManager.Instance.IsAlive() ? LevelManager.Instance.CurrentLevel : 0;
        return current >= 1 && current <= count ? current : Math.Clamp(LevelManager.GetMaxUnlockedLevel(), 1, count);
    }

    /// <summary>
    /// The menu made ready for a battle, then the battle scene at <see cref="CampaignDay"/> through the
    /// loading screen; the argument is not used. A run that has not been in a level yet, or last played
    /// the endless mode, stands outside level mode, so it is switched on: a campaign start never opens
    /// the endless mode.
    /// </summary>
    public void StartCampaign(bool unused)
    {
        _ = unused;
        if (!CanClickOnButton() || leavingScene) return;
        if (!LevelManager.Instance.IsAlive())
        {
            Log.Warning("The campaign cannot start: there is no level progress store.");
            return;
        }
        leavingScene = true;
        PrepareForBattle();
        var levels = LevelManager.Instance;
        levels.SetCurrentLevel(CampaignDay());
        if (!levels.IsInLevelMode) levels.ToggleLevelMode(true);
        if (LoadingScreen.Instance.IsAlive()) LoadingScreen.Instance.LoadScene(DRU_ScenesLoader.GameSceneName);
    }
}
