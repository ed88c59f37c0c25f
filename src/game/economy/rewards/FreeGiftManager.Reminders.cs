using Brinehold.Engine;
using Logic.Global;

namespace Logic;

// While the game is away, a reminder says when the next gift is ready. A gift due already (the clock
// set back included) needs no reminder, and none is scheduled.
public sealed partial class FreeGiftManager
{
    GameNotificationManager? _notifications;

    void SubscribeToReminders()
    {
        _notifications = GameNotificationManager.Instance;
        if (_notifications.IsAlive()) _notifications.OnNotificationsScheduling += ScheduleReminder;
    }

    void UnsubscribeFromReminders()
    {
        if (_notifications is not null) _notifications.OnNotificationsScheduling -= ScheduleReminder;
        _notifications = null;
    }

    void ScheduleReminder(GameNotificationManager manager)
    {
        if (GiftWait.TryDueAt(WallClock.LocalNow, WallClock.LocalTicks, out var due))
            manager.ScheduleCustomNotification(due, Strings.FreeGiftMessage, ZEMExtensions.ClampDateTimeMode.TO_CLOSEST_UPPER);
    }
}
