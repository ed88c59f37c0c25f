using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Waves;

/// <summary>
/// The campaign's scenarios, read from levels.json, with every ship name turned into its template.
/// What would spoil a battle is reported with the file's name and the day: a name no template has
/// (its ship is left out), a wave left without ships (it could never end, so it is left out), a day
/// without waves, a day whose waves all bring a boss (the endless mode draws its calm waves from each
/// day), and an entry that says it is another day than its place in the list.
/// </summary>
public static class LevelScenarios
{
    public static readonly TextAsset Asset = TextAsset.File("levels.json");

    static readonly ShippedFile<LevelsFile> shippedFile = new(Asset, static a => Parse(a.Name, a.Text));
    static ScenarioSpawnerData? shipped;

    static LevelsFile ShippedFile => shippedFile.Value;

    /// <summary>The shipped scenarios over the shipped fleet.</summary>
    public static ScenarioSpawnerData Shipped => shipped ??= Build(Asset.Name, ShippedFile, ShipCatalogue.Find);

    /// <summary>The lane's cap on ships present.</summary>
    public static int ShipsAfloat => ShippedFile.shipsAfloat;

    /// <summary>The scenarios of <paramref name="json"/>, a file called <paramref name="name"/> in reports, naming templates through <paramref name="findShip"/>.</summary>
    public static ScenarioSpawnerData Read(string name, string json, Func<string, Template<ShipMain>?> findShip) => Build(name, Parse(name, json), findShip);

    static LevelsFile Parse(string name, string json)
    {
        try
        {
            return Json.Read<LevelsFile>(json);
        }
        catch (JsonReadException e)
        {
            Log.Error($"{name} could not be read: {e.Message}");
            return new LevelsFile();
        }
    }

    static ScenarioSpawnerData Build(string name, LevelsFile file, Func<string, Template<ShipMain>?> findShip)
    {
        var data = new ScenarioSpawnerData();
        data._config._settings._spawnDelayScaler = file.spawnDelayScaler;
        data._config._settings._waveDelayScaler = file.waveDelayScaler;
        for (var l = 0; l < file.levels.Count; l++)
        {
            var entry = file.levels[l];
            var day = $"{name}: day {l + 1}";
            if (entry.day != 0 && entry.day != l + 1) Log.Error($"{day} says it is day {entry.day}.");
            var level = new LevelScenarioData();
            for (var w = 0; w < entry.waves.Count; w++)
            {
                var wave = Wave(entry.waves[w], findShip, $"{day}, wave {w + 1}");
                if (wave._shipSettings.Count == 0) Log.Error($"{day}, wave {w + 1} has no ship and is left out.");
                else level._waves.Add(wave);
            }
            if (level._waves.Count == 0) Log.Error($"{day} has no wave.");
            else if (level._waves.TrueForAll(static w => w.HasBoss)) Log.Error($"{day} has no wave without a boss for the endless mode to draw.");
            data._levels._levels.Add(level);
        }
        if (data._levels._levels.Count == 0) Log.Error($"{name} holds no level.");
        return data;
    }

    static LevelScenarioData.WaveData Wave(LevelsFile.WaveFile file, Func<string, Template<ShipMain>?> findShip, string where)
    {
        var wave = file.ToWave();
        foreach (var entry in file.ships)
        {
            if (findShip(entry.ship) is not { } template)
            {
                Log.Error($"{where} names the ship \"{entry.ship}\", which no template has.");
                continue;
            }
            wave._shipSettings.Add(new LevelScenarioData.ShipSettingsContainer
            {
                ship = template,
                overrideMovementSettings = entry.speed != 1f,
                movementOverrideSettings = entry.speed != 1f ? new ShipMovementOverrideSettings { movementSpeedMultiplier = entry.speed } : null,
                owerrideWeaponsSettings = entry.weapons is not null,
                weaponOverrideSettings = entry.weapons ?? [],
                owerrideMissileSettings = entry.missiles is not null,
                missileOverrideSettings = entry.missiles,
            });
        }
        return wave;
    }
}
