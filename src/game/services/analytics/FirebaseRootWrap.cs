using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The analytics service's start. The answer of its start check may come on any thread (a remote
/// service answers on a worker's): it sets <see cref="IsInitialized"/> there and raises
/// <see cref="OnInitializationCompleted"/> there, so a listener moves its own work to the main thread.
/// </summary>
public static class FirebaseRootWrap
{
    static volatile bool initialized;
    static int generation;
    static IAnalyticsService? service;

    /// <summary>The service reported a successful start.</summary>
    public static bool IsInitialized => initialized;

    /// <summary>Raised once per start attempt with whether it succeeded.</summary>
    public static event Action<bool>? OnInitializationCompleted;

    /// <summary>The analytics service: the local one of the running game unless one was set (tests set their own).</summary>
    public static IAnalyticsService Service
    {
        get => service ??= LocalAnalytics.ForRunningGame();
        set => service = value;
    }

    /// <summary>Starts the service's asynchronous check.</summary>
    public static void Initialize()
    {
        var asked = generation;
        Service.CheckDependencies(status =>
        {
            // An answer that comes after its game has ended is not this game's.
            if (asked == Volatile.Read(ref generation)) Answered(status);
        });
    }

    static void Answered(AnalyticsStartStatus status)
    {
        if (status != AnalyticsStartStatus.Ready)
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Could not resolve all Firebase dependencies: {0}", status));
        initialized = status == AnalyticsStartStatus.Ready;
        OnInitializationCompleted?.Invoke(initialized);
    }

    /// <summary>A game that starts starts its own service: nothing of an ended game's start or listeners remains.</summary>
    internal static void Prepare()
    {
        Interlocked.Increment(ref generation);
        initialized = false;
        service = null;
        OnInitializationCompleted = null;
    }
}
