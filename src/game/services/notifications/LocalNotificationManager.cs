using Brinehold.Engine;

namespace ZEM.Notifications;

/// <summary>
/// The desktop's local notifications: a list the game keeps itself. A notification
/// falls due while the game still runs in the background, so it is shown in the window's title
/// (<see cref="Runtime.Caption"/>) rather than by the system; the list dies with the game.
/// </summary>
public sealed class LocalNotificationManager : INotificationManager
{
    readonly List<ScheduledNotification> scheduled = [];

    public LocalNotificationManager(Color colour, NotificationStyle style = NotificationStyle.BigText)
    {
        Colour = colour;
        Style = style;
    }

    public Color Colour { get; }

    public NotificationStyle Style { get; }

    /// <summary>Every notification waiting, earliest first.</summary>
    public IReadOnlyList<ScheduledNotification> Scheduled => scheduled;

    public void ScheduleNotification(int id, DateTime targetTime, string message)
    {
        scheduled.RemoveAll(n => n.Id == id);
        var notification = new ScheduledNotification(id, targetTime, Logic.Strings.GAME_NAME, message);
        var at = scheduled.FindIndex(n => n.TargetTime > targetTime);
        scheduled.Insert(at < 0 ? scheduled.Count : at, notification);
    }

    public void CancelNotification(int id) => scheduled.RemoveAll(n => n.Id == id);

    public void CancelAllNotifications() => scheduled.Clear();

    /// <summary>Takes the notifications due by <paramref name="now"/> off the list, earliest first.</summary>
    public IReadOnlyList<ScheduledNotification> TakeDue(DateTime now)
    {
        var due = scheduled.TakeWhile(n => n.TargetTime <= now).ToList();
        scheduled.RemoveRange(0, due.Count);
        return due;
    }
}
