/*
 * Checks the battle counters of GameStatistics, the rules that tie them together, and what is kept
 * between launches. Report raises a counter through its Value, and the assertions then read the
 * other counters which the rules changed in response. GameStatistics.Instance is fetched inside
 * each run, so a stored record has to be in place before it is first asked for. Two runs over one
 * GameFolder stand for two launches of the game.
 */
using Brinehold.Engine;
using ZEM.Offers;

namespace Brinehold.Game.Tests.Economy;

public sealed class GameStatisticsTests
{
    /// <summary>Battle results as the in-game menu reports them: C catapult, T tower, S crew, B boss wave, W win.</summary>
    static void Report(GameStatistics stats, char result)
    {
        var play = stats.GameplayStats;
        // A letter without an arm of its own counts as a win, so a mistyped loss would not fail
        // here but in the expected numbers.
        var counter = result switch
        {
            'C' => play.CatapultDeathChain,
            'T' => play.TowerDeathChain,
            'S' => play.StickmansDeathChain,
            'B' => play.PlayerDeathByBossChain,
            _ => play.TotalPlayerWins,
        };
        counter.Value++;
    }

    /// <summary>
    /// In SSTCS the crew chain climbs to 2, the tower loss clears it, the catapult loss clears the
    /// tower chain, and the last S starts the crew again at 1, while the any-cause chain reaches 5.
    /// In CB the catapult chain stays at 1, because a boss wave adds to the any-cause chain without
    /// clearing the others. A win clears the loss chains, and a loss clears the win chain but not
    /// the total.
    /// </summary>
    [Theory]
    // results           catapult tower crew any boss win wins
    [InlineData("CCCT", 0, 1, 0, 4, 0, 0, 0)]
    [InlineData("CSW", 0, 0, 0, 0, 0, 1, 1)]
    [InlineData("WWC", 1, 0, 0, 1, 0, 0, 2)]
    [InlineData("CB", 1, 0, 0, 2, 1, 0, 0)]
    [InlineData("SSTCS", 0, 0, 1, 5, 0, 0, 0)]
    public void The_chains_follow_the_battles_results(string results, int catapult, int tower, int crew, int any, int boss, int win, int wins)
    {
        Sandbox.Run((results, new[] { catapult, tower, crew, any, boss, win, wins }), static (game, c) =>
        {
            var stats = GameStatistics.Instance;
            foreach (var result in c.results) Report(stats, result);
            var p = stats.GameplayStats;
            // The order of this array must match the number columns of the cases above.
            Assert.Equal(c.Item2, new[]
            {
                p.CatapultDeathChain.Value, p.TowerDeathChain.Value, p.StickmansDeathChain.Value, p.PlayerDeathsChain.Value,
                p.PlayerDeathByBossChain.Value, p.PlayerWinChain.Value, p.TotalPlayerWins.Value,
            });
        });
    }

    [Fact]
    public void An_unchanged_value_and_a_reset_trigger_no_rule_and_the_reset_keeps_the_win_chain()
    {
        Sandbox.Run(static game =>
        {
            var stats = GameStatistics.Instance;
            var p = stats.GameplayStats;
            // One step from 0 to 2 puts the win chain at 2 as well. The later assignments of
            // values already held must leave it there.
            p.TotalPlayerWins.Value = 2;
            p.CatapultDeathChain.Value = 0;
            var anyCauseRises = 0;
            // Only rises are counted, so the fall back to 0 in ResetAll does not add to the
            // number.
            p.PlayerDeathsChain.OnValueChanged += (old, now) => anyCauseRises += now > old ? 1 : 0;
            p.TotalPlayerWins.Value = 2;
            Assert.Equal(2, p.PlayerWinChain.Value);

            p.CatapultDeathChain.Value = 1;
            // Set after the catapult loss, since a loss clears the win chain and would wipe the 3.
            p.PlayerWinChain.Value = 3;
            stats.AdsStats.TotalWatchAdCoinMultiplier.Value = 4;
            stats.ResetAll();
            // The one rise is the catapult loss. The reset sets counters to 0 without the rules
            // treating that as another result.
            Assert.Equal(1, anyCauseRises);
            Assert.Equal(3, p.PlayerWinChain.Value);
            Assert.Equal((0, 0, 0, 0), (p.PlayerDeathsChain.Value, p.CatapultDeathChain.Value, stats.AdsStats.TotalWatchAdCoinMultiplier.Value, stats.AdsStats.OneSessionWatchAdCoinMultiplier.Value));
        });
    }

