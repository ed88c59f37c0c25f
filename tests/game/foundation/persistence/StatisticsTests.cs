/*
 * Checks how battle statistics are counted, stored and shown. The sandboxed tests boot the game
 * first, because that is what makes StatisticsManager.instance available, and then compare the
 * manager's in-memory record with the integers in the game's store. One test uses the per-battle
 * counters alone, without a sandbox. The panel test feeds totals through the manager, builds a
 * small widget tree by hand and steps game time to follow the slide.
 */
using Logic;

namespace Brinehold.Game.Tests.Foundation.Persistence;

public sealed class StatisticsTests
{
    [Fact]
    public void Totals_count_from_the_stored_values_and_hits_never_pass_the_shots()
    {
        Sandbox.Run(static game =>
        {
            ProgressRig.Boot(game);
            var statistics = StatisticsManager.instance!;
            statistics.SaveShipKills();
            Assert.Equal(1, game.Store.GetInt("StatisticsSave_ShipKillsCount_"));
            // Changes the stored count behind the manager's back. The next kill gives 41 in both
            // places and not 2, so the count goes on from the store and not from memory.
            game.Store.SetInt("StatisticsSave_ShipKillsCount_", 40);
            statistics.SaveShipKills();
            Assert.Equal((41, 41), (statistics.Statistics.killedShips, game.Store.GetInt("StatisticsSave_ShipKillsCount_")));

            // (stored shots, stored hits, action) -> (hits, accuracy)
            (int Shots, int Hits, bool Shot, int HitsAfter, int Accuracy)[] cases = [(3, 3, false, 3, 100), (3, 1, false, 2, 66), (0, 0, true, 0, 0), (2, 1, true, 1, 33)];
            // Accuracy is a whole percentage, cut off and not rounded: 2 hits of 3 shots give 66.
            // In the first case a fourth hit on 3 shots is dropped, so it stays at 3 and 100. In
            // the last two the new shot raises the divisor first: 0 of 1 gives 0, and 1 of 3 gives
            // 33.
            foreach (var (shots, hits, shot, hitsAfter, accuracy) in cases)
            {
                game.Store.SetInt("StatisticsSave_TotalShotsCount_", shots);
                game.Store.SetInt("StatisticsSave_TotalHitsCount_", hits);
                // Takes the values just written into memory, so that each case starts from its own
                // numbers and not from the previous case.
                statistics.LoadAllData();
                if (shot) statistics.SaveTotalShots();
                else statistics.SaveTotalHits();
                Assert.Equal((shots, hitsAfter, accuracy), (shots, game.Store.GetInt("StatisticsSave_TotalHitsCount_"), game.Store.GetInt("StatisticsSave_Accuracy_")));
            }

            // Money is kept in whole units: 12.9 leaves 12, and the -0.5 after it takes nothing
            // away, where rounding down would have left 11.
            statistics.SaveEarnedMoney(12.9f);
            statistics.SaveEarnedMoney(-0.5f);
            Assert.Equal((12, 12f), (game.Store.GetInt("StatisticsSave_EarnedMoney_"), statistics.Statistics.earnedMoney));
        });
    }

    [Fact]
    public void A_battle_counts_its_own_shots_kills_and_accuracy()
    {
        var battle = new StatisticsManager.OneGameStats();
        // This hit comes before any shot and must not count. With it the battle would end at 4
        // hits and 100 percent instead of 3 and 75.
        battle.IncrementShipHit();
        for (var i = 0; i < 4; i++) battle.IncrementTotalShots();
        for (var i = 0; i < 3; i++) battle.IncrementShipHit();
        battle.IncrementKills();
        Assert.Equal((4, 3, 75, 1), (battle.totalShots, battle.shotsHit, battle.accuracy, battle.kills));
    }

