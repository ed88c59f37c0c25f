namespace ZEM.Notifications;

/// <summary>One notification waiting on the game's channel.</summary>
public sealed record ScheduledNotification(int Id, DateTime TargetTime, string Title, string Message);
