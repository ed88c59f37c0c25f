using Brinehold.Engine;

namespace Logic;

// The player's death and the victory presentation.
public sealed partial class GlobalLogic
{
    /// <summary>Seconds from the death to the in-game menu's revive or defeat panel.</summary>
    public const float EndGameDelay = 2f;

    /// <summary>The player's death, reached once the catapult is destroyed; a second call while dead does nothing.</summary>
    public void DestroyPlayer()
    {
        if (isGameEnded) return;
        TouchManager.Instance.ResetManager();
        isGameEnded = true;
        if (GameMenuControl.instance.IsAlive()) GameMenuControl.instance.ToggleUI_Interaction(false);
        GameMenuControl.HideSkillArea();
        if (StatisticsManager.instance.IsAlive()) StatisticsManager.instance.SavePlayerDeaths();
        StartRoutine(EndGame());
        OnPLayerDeath?.Invoke();
    }

    IEnumerator<Wait?> EndGame()
    {
        yield return Wait.Seconds(EndGameDelay);
        if (menuControl.IsAlive()) menuControl.SetRevivePanelOrEndLevelPanel();
    }

    /// <summary>The victory presentation, started by the in-game menu once its greeting has shown: every stickman in the open dies.</summary>
    public void WinLevelMode()
    {
        IsWin = true;
        ToggleCatapultLogic(false);
        if (referencesHolder?.unparentedStickmans is { } parent)
            for (var i = 0; i < parent.ChildCount; i++)
                parent.GetChild(i).Object.GetInChildren<CharacterLogic>()?.StickmanDeath(null);
        if (SoundMgr.instance.IsAlive()) SoundMgr.instance.WinSound();
        if (playerCatapult.IsAlive()) playerCatapult.WinAnimation();
    }
}
