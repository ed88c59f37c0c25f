using Brinehold.Content.Battle;
using Brinehold.Content.Waves;
using Logic;

namespace Brinehold.Content.Tests.Waves;

public sealed class EndlessPoolTests : ContentFixture
{
    // The shipped endless mode meets a boss within every ten levels of its pool and a calm wave in each
    // of them; the campaign closes each of its stages with its own boss, so the pool adds none.
    [Fact]
    public void The_shipped_endless_pool_closes_every_stage_with_a_boss_and_leaves_the_campaign_as_it_is()
    {
        var tuning = EndlessMode.ShippedTuning;
        var bosses = EndlessMode.StageBosses(tuning, ShipCatalogue.Find);
        Assert.Equal(tuning.stageBosses, bosses.Select(static b => b.Name));
        Assert.True(bosses.Count >= 4, "every boss that sails is met in turn");
        var campaign = LevelScenarios.Shipped;
        var pool = EndlessMode.Pool(campaign, tuning, ShipCatalogue.Find).Levels.Levels;

        Assert.True(pool.Count >= campaign.Levels.Levels.Count);
        Assert.Equal(0, pool.Count % tuning.stageSize);
        for (var start = 0; start < pool.Count; start += tuning.stageSize)
            Assert.Contains(pool.Skip(start).Take(tuning.stageSize), static l => l.Waves.Any(static w => w.HasBoss));
        Assert.All(pool, static l => Assert.Contains(l.Waves, static w => !w.HasBoss));
        for (var i = 0; i < pool.Count; i++) Assert.Equal(campaign.Levels.Levels[i % campaign.Levels.Levels.Count].Waves, pool[i].Waves);
    }

    [Fact]
    public void A_stage_boss_that_is_no_template_or_no_boss_is_reported_and_left_out()
    {
        var tuning = new EndlessMode.Tuning { stageBosses = ["marrow", "kraken", "sloop"] };
        var bosses = EndlessMode.StageBosses(tuning, ShipCatalogue.Find);
        Assert.Equal(["marrow"], bosses.Select(static b => b.Name));
        Assert.Contains(Problems, static p => p.Contains("\"kraken\" is no ship template", StringComparison.Ordinal));
        Assert.Contains(Problems, static p => p.Contains("\"sloop\" is no boss", StringComparison.Ordinal));
        Problems.Clear();
    }

    // The battle's endless driver plays over that pool, not over the campaign itself.
    [Fact]
    public void The_battle_s_endless_driver_draws_from_the_pool()
    {
        Load(BattleScene.Name);
        var driver = Find<EndlessSpawner>();
        Assert.NotSame(LevelScenarios.Shipped, driver._data);
        Assert.Contains(driver._data!.Levels.Levels, static l => l.Waves.Any(static w => w.HasBoss));
    }
}
