using Brinehold.Engine;
using Logic;

namespace ZEM.AdThreadSafe;

/// <summary>
/// The one way the game shows a rewarded video. A request names what to do on the reward and at the
/// end of the video; each runs at most once, on the main thread. With no video ready the end runs at
/// once, inside the request, and no reward follows. Otherwise the two come in the order the service
/// reports them: a failed display gives the end first and the reward right after it, so a caller
/// cannot decide at the end whether the reward will come.
/// </summary>
public static class AdRewarded
{
    static Action? _onRewardEarned;
    static Action? _onAdClosed;
    static bool subscribed;

    /// <summary>Shows a video; either callback may be empty. A later request replaces a pending one's callbacks.</summary>
    public static void ShowRewardedAd(Action? onRewardEarned, Action? adClosed)
    {
        Subscribe();
        _onRewardEarned = onRewardEarned;
        _onAdClosed = adClosed;
        // The facade must exist before any request; without it the request ends as one with no video
        // ready, so the caller is not left waiting, and the missing facade is reported.
        var facade = Start_Admob.Instance;
        if (!facade.IsAlive()) Log.Error("A rewarded video was asked for before the ad facade exists.");
        else if (facade.RewardVideoIsLoaded())
        {
            facade.ShowRewardVideo();
            return;
        }
        adClosed?.Invoke();
    }

    /// <summary>Runs the pending reward callback once.</summary>
    public static void RewardEarnedHandler()
    {
        var callback = _onRewardEarned;
        _onRewardEarned = null;
        callback?.Invoke();
    }

    /// <summary>Runs the pending end callback once.</summary>
    public static void AdClosedHandler()
    {
        var callback = _onAdClosed;
        _onAdClosed = null;
        callback?.Invoke();
    }

    /// <summary>
    /// Asks in a yes/no pop-up, on the next frame, instead of showing a video: yes earns the pending
    /// reward and then ends the request, no only ends it. Nothing in the game calls it.
    /// </summary>
    public static void WatchAdEmulator() =>
        Utilities.InvokeSkipOneFrame(MainThreadDispatcher.Instance, static () =>
            PopupMenuManager.instance?.OpenPopup("watch ad emulation", "yes - earn reward, no - cancel ad", static () =>
            {
                RewardEarnedHandler();
                AdClosedHandler();
            }, AdClosedHandler));

    /// <summary>A game that starts inherits no request of one that ended, and subscribes afresh to its facade's events.</summary>
    internal static void Prepare()
    {
        _onRewardEarned = null;
        _onAdClosed = null;
        subscribed = false;
    }

    static void Subscribe()
    {
        if (subscribed) return;
        subscribed = true;
        Start_Admob.RewardEarned += static () => MainThreadDispatcher.Instance.InvokeOrEnqueue(RewardEarnedHandler);
        Start_Admob.RewardedAdClosed += static () => MainThreadDispatcher.Instance.InvokeOrEnqueue(AdClosedHandler);
    }
}
