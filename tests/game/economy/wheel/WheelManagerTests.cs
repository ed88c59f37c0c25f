/*
 * Checks the free-spin timer, the reminders, the prize draw and the coin payout of the prize
 * wheel. The timed tests go through Start, which sets the wall clock, may store an earlier spin,
 * and then loads the managers in a sandboxed game. Wall time decides how long the wait is, but the
 * manager refreshes its answer only as game time runs, so a test moves the clock first, then runs
 * a little over a second, and then asserts.
 */
using Brinehold.Content.Economy;
using Brinehold.Content.Persistence;
using Brinehold.Content.Services;
using Logic;
using Logic.Global;
using View;
using ZEM.Notifications;

namespace Brinehold.Game.Tests.Economy.Wheel;

public sealed class WheelManagerTests
{
    static readonly DateTime Morning = new(2026, 12, 29, 10, 0, 0);
    const string Reminder = "The wheel of fortune is waiting for you. Come back to the game and spin the wheel for free!";

    // The player's data, the reminders and the shipped wheel (a free spin every 3 hours), at 10:00 local time.
    static WheelManager Start(Testing.Game game, double? lastSpinHours = null)
    {
        game.SetWallClock(Morning);
        // The earlier spin is stored before the scene loads, so the manager finds it when it comes
        // up. It has the same tick format SetLastFreeSpin writes: -2.5 stores 07:30.
        if (lastSpinHours is { } hours)
            game.Store.SetString(WheelManager.lastFreeSpinString, WallClock.FormatTicks((ulong)Morning.AddHours(hours).Ticks));
        game.Load("Menu", static () =>
        {
            Progress.PlayerData.Spawn();
            OutsideServices.Notifications.Spawn();
            PrizeWheel.Manager.Spawn();
        });
        return WheelManager.instance!;
    }

    [Fact]
    public void The_first_free_spin_is_due_from_the_first_second_and_one_taken_holds_the_next_for_three_hours()
    {
        Sandbox.Run(static game =>
        {
            var wheel = Start(game);
            Assert.Equal(300, wheel.paidSpinCost);
            // The wait is first read at the first whole second of game time.
            Assert.False(wheel.CanMakeFreeSpin());
            game.Seconds(1.1f);
            Assert.True(wheel.CanMakeFreeSpin());

            wheel.SetLastFreeSpin();
            // Reading the clock after the spin works because no frame runs in between; a frame
            // here could make the stored ticks differ.
            var spin = WallClock.LocalNow;
            Assert.Equal(WallClock.FormatTicks((ulong)spin.Ticks), game.Store.GetString(WheelManager.lastFreeSpinString));
            // Still due until the timer runs again.
            Assert.True(wheel.CanMakeFreeSpin());
            game.Seconds(1.1f);
            Assert.False(wheel.CanMakeFreeSpin());
            // Three hours are 10800 seconds; the two seconds below allow for the 1.1 just played.
            Assert.InRange(wheel.ActualTime, 10800f - 2f, 10800f);

            // Five seconds before the spin is due, less the 1.1 played, leaves about 3.9, inside
            // both ranges below.
            game.SetWallClock(spin.AddHours(3).AddSeconds(-5));
            game.Seconds(1.1f);
            Assert.InRange(wheel.ActualTime, 2f, 5f);
            Assert.Matches("^00:00:0[2-5]$", wheel.GetTime());
            Assert.False(wheel.CanMakeFreeSpin());
            // The switch is static and overrides the wait, so it is turned off again before the
            // real wait is tested further.
            WheelManager.DebugDisableCooldown = true;
            Assert.True(wheel.CanMakeFreeSpin());
            WheelManager.DebugDisableCooldown = false;

            game.SetWallClock(spin.AddHours(3).AddSeconds(1));
            game.Seconds(1.1f);
            Assert.True(wheel.CanMakeFreeSpin());
            Assert.Equal("00:00:00", wheel.GetTime());
        });
    }

