using Brinehold.Engine;

namespace RezOdav.UMP;

/// <summary>
/// The wrapper round the consent service's bridge: at most one request pends at a time, and a
/// watchdog polls the status every 0.5 s of real time; from its 11th poll on, a status other than
/// required (2) ends a request that is still pending. So an unanswered request is given up 5.5 s after
/// it was made at the earliest, and while the service reports the answer required it waits for it.
/// </summary>
public sealed class UmpAndroid : IUmpPlatform
{
    const float PollSeconds = 0.5f;
    const int PollsBeforeGivingUp = 11;

    /// <summary>The pending request's result; taken and cleared in one step, as the service and the watchdog may both deliver it.</summary>
    public static Action? ConsentResult;

    static CancellationTokenSource? _loopCts;

    // From the service's word that its form opened to the request's result; the service may call on any thread.
    static volatile bool formOpen;

    /// <summary>The consent service's form is on screen: the page that takes over from the one before it.</summary>
    public static bool IsFormOpen => formOpen;

    /// <summary>The consent service this game talks to: its own local one unless a host sets another.</summary>
    public static IUmpBridge Bridge { get; set; } = new LocalConsentService();

    public int GetConsentStatus() => Bridge.getConsentStatus();

    public void RequestConsentIfRequired(Action callback) => Request(callback, static proxy => Bridge.requestConsentIfRequired(proxy));

    public void RequestConsent(Action callback) => Request(callback, static proxy => Bridge.requestConsent(proxy));

    static void Request(Action callback, Action<ConsentCallback> call)
    {
        // A request while one pends is dropped: its callback never runs.
        if (Interlocked.CompareExchange(ref ConsentResult, callback, null) is not null) return;
        StartWatchdog();
        call(new ConsentCallback());
    }

    static void Deliver()
    {
        formOpen = false;
        Interlocked.Exchange(ref ConsentResult, null)?.Invoke();
    }

    static void StartWatchdog()
    {
        _loopCts = new CancellationTokenSource();
        HuxThreadDispatcher.Instance().StartRoutine(Watchdog(_loopCts.Token));
    }

    static IEnumerator<Wait?> Watchdog(CancellationToken token)
    {
        var polls = 0;
        while (true)
        {
            yield return Wait.RealSeconds(PollSeconds);
            if (token.IsCancellationRequested) yield break;
            polls++;
            if (!Poll(polls)) yield break;
            // A newer request's watchdog shares the source: whichever gives up ends them all.
            if (_loopCts is not { IsCancellationRequested: false }) yield break;
        }
    }

    // False when the loop must end because the bridge failed.
    static bool Poll(int polls)
    {
        try
        {
            if (Bridge.getConsentStatus() == (int)RezOdavin.GdprConsentStatus.REQUIRED || polls < PollsBeforeGivingUp) return true;
            if (Volatile.Read(ref ConsentResult) is not null)
            {
                Bridge.stopProcess();
                Deliver();
            }
            _loopCts?.Cancel();
            return true;
        }
        catch (Exception e)
        {
            Log.Exception(e, "the consent watchdog's poll");
            return false;
        }
    }

    /// <summary>A game that starts has no pending request and no watchdog of an ended one.</summary>
    internal static void Prepare()
    {
        ConsentResult = null;
        formOpen = false;
        _loopCts?.Cancel();
        _loopCts = null;
    }

    /// <summary>What the consent service calls back: an error counts as completion, and the flow goes on.</summary>
    sealed class ConsentCallback : IConsentCallback
    {
        public void onFormOpen()
        {
            Log.Info("===> UmpAndroid  form opened");
            formOpen = true;
        }

        public void onComplete()
        {
            Log.Info("===> UmpAndroid consent finished");
            Deliver();
        }

        public void onError(string error)
        {
            Log.Info("===> UmpAndroid  Android error: " + error);
            Deliver();
        }
    }
}
