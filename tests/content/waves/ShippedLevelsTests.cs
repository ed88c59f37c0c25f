using Brinehold.Content.Waves;
using Logic;

namespace Brinehold.Content.Tests.Waves;

public sealed class ShippedLevelsTests : ContentFixture
{
    [Fact]
    public void The_first_ten_levels_send_sailing_ships_of_one_to_four_blocks_and_no_wave_is_empty()
    {
        var levels = LevelScenarios.Shipped.Levels.Levels;
        Assert.True(levels.Count >= 10);
        foreach (var level in levels.Take(10))
        {
            Assert.NotEmpty(level.Waves);
            foreach (var wave in level.Waves)
            {
                Assert.NotEmpty(wave._shipSettings);
                Assert.All(wave._shipSettings, s =>
                {
                    var ship = s.Specimen!;
                    Assert.InRange(ship.ShipSize, 1, 4);
                    Assert.False(ship.isBoss || ship.isKamikadze || s.IsFlying, $"{s.ship!.Name} is no plain sailing ship");
                });
                Assert.True(wave.water_minDelayTime <= wave.water_maxDelayTime);
            }
        }
        Assert.True(LevelScenarios.ShipsAfloat > 0, "a lane that takes no ship plays nothing");
    }

    // The endless mode draws each cycle's first wave among a level's boss-free waves.
    [Fact]
    public void Every_level_has_a_wave_without_a_boss_for_the_endless_mode_to_draw()
    {
        var levels = LevelScenarios.Shipped.Levels.Levels;
        for (var i = 0; i < levels.Count; i++) Assert.True(levels[i].Waves.Any(static w => !w.HasBoss), $"level {i + 1} has only boss waves");
    }

    [Fact]
    public void The_tutorial_day_opens_with_one_ship_at_once_and_more_follow()
    {
        var tutorial = LevelScenarios.Shipped.Levels.Levels[0].Waves;
        var first = Assert.Single(tutorial[0]._shipSettings);
        Assert.InRange(first.Specimen!.ShipSize, 1, 4);
        Assert.True(tutorial[0].waterWaveDelay * LevelScenarios.Shipped.GlobalConfig.Settings.WaveDelayScaler <= 1f);
        Assert.True(tutorial.Skip(1).Sum(w => w._shipSettings.Count) >= 1);
    }

    [Fact]
    public void A_level_file_that_names_an_unknown_ship_or_leaves_a_wave_empty_says_so()
    {
        var data = LevelScenarios.Read("""{"levels": [{"waves": [{"ships": [{"ship": "raft"}]}, {"ships": [{"ship": "sloop", "speed": 1.5}]}]}]}""", ShipCatalogue.Find);
        var wave = Assert.Single(Assert.Single(data.Levels.Levels).Waves);
        var sloop = Assert.Single(wave._shipSettings);
        Assert.True(sloop.overrideMovementSettings);
        Assert.Equal(1.5f, sloop.movementOverrideSettings!.movementSpeedMultiplier);
        Assert.Contains(Problems, p => p.Contains("\"raft\"", StringComparison.Ordinal));
        Assert.Contains(Problems, p => p.Contains("wave 1 has no ship", StringComparison.Ordinal));
        Problems.Clear();
    }
}
