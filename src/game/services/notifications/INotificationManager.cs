namespace ZEM.Notifications;

/// <summary>The device's local notifications: one channel, each notification under an explicit identifier.</summary>
public interface INotificationManager
{
    /// <summary>Schedules a notification showing <paramref name="message"/> at <paramref name="targetTime"/> (local time).</summary>
    void ScheduleNotification(int id, DateTime targetTime, string message);

    void CancelNotification(int id);

    void CancelAllNotifications();
}
