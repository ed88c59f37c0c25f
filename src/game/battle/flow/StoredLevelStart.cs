using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Starts the campaign level the level progress store holds (the stored current level, else the last
/// unlocked one) when the battle opens without a level having been started, as it does when it is the
/// game's first scene. The battle scene places it before its in-game menu and enemy side wake.
/// </summary>
public sealed class StoredLevelStart : Component
{
    protected override void OnWake()
    {
        var data = NewDataController.instance;
        var levels = LevelManager.Instance;
        if (!data.IsAlive() || !levels.IsAlive() || data.GetGameMode() != GameMode.None) return;
        var level = levels.GetCurrentLevelPrefs();
        levels.SetCurrentLevel(level > 0 ? level : LevelManager.GetMaxUnlockedLevel());
        levels.ToggleLevelMode(true);
        data.SetGameMode(GameMode.Single);
    }
}
