using Brinehold.Engine;
using static Logic.OffersScenarioSettings;

namespace Logic;

/// <summary>
/// Chooses, at each level start, the first scenario whose level range holds the level and which is not
/// completed, and lets it act on every ship that starts in that battle. No scenario runs in the endless
/// mode. One service lives for the whole of a running game; its scenarios are rebuilt each time a
/// battle scene hands it its settings.
/// </summary>
public sealed partial class OffersScenario
{
    static OffersScenario? _instance;

    OffersScenarioSettings? _settings;
    OfferScenario?[] _scenarios = [];
    OfferScenario? _currentScenario;

    /// <summary>Raised with each weapon or boss a scenario changed; the debug menu listens.</summary>
    public event Action<SceneObject>? ScenarioExecute;

    OffersScenario() => EventManager.ZEMEvents.OnLevelStarts += OnLevelStarts;

    /// <summary>The service, made on first use.</summary>
    public static OffersScenario Instance => _instance ??= new OffersScenario();

    public OfferScenario? CurrentScenario => _currentScenario;

    /// <summary>Setting it rebuilds the scenarios, one per entry; an entry of an unknown type leaves its slot empty.</summary>
    public OffersScenarioSettings? Settings
    {
        get => _settings;
        set
        {
            foreach (var old in _scenarios) old?.Dispose();
            _settings = value;
            var entries = value?._settings ?? [];
            _scenarios = new OfferScenario?[entries.Length];
            for (var i = 0; i < entries.Length; i++)
                _scenarios[i] = OfferScenario.Create(_scenarios, entries[i], i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Forgets the service of a game that has ended, and its listeners.</summary>
    internal static void Prepare()
    {
        if (_instance is null) return;
        EventManager.ZEMEvents.OnLevelStarts -= _instance.OnLevelStarts;
        foreach (var scenario in _instance._scenarios) scenario?.Dispose();
        _instance = null;
    }

    /// <summary>Lets the current scenario act on a ship that has just started.</summary>
    public void RegisterShip(ShipMain ship) => _currentScenario?.Execute(ship);

    public OfferScenario? GetAvailableScenario() => _scenarios.FirstOrDefault(static scenario => scenario is { IsAvailable: true });

    internal void RaiseExecuted(SceneObject changed) => ScenarioExecute?.Invoke(changed);

    void OnLevelStarts()
    {
        _currentScenario = null;
        if (LevelManager.Instance is not { } levels || !levels.IsAlive() || !levels.IsInLevelMode) return;
        _currentScenario = GetAvailableScenario();
        if (_currentScenario is null) return;
        if (ScenarioSpawner.Instance is { IsInitialized: true }) _currentScenario.UpdateScenerio();
        else if (ScenarioSpawner.Instance is { } spawner) spawner.Initialized += UpdateOnceInitialized;
    }

    void UpdateOnceInitialized()
    {
        if (ScenarioSpawner.Instance is { } spawner) spawner.Initialized -= UpdateOnceInitialized;
        _currentScenario?.UpdateScenerio();
    }
}
