using System.Globalization;
using System.Security.Cryptography;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The installation's user identifier, which the analytics service and the video service both receive,
/// the once-per-installation event that tells it, and the report of each paid video impression.
/// </summary>
public static class DRUAnalyticsManager
{
    public const string KeyUseId = "useidanalytics";

    /// <summary>Stored as 1 once the identifier event has been sent: it is never sent again.</summary>
    public const string KeyCustomUserIdSent = "drucustomuserid";

    const string Undefined = "Undefined";

    static Runtime? hookedFor;

    /// <summary>The cached identifier; "Undefined" until first read.</summary>
    public static string UserID = Undefined;

    /// <summary>The clock the identifier's time part is read from: the running game's wall clock.</summary>
    public static TimeProvider Time { get; set; } = TimeProvider.System;

    /// <summary>
    /// The identifier: made once per installation from the whole seconds since 1970 (UTC) followed by an
    /// eight-digit random number starting with 1, stored, and read back from the store from then on.
    /// </summary>
    public static string GetUserID
    {
        get
        {
            if (UserID != Undefined) return UserID;
            var store = Runtime.Require.Store;
            if (store.Has(KeyUseId))
            {
                UserID = store.GetString(KeyUseId);
                return UserID;
            }
            var seconds = Time.GetUtcNow().ToUnixTimeSeconds();
            var tail = RandomNumberGenerator.GetInt32(10000000, 19999999);
            UserID = seconds.ToString(CultureInfo.InvariantCulture) + tail.ToString(CultureInfo.InvariantCulture);
            store.SetString(KeyUseId, UserID);
            return UserID;
        }
    }

    /// <summary>Runs once, right after the run's first scene has loaded: sends the identifier event once the service has started.</summary>
    public static void OnBeforeSceneLoad() =>
        MainThreadDispatcher.Instance.StartRoutine(AfterStart(setFirebaseCustomUserIdKey));

    /// <summary>
    /// The player's answer on the event log: a Keep sends the identifier event now when it is still due
    /// (once the service has started); a refusal, which erases the journal and the event in it, makes it due again.
    /// </summary>
    public static void EventLogAnswered(bool keep)
    {
        if (!keep)
        {
            Runtime.Require.Store.Delete(KeyCustomUserIdSent);
            return;
        }
        MainThreadDispatcher.Instance.StartRoutine(AfterStart(setFirebaseCustomUserIdKey));
    }

    /// <summary>Reports one paid impression once the service has started; now, on the caller's thread, when it has.</summary>
    public static void LogAdInfoFirebase(AdImpression impression)
    {
        if (FirebaseRootWrap.IsInitialized)
        {
            SendImpression(impression);
            return;
        }
        MainThreadDispatcher.Instance.InvokeOrEnqueue(() =>
            MainThreadDispatcher.Instance.StartRoutine(AfterStart(() => SendImpression(impression))));
    }

    /// <summary>A game that starts reads its own identifier, and its first scene load sends the identifier event.</summary>
    internal static void Prepare(Runtime runtime)
    {
        UserID = Undefined;
        Time = runtime.Time;
        if (hookedFor == runtime) return;
        hookedFor = runtime;
        runtime.Scenes.Loaded += FirstLoad;

        void FirstLoad(Scene _)
        {
            runtime.Scenes.Loaded -= FirstLoad;
            OnBeforeSceneLoad();
        }
    }

    // Waits for the service's start, testing once a frame; no wait when it has started already.
    static IEnumerator<Wait?> AfterStart(Action action)
    {
        while (!FirebaseRootWrap.IsInitialized) yield return null;
        action();
    }

    static void setFirebaseCustomUserIdKey()
    {
        try
        {
            var store = Runtime.Require.Store;
            if (store.Has(KeyCustomUserIdSent)) return;
            var id = GetUserID;
            var kept = new FirebaseEvents.EventWithParameters(KeyCustomUserIdSent, new FirebaseEvents.ManagedParameter("customkey", id)).LogEvent();
            FirebaseRootWrap.Service.SetUserId(id);
            // Counted as sent only once it was written: while the log is refused it waits for a later Keep.
            if (!kept) return;
            Log.Info("==> setFirebaseCustomUserIdKey");
            store.SetInt(KeyCustomUserIdSent, 1);
        }
        catch (Exception e)
        {
            Log.Exception(e, "Sending the user identifier");
        }
    }

    static void SendImpression(AdImpression impression)
    {
        try
        {
            new FirebaseEvents.EventWithParameters("ad_impression",
                new FirebaseEvents.ManagedParameter("ad_platform", "AppLovin"),
                new FirebaseEvents.ManagedParameter("ad_source", impression.NetworkName),
                new FirebaseEvents.ManagedParameter("ad_unit_name", impression.AdUnitIdentifier),
                new FirebaseEvents.ManagedParameter("ad_format", impression.AdFormat),
                new FirebaseEvents.ManagedParameter("value", impression.Revenue),
                new FirebaseEvents.ManagedParameter("currency", "USD")).LogEvent();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Reporting an ad impression");
        }
        Log.Info("==> impression");
    }
}
