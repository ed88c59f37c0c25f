using Brinehold.Engine;
using Logic;
using ZEM.Notifications;
using NotificationTime = ZEM.Notifications.Time;

namespace Logic.Global;

/// <summary>
/// Reminds a player who left the game to come back. Nothing is scheduled while the game is in front:
/// everything is cancelled at start and at each focus gain, and at each focus loss the parts that know
/// when something will be ready (gift, wheel, reminder, menu) schedule afresh through
/// <see cref="ScheduleCustomNotification"/>. One manager lives for the whole run.
/// </summary>
public sealed class GameNotificationManager : KeptComponent<GameNotificationManager>
{
    const double MinimumLeadMinutes = 10;

    public NotificationTime _morningTime = new(8, 0, 0);
    public NotificationTime _nightTime = new(20, 0, 0);
    public Color _notificationsColor = new(1f, 0.647f, 0.0157f, 1f);
    public NotificationStyle _notificationsStyle = NotificationStyle.BigText;

    INotificationManager? _notificationManager;

    public static GameNotificationManager? Instance => Kept;

    /// <summary>Raised at each focus loss: each listener schedules its own notifications.</summary>
    public event Action<GameNotificationManager>? OnNotificationsScheduling;

    /// <summary>The platform's notifications, made at wake-up.</summary>
    public INotificationManager? Notifications => _notificationManager;

    /// <summary>The player's notification setting is on.</summary>
    public static bool CanRunNotifications =>
        NewDataController.instance.IsAlive() && NewDataController.instance.GetLocalNotifications() == LocalNotifications.On;

    public TimeSpan MorningTime => _morningTime.TimeSpan;

    public TimeSpan NightTime => _nightTime.TimeSpan;

    internal static void Prepare() => ForgetKept();

    protected override void OnKeptWake() => _notificationManager = new LocalNotificationManager(_notificationsColor, _notificationsStyle);

    protected override void OnBegin() => CancelAllNotificatons();

    protected override void OnFocusChanged(bool focused)
    {
        if (Instance != this) return;
        if (focused) CancelAllNotificatons();
        else OnNotificationsScheduling?.Invoke(this);
    }

    /// <summary>
    /// Schedules one reminder, moved into the day-time window by <paramref name="clampDateTime"/>; a
    /// clamped time less than ten minutes ahead is dropped, except unclamped.
    /// </summary>
    public void ScheduleCustomNotification(DateTime targetTime, string message, ZEMExtensions.ClampDateTimeMode clampDateTime)
    {
        if (!CanRunNotifications || _notificationManager is null) return;
        var clamped = targetTime.ClampToDayTime(MorningTime, NightTime, clampDateTime);
        if (clampDateTime != ZEMExtensions.ClampDateTimeMode.NO_CLAMP && clamped < WallClock.LocalNow.AddMinutes(MinimumLeadMinutes)) return;
        // A fresh random identifier for each: two schedules of one event make two notifications until the next cancel.
        var id = Rand.Cosmetic.Next();
        _notificationManager.ScheduleNotification(id, clamped, message);
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "------------ custom notification -------- targetTime: {0} ---- Message -----> {1}", clamped, message));
    }

    public void CancelAllNotificatons()
    {
        _notificationManager?.CancelAllNotifications();
        // The player is back: what the title said while away is read.
        if (Runtime.Current is { } runtime) runtime.Caption = null;
    }

    // A reminder that falls due while the game runs in the background is shown in the window's title.
    protected override void OnTick()
    {
        if (Input.HasFocus || _notificationManager is not LocalNotificationManager local) return;
        var due = local.TakeDue(WallClock.LocalNow);
        if (due.Count > 0) Runtime.Require.Caption = due[^1].Message;
    }
}
