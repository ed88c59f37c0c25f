using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The campaign's driver: it picks the current level's scenario, sets the level's progress bar up and
/// runs the waves; when they are over and no bonus bird is left flying it marks the level passed and,
/// 0.2 s later, hands the win to the in-game menu. Switched off outside the level mode. The scene
/// references hold it.
/// </summary>
public class ScenarioSpawner : Component
{
    // Seconds of scaled time from marking the level passed to handing the win over.
    const float WinHandOverDelay = 0.2f;

    static ScenarioSpawner? _instance;

    /// <summary>The scenarios, set by content.</summary>
    public ScenarioSpawnerData? _data;
    int _cuttentLevel;
    bool _isInitialized;
    bool _levelCompleted;
    WavesSpawner? _wavesSpawner;
    bool _waitingForBirds;

    public static ScenarioSpawner? Instance => _instance.IsAlive() ? _instance : null;

    public bool IsInitialized => _isInitialized;

    public bool IsLevelCompleted => _levelCompleted;

    /// <summary>The level being played, as read at the start.</summary>
    public int CurrentLevel => _cuttentLevel;

    /// <summary>Raised once, when the level's waves have been handed to the wave spawner.</summary>
    public event Action? Initialized;

    protected override void OnWake()
    {
        _instance = this;
        Enabled = LevelManager.Instance is { IsInLevelMode: true };
    }

    protected override void OnBegin()
    {
        var level = LevelManager.Instance?.GetCurrentLevelPrefs() ?? -1;
        _cuttentLevel = level;
        var levels = _data?.Levels.Levels;
        if (levels is null || levels.Count == 0)
        {
            Log.Error("ScenarioSpawner: there are no level scenarios to play.");
            return;
        }
        var waves = levels[Math.Clamp(level - 1, 0, levels.Count - 1)].Waves.ToArray();
        var total = 0;
        foreach (var wave in waves) total += wave._shipSettings.Count;
        if (GameMenuControl.instance.IsAlive()) GameMenuControl.instance.InitProgressBar(total);
        _wavesSpawner = WavesSpawner.Instance;
        if (_wavesSpawner is null)
        {
            Log.Error("ScenarioSpawner: the scene has no wave spawner.");
            return;
        }
        _wavesSpawner.Completed += OnWavesCompleted;
        _wavesSpawner.SpawnWawes(waves, _data!.GlobalConfig.Settings);
        _isInitialized = true;
        Initialized?.Invoke();
    }

    /// <summary>The debug menu's win: the level completes at once, waves and birds or not.</summary>
    public void WinCheat() => CompleteLevel();

    void OnWavesCompleted()
    {
        if (_wavesSpawner is not null) _wavesSpawner.Completed -= OnWavesCompleted;
        if (!BirdBonusLogic.AnyAliveBird)
        {
            CompleteLevel();
            return;
        }
        _waitingForBirds = true;
        BirdBonusLogic.Destroyed += OnBirdDestroyed;
    }

    void OnBirdDestroyed(BirdBonusLogic bird)
    {
        if (BirdBonusLogic.AnyAliveBird) return;
        StopWaitingForBirds();
        CompleteLevel();
    }

    void StopWaitingForBirds()
    {
        if (!_waitingForBirds) return;
        _waitingForBirds = false;
        BirdBonusLogic.Destroyed -= OnBirdDestroyed;
    }

    void CompleteLevel()
    {
        if (_levelCompleted) return;
        _levelCompleted = true;
        if (_cuttentLevel == 1 && NewDataController.instance.IsAlive()) NewDataController.instance.SetTutorialLevelState(1);
        // A catapult lost before the last ship sank loses the day (the menu refuses the win), so the day
        // is not marked passed: the map would otherwise open the next one under "Day N failed".
        if (GameMenuControl.instance is not { IsPlayerDeathLogged: true })
        {
            LevelManager.SetPassedLevel(_cuttentLevel, true);
            LevelManager.Instance?.OnLevelPassedEvent();
        }
        Utilities.InvokeDelayed(this, HandOverWin, WinHandOverDelay);
    }

    static void HandOverWin()
    {
        if (GameMenuControl.instance is not { } menu || !menu.IsAlive()) return;
        menu.ToggleUI_Interaction(false);
        GameMenuControl.HideSkillArea();
        menu.WinScenarioMode();
    }

    protected override void OnRemove()
    {
        StopWaitingForBirds();
        if (_wavesSpawner is null) return;
        _wavesSpawner.Stop();
        _wavesSpawner.Completed -= OnWavesCompleted;
    }
}
