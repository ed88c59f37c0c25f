using Brinehold.Engine;
using Logic.Global;

namespace Logic;

/// <summary>
/// Calls the player back over the following days: at each focus loss, one reminder per day offset,
/// counted from when the game was opened (not from the previous reminder), each with its own text.
/// </summary>
public sealed class PlayReminder : Component
{
    /// <summary>Day offsets from the opening: by default two reminders a day on, then two and three days on.</summary>
    public float[] _dayIntervals = [1f, 1f, 2f, 3f];

    DateTime _openGameDateTime;
    GameNotificationManager? manager;

    protected override void OnWake()
    {
        _openGameDateTime = WallClock.LocalNow;
        manager = GameNotificationManager.Instance;
        if (manager.IsAlive()) manager.OnNotificationsScheduling += OnScheduling;
    }

    protected override void OnRemove()
    {
        if (manager.IsAlive()) manager.OnNotificationsScheduling -= OnScheduling;
    }

    void OnScheduling(GameNotificationManager asking) => ScheduleReminders(asking, _openGameDateTime, _dayIntervals);

    /// <summary>
    /// One reminder per offset, kept to the day-time window; the manager drops those already past or
    /// under ten minutes ahead (a game left open for days schedules nothing for the days gone).
    /// </summary>
    public static void ScheduleReminders(GameNotificationManager manager, DateTime lastGameOpenDate, float[] dayIntervals)
    {
        foreach (var days in dayIntervals)
            manager.ScheduleCustomNotification(lastGameOpenDate.AddDays(days), Strings.RandomReminderMessage, ZEMExtensions.ClampDateTimeMode.TO_DAY_TIME);
    }
}
