using Brinehold.Engine;

namespace Logic;

// The end of a level: why the player lost, the victory greeting, and the end panel, reached once.
public sealed partial class GameMenuControl
{
    public enum FailureReason
    {
        None = 0,
        DestroyedCatapult = 1,
        DestroyedTower = 2,
        DeadStickmans = 3,
    }

    /// <summary>Seconds from the last wave's end to the end panel, and from it to the greeting.</summary>
    public const float VictoryPanelDelay = 4.5f;
    public const float GreetingDelay = 0.5f;

    /// <summary>Seconds the greeting takes to show before the victory presentation starts.</summary>
    public float greetingShowSeconds = 0.6f;

    public SceneObject? gameOverPanel;
    public SceneObject? levelCompletePanel;
    public SceneObject? youLoosePanel;
    public UiText? greetingText;
    public UiText? levelModeTitleText;
    public UiText? gameOverTitleText;

    bool _isLevelPlaying = true;
    bool _isLevelWon;
    FailureReason _failureReason;

    /// <summary>A cause of defeat has been recorded in this life; a revive clears it.</summary>
    public bool IsPlayerDeathLogged { get; set; }

    public FailureReason FailureCause => _failureReason;

    public bool IsLevelPlaying => _isLevelPlaying;

    public bool IsLevelWon => _isLevelWon;

    /// <summary>The end panel shows.</summary>
    public bool gameEnd;

    void WakeEnding()
    {
        EventManager.TowerDestroyed += OnTowerDestroyedHandler;
        EventManager.CatapultDie += CatapultDieHendler;
        EventManager.AllStickmansDied += StickmansDiedHendler;
    }

    void RemoveEnding()
    {
        EventManager.TowerDestroyed -= OnTowerDestroyedHandler;
        EventManager.CatapultDie -= CatapultDieHendler;
        EventManager.AllStickmansDied -= StickmansDiedHendler;
    }

    void OnTowerDestroyedHandler() => RecordDefeat(FailureReason.DestroyedTower);

    void CatapultDieHendler() => RecordDefeat(FailureReason.DestroyedCatapult);

    void StickmansDiedHendler() => RecordDefeat(FailureReason.DeadStickmans);

    // Only the first cause of a life counts.
    void RecordDefeat(FailureReason reason)
    {
        if (IsPlayerDeathLogged) return;
        IsPlayerDeathLogged = true;
        _failureReason = reason;
        EventManager.ZEMEvents.FirePlayerDeathEvent();
    }

    /// <summary>The last wave of a campaign level is cleared: the greeting, then the victory end panel 4.5 s later.</summary>
    public void WinScenarioMode()
    {
        if (GlobalLogic.instance.IsAlive()) GlobalLogic.instance.willEndGame = true;
        disableRevivePanel = true;
        if (IsPlayerDeathLogged) return;
        Utilities.InvokeDelayed(this, ShowGreeting, GreetingDelay);
        EndGame(false, VictoryPanelDelay);
    }

    void ShowGreeting()
    {
        if (!IsInLevelMode) return;
        if (greetingText.IsAlive())
        {
            greetingText.Text = "Perfect";
            greetingText.Object.SetOn(true);
        }
        Utilities.InvokeDelayed(this, OnGreetingShownCallback, greetingShowSeconds);
    }

    /// <summary>The greeting has shown: it pops, and the battle's victory presentation starts.</summary>
    public void OnGreetingShownCallback()
    {
        if (greetingText.IsAlive())
        {
            var t = greetingText.Transform;
            var scale = t.LocalScale;
            Tween.Sequence().Then(t.ScaleTo(scale * 1.25f, 0.125f)).Then(t.ScaleTo(scale, 0.125f)).OwnedBy(this);
        }
        if (GlobalLogic.instance.IsAlive()) GlobalLogic.instance.WinLevelMode();
    }

    /// <summary>
    /// Two seconds after the player's catapult is lost. A revive needs a rewarded video, which this
    /// game does not offer yet, so the level ends as lost.
    /// </summary>
    public void SetRevivePanelOrEndLevelPanel() => EndGame(true, 0f);

    /// <summary>Ends the level once: the end panel comes after <paramref name="delay"/> seconds of scaled time, or at once.</summary>
    public void EndGame(bool isPlayerDead, float delay)
    {
        if (!_isLevelPlaying) return;
        _isLevelPlaying = false;
        _isLevelWon = !isPlayerDead;
        EventManager.ZEMEvents.FireLevelCompletionPendingEvent(_isLevelWon);
        if (delay > 0f) Utilities.InvokeDelayed(this, () => CompleteLevel(isPlayerDead), delay);
        else CompleteLevel(isPlayerDead);
    }

    void CompleteLevel(bool isPlayerDead)
    {
        EventManager.ZEMEvents.FireOnLevelCompletedEvent(_isLevelWon);
        if (NewDataController.instance.IsAlive()) NewDataController.instance.SaveAllData();
        gameOverPanel?.SetOn(true);
        youLoosePanel?.SetOn(isPlayerDead);
        levelCompletePanel?.SetOn(!isPlayerDead);
        gameEnd = true;
        UiInteractions.IsSystemEnabled = true;
        if (IsInLevelMode)
        {
            var level = LevelManager.Instance.IsAlive() ? LevelManager.Instance.CurrentLevel : 1;
            var day = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (levelModeTitleText.IsAlive()) levelModeTitleText.Text = $"Day {day} completed";
            if (gameOverTitleText.IsAlive()) gameOverTitleText.Text = $"Day {day} failed";
            if (!isPlayerDead) LevelManager.SetMaxUnlockedLevelSafe(level + 1);
        }
        else
        {
            if (gameOverTitleText.IsAlive()) gameOverTitleText.Text = "Game Over";
            if (InitController.instance.IsAlive()) InitController.instance.AddScoreToLeaderboard();
        }
        if (GlobalLogic.instance.IsAlive()) GlobalLogic.instance.isPaused = true;
        PauseStack.Push();
    }

    static bool IsInLevelMode => !LevelManager.Instance.IsAlive() || LevelManager.Instance.IsInLevelMode;
}
