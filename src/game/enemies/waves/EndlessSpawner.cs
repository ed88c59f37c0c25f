using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The endless mode's driver of waves. It plays cycle after cycle through the scene's wave spawner,
/// each composed by its <see cref="EndlessModeStageProvider"/> from the score at the moment the previous
/// cycle completed, until the battle ends with the player's defeat. Switched off in level mode and in
/// a debug battle. The scene references hold it.
/// </summary>
public class EndlessSpawner : Component
{
    static EndlessSpawner? _instance;

    /// <summary>The campaign's scenarios, which the endless mode draws its waves from; set by content.</summary>
    public ScenarioSpawnerData? _data;
    /// <summary>The stage settings; set by content.</summary>
    public EndlessModeBalance? _balance;
    EndlessModeStageProvider? _stageProvider;
    WavesSpawner? _wavesSpawner;
    int _cycles;

    public static EndlessSpawner? Instance => _instance.IsAlive() ? _instance : null;

    /// <summary>Cycles handed to the wave spawner so far.</summary>
    public int Cycles => _cycles;

    protected override void OnWake()
    {
        _instance = this;
        var levelMode = LevelManager.Instance is { IsInLevelMode: true };
        var debug = NewDataController.instance is { } data && data.IsAlive() && data.debug_mode;
        Enabled = !levelMode && !debug;
    }

    protected override void OnBegin()
    {
        var levels = _data?.Levels ?? new LevelsData();
        _stageProvider = new EndlessModeStageProvider(levels, (_balance ?? new EndlessModeBalance()).Settings, LevelManager.LastUnlockedLevel);
        _wavesSpawner = WavesSpawner.Instance;
        if (_wavesSpawner is null)
        {
            Log.Error("EndlessSpawner: the scene has no wave spawner.");
            return;
        }
        _wavesSpawner.Completed += OnCycleCompleted;
        if (levels.Levels.Count == 0)
        {
            Log.Error("There is no levels in endless spawner settings");
            return;
        }
        OnCycleCompleted();
    }

    void OnCycleCompleted()
    {
        if (_stageProvider is null || _wavesSpawner is null) return;
        var score = InitController.instance.IsAlive() ? InitController.instance.GetPoint() : 0;
        var waves = _stageProvider.GetWaves(score);
        if (waves.Length == 0) return;
        _cycles++;
        _wavesSpawner.SpawnWawes(waves, (_data?.GlobalConfig ?? new GlobalLevelsScenarioGinfirutations()).Settings);
    }

    protected override void OnRemove()
    {
        if (_wavesSpawner is null) return;
        _wavesSpawner.Stop();
        _wavesSpawner.Completed -= OnCycleCompleted;
    }
}
