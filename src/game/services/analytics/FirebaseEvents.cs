namespace Logic;

/// <summary>
/// The analytics events the game sends, one builder each, named as the event is on the wire. An event
/// built before the service has started waits in a queue, sent in order once the start succeeds; after
/// that every event goes at once. Builders run on the main thread.
/// </summary>
public static partial class FirebaseEvents
{
    static Queue<EventWithParameters>? _cachedEvents;

    /// <summary>The kind of play an event reports: a campaign level or the endless mode.</summary>
    public enum PlayerGameMode
    {
        Unknown = 0,
        Campain = 1,
        Endless = 2,
    }

    public enum SceneType
    {
        Unknown = 0,
        Settings = 1,
        Map = 2,
        Game = 3,
        MainMenu = 4,
        Shop = 5,
        Intro = 6,
        GDPR = 7,
        Spinner = 8,
        Promo = 9,
        Statistic = 10,
        Info = 11,
        FreeGift = 12,
        Ads = 13,
        DailyReward = 14,
        IngameShop = 15,
    }

    public enum RateUsButtonType
    {
        Unknown = 0,
        StaticButton = 1,
        PopUpModalPanel = 2,
        AnimatedStickman = 3,
    }

    public enum FailureReason
    {
        Unknown = 0,
        DestroyedCatapult = 1,
        DestroyedTower = 2,
        DeadStickmans = 3,
    }

    /// <summary>The shields as the analytics catalogue names them.</summary>
    public enum ShieldType
    {
        Unknown = 0,
        EnergySphere = 1,
        EnergyShield = 2,
        EnergyArcs = 3,
        ReflectSphere = 4,
        ReflectShield = 5,
        ReflectArcs = 6,
    }

    public enum FeruneWheelSpinType
    {
        Unknown = 0,
        Free = 1,
        ForAds = 2,
    }

    /// <summary>Events waiting for the service's start, oldest first.</summary>
    public static int CachedCount => Cache.Count;

    /// <summary>Sends the event when the service has started, else queues it.</summary>
    public static void LogOrCacheEvent(EventWithParameters e)
    {
        var queue = Cache;
        if (FirebaseRootWrap.IsInitialized) e.LogEvent();
        else queue.Enqueue(e);
    }

    // The first use makes the queue and listens for the start: a successful one flushes it on the main thread.
    static Queue<EventWithParameters> Cache
    {
        get
        {
            if (_cachedEvents is not null) return _cachedEvents;
            _cachedEvents = new Queue<EventWithParameters>();
            FirebaseRootWrap.OnInitializationCompleted += static success =>
            {
                if (success) MainThreadDispatcher.Instance.InvokeOrEnqueue(Flush);
            };
            return _cachedEvents;
        }
    }

    static void Flush()
    {
        var queue = Cache;
        while (queue.Count > 0) queue.Dequeue().LogEvent();
    }

    /// <summary>A game that starts queues nothing of one that ended.</summary>
    internal static void Prepare() => _cachedEvents = null;
}
