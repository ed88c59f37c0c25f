using Brinehold.Engine;
using static Logic.LevelScenarioData;
using static Logic.ShipMain;

namespace Logic;

/// <summary>
/// Lists every ship template in five groups (water, boats and submarines, water bosses, air, air
/// bosses) and sends the one pressed at once as a one-ship wave: the free debug battle's fleet.
/// </summary>
public sealed class DebugShipSpawner : Component
{
    public ShipsContainer? _ships;
    public Transform? _UIParentShipsWater;
    public Transform? _UIParentShipsWaterSubmarines;
    public Transform? _UIParentShipsWaterBosses;
    public Transform? _UIParentShipsAir;
    public Transform? _UIParentShipsAirBosses;
    public Template<UiButton>? _buttonTemplate;
    public bool _closeAfterSpawn;
    GlobalLevelsScenarioGinfirutations.GlobalScenarioSettings? _spawnSettings;

    protected override void OnWake()
    {
        _spawnSettings = new GlobalLevelsScenarioGinfirutations.GlobalScenarioSettings();
        GenerateUI();
    }

    public void GenerateUI()
    {
        var ships = _ships?.Ships ?? [];
        GenerateGroupUI(ships.Where(s => !Boss(s) && Category(s) == ShipCategory.Water), _UIParentShipsWater);
        GenerateGroupUI(ships.Where(s => !Boss(s) && Category(s) is ShipCategory.WaterKamikadze or ShipCategory.Submarine), _UIParentShipsWaterSubmarines);
        GenerateGroupUI(ships.Where(s => Boss(s) && Category(s) != ShipCategory.Flying), _UIParentShipsWaterBosses);
        GenerateGroupUI(ships.Where(s => !Boss(s) && Category(s) == ShipCategory.Flying), _UIParentShipsAir);
        GenerateGroupUI(ships.Where(s => Boss(s) && Category(s) == ShipCategory.Flying), _UIParentShipsAirBosses);
    }

    /// <summary>A button for each template, ordered by name, in <paramref name="parent"/>; its first text shows the ship id.</summary>
    public void GenerateGroupUI(IEnumerable<Template<ShipMain>> ships, Transform? parent)
    {
        if (_buttonTemplate is null || parent is null) return;
        foreach (var ship in ships.OrderBy(static s => s.Name, StringComparer.Ordinal))
        {
            var button = _buttonTemplate.Spawn(parent);
            button.Object.Name = ship.Name;
            if (button.Object.GetInChildren<UiText>(includeInactive: true) is { } caption) caption.Text = ship.Specimen._shipId;
            button.Clicked.Add(() => Spawn(ship));
        }
    }

    /// <summary>Hands a one-ship wave to the battle's wave spawner; outside a battle it logs and spawns nothing.</summary>
    public void Spawn(Template<ShipMain> ship)
    {
        if (WavesSpawner.Instance is not { } spawner)
        {
            Log.Warning($"No wave spawner in this scene: {ship.Name} is not sent.");
            return;
        }
        var wave = new WaveData();
        wave._shipSettings.Add(new ShipSettingsContainer { ship = ship });
        spawner.SpawnWawes([wave], _spawnSettings!);
        if (_closeAfterSpawn) Object.SetOn(false);
    }

    static bool Boss(Template<ShipMain> ship) => ship.Specimen.IsBoss;

    static ShipCategory Category(Template<ShipMain> ship) => ship.Specimen.GetShipCategory();
}
