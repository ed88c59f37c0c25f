/*
 * Checks the shipped campaign and the reader that turns its JSON into levels and waves.
 * LevelScenarios.Read resolves ship names through ShipCatalogue.Find and reports faults to the
 * fixture's Problems list, so a good file must leave that list empty and a broken one must put a
 * precise message there. The other tests hold the shipped days to the campaign's rules and follow
 * a ship's speed into its wave settings.
 */
using Brinehold.Content.Ships;
using Brinehold.Content.Waves;
using Logic;

namespace Brinehold.Content.Tests.Waves;

public sealed class ShippedLevelsTests : ContentFixture
{
    // The shipped file reads without a single report, and keeps the campaign's plan: every kind of the
    // fleet sails, each first in a wave of its own kind, a boss closes every tenth day, and the days
    // before the revive stops being offered bring enough ships for it.
    [Fact]
    public void The_shipped_days_read_cleanly_and_keep_the_campaign_s_plan()
    {
        // The text is read here rather than taken from LevelScenarios.Shipped, so that its reports
        // are raised within this test.
        var levels = LevelScenarios.Read(LevelScenarios.Asset.Name, LevelScenarios.Asset.Text, ShipCatalogue.Find).Levels.Levels;
        // Each report in full, its file and reason: a collection's display would cut the longer ones short.
        Assert.True(Problems.Count == 0, Told("the shipped days report", Problems));
        Assert.Equal(80, levels.Count);
        Assert.True(LevelScenarios.ShipsAfloat > 0, "a lane that takes no ship plays nothing");

        var debut = new Dictionary<string, int>();
        for (var day = 1; day <= levels.Count; day++)
        {
            var waves = levels[day - 1].Waves;
            var boss = waves.Any(static w => w.HasBoss);
            // Days count from 1, hence the index day - 1 above. Days 10, 20, 30 and so on must
            // have a boss, the other days up to 20 must not, and later days are free to.
            if (day % 10 == 0) Assert.True(boss, $"day {day} closes ten days without a boss");
            else if (day <= 20) Assert.False(boss, $"day {day} brings a boss, so it can never offer a revive");
            foreach (var wave in waves)
            {
                Assert.True(wave.water_minDelayTime <= wave.water_maxDelayTime, $"day {day}: water ships come at least as far apart as at most");
                var kinds = wave._shipSettings.Select(static s => s.ship!.Name).Distinct().ToList();
                // TryAdd succeeds only for a kind not met before, so the filter also records the
                // debut. A wave of sloops and brigs fails if either is new, even when the other
                // has already sailed.
                foreach (var kind in kinds.Where(k => debut.TryAdd(k, day)))
                    Assert.True(kinds.Count == 1, $"day {day}: the {kind} comes first among other kinds");
            }
        }
        // Equality works both ways: a fleet ship that never sails fails, and so does a sailing
        // ship outside the fleet.
        Assert.Equal(Fleet.All.Select(static t => t.Name).Order(), debut.Keys.Order());
        // Range(2, 19) covers days 2 to 20. Ships are counted over all waves of a day, and at most
        // two of these days may fall short of seven.
        var fewShips = Enumerable.Range(2, 19).Count(d => levels[d - 1].Waves.Sum(static w => w._shipSettings.Count) < 7);
        Assert.True(fewShips <= 2, $"{fewShips} of days 2 to 20 bring fewer than 7 ships, too few for a revive");
    }

    [Fact]
    public void The_tutorial_day_opens_with_one_ship_at_once_and_more_follow()
    {
        var tutorial = LevelScenarios.Shipped.Levels.Levels[0].Waves;
        var first = Assert.Single(tutorial[0]._shipSettings);
        Assert.InRange(first.Specimen!.ShipSize, 1, 4);
        // The scaler stretches the written delay, so the limit of one second applies to their
        // product.
        Assert.True(tutorial[0].waterWaveDelay * LevelScenarios.Shipped.GlobalConfig.Settings.WaveDelayScaler <= 1f);
        Assert.True(tutorial.Skip(1).Sum(w => w._shipSettings.Count) >= 1);
    }

    /// <summary>
    /// Each row holds a file name, its JSON and the report expected. Unknown ships are dropped as
    /// they are reported, which is why the day in emptied.json, whose only ship is unknown, ends up
    /// without a wave.
    /// </summary>
    public static TheoryData<string, string, string> BrokenDays => new()
    {
        { "unknown.json", """{"levels": [{"waves": [{"ships": [{"ship": "raft"}, {"ship": "sloop"}]}]}]}""", "unknown.json: day 1, wave 1 names the ship \"raft\", which no template has" },
        { "empty.json", """{"levels": [{"waves": [{"ships": [{"ship": "sloop"}]}, {"ships": []}]}]}""", "empty.json: day 1, wave 2 has no ship" },
        { "emptied.json", """{"levels": [{"waves": [{"ships": [{"ship": "raft"}]}]}]}""", "emptied.json: day 1 has no wave" },
        { "bosses.json", """{"levels": [{"waves": [{"ships": [{"ship": "sloop"}]}]}, {"waves": [{"ships": [{"ship": "marrow"}]}, {"ships": [{"ship": "wyrm"}]}]}]}""", "bosses.json: day 2 has no wave without a boss" },
        { "shuffled.json", """{"levels": [{"day": 2, "waves": [{"ships": [{"ship": "sloop"}]}]}]}""", "shuffled.json: day 1 says it is day 2" },
        { "nothing.json", """{"levels": []}""", "nothing.json holds no level" },
        { "garbled.json", """{"levels": [""", "garbled.json could not be read" },
    };

    [Theory]
    [MemberData(nameof(BrokenDays))]
    public void A_broken_day_is_reported_with_its_file_and_the_reason(string file, string json, string report)
    {
        LevelScenarios.Read(file, json, ShipCatalogue.Find);
        // One matching report is enough, since a single fault may lead to more. The list is
        // cleared afterwards because these problems were provoked.
        Assert.True(Problems.Any(p => p.Contains(report, StringComparison.Ordinal)), Told($"no report says \"{report}\"; the reports", Problems));
        Problems.Clear();
    }

    static string Told(string what, IEnumerable<string> reports) =>
        $"{what}:{Environment.NewLine}{string.Join(Environment.NewLine, reports.Select(static r => "  " + r))}";

    /// <summary>
    /// A written speed becomes the movement multiplier and turns the override on; the brig, with no
    /// speed given, keeps it off.
    /// </summary>
    [Fact]
    public void A_ship_s_speed_is_its_movement_override_and_the_plain_speed_is_none()
    {
        var wave = Assert.Single(LevelScenarios.Read("speed.json", """{"levels": [{"waves": [{"ships": [{"ship": "sloop", "speed": 1.5}, {"ship": "brig"}]}]}]}""", ShipCatalogue.Find).Levels.Levels[0].Waves);
        Assert.True(wave._shipSettings[0].overrideMovementSettings);
        Assert.Equal(1.5f, wave._shipSettings[0].movementOverrideSettings!.movementSpeedMultiplier);
        Assert.False(wave._shipSettings[1].overrideMovementSettings);
        Assert.Empty(Problems);
    }
}
