using Brinehold.Engine;
using Logic;
using Logic.Global;

namespace View;

// When the game loses focus in the menu, a reminder is set for the same time tomorrow (kept to the day).
public sealed partial class GUIControl_MainMenu
{
    GameNotificationManager? notifications;

    protected override void OnWake()
    {
        notifications = GameNotificationManager.Instance;
        if (notifications.IsAlive()) notifications.OnNotificationsScheduling += ScheduleReminder;
    }

    protected override void OnRemove()
    {
        if (notifications is not null) notifications.OnNotificationsScheduling -= ScheduleReminder;
    }

    static void ScheduleReminder(GameNotificationManager manager) =>
        manager.ScheduleCustomNotification(WallClock.LocalNow.AddDays(1), Strings.RandomReminderMessage, ZEMExtensions.ClampDateTimeMode.TO_DAY_TIME);
}
