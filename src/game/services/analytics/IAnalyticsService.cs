namespace Logic;

/// <summary>How the analytics service's start check ended.</summary>
public enum AnalyticsStartStatus
{
    /// <summary>Everything the service needs is there: events may be sent.</summary>
    Ready,

    /// <summary>The place the service keeps its events cannot be written.</summary>
    StorageUnavailable,
}

/// <summary>
/// The analytics service as the game uses it: an asynchronous start check, named events with an
/// ordered list of parameters, and the installation's user identifier.
/// </summary>
public interface IAnalyticsService
{
    /// <summary>Checks that the service can work; the answer may come on another thread.</summary>
    void CheckDependencies(Action<AnalyticsStartStatus> answer);

    /// <summary>
    /// Records one event; true when it was kept, false when it was refused (the player refused the
    /// event log) or lost. Called on the main thread, or on a service's notice thread for impressions.
    /// </summary>
    bool LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    void SetUserId(string userId);
}
