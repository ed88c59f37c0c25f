using Logic;
using Logic.Global;
using ZEM.Notifications;
using Mode = ZEMExtensions.ClampDateTimeMode;

namespace Brinehold.Game.Tests.Services;

public sealed class NotificationTests
{
    static readonly DateTime Evening = new(2026, 12, 29, 19, 0, 0);

    // The player's data (notifications on) and the manager, at 19:00 local time.
    static GameNotificationManager Start(Brinehold.Testing.Game game)
    {
        game.SetWallClock(Evening);
        GameNotificationManager? manager = null;
        game.Load("Menu", () =>
        {
            new SceneObject("player data").Add<NewDataController>();
            manager = new SceneObject("notifications").Add<GameNotificationManager>();
        });
        game.Frames(2);
        return manager!;
    }

    static IReadOnlyList<ScheduledNotification> Scheduled(GameNotificationManager manager) =>
        ((LocalNotificationManager)manager.Notifications!).Scheduled;

    [Theory]
    // target (minutes after 19:00), clamping, fires at (minutes after 19:00; null = dropped)
    [InlineData(150, Mode.TO_CLOSEST_UPPER, 780)] // 21:30 → 8:00 the next morning
    [InlineData(150, Mode.TO_DAY_TIME, 60)] // 21:30 → 20:00 the same day
    [InlineData(5, Mode.TO_DAY_TIME, null)] // under ten minutes ahead
    [InlineData(5, Mode.TO_CLOSEST_UPPER, null)]
    [InlineData(5, Mode.NO_CLAMP, 5)]
    [InlineData(-30, Mode.NO_CLAMP, -30)] // unclamped, even a time past
    [InlineData(45, Mode.TO_DAY_TIME, 45)]
    public void A_reminder_is_moved_into_the_day_and_dropped_when_less_than_ten_minutes_ahead(int target, Mode mode, int? firesAt)
    {
        // The sandbox loads the game afresh, so the case crosses into it as plain numbers.
        Sandbox.Run(new[] { target, (int)mode, firesAt ?? int.MinValue }, static (game, c) =>
        {
            var manager = Start(game);
            manager.ScheduleCustomNotification(Evening.AddMinutes(c[0]), "Come back", (Mode)c[1]);
            if (c[2] == int.MinValue) Assert.Empty(Scheduled(manager));
            else Assert.Equal(Evening.AddMinutes(c[2]), Assert.Single(Scheduled(manager)).TargetTime);
        });
    }

    [Fact]
    public void An_evening_reminder_made_too_late_for_the_day_is_dropped()
    {
        Sandbox.Run(static game =>
        {
            var manager = Start(game);
            game.SetWallClock(Evening.AddMinutes(55));
            manager.ScheduleCustomNotification(Evening.AddHours(3), "Come back", Mode.TO_DAY_TIME);
            Assert.Empty(Scheduled(manager));
        });
    }

    [Fact]
    public void Reminders_are_made_at_each_focus_loss_and_none_is_left_while_the_game_is_in_front()
    {
        Sandbox.Run(static game =>
        {
            var manager = Start(game);
            var asked = 0;
            manager.OnNotificationsScheduling += m =>
            {
                asked++;
                m.ScheduleCustomNotification(Evening.AddHours(1), Strings.RandomReminderMessage, Mode.NO_CLAMP);
                m.ScheduleCustomNotification(Evening.AddHours(1), Strings.RandomReminderMessage, Mode.NO_CLAMP);
            };
            for (var i = 1; i <= 2; i++)
            {
                game.Focus(false);
                Assert.Equal(i, asked);
                // A fresh identifier each time: one event scheduled twice makes two notifications.
                Assert.Equal(2, Scheduled(manager).Select(static n => n.Id).Distinct().Count());
                game.Focus(true);
                Assert.Empty(Scheduled(manager));
            }
        });
    }

    [Fact]
    public void With_notifications_off_nothing_is_scheduled()
    {
        Sandbox.Run(static game =>
        {
            var manager = Start(game);
            NewDataController.instance!.SetLocalNotifications(LocalNotifications.Off);
            manager.ScheduleCustomNotification(Evening.AddHours(1), "Come back", Mode.NO_CLAMP);
            Assert.Empty(Scheduled(manager));
        });
    }

    [Fact]
    public void A_reminder_due_while_the_game_runs_in_the_background_shows_in_the_title_until_the_player_is_back()
    {
        Sandbox.Run(static game =>
        {
            var manager = Start(game);
            manager.OnNotificationsScheduling += static m =>
                m.ScheduleCustomNotification(Evening.AddMinutes(30), Strings.FreeGiftMessage, Mode.TO_DAY_TIME);
            game.Focus(false);
            game.Frames(2);
            Assert.Null(game.Runtime.Caption);
            game.PassWallTime(TimeSpan.FromMinutes(31));
            game.Frames(2);
            Assert.Equal(Strings.FreeGiftMessage, game.Runtime.Caption);
            Assert.Empty(Scheduled(manager));
            game.Focus(true);
            Assert.Null(game.Runtime.Caption);
        });
    }

    [Fact]
    public void Play_reminders_come_on_the_days_after_the_opening_each_kept_to_the_evening_and_a_day_gone_schedules_none()
    {
        Sandbox.Run(static game =>
        {
            game.SetWallClock(Evening.AddHours(3)); // opened at 22:00
            GameNotificationManager? manager = null;
            game.Load("Menu", () =>
            {
                new SceneObject("player data").Add<NewDataController>();
                var kept = new SceneObject("notifications");
                manager = kept.Add<GameNotificationManager>();
                kept.Add<PlayReminder>();
            });
            game.Frames(2);
            game.Focus(false);
            var at = Scheduled(manager!).Select(static n => n.TargetTime).ToArray();
            DateTime[] evenings = [Evening.AddDays(1).AddHours(1), Evening.AddDays(1).AddHours(1), Evening.AddDays(2).AddHours(1), Evening.AddDays(3).AddHours(1)];
            Assert.Equal(evenings.Select(static d => d.Date.AddHours(20)), at);
            string[] calls =
            [
                Strings.GAME_REMINDER_MESSAGE_1_VARIANT, Strings.GAME_REMINDER_MESSAGE_2_VARIANT, Strings.GAME_REMINDER_MESSAGE_3_VARIANT,
                Strings.GAME_REMINDER_MESSAGE_4_VARIANT, Strings.GAME_REMINDER_MESSAGE_5_VARIANT, Strings.GAME_REMINDER_MESSAGE_6_VARIANT,
                Strings.GAME_REMINDER_MESSAGE_7_VARIANT,
            ];
            Assert.All(Scheduled(manager!), n => Assert.Contains(n.Message, calls));

            // Left open a day and a half: the reminders of the first day are past and dropped.
            game.Focus(true);
            game.PassWallTime(TimeSpan.FromHours(36));
            game.Focus(false);
            Assert.Equal([evenings[2].Date.AddHours(20), evenings[3].Date.AddHours(20)], Scheduled(manager!).Select(static n => n.TargetTime));
        });
    }
}
