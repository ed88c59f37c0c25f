using Brinehold.Engine;
using View;

namespace Logic;

// Level mode, starting a level, and the way to the shop and back.
public sealed partial class LevelManager
{
    /// <summary>Campaign when on, endless mode when off; the analytics game mode follows.</summary>
    public void ToggleLevelMode(bool isOn)
    {
        isInLevelMode = isOn;
        GameSceneObserver.Instance.GameMode = isOn ? FirebaseEvents.PlayerGameMode.Campain : FirebaseEvents.PlayerGameMode.Endless;
    }

    /// <summary>Starts a campaign level: its number, level mode, a fresh score and upgrades, no pause, then the battle scene through the loading screen.</summary>
    public void LoadLevel(int level)
    {
        SetCurrentLevel(level);
        isInLevelMode = true;
        GameSceneObserver.Instance.GameMode = FirebaseEvents.PlayerGameMode.Campain;
        if (InitController.instance.IsAlive()) InitController.instance.ResetPoint();
        if (NewDataController.instance.IsAlive()) NewDataController.instance.SetGameMode(GameMode.Single);
        if (UpgradesControl.instance.IsAlive()) UpgradesControl.instance.ResetUpgrades();
        PauseStack.Restore();
        PauseStack.ForceUnpause();
        if (LoadingScreen.Instance.IsAlive()) LoadingScreen.Instance.LoadScene(DRU_ScenesLoader.GameSceneName);
    }

    /// <summary>Level 1 is the tutorial.</summary>
    public void LoadTutorialLevel() => LoadLevel(1);

    /// <summary>The battle's next-level and replay buttons.</summary>
    public void LoadLevelFromInGame(int level) => LoadLevel(level);

    /// <summary>
    /// Remembers the mode and the level to come back to from the shop: the current level, or the next one
    /// when it is passed and that is wanted, kept within the current level .. the level count.
    /// </summary>
    public void SaveCurrentLevelState(bool wantToLoadNextLevel)
    {
        _levelModeState = isInLevelMode;
        var state = CurrentLevel + (IsLevelPassed(CurrentLevel) && wantToLoadNextLevel ? 1 : 0);
        var count = LoadAndGetLevelsCount();
        _currentLevelState = state < CurrentLevel ? CurrentLevel : state > count ? count : state;
    }

    public void RestoreCurrentLevelState()
    {
        ToggleLevelMode(_levelModeState);
        SetCurrentLevel(_currentLevelState);
    }
}
