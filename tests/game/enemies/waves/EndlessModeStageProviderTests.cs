using Logic;

namespace Brinehold.Game.Tests.Enemies.Waves;

public sealed class EndlessModeStageProviderTests
{
    static readonly EndlessModeBalance.BalanceSettings Defaults = EndlessModeBalance.BalanceSettings.Default;

    static Template<ShipMain> Ship(string name, bool boss = false) =>
        new(name, root => root.Add<DrownShip>(s => s.isBoss = boss));

    static LevelScenarioData.WaveData Wave(params Template<ShipMain>[] ships)
    {
        var wave = new LevelScenarioData.WaveData { waterWaveDelay = 3f, water_minDelayTime = 4f, water_maxDelayTime = 5f };
        foreach (var ship in ships) wave._shipSettings.Add(new LevelScenarioData.ShipSettingsContainer { ship = ship });
        return wave;
    }

    // Level i has one calm wave of two ships named "level i", so a drawn wave tells its level.
    static LevelsData Levels(int count)
    {
        var levels = new LevelsData();
        for (var i = 0; i < count; i++)
        {
            var ship = Ship($"level {i}");
            levels._levels.Add(new LevelScenarioData { _waves = [Wave(ship, ship)] });
        }
        return levels;
    }

    static int LevelOf(LevelScenarioData.WaveData wave) => int.Parse(wave._shipSettings[0].ship!.Name["level ".Length..]);

    // The score picks the stage, a stage is ten consecutive levels, past the end it stays on the last
    // ten, and with fewer levels than a stage every draw below the first level lands on it.
    [Theory]
    [InlineData(25, 1, 0, 0, 0, 10)]
    [InlineData(25, 23, 0, 1, 10, 20)]
    [InlineData(25, 1, 200, 0, 15, 25)]
    [InlineData(25, 100, 0, 2, 15, 25)]
    [InlineData(4, 1, 0, 0, -6, 4)]
    public void The_score_and_the_last_unlocked_level_choose_the_stage_s_window_of_levels(int count, int lastUnlocked, int score, int minimumStage, int lo, int hi) =>
        Sandbox.Run((count, lastUnlocked, score, minimumStage, lo, hi), static (game, c) =>
        {
            var provider = new EndlessModeStageProvider(Levels(c.count), Defaults, c.lastUnlocked);
            Assert.Equal(c.minimumStage, provider.MinimumStage);
            Assert.Equal((c.lo, c.hi), provider.Window(provider.StageOf(c.score)));
            var drawn = new HashSet<int>();
            for (var i = 0; i < 400; i++)
            {
                var waves = provider.GetWaves(c.score);
                drawn.Add(LevelOf(waves[0]));
            }
            Assert.Equal(Enumerable.Range(Math.Max(0, c.lo), c.hi - Math.Max(0, c.lo)), drawn.Order());
        });

    // The cycle expected to carry the score over a multiple of 50 brings the stage's boss: the last boss
    // entry of the last level in the window that has one, alone, with no delays; the drawn wave itself
    // is never a boss wave and is the level's record as authored.
    [Fact]
    public void The_cycle_that_crosses_into_the_next_stage_ends_with_the_stage_s_last_boss() =>
        Sandbox.Run(static game =>
        {
            var levels = Levels(12);
            var early = Ship("early boss", boss: true);
            var first = Ship("first boss", boss: true);
            var other = Ship("other boss", boss: true);
            var late = Ship("boss past the window", boss: true);
            levels._levels[2]._waves.Add(Wave(early));
            levels._levels[6]._waves.AddRange([Wave(first, Ship("escort"), other), Wave(Ship("escort"), first)]);
            levels._levels[10]._waves.Add(Wave(late));
            var provider = new EndlessModeStageProvider(levels, Defaults, 1);

            foreach (var (score, withBoss) in new[] { (0, false), (47, false), (48, true), (49, true), (50, false), (98, true) })
                for (var i = 0; i < 50; i++)
                {
                    var waves = provider.GetWaves(score);
                    Assert.False(waves[0].HasBoss);
                    Assert.Same(levels._levels[LevelOf(waves[0])]._waves[0], waves[0]);
                    Assert.Equal(withBoss ? 2 : 1, waves.Length);
                    if (!withBoss) continue;
                    var boss = Assert.Single(waves[1]._shipSettings);
                    Assert.Same(score < 50 ? first : late, boss.ship);
                    Assert.Equal((0f, 0f, 0f, 0f, false), (waves[1].min_BossDelayTime, waves[1].max_BossDelayTime, waves[1].waterWaveDelay, waves[1].water_maxDelayTime, waves[1].randomSpawn));
                }
        });

    // A level whose every wave has a boss is reported, and one of its waves is played rather than none.
    [Fact]
    public void A_level_of_boss_waves_only_is_reported_and_still_gives_a_wave() =>
        Sandbox.Run(static game =>
        {
            var boss = Ship("boss", boss: true);
            var levels = new LevelsData { _levels = [new LevelScenarioData { _waves = [Wave(boss)] }] };
            game.ExpectError("has no wave without a boss");
            var waves = new EndlessModeStageProvider(levels, Defaults, 1).GetWaves(0);
            Assert.Same(boss, Assert.Single(Assert.Single(waves)._shipSettings).ship);
        });
}
