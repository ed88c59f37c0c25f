using System.Collections.ObjectModel;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Runs a list of waves. The current wave's ships go into four queues (water, air, kamikaze, boss)
/// that release them at their own pace through one shared rate limiter to the water-ship or the air
/// spawner, which may refuse; a refused ship is tried again later. When a wave's queues are empty and
/// every ship it spawned is destroyed the next wave starts, and after the last <see cref="Completed"/>
/// is raised.
/// </summary>
public sealed partial class WavesSpawner : Component
{
    static WavesSpawner? _instance;

    LevelScenarioData.WaveData[] _waves = [];
    LevelScenarioData.WaveData? _currentWaveData;
    bool _isBossWave, _isBossDay;
    int _currentWave = 1;
    ShipSpawnerManager? _waterShipSpawner;
    FlyingShipSpawnerManager? _airShipSpawner;
    int _spawnedShipsTotalCount;
    int _killedShipsTotalCount;
    readonly List<AliveEnemyData> _aliveEnemies = [];
    ReadOnlyCollection<AliveEnemyData>? _readOnlyAliveEnemies;
    bool _isInitialized, _completed;
    readonly TimeQueue _generagSpawnQueue = new();
    readonly List<SpawnQueue> _spawnerQueues = [];
    GlobalLevelsScenarioGinfirutations.GlobalScenarioSettings _globalSettings = new();

    public static WavesSpawner? Instance => _instance.IsAlive() ? _instance : null;

    /// <summary>Raised at the end of every <see cref="SpawnWawes"/>.</summary>
    public event Action? Initialized;

    /// <summary>The last wave of the list is over.</summary>
    public event Action? Completed;

    /// <summary>After every successful spawn of a wave ship.</summary>
    public static event Action<ShipMain>? Spawned;

    public LevelScenarioData.WaveData[] WavesData => _waves;

    public bool IsBossWave => _isBossWave;

    /// <summary>Some wave of the list has a boss.</summary>
    public bool IsBossDay => _isBossDay;

    /// <summary>The current wave, counted from 1.</summary>
    public int CurrentWave => _currentWave;

    /// <summary>Wave ships destroyed since the last <see cref="SpawnWawes"/>.</summary>
    public int KilledShipsTotalCount => _killedShipsTotalCount;

    public bool IsInitialized => _isInitialized;

    public bool IsCompleted => _completed;

    /// <summary>Spawned wave ships not destroyed yet, in spawn order.</summary>
    public ReadOnlyCollection<AliveEnemyData> AliveEnemies => _readOnlyAliveEnemies ??= _aliveEnemies.AsReadOnly();

    public ShipMain? FirstAliveEnemy => _aliveEnemies.Count > 0 ? _aliveEnemies[0].enemy : null;

    /// <summary>The first alive ship that sails the water (submarines too).</summary>
    public ShipMain? FirstAliveWaterEnemy
    {
        get
        {
            foreach (var entry in _aliveEnemies)
                if (entry.enemy.IsAlive() && entry.enemy is DrownShip) return entry.enemy;
            return null;
        }
    }

    /// <summary>The current wave as authored (not the shuffled working copy); an empty wave outside the list.</summary>
    public LevelScenarioData.WaveData CurrentWaveData =>
        _currentWave >= 1 && _currentWave <= _waves.Length ? _waves[_currentWave - 1] : new LevelScenarioData.WaveData();

    protected override void OnWake()
    {
        _instance = this;
        _generagSpawnQueue.Init(this);
    }

    /// <summary>Runs <paramref name="waves"/> from the first; the alive list and the spawn count carry on.</summary>
    public void SpawnWawes(LevelScenarioData.WaveData[] waves, GlobalLevelsScenarioGinfirutations.GlobalScenarioSettings settings)
    {
        _completed = false;
        _isInitialized = false;
        _killedShipsTotalCount = 0;
        var references = Runtime.Require.Scenes.Active.Find<ReferencesHolder>();
        _waterShipSpawner = references?.shipSpawner ?? ShipSpawnerManager.Instance;
        _airShipSpawner = references?.flyingShipSpawnerManager;
        _waves = waves;
        _globalSettings = settings;
        _isBossDay = false;
        foreach (var wave in waves) _isBossDay |= wave.HasBoss;
        _isBossWave = false;
        _currentWave = 1;
        TryStartWave(1);
        _isInitialized = true;
        Initialized?.Invoke();
    }

    /// <summary>Stops the four queues; spawns already handed to the rate limiter stay there.</summary>
    public void Stop()
    {
        foreach (var queue in _spawnerQueues) queue.Stop();
        _spawnerQueues.Clear();
    }

    bool TryStartWave(int n)
    {
        if (n - 1 < 0 || n - 1 >= _waves.Length) return false;
        var wave = _waves[n - 1].DeepCopy();
        _currentWaveData = wave;
        _isBossWave = wave.HasBoss;
        var waveScale = _globalSettings.WaveDelayScaler;
        var spawnScale = _globalSettings.SpawnDelayScaler;
        if (wave.randomSpawn) Utilities.Shuffle(wave._shipSettings);
        Stop();
        var ships = wave._shipSettings;
        _spawnerQueues.Add(new SpawnQueue(this, ships.Where(s => !s.IsFlying && !s.IsKamikaze && !s.IsBoss),
            new RangedFloat(wave.waterWaveDelay * waveScale, wave.waterWaveDelay * waveScale),
            new RangedFloat(wave.water_minDelayTime * spawnScale, wave.water_maxDelayTime * spawnScale)));
        _spawnerQueues.Add(new SpawnQueue(this, ships.Where(s => s.IsFlying && !s.IsKamikaze && !s.IsBoss),
            new RangedFloat(wave.airWaveDelay * waveScale, wave.airWaveDelay * waveScale),
            new RangedFloat(wave.fly_minDelayTime * spawnScale, wave.fly_maxDelayTime * spawnScale)));
        _spawnerQueues.Add(new SpawnQueue(this, ships.Where(s => s.IsKamikaze && !s.IsBoss),
            new RangedFloat(wave.kamikadzeWaveDelay * waveScale, wave.kamikadzeWaveDelay * waveScale),
            new RangedFloat(wave.min_KamikadzeTime * spawnScale, wave.max_KamikadzeTime * spawnScale)));
        var boss = new RangedFloat(wave.min_BossDelayTime, wave.max_BossDelayTime);
        _spawnerQueues.Add(new SpawnQueue(this, ships.Where(s => s.IsBoss), boss, boss));
        return true;
    }

    protected override void OnRemove() => Stop();
}
