using Brinehold.Content.Battle;
using Brinehold.Content.Waves;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Playtest;

/// <summary>
/// The battle scene with its scenario replaced by one wave of chosen ships, for trying kinds one by
/// one: the campaign's driver plays it as the level, so the battle is won once they are all destroyed.
/// </summary>
static class ChosenWave
{
    // Seconds before the first ship of each queue and between two ships of a queue.
    const float FirstDelay = 1f;
    const float MinInterval = 3f;
    const float MaxInterval = 5f;

    /// <summary>The names no template has; empty when every ship is known.</summary>
    public static IReadOnlyList<string> Unknown(IReadOnlyList<string> ships) => [.. ships.Where(static n => ShipCatalogue.Find(n) is null)];

    /// <summary>Gives every battle scene that loads the chosen wave: its driver reads the scenarios when it begins, after the load.</summary>
    public static void Register(Scenes scenes, IReadOnlyList<string> ships)
    {
        var data = Scenario(ships);
        scenes.Loaded += scene =>
        {
            if (scene.Name != BattleScene.Name) return;
            foreach (var driver in scene.FindAll<ScenarioSpawner>(includeInactive: true)) driver._data = data;
        };
    }

    static ScenarioSpawnerData Scenario(IReadOnlyList<string> ships)
    {
        var wave = new LevelScenarioData.WaveData
        {
            waterWaveDelay = FirstDelay,
            airWaveDelay = FirstDelay,
            kamikadzeWaveDelay = FirstDelay,
            min_BossDelayTime = FirstDelay,
            max_BossDelayTime = FirstDelay,
            water_minDelayTime = MinInterval,
            water_maxDelayTime = MaxInterval,
            fly_minDelayTime = MinInterval,
            fly_maxDelayTime = MaxInterval,
            min_KamikadzeTime = MinInterval,
            max_KamikadzeTime = MaxInterval,
        };
        foreach (var name in ships)
            if (ShipCatalogue.Find(name) is { } template) wave._shipSettings.Add(new LevelScenarioData.ShipSettingsContainer { ship = template });
        var level = new LevelScenarioData();
        level._waves.Add(wave);
        var data = new ScenarioSpawnerData();
        data._levels._levels.Add(level);
        return data;
    }
}
