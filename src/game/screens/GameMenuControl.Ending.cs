using System.Globalization;
using Brinehold.Engine;

namespace Logic;

// The end of a level: why the player lost, the victory greeting, and the end screen, reached once.
public sealed partial class GameMenuControl
{
    /// <summary>Seconds of scaled time from the last wave's end to the end screen, and to the greeting.</summary>
    public const float VictoryPanelDelay = 4.5f;
    public const float GreetingDelay = 0.5f;
    /// <summary>Seconds of real time after the victory end screen before its next-level button shows.</summary>
    public const float NextButtonDelay = 0.5f;

    /// <summary>Seconds the greeting takes to show when it carries no tween effect to say so.</summary>
    public float greetingShowSeconds = 0.6f;

    public SceneObject? gameOverPanel;
    public SceneObject? levelCompletePanel;
    public SceneObject? youLoosePanel;
    public UiText? greetingText;
    public UiText? levelModeTitleText;
    public UiText? gameOverTitleText;
    public StatisticsUI? statisticsUI_WinPanel;
    public StatisticsUI? statisticsUI_LoosePanel;
    /// <summary>The battle's coins: index 0 on the win panel, 1 on the lose panel.</summary>
    public UiText?[] oneGameCoins = [];
    public SceneObject? shareButton;
    public SceneObject? gameOverLeaderBoardButton;
    public SceneObject? mapButton;
    public SceneObject? toMainMenuButton;
    public SceneObject? goToNextLevelButton;
    /// <summary>The lost day's replay button, and where the tutorial's hand points at it and at the next day's button.</summary>
    public SceneObject? replayButton;
    public Transform? replayButtonTutorial;
    public Transform? goToNextLevelButtonTutorial;

    /// <summary>Raised, guarded, as the end screen is built, with whether the level was won.</summary>
    public BoundEvent<bool> BeforeLevelEndedEngineEvent { get; } = new();

    bool _isLevelPlaying;
    bool _isLevelWon;
    bool _isLevelSuccesCompleted;
    FirebaseEvents.FailureReason _failureReason;
    SceneObject? _currentEndLevelPanel;
    UiText? _currentOneGameCoins;

    /// <summary>A cause of defeat has been recorded in this life; a revive clears it.</summary>
    public bool IsPlayerDeathLogged { get; set; }

    public bool IsLevelPlaying => _isLevelPlaying;

    public bool IsLevelWon => _isLevelWon;

    /// <summary>The end screen shows, until a revive.</summary>
    public bool gameEnd;

    /// <summary>The level was won and its end screen shown.</summary>
    public bool isWin;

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

    void OnTowerDestroyedHandler() => RecordDefeat(FirebaseEvents.FailureReason.DestroyedTower);

    void CatapultDieHendler() => RecordDefeat(FirebaseEvents.FailureReason.DestroyedCatapult);

    void StickmansDiedHendler() => RecordDefeat(FirebaseEvents.FailureReason.DeadStickmans);

    // Only the first cause of a life counts.
    void RecordDefeat(FirebaseEvents.FailureReason reason)
    {
        if (IsPlayerDeathLogged) return;
        IsPlayerDeathLogged = true;
        _failureReason = reason;
        if (IsInLevelMode) CountDeathChain(reason);
        EventManager.ZEMEvents.FirePlayerDeathEvent();
    }