    [Theory]
    // the last free spin, in hours from 10:00 (null: never); the wait shown, to the second; the reminder's hour (null: none)
    [InlineData(-1.0, "^01:59:5\\d$", 12.0)] // due at 12:00, in the day
    [InlineData(-2.5, "^00:29:5\\d$", 10.5)]
    [InlineData(-2.95, "^00:02:5\\d$", null)] // due in three minutes: too soon to call the player back
    [InlineData(1.0, "^00:00:00$", null)] // the clock was set back an hour after the spin: due at once
    [InlineData(null, "^00:00:00$", null)]
    public void The_wait_shows_at_least_zero_and_only_a_spin_still_waited_for_is_reminded_of(double? lastSpinHours, string shown, double? reminderHour)
    {
        // A static lambda can't capture the parameters, so they travel in a tuple, with NaN in
        // place of null. NaN equals nothing, itself included, hence the IsNaN tests below.
        Sandbox.Run((lastSpinHours ?? double.NaN, shown, reminderHour ?? double.NaN), static (game, c) =>
        {
            var wheel = Start(game, double.IsNaN(c.Item1) ? null : c.Item1);
            game.Seconds(1.1f);
            Assert.Matches(c.shown, wheel.GetTime());
            // The pattern also marks the case: a wait shown as zero must mean that the spin is
            // due, and a longer one that it is not.
            Assert.Equal(c.shown == "^00:00:00$", wheel.CanMakeFreeSpin());

            // Losing the focus comes before the list is read, because that is when reminders are
            // scheduled.
            game.Focus(false);
            var notifications = (LocalNotificationManager)GameNotificationManager.Instance!.Notifications!;
            var reminders = notifications.Scheduled.Where(static n => n.Message == Reminder).ToList();
            if (double.IsNaN(c.Item3)) Assert.Empty(reminders);
            else Assert.Equal(Morning.Date.AddHours(c.Item3), Assert.Single(reminders).TargetTime, TimeSpan.FromSeconds(2));
        });
    }

    [Fact]
    public void A_prize_is_drawn_from_its_row_up_to_but_not_including_the_maximum_and_a_size_past_the_table_gives_minus_one()
    {
        Sandbox.Run(static game =>
        {
            var data = new WheelManager.WheelPrizeData
            {
                Prizes = [new() { minPrize = 10, maxPrize = 13 }, new() { minPrize = 7, maxPrize = 7 }],
            };
            // With 200 draws from three values, a missing 10, 11 or 12 is practically impossible,
            // and a 13 would show that the maximum is included.
            var drawn = Enumerable.Range(0, 200).Select(_ => data.GetRandomPrize(0)).Distinct().Order().ToArray();
            Assert.Equal([10, 11, 12], drawn);
            // Equal bounds leave no range to draw from, and the row then gives the bound itself.
            Assert.Equal(7, data.GetRandomPrize(1));
            Assert.Equal(-1, data.GetRandomPrize(2));
            Assert.Equal(-1, data.GetRandomPrize(-1));
        });
    }

    [Fact]
    public void A_coin_prize_goes_into_the_stored_coins()
    {
        Sandbox.Run(static game =>
        {
            var wheel = Start(game);
            var coins = NewDataController.instance!.GetMoney();
            wheel.GivePrize(150);
            Assert.Equal(coins + 150, NewDataController.instance.GetMoney());
            // The store is read with no frame or save call in between, so GivePrize must have
            // written the new balance itself.
            Assert.Equal(coins + 150, game.Store.GetFloat("Money"));
        });
    }

    [Fact]
    public void The_menu_button_reads_free_spin_while_due_and_the_wait_otherwise_refreshed_once_a_second()
    {
        Sandbox.Run(static game =>
        {
            // A spin at 08:00 is next due at 11:00, so after 1.1 seconds the label is just under
            // an hour.
            var wheel = Start(game, lastSpinHours: -2.0);
            UiText? text = null;
            game.Load("Menu", () =>
            {
                var menu = new SceneObject("main menu").Add<GUIControl_MainMenu>();
                menu.mainControl = new SceneObject("main");
                text = new SceneObject("tag").Add<UiText>();
                menu.wheelTimerText = text;
            });
            game.Seconds(1.1f);
            Assert.Matches("^00:59:5\\d$", text!.Text);
            // This is 11:00:02, two seconds past the due time; the label changes only once the
            // following second has been played.
            game.SetWallClock(Morning.AddHours(1).AddSeconds(2));
            game.Seconds(1.1f);
            Assert.Equal("Free Spin", text.Text);
        });
    }
}
