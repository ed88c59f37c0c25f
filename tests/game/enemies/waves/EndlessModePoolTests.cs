using Logic;

namespace Brinehold.Game.Tests.Enemies.Waves;

public sealed class EndlessModePoolTests
{
    static Template<ShipMain> Ship(string name, bool boss = false) =>
        new(name, root => root.Add<DrownShip>(s => s.isBoss = boss));

    static LevelScenarioData.WaveData Wave(params Template<ShipMain>[] ships)
    {
        var wave = new LevelScenarioData.WaveData { waterWaveDelay = 3f };
        foreach (var ship in ships) wave._shipSettings.Add(new LevelScenarioData.ShipSettingsContainer { ship = ship });
        return wave;
    }

    // Levels of one calm wave each; the level numbers in bossAt (from 0) carry a boss wave too.
    static ScenarioSpawnerData Campaign(int count, Template<ShipMain>? boss = null, params int[] bossAt)
    {
        var data = new ScenarioSpawnerData();
        for (var i = 0; i < count; i++)
        {
            var level = new LevelScenarioData { _waves = [Wave(Ship($"level {i}"))] };
            if (boss is not null && bossAt.Contains(i)) level._waves.Add(Wave(Ship("escort"), boss));
            data._levels._levels.Add(level);
        }
        return data;
    }

    static string? BossOf(IEnumerable<LevelScenarioData> stage) =>
        stage.SelectMany(static l => l.Waves).SelectMany(static w => w._shipSettings).LastOrDefault(static e => e.IsBoss)?.ship!.Name;

    // Whatever the campaign holds, every stage of the pool has a level with a boss and every level a
    // calm wave; stages the campaign closes with a boss of its own keep it, the others get the next
    // stage boss in turn; the campaign's own levels are left as they were.
    [Theory]
    [InlineData(10, new int[0], new[] { "a", "b", "c", "d" })]
    [InlineData(25, new int[0], new[] { "a", "b", "c", "d" })]
    [InlineData(4, new int[0], new[] { "a", "b", "c", "d" })]
    [InlineData(60, new[] { 19, 45 }, new[] { "a", "own", "c", "d", "own", "b" })]
    public void Every_stage_of_the_pool_ends_with_a_boss_and_every_level_keeps_a_calm_wave(int count, int[] ownBossAt, string[] stageBosses) =>
        Sandbox.Run((count, ownBossAt, stageBosses), static (game, c) =>
        {
            var own = Ship("own", boss: true);
            var campaign = Campaign(c.count, own, c.ownBossAt);
            var before = campaign.Levels.Levels.Select(static l => l.Waves.Count).ToArray();
            var pool = EndlessModePool.Build(campaign, 10, [Ship("a", true), Ship("b", true), Ship("c", true), Ship("d", true)]);

            var levels = pool.Levels.Levels;
            Assert.Equal(c.stageBosses.Length * 10, levels.Count);
            Assert.All(levels, static l => Assert.Contains(l.Waves, static w => !w.HasBoss));
            var met = Enumerable.Range(0, c.stageBosses.Length).Select(s => BossOf(levels.Skip(s * 10).Take(10))).ToArray();
            Assert.Equal(c.stageBosses, met);
            // Levels past the campaign's end play its levels again, in order.
            if (levels.Count > c.count) Assert.Same(campaign.Levels.Levels[0].Waves[0], levels[c.count].Waves[0]);
            Assert.Same(campaign.GlobalConfig, pool.GlobalConfig);
            Assert.Equal(before, campaign.Levels.Levels.Select(static l => l.Waves.Count));
        });

    // Through the stage provider: the cycle that crosses 50 points in a campaign without bosses brings
    // the first stage boss, the one that crosses 100 the second, and past the pool's end the last stage's.
    [Fact]
    public void The_stage_provider_over_the_pool_meets_the_stage_bosses_in_turn() =>
        Sandbox.Run(static game =>
        {
            var pool = EndlessModePool.Build(Campaign(10), 10, [Ship("a", true), Ship("b", true)]);
            var provider = new EndlessModeStageProvider(pool.Levels, EndlessModeBalance.BalanceSettings.Default, 1);
            Assert.Single(provider.GetWaves(10));
            Assert.Equal("a", provider.GetWaves(49)[1]._shipSettings.Single().ship!.Name);
            Assert.Equal("b", provider.GetWaves(99)[1]._shipSettings.Single().ship!.Name);
            Assert.Equal("b", provider.GetWaves(1049)[1]._shipSettings.Single().ship!.Name);
        });

    [Fact]
    public void Without_stage_bosses_the_pool_is_the_campaign_as_it_is() =>
        Sandbox.Run(static game =>
        {
            var pool = EndlessModePool.Build(Campaign(12), 10, []);
            Assert.Equal(20, pool.Levels.Levels.Count);
            Assert.DoesNotContain(pool.Levels.Levels, static l => l.Waves.Any(static w => w.HasBoss));
            Assert.Empty(EndlessModePool.Build(new ScenarioSpawnerData(), 10, [Ship("a", true)]).Levels.Levels);
        });
}