    [Fact]
    public void Only_the_coin_doubling_total_outlives_a_launch_written_when_focus_is_lost()
    {
        using var lives = new GameFolder();
        lives.Run(static game =>
        {
            var stats = GameStatistics.Instance;
            stats.AdsStats.TotalWatchAdCoinMultiplier.Value += 3;
            stats.GameplayStats.TowerDeathChain.Value = 2;
            // The session counter follows the rise of the total: adding 3 to the total gives 3
            // here.
            Assert.Equal(3, stats.AdsStats.OneSessionWatchAdCoinMultiplier.Value);
            const string key = "ZEM.Offers.GameStatistics_AEngineJsonSavable";
            // Changing a counter writes nothing by itself; the record appears when focus is lost.
            Assert.False(game.Store.Has(key));
            game.Focus(false);
            // The exact text shows what is left out: neither the session counter nor any battle
            // chain is in the record.
            Assert.Equal("""{"_adsStats":{"_totalWatchAdCoinMultiplier":{"_value":3}},"_gameplayStats":{}}""", game.Store.GetString(key));
        });
        lives.Run(static game =>
        {
            var stats = GameStatistics.Instance;
            Assert.Equal(3, stats.AdsStats.TotalWatchAdCoinMultiplier.Value);
            Assert.Equal(0, stats.AdsStats.OneSessionWatchAdCoinMultiplier.Value);
            Assert.Equal((0, 0), (stats.GameplayStats.TowerDeathChain.Value, stats.GameplayStats.PlayerDeathsChain.Value));
        });
    }

    /// <summary>
    /// A missing field is a valid record and reads as 0 without a warning. A wrong type, text in
    /// place of a number or a repeated key drops the record with a warning, and the total starts at
    /// 0.
    /// </summary>
    [Theory]
    // stored record                                                      total  warned
    [InlineData("""{"_adsStats":{"_totalWatchAdCoinMultiplier":{"_value":7}}}""", 7, false)]
    [InlineData("""{"_adsStats":{}}""", 0, false)]
    [InlineData("""{"_adsStats":5}""", 0, true)]
    [InlineData("[1,2]", 0, true)]
    [InlineData("null", 0, true)]
    [InlineData("{not json", 0, true)]
    [InlineData("""{"_adsStats":{"_totalWatchAdCoinMultiplier":[3]}}""", 0, true)]
    [InlineData("""{"_adsStats":{"_totalWatchAdCoinMultiplier":{"_value":"3"}}}""", 0, true)]
    [InlineData("""{"_adsStats":{},"_adsStats":{}}""", 0, true)]
    public void A_stored_record_of_the_wrong_shape_starts_the_counters_afresh_with_their_rules(string stored, int total, bool warned)
    {
        Sandbox.Run((stored, total, warned), static (game, c) =>
        {
            game.Store.SetString("ZEM.Offers.GameStatistics_AEngineJsonSavable", c.stored);
            var stats = GameStatistics.Instance;
            Assert.Equal(c.total, stats.AdsStats.TotalWatchAdCoinMultiplier.Value);
            Assert.Equal(c.warned, game.Logged.Any(static e => e.Level == LogLevel.Warning && e.Message.Contains("game statistics record", StringComparison.Ordinal)));
            // The chain rules are wired: a loss by the catapult counts in the any-cause chain.
            Report(stats, 'C');
            Assert.Equal(1, stats.GameplayStats.PlayerDeathsChain.Value);
        });
    }
}
