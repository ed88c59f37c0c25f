/*
 * Checks when the free gift falls due, what its countdown shows and whether a reminder is
 * scheduled, with the wall clock set by the tests. Start fixes the clock at ten and loads the
 * player's data, the notifications and the gift manager. The stored opening time decides
 * everything after that: the wait, the right to claim and the reminder's hour must agree with it.
 */
using Brinehold.Content.Economy;
using Brinehold.Content.Persistence;
using Brinehold.Content.Services;
using Logic;
using Logic.Global;
using ZEM.Notifications;

namespace Brinehold.Game.Tests.Economy.Rewards;

public sealed class FreeGiftTests
{
    static readonly GameOptions WithArt = new() { Art = true };
    static readonly DateTime Morning = new(2026, 12, 29, 10, 0, 0);

    // The player's data, the reminders and the shipped gift (a 6-hour wait), at 10:00 local time.
    static FreeGiftManager Start(Testing.Game game)
    {
        game.SetWallClock(Morning);
        game.Load("Menu", static () =>
        {
            Progress.PlayerData.Spawn();
            OutsideServices.Notifications.Spawn();
            TimedRewards.FreeGift.Spawn();
        });
        return FreeGiftManager.instance!;
    }

    [Fact]
    public void A_gift_opened_at_ten_is_due_again_only_after_sixteen_and_the_debug_switch_lets_it_be_claimed_while_the_wait_shows()
    {
        Sandbox.Run(WithArt, static game =>
        {
            var gifts = Start(game);
            // No gift taken yet: due at once.
            Assert.True(gifts.CanClaimFreeGift());
            gifts.SetLastFreeGift();
            Assert.False(gifts.CanClaimFreeGift());

            game.SetWallClock(Morning.AddHours(6).AddSeconds(-1));
            // Timer is called by hand because no frame runs between the clock change and the
            // reading of GetTime.
            gifts.Timer();
            Assert.Equal("00:00:01", gifts.GetTime());
            Assert.False(gifts.CanClaimFreeGift());
            FreeGiftManager.DebugDisableCooldown = true;
            Assert.True(gifts.CanClaimFreeGift());
            Assert.Equal("00:00:01", gifts.GetTime());
            // The switch is static and would stay on for later tests, so it is put back here.
            FreeGiftManager.DebugDisableCooldown = false;

            game.SetWallClock(Morning.AddHours(6).AddSeconds(1));
            // The answer follows the clock directly; Timer has not run since the clock moved.
            Assert.True(gifts.CanClaimFreeGift());
        });
    }

    [Theory]
    // the stored opening time, in hours from now (null: none stored); the wait shown; the reminder's hour (null: none)
    [InlineData(-4.0, "02:00:00", 12.0)]
    [InlineData(1.0, "00:00:00", null)] // the clock was set back an hour after the opening
    [InlineData(null, "00:00:00", null)]
    public void The_wait_shows_at_least_zero_and_only_a_gift_still_waited_for_is_reminded_of(double? openedHours, string shown, double? reminderHour)
    {
        // NaN stands for null in both numbers. It equals nothing, not even itself, which is why
        // the checks below use IsNaN.
        Sandbox.Run(WithArt, (openedHours ?? double.NaN, shown, reminderHour ?? double.NaN), static (game, c) =>
        {
            var gifts = Start(game);
            if (!double.IsNaN(c.Item1))
                game.Store.SetString("Last_Free_Gift", WallClock.FormatTicks((ulong)Morning.AddHours(c.Item1).Ticks));
            // The opening time was written after the manager spawned, so the settings are read
            // again. An opening at -4 hours is 06:00; six hours on is 12:00, which leaves two
            // hours to show at ten.
            gifts.InitSettings();
            gifts.Timer();
            Assert.Equal(c.shown, gifts.GetTime());
            // The gift can be claimed exactly in the cases that expect no reminder.
            Assert.Equal(double.IsNaN(c.Item3), gifts.CanClaimFreeGift());

            // Losing focus is the moment the reminders are scheduled, so they are read only after
            // it.
            game.Focus(false);
            var notifications = (LocalNotificationManager)GameNotificationManager.Instance!.Notifications!;
            // Filtering by message keeps reminders of other kinds out of the count.
            var reminders = notifications.Scheduled.Where(static n => n.Message == Strings.FreeGiftMessage).ToList();
            if (double.IsNaN(c.Item3)) Assert.Empty(reminders);
            else Assert.Equal(Morning.Date.AddHours(c.Item3), Assert.Single(reminders).TargetTime, TimeSpan.FromSeconds(1));
        });
    }
}
