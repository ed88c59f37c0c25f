/*
 * Drives DailyRewardsManager under a wall clock the tests set, to pin down when a reward falls
 * due, how the stored day moves on and how a day's pool is dealt. Start sets the clock and then
 * loads the holders; Claim makes the claim's calls in order; the tests then move the clock and ask
 * CanClaimReward. The day lives in the store under DailyRewardCurrentDay, and a missing key means
 * day 1. The dealing and table tests work on the data alone, without a running calendar.
 */
using Brinehold.Content.Economy;
using Brinehold.Content.Persistence;
using Logic;

namespace Brinehold.Game.Tests.Economy.Rewards;

public sealed class DailyCalendarTests
{
    static readonly DateTime Morning = new(2026, 12, 29, 10, 0, 0);

    // The player's data and the shipped calendar, at 10:00 local time.
    static DailyRewardsManager Start(Testing.Game game)
    {
        game.SetWallClock(Morning);
        game.Load("Menu", static () =>
        {
            // A claim pays its coins into the player's data, so that holder has to stand beside
            // the calendar.
            Progress.PlayerData.Spawn();
            TimedRewards.Daily.Spawn();
        });
        return DailyRewardsManager.instance!;
    }

    // The window's three claim steps, in its order.
    static void Claim(DailyRewardsManager calendar, int coins)
    {
        calendar.SetCurrentDayPrefs();
        calendar.SetLastOpenedChest();
        // The amount is the caller's choice: OpenChest pays the coins it is handed and draws
        // nothing from the day's pool.
        calendar.OpenChest(coins);
    }

    [Fact]
    public void A_claim_waits_a_full_day_from_its_own_time_and_the_last_day_starts_the_week_again_after_the_same_wait()
    {
        Sandbox.Run(static game =>
        {
            var calendar = Start(game);
            // First launch: day 1 of the week, due at once.
            Assert.Equal((1, 7), (calendar.currentDay, calendar.maxDays));
            Assert.True(calendar.CanClaimReward());

            Claim(calendar, 40);
            Assert.Equal(40, NewDataController.instance!.PlayerMoney);
            Assert.Equal(2, game.Store.GetInt("DailyRewardCurrentDay"));
            Assert.Equal(2, calendar.currentDailyData!.Day);
            // Not at midnight, not at 10:00 the next day: only once more than a whole day has passed.
            game.SetWallClock(Morning.AddDays(1).AddHours(-14));
            // The clock now reads 20:00 on the day of the claim, ten hours after it.
            Assert.False(calendar.CanClaimReward());
            game.SetWallClock(Morning.AddDays(1));
            Assert.False(calendar.CanClaimReward());
            // Exactly 24 hours was still too early, so the bound is strict; a millisecond and a
            // half more crosses it.
            game.PassWallTime(TimeSpan.FromMilliseconds(1.5));
            Assert.True(calendar.CanClaimReward());

            // The last day's claim restarts the week at day 1 and still waits a full day.
            calendar.SetCurrentDayCheat(7, 0f);
            Assert.Equal(7, game.Store.GetInt("DailyRewardCurrentDay"));
            // The cheat leaves the chosen day due at once, although the claim before it was made
            // only a day ago.
            Assert.True(calendar.CanClaimReward());
            Claim(calendar, 1000);
            Assert.Equal(1, calendar.currentDay);
            // The week restarts by removing the day's key, not by storing 1. The time of the last
            // claim stays, and the wait is measured from it.
            Assert.False(game.Store.Has("DailyRewardCurrentDay"));
            Assert.True(game.Store.Has("DailyRewardLastOpenDay"));
            Assert.False(calendar.CanClaimReward());
            // 24.01 hours is a day and 36 seconds, just past the strict bound.
            game.PassWallTime(TimeSpan.FromHours(24.01));
            Assert.True(calendar.CanClaimReward());
        });
    }