    /// <summary>The last wave of a campaign level is cleared: the greeting, then the victory end screen 4.5 s later.</summary>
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
        if (!greetingText.IsAlive())
        {
            OnGreetingShownCallback();
            return;
        }
        greetingText.Text = "Perfect";
        greetingText.Object.SetOn(true);
        // The greeting's show animation calls back when it has shown (content binds it); without one, its set time does.
        if (greetingText.Get<TweenEffectBase>() is null) Utilities.InvokeDelayed(this, OnGreetingShownCallback, greetingShowSeconds);
    }

    /// <summary>The greeting has shown: it pops, the battle's victory presentation starts, and the greeting rises away.</summary>
    public void OnGreetingShownCallback()
    {
        if (greetingText.IsAlive())
        {
            if (greetingText.Get<TweenEffectBase>() is { } show) show.autoPlayOnEnable = false;
            var t = greetingText.Transform;
            var scale = t.LocalScale;
            var rect = greetingText.Rect;
            Tween.Sequence().Then(t.ScaleTo(scale * 1.25f, 0.125f)).Then(t.ScaleTo(scale, 0.125f)).OwnedBy(this);
            Tween.Value(rect.Offset.Y, 250f, 0.4f, y => rect.Offset = rect.Offset with { Y = y }).Eased(Ease.InBack).Delayed(0.4f).OwnedBy(this);
        }
        if (GlobalLogic.instance.IsAlive()) GlobalLogic.instance.WinLevelMode();
    }

    /// <summary>Ends the level once: the end screen comes after <paramref name="delay"/> seconds of scaled time, or at once.</summary>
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
        try
        {
            BeforeLevelEndedEngineEvent.Raise(_isLevelWon);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        EventManager.ZEMEvents.FireOnLevelCompletedEvent(_isLevelWon);
        if (NewDataController.instance.IsAlive()) NewDataController.instance.SaveAllData();
        SkillsControl.instance?.DisableFullScreenSpellIcon();
        CountEndlessGameForLocker();

        gameOverPanel?.SetOn(true);
        youLoosePanel?.SetOn(isPlayerDead);
        levelCompletePanel?.SetOn(!isPlayerDead);
        _isLevelSuccesCompleted = !isPlayerDead;
        _currentEndLevelPanel = isPlayerDead ? youLoosePanel : levelCompletePanel;
        CheckForAvailableAds();

        SetAnimationScreen(gameOverPanel);
        var battle = GlobalLogic.instance;
        var coins = battle.IsAlive() ? battle.oneGameCoins : 0f;
        foreach (var text in oneGameCoins)
            if (text.IsAlive()) text.Text = coins > 0f ? ((int)coins).ToString(CultureInfo.InvariantCulture) : "0";
        RefreshCoins();
        gameEnd = true;
        UiInteractions.IsSystemEnabled = true;

        var bossWave = WavesSpawner.Instance is { IsBossWave: true };
        if (IsInLevelMode) ShowLevelModeEnd(isPlayerDead);
        else
        {
            gameOverLeaderBoardButton?.SetOn(true);
            goToNextLevelButton?.SetOn(false);
            mapButton?.SetOn(false);
            toMainMenuButton?.SetOn(true);
            shareButton?.SetOn(true);
            LogEndlessEnd();
            if (gameOverTitleText.IsAlive()) gameOverTitleText.Text = "Game Over";
            statisticsUI_LoosePanel?.SetOneGameStatisticsData();
            _currentOneGameCoins = At(oneGameCoins, 1);
            if (InitController.instance.IsAlive()) InitController.instance.AddScoreToLeaderboard();
            // The first death points at trying again here too, while the endless mode may be played again.
            if (isPlayerDead && IsReviveAllowedInEndlessMode()) StartEndTutorial(TutorialManager.TutorialSteps.IfWeDie);
        }

        currentOneGameCoinsText = _currentOneGameCoins?.Get<IncrementValueAnimation>();
        currentOneGameCoinsEffect = _currentOneGameCoins?.Object.GetInChildren<CoinEffect>(includeInactive: true);
        SoundMgr.instance?.PauseGame(false);
        ToggleRewardedVideoButton();
        gamePanel?.SetOn(false);
        pausePanel?.SetOn(false);
        ClearPopups();
        SetGuiPressed(true);
        if (battle.IsAlive()) battle.isPaused = true;
        PauseStack.Push();

        if (isPlayerDead && IsInLevelMode) CountBossDeath(bossWave);
    }

    void ShowLevelModeEnd(bool isPlayerDead)
    {
        LogLevelEnd(isPlayerDead);
        var level = CurrentLevel;
        var day = level.ToString(CultureInfo.InvariantCulture);
        if (levelModeTitleText.IsAlive()) levelModeTitleText.Text = $"Day {day} completed";
        if (gameOverTitleText.IsAlive()) gameOverTitleText.Text = $"Day {day} failed";
        shareButton?.SetOn(false);
        gameOverLeaderBoardButton?.SetOn(false);
        mapButton?.SetOn(true);
        toMainMenuButton?.SetOn(false);
        if (isPlayerDead)
        {
            statisticsUI_LoosePanel?.SetOneGameStatisticsData();
            goToNextLevelButton?.SetOn(false);
            _currentOneGameCoins = At(oneGameCoins, 1);
            StartEndTutorial(TutorialManager.TutorialSteps.IfWeDie);
            return;
        }
        isWin = true;
        statisticsUI_WinPanel?.SetOneGameStatisticsData();
        // The campaign ends at its last day: there is no next one to start.
        goToNextLevelButton?.SetOn(false);
        if (HasNextLevel) Utilities.InvokeDelayedUnscaled(this, () => goToNextLevelButton?.SetOn(true), NextButtonDelay);
        _currentOneGameCoins = At(oneGameCoins, 0);
        if (level == 1) StartEndTutorial(TutorialManager.TutorialSteps.GoToNextLevel2);
        LevelManager.SetMaxUnlockedLevelSafe(level + 1);
        if (resurected == 0) CountWin();
    }

    // The end screen's lesson, shown once: the next day's button after the first win, the replay after a death.
    static void StartEndTutorial(TutorialManager.TutorialSteps step)
    {
        var tutorial = TutorialManager.Instance;
        if (tutorial.IsAlive() && !tutorial.IsTutorialStatePassed(step)) tutorial.SetTutorialStep(step);
    }

    /// <summary>The current level is before the campaign's last.</summary>
    public bool HasNextLevel => CurrentLevel < LevelsCount;

    static int LevelsCount => LevelManager.LoadAndGetLevelsCount() is > 0 and var stored ? stored : LevelManager.CampaignLevelsCount;

    static int CurrentLevel => LevelManager.Instance.IsAlive() ? LevelManager.Instance.CurrentLevel : 1;

    /// <summary>The battle is a campaign day (or stands without the level progress store); else it is the endless mode.</summary>
    public static bool IsInLevelMode => !LevelManager.Instance.IsAlive() || LevelManager.Instance.IsInLevelMode;

    static T? At<T>(T?[] items, int index) where T : class => index < items.Length ? items[index] : null;
}
