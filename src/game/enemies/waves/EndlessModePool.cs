using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The levels the endless mode draws from: the campaign's levels, played again in order until every
/// stage boss has a stage of its own, where a stage that meets no boss gets the next stage boss as a
/// wave of its own in its last level. So each stage of <c>stageSize</c> levels ends with a boss,
/// whatever the campaign sends, and the campaign itself is left as it is: the pool's levels are new
/// records over the campaign's waves.
/// </summary>
public static class EndlessModePool
{
    /// <param name="campaign">The campaign's scenarios; read, never changed.</param>
    /// <param name="stageSize">Levels in one stage; at least 1.</param>
    /// <param name="stageBosses">The bosses in the order the stages meet them, round and round; none leaves the stages as the campaign has them.</param>
    public static ScenarioSpawnerData Build(ScenarioSpawnerData campaign, int stageSize, IReadOnlyList<Template<ShipMain>> stageBosses)
    {
        var levels = campaign.Levels.Levels;
        var pool = new ScenarioSpawnerData { _config = campaign.GlobalConfig };
        if (levels.Count == 0) return pool;
        var s = Math.Max(1, stageSize);
        // Whole stages only, so that no two stages share a level and each has its boss.
        var stages = Math.Max((levels.Count + s - 1) / s, stageBosses.Count);
        for (var i = 0; i < stages * s; i++)
        {
            var level = new LevelScenarioData();
            level._waves.AddRange(levels[i % levels.Count].Waves);
            pool._levels._levels.Add(level);
        }
        if (stageBosses.Count == 0) return pool;
        for (var stage = 0; stage < stages; stage++)
        {
            var stageLevels = pool._levels._levels.GetRange(stage * s, s);
            if (stageLevels.Any(static l => l.Waves.Any(static w => w.HasBoss))) continue;
            var boss = new LevelScenarioData.WaveData();
            boss._shipSettings.Add(new LevelScenarioData.ShipSettingsContainer { ship = stageBosses[stage % stageBosses.Count] });
            stageLevels[^1]._waves.Add(boss);
        }
        return pool;
    }
}