    [Fact]
    public void A_loaded_record_merges_shot_counts_by_name_and_keeps_the_table_so_later_shots_still_count()
    {
        Sandbox.Run(static game =>
        {
            ProgressRig.Boot(game);
            var statistics = StatisticsManager.instance!;
            statistics.LoadAllData();
            var names = statistics.Statistics.GetProjectilesNames()!;
            Assert.Equal(["Stone", "Tripple", "StoneThorns", "Bomb", "StoneFire", "Barrel", "Steel", "BarrelAcid", "StoneShoot", "BombThorns"], names);

            // Covers three kinds of entry: a name in the table, a name the table lacks, and no
            // name. The first lands in its table row (index 9), the second reaches only the store
            // under its own key, and the third must do no harm. The fraction of 30.7 is dropped on
            // the way to the store.
            var loaded = new StatisticsManager.SavedStatistics
            {
                killedShips = 9,
                earnedMoney = 30.7f,
                projectilesStatistics = [new() { projectileName = "BombThorns", projectilesFired = 4 }, new() { projectileName = "Pebble", projectilesFired = 2 }, new() { projectileName = null!, projectilesFired = 1 }],
            };
            statistics.OverwriteStatisticsData(loaded);
            Assert.Equal(names, statistics.Statistics.GetProjectilesNames());
            Assert.Equal((9, 30, 4, 2), (game.Store.GetInt("StatisticsSave_ShipKillsCount_"), game.Store.GetInt("StatisticsSave_EarnedMoney_"),
                statistics.Statistics.projectilesStatistics[9].projectilesFired, game.Store.GetInt("StatisticsSave_ProjectileShotsFired_Pebble_")));

            // BigBomb counts on the row named BombThorns, taking the merged 4 to 5, so the names
            // in the table are not the enum's names. KamikadzeBomb has no row and is still counted
            // in the store under its enum name.
            statistics.SaveProjectileFired(ProjectileType.BigBomb);
            statistics.SaveProjectileFired(ProjectileType.KamikadzeBomb);
            Assert.Equal((5, 1), (statistics.Statistics.projectilesStatistics[9].projectilesFired, game.Store.GetInt("StatisticsSave_ProjectileShotsFired_KamikadzeBomb_")));
        });
    }

    [Fact]
    public void The_panel_shows_the_totals_and_slides_in_then_out_but_not_while_it_moves()
    {
        Sandbox.Run(static game =>
        {
            ProgressRig.Boot(game);
            var statistics = StatisticsManager.instance!;
            for (var i = 0; i < 3; i++) statistics.SaveTotalShots();
            statistics.SaveTotalHits();
            statistics.SaveTotalHits();
            statistics.SaveEarnedMoney(250f);

            var canvas = new SceneObject("canvas").Add<UiCanvas>();
            var panel = new SceneObject("panel", canvas.Transform).Add<UiRect>();
            // Builds one line of the panel. Both texts are handed over in the setup callback,
            // since the panel writes its captions and numbers through them.
            StatisticsUI_Item Row(string name)
            {
                var row = new SceneObject(name, panel.Transform);
                var info = new SceneObject("info", row.Transform).Add<UiText>();
                var count = new SceneObject("count", row.Transform).Add<UiText>();
                return row.Add<StatisticsUI_Item>(r => (r.infoText, r.countText) = (info, count));
            }
            var ui = panel.Object.Add<StatisticsUI>(s =>
            {
                s.panelTransform = panel;
                (s.killedShips, s.totalShots, s.accuracy, s.earnedMoney) = (Row("ships"), Row("shots"), Row("accuracy"), Row("earned"));
            });
            var opened = 0;
            ui.Opened.Add(() => opened++);
            Assert.Equal(new Vector2(0f, -1300f), panel.Offset);

            ui.OpenPanel();
            // Comes while the opening slide is still running, so it has to be ignored: 0.3 s later
            // the panel stands fully open and Opened has fired once.
            ui.ClosePanel();
            Assert.Equal(("Total shots:", "3", "Accuracy:", "66%", "Money earned:", "250"),
                (ui.totalShots!.infoText!.Text, ui.totalShots.countText!.Text, ui.accuracy!.infoText!.Text, ui.accuracy.countText!.Text, ui.earnedMoney!.infoText!.Text, ui.earnedMoney.countText!.Text));
            game.Seconds(0.3f);
            Assert.Equal((1, Vector2.Zero, false), (opened, panel.Offset, ui.isInAnimation));
            ui.ClosePanel();
            game.Seconds(0.4f);
            Assert.Equal(new Vector2(0f, -1300f), panel.Offset);

            // From here the same rows show one battle instead of the totals: 3 hits of 4 shots
            // give 75%, and the captions change as well.
            statistics.oneGameStats = new StatisticsManager.OneGameStats();
            for (var i = 0; i < 4; i++) statistics.oneGameStats.IncrementTotalShots();
            for (var i = 0; i < 3; i++) statistics.oneGameStats.IncrementShipHit();
            ui.SetOneGameStatisticsData();
            Assert.Equal(("Shots", "4", "Accuracy", "75%"), (ui.totalShots.infoText.Text, ui.totalShots.countText.Text, ui.accuracy.infoText.Text, ui.accuracy.countText.Text));
        });
    }
}
