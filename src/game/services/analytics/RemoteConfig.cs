using System.Globalization;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Keeps the service's copy of the remote configuration current: once the analytics service has
/// started it sets empty defaults and fetches afresh, then activates what came. Nothing in the game
/// reads a value yet. The first component of the run serves; a later one removes itself. It is not
/// kept across scene loads.
/// </summary>
public sealed class RemoteConfig : Component
{
    static RemoteConfig? _instance;
    static IRemoteConfigService? service;

    bool _isInitialized;
    bool _fetchInProgress;

    /// <summary>The configuration service: the local one of the running game unless one was set.</summary>
    public static IRemoteConfigService Service
    {
        get => service ??= LocalRemoteConfig.ForRunningGame();
        set => service = value;
    }

    /// <summary>A component exists and the service has taken its defaults.</summary>
    public static bool IsInitialized => Current is { _isInitialized: true };

    /// <summary>A component exists and no fetch is under way.</summary>
    public static bool FetchIsCompleted => Current is { _fetchInProgress: false };

    static RemoteConfig? Current => _instance.IsAlive() ? _instance : null;

    public static bool GetBool(string key, bool defaultValue)
    {
        if (!TryGet(key, out var text)) return defaultValue;
        return text.Trim().ToLowerInvariant() switch
        {
            "true" or "1" => true,
            "false" or "0" => false,
            _ => defaultValue,
        };
    }

    public static string GetString(string key, string defaultValue) => TryGet(key, out var text) ? text : defaultValue;

    /// <summary>Fetches afresh unless a fetch is under way or the defaults are not yet taken.</summary>
    public void ForceFetch()
    {
        if (_fetchInProgress || !_isInitialized) return;
        Log.Info("______________Start force fetch");
        _fetchInProgress = true;
        Service.Fetch(TimeSpan.Zero, outcome => OnMain(() => FetchEnded(outcome)));
    }

    public void OnConfigInitialized()
    {
        _isInitialized = true;
        ForceFetch();
    }

    /// <summary>A game that starts has its own configuration service and no component yet.</summary>
    internal static void Prepare()
    {
        _instance = null;
        service = null;
    }

    protected override void OnWake()
    {
        if (Current is not null && _instance != this)
        {
            Destroy();
            return;
        }
        _instance = this;
    }

    protected override void OnBegin()
    {
        if (_instance == this) StartRoutine(SetUp());
    }

    protected override void OnRemove()
    {
        if (_instance == this) _instance = null;
    }

    IEnumerator<Wait?> SetUp()
    {
        Log.Info("______________Wait for firebase initialization");
        while (!FirebaseRootWrap.IsInitialized) yield return null;
        Log.Info("______________Start setup");
        Service.SetDefaults(new Dictionary<string, string>(), () => OnMain(OnConfigInitialized));
    }

    void FetchEnded(RemoteFetchOutcome outcome)
    {
        switch (outcome.End)
        {
            case RemoteFetchEnd.Cancelled:
                Log.Warning("______________Fetch cancelled internally");
                _fetchInProgress = false;
                return;
            case RemoteFetchEnd.Faulted:
                Log.Warning("______________Fetch was faulted: " + outcome.Error?.Message);
                _fetchInProgress = false;
                return;
        }
        switch (Service.LastFetchStatus)
        {
            case RemoteFetchStatus.Success:
                Log.Info("______________Fetch completed successfully");
                Service.Activate(() => OnMain(() =>
                {
                    Log.Info("______________Apply fetched data");
                    _fetchInProgress = false;
                }));
                break;
            case RemoteFetchStatus.Failure when Service.LastFailureReason == RemoteFetchFailure.Throttled:
                Log.Warning("______________Fetch is throttled. End time: " + Service.ThrottledEndTime.ToString("u", CultureInfo.InvariantCulture));
                _fetchInProgress = false;
                break;
            case RemoteFetchStatus.Failure:
                Log.Warning("______________Fetch completed with error: " + Service.LastFailureReason);
                _fetchInProgress = false;
                break;
            default:
                // A pending fetch stays under way, so no later fetch starts.
                Log.Info("______________Fetch is pending");
                break;
        }
    }

    // The service may answer on any thread; this component's state is only touched on the main one, while it lives.
    void OnMain(Action action) => MainThreadDispatcher.Instance.InvokeOrEnqueue(() =>
    {
        if (this.IsAlive()) action();
    });

    static bool TryGet(string key, out string text)
    {
        text = "";
        if (Current is not { _isInitialized: true }) return false;
        var (value, source) = Service.GetValue(key);
        if (source == RemoteValueSource.Static) return false;
        text = value;
        return true;
    }
}
