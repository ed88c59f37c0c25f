using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Waves;

/// <summary>
/// The campaign's scenarios, read from levels.json, with every ship name turned into its template.
/// A name no template has is reported and its ship left out; a level or wave left empty by that is
/// reported too, since an empty wave can never end.
/// </summary>
public static class LevelScenarios
{
    public static readonly TextAsset Asset = TextAsset.File("levels.json");

    static LevelsFile? shippedFile;
    static ScenarioSpawnerData? shipped;

    static LevelsFile ShippedFile => shippedFile ??= Parse(Asset.Text);

    /// <summary>The shipped scenarios over the shipped fleet.</summary>
    public static ScenarioSpawnerData Shipped => shipped ??= Build(ShippedFile, ShipCatalogue.Find);

    /// <summary>The lane's cap on ships present.</summary>
    public static int ShipsAfloat => ShippedFile.shipsAfloat;

    /// <summary>The scenarios of <paramref name="json"/>, naming templates through <paramref name="findShip"/>.</summary>
    public static ScenarioSpawnerData Read(string json, Func<string, Template<ShipMain>?> findShip) => Build(Parse(json), findShip);

    static LevelsFile Parse(string json)
    {
        try
        {
            return Json.Read<LevelsFile>(json);
        }
        catch (JsonReadException e)
        {
            Log.Error($"levels.json could not be read: {e.Message}");
            return new LevelsFile();
        }
    }

    static ScenarioSpawnerData Build(LevelsFile file, Func<string, Template<ShipMain>?> findShip)
    {
        var data = new ScenarioSpawnerData();
        data._config._settings._spawnDelayScaler = file.spawnDelayScaler;
        data._config._settings._waveDelayScaler = file.waveDelayScaler;
        for (var l = 0; l < file.levels.Count; l++)
        {
            var level = new LevelScenarioData();
            for (var w = 0; w < file.levels[l].waves.Count; w++)
            {
                var wave = Wave(file.levels[l].waves[w], findShip, $"level {l + 1}, wave {w + 1}");
                if (wave._shipSettings.Count == 0) Log.Error($"levels.json: level {l + 1}, wave {w + 1} has no ship and is left out.");
                else level._waves.Add(wave);
            }
            if (level._waves.Count == 0) Log.Error($"levels.json: level {l + 1} has no wave.");
            data._levels._levels.Add(level);
        }
        if (data._levels._levels.Count == 0) Log.Error("levels.json holds no level.");
        return data;
    }

    static LevelScenarioData.WaveData Wave(LevelsFile.WaveFile file, Func<string, Template<ShipMain>?> findShip, string where)
    {
        var wave = file.ToWave();
        foreach (var entry in file.ships)
        {
            if (findShip(entry.ship) is not { } template)
            {
                Log.Error($"levels.json: {where} names the ship \"{entry.ship}\", which no template has.");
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
