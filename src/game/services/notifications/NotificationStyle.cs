namespace ZEM.Notifications;

/// <summary>How a notification lays out its text.</summary>
public enum NotificationStyle
{
    None = 0,
    BigText = 2,
}