    [Fact]
    public void A_clock_set_back_before_the_claim_leaves_the_reward_due_and_a_dismissed_window_holds_it_back_for_the_run()
    {
        Sandbox.Run(static game =>
        {
            var calendar = Start(game);
            Claim(calendar, 40);
            Assert.False(calendar.CanClaimReward());
            // The stored claim lies an hour ahead of the clock, as when the clock was put back.
            calendar.lastOpenedChest = WallClock.LocalTicks + (ulong)TimeSpan.TicksPerHour;
            // A claim time in the future counts as due. Otherwise the player would wait 25 hours
            // here, the hour ahead and then the full day.
            Assert.True(calendar.CanClaimReward());

            calendar.RewardCanceled = true;
            // The clock has not moved since the check above, so the cancel flag alone turns the
            // answer to no.
            Assert.False(calendar.CanClaimReward());
        });
    }

    [Fact]
    public void A_day_deals_its_pool_in_random_order_and_keeps_the_last_amount_as_its_top_reward()
    {
        Sandbox.Run(static _ =>
        {
            var day = new DailyRewardsManager.DailyRewardsData { Day = 3, DailyReward = [10, 20, 30, 100] };
            var orders = new HashSet<string>();
            for (var deal = 0; deal < 40; deal++)
            {
                // Init refills the pool with all amounts but the last. Three draws empty it, so
                // each new deal needs its own Init.
                day.Init();
                var drawn = new[] { day.GetRandomReward(), day.GetRandomReward(), day.GetRandomReward() };
                // The draws are sorted before comparing: each amount must come out once, in
                // whatever order.
                Assert.Equal([10, 20, 30], drawn.Order());
                Assert.Empty(day.uniqueRewards);
                orders.Add(string.Join(",", drawn));
            }
            // Three amounts have 6 orders, so under an even shuffle 40 equal deals would come up
            // once in 6^39 runs; chance will not fail this in practice.
            Assert.True(orders.Count > 1, "every dealing came out in the same order");
            Assert.Equal(100, day.GetMaxRewardPerDay());
        });
    }

    [Fact]
    public void The_shipped_table_has_a_record_for_every_day_with_a_pool_for_three_chests_under_a_larger_top_reward()
    {
        var table = DailyRewardsManager.ParseTable(TimedRewards.DailyRewardsAsset.Text)!;
        Assert.Equal(TimedRewards.CalendarDays, table.Length);
        foreach (var day in table)
        {
            Assert.True(day.DailyReward.Length >= 4, $"day {day.Day} has too few rewards for three chests and a top one");
            // The range leaves out the top itself: under a top of 100 a chest may hold 1 to 99.
            Assert.All(day.DailyReward[..^1], r => Assert.InRange(r, 1, day.GetMaxRewardPerDay() - 1));
            // A repeated amount would let two chests of one day hide the same reward.
            Assert.Equal(day.DailyReward.Length - 1, day.DailyReward[..^1].Distinct().Count());
        }
        // No earlier day may promise more than the last one, though a tie would pass.
        Assert.Equal(table.Max(static d => d.GetMaxRewardPerDay()), table[^1].GetMaxRewardPerDay());
    }

    [Theory]
    // stored day   taken as   stored after the next claim (none: the week starts again)
    [InlineData(4, 4, 5)]
    [InlineData(0, 1, 2)]
    [InlineData(-5, 1, 2)]
    [InlineData(8, 7, null)]
    [InlineData(int.MaxValue, 7, null)]
    public void A_stored_day_outside_the_calendar_is_taken_as_its_nearest_day_with_rewards_to_deal(int stored, int day, int? after)
    {
        Sandbox.Run((stored, day, after), static (game, c) =>
        {
            // The value is stored before Start, so the calendar meets it as it would a saved game.
            game.Store.SetInt("DailyRewardCurrentDay", c.stored);
            var calendar = Start(game);
            Assert.Equal(c.day, calendar.currentDay);
            Assert.Equal(c.day, calendar.currentDailyData?.Day);
            Claim(calendar, 40);
            // A missing key is read as null, which is how the table writes a restarted week: 8 is
            // taken as 7, and claiming day 7 removes the key.
            Assert.Equal(c.after, game.Store.Has("DailyRewardCurrentDay") ? game.Store.GetInt("DailyRewardCurrentDay") : null);
            Assert.NotNull(calendar.currentDailyData);
        });
    }
}
