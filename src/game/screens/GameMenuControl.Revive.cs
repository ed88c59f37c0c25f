using Brinehold.Engine;

namespace Logic;

// The revive offered for a rewarded video when the player loses, and the countdown before play goes on.
public sealed partial class GameMenuControl
{
    public int _maxAllowedLevelForRevive = 20;
    public float _minAllovedLevelCompletionPercentageToRevive = 0.7f;
    public float _maxAllovedLevelCompletionPercentageToRevive = 1f;
    public int _minEnemyCountToAllowrevive = 2;
    public float _minScoreForRevive;
    /// <summary>Revives used in this battle.</summary>
    public int resurected;
    public int maxResurected = 1;
    /// <summary>No revive after a victory.</summary>
    public bool disableRevivePanel;

    public RevivePanel? revivePanel;
    public CountdownText? countDownText;

    /// <summary>The countdown after a revive runs; the item bar refuses skills meanwhile.</summary>
    public bool isCountDownTimerRunning;

    void WakeRevive()
    {
        if (GameBalance.TryGetData(out var balance))
            _minScoreForRevive = IsInLevelMode ? balance.MINIMUM_SCORE_FOR_REVIVE_LEVEL_MODE : balance.MINIMUM_SCORE_FOR_REVIVE_ENDLESS_MODE;
    }

    /// <summary>Two seconds after the player's catapult is lost: the revive offer when one is allowed, else the lose panel.</summary>
    public void SetRevivePanelOrEndLevelPanel()
    {
        if (!IsReviveAllowed())
        {
            EndGame(true, 0f);
            return;
        }
        revivePanel?.Object.SetOn(true);
        UiInteractions.IsSystemEnabled = true;
        StopSkills();
        DisableEndGameStuff();
    }

    /// <summary>A video is ready, no victory came, the score is high enough, a revive is left, and the mode's own rule agrees.</summary>
    public bool IsReviveAllowed()
    {
        if (!Start_Admob.VideoReady) return false;
        if (disableRevivePanel) return false;
        var score = InitController.instance.IsAlive() ? InitController.instance.GetPoint() : 0;
        if (score < _minScoreForRevive) return false;
        if (resurected >= maxResurected) return false;
        return IsInLevelMode ? IsReviveAllowedInLevelMode() : IsReviveAllowedInEndlessMode();
    }

    /// <summary>Up to day 20, 70 % to 100 % of the level's enemies destroyed with at least two left, and no boss in the level.</summary>
    public bool IsReviveAllowedInLevelMode()
    {
        if (CurrentLevel > _maxAllowedLevelForRevive) return false;
        var bar = Bar;
        var done = bar?.currentValue ?? 0f;
        var total = bar?.maxValue ?? 0f;
        var fraction = total == 0f ? 1f : done / total;
        if (fraction < _minAllovedLevelCompletionPercentageToRevive || fraction > _maxAllovedLevelCompletionPercentageToRevive) return false;
        if (total - done < _minEnemyCountToAllowrevive) return false;
        return WavesSpawner.Instance is not { IsBossDay: true };
    }

    /// <summary>Refused while the endless mode is locked or a lock is pending.</summary>
    public bool IsReviveAllowedInEndlessMode() => !EndlessModeLocker.Instance.IsAlive() || !EndlessModeLocker.Instance.IsEndlessModeLocked;

    /// <summary>
    /// Freezes the battle under the revive panel; the pause taken lasts through the countdown that follows
    /// a revive. As under the end screen, the floating coin texts go: they would hang half-risen beside the wallet.
    /// </summary>
    public void DisableEndGameStuff()
    {
        if (NewDataController.instance.IsAlive()) NewDataController.instance.SaveAllData();
        SoundMgr.instance?.PauseGame(false);
        gamePanel?.SetOn(false);
        pausePanel?.SetOn(false);
        ClearPopups();
        SetGuiPressed(true);
        if (GlobalLogic.instance.IsAlive()) GlobalLogic.instance.isPaused = true;
        PauseStack.Push();
    }

    /// <summary>The revive: a new catapult, crew and tower, and a three-second countdown before the battle runs again.</summary>
    public void ContinueNew()
    {
        IsPlayerDeathLogged = false;
        RefreshCoins();
        SetGuiPressed(false);
        var battle = GlobalLogic.instance;
        if (battle.IsAlive())
        {
            battle.isPaused = false;
            battle.ClearEnemyProjectiles();
        }
        gameEnd = false;
        resurected++;
        UI_Parent?.SetOn(true);
        moneyPanel?.SetOn(true);
        gamePanel?.SetOn(true);
        pausePanel?.SetOn(false);
        gameOverPanel?.SetOn(false);
        if (battle.IsAlive()) battle.ContinueGameAfterDeath();
        CountEndlessGameForLocker();
        isCountDownTimerRunning = true;
        if (countDownText.IsAlive()) countDownText.StartCountdownTimer(OnCountdownStart);
        else OnCountdownStart();
    }

    /// <summary>The countdown has ended: the revive's pause is given back and the sounds return.</summary>
    public void OnCountdownStart()
    {
        PauseStack.Pop();
        isCountDownTimerRunning = false;
        SoundMgr.instance?.UnPauseGame();
    }
}
