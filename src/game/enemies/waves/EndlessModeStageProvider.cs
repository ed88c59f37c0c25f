using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Composes the endless mode's cycles from the campaign's scenarios. The levels are cut into stages of
/// <see cref="EndlessModeBalance.BalanceSettings.StageSize"/> consecutive levels and the score picks the
/// stage: each cycle is one boss-free wave of a random level of the stage, followed by a boss wave when
/// the cycle's ships are expected to carry the score into the next stage. Past the last level the
/// stage stays on the last levels.
/// </summary>
public sealed class EndlessModeStageProvider
{
    readonly LevelsData _levels;
    readonly EndlessModeBalance.BalanceSettings _setttings;
    readonly int _minimumStage;

    /// <param name="lastUnlockedLevel">Counted from 1; with the initial additional level it chooses the stage a score of 0 plays.</param>
    public EndlessModeStageProvider(LevelsData levels, EndlessModeBalance.BalanceSettings settings, int lastUnlockedLevel)
    {
        _levels = levels;
        _setttings = settings;
        var n = levels.Levels.Count;
        _minimumStage = Math.Clamp(lastUnlockedLevel + settings.InitialStageAdditionalLevel - 1, 0, Math.Max(0, n - 1)) / StageSize;
    }

    /// <summary>The stage a score of 0 plays.</summary>
    public int MinimumStage => _minimumStage;

    // A stage of no levels or no score would divide by zero: both count as at least 1.
    int StageSize => Math.Max(1, _setttings.StageSize);

    int StageScoreDuration => Math.Max(1, _setttings.StageScoreDuration);

    /// <summary>The stage that <paramref name="score"/> plays.</summary>
    public int StageOf(int score) => score / StageScoreDuration + _minimumStage;

    /// <summary>The levels, 0-based, from which the stage draws: lo inclusive, hi exclusive; lo may lie below 0 when the list is shorter than a stage.</summary>
    public (int Lo, int Hi) Window(int stage)
    {
        var s = StageSize;
        var hi = Math.Min(s * stage + s, _levels.Levels.Count);
        var lo = s * stage < 0 ? 0 : s * stage > hi - s ? hi - s : s * stage;
        return (lo, hi);
    }

    /// <summary>One cycle for the score reached: a boss-free wave as authored, and a boss wave when the cycle should cross into the next stage.</summary>
    public LevelScenarioData.WaveData[] GetWaves(int currentScore)
    {
        var levels = _levels.Levels;
        var n = levels.Count;
        if (n == 0) return [];
        var stage = StageOf(currentScore);
        var (lo, hi) = Window(stage);
        var index = Math.Clamp(Rand.Range(lo, hi), 0, n - 1);
        var first = FirstWave(levels[index], index);
        if (first is null) return [];
        if (StageOf(currentScore + first._shipSettings.Count) == stage || BossWave(lo) is not { } boss) return [first];
        return [first, boss];
    }

    static LevelScenarioData.WaveData? FirstWave(LevelScenarioData level, int index)
    {
        var calm = level.Waves.Where(static w => !w.HasBoss).ToArray();
        if (calm.Length > 0) return calm.Random();
        // Every wave of the level brings a boss: the cycle plays one of them rather than none.
        Log.Error($"Endless mode: level {index + 1} has no wave without a boss (empty array); one of its boss waves is played instead.");
        return level.Waves.Count > 0 ? level.Waves[Rand.Range(0, level.Waves.Count)] : null;
    }

    /// <summary>The last boss of the last level of the stage that has one, alone in a wave of no delays; none when no level of the stage has a boss.</summary>
    LevelScenarioData.WaveData? BossWave(int lo)
    {
        var levels = _levels.Levels;
        for (var i = Math.Min(lo + StageSize - 1, levels.Count - 1); i >= Math.Max(0, lo); i--)
        {
            LevelScenarioData.ShipSettingsContainer? boss = null;
            foreach (var wave in levels[i].Waves)
                foreach (var entry in wave._shipSettings)
                    if (entry.IsBoss) boss = entry;
            if (boss is null) continue;
            var bossWave = new LevelScenarioData.WaveData();
            bossWave._shipSettings.Add(boss);
            return bossWave;
        }
        return null;
    }
}
