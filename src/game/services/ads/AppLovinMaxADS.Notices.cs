using Brinehold.Engine;

namespace Logic;

// What each notice of the rewarded unit does. The loaded and revenue notices run where the service
// delivers them; every other one reaches the game on the main thread, as one guarded step.
public sealed partial class AppLovinMaxADS
{
    void Listen(IRewardedVideoSdk service)
    {
        service.Loaded += OnVideoLoaded;
        service.LoadFailed += OnVideoLoadFailed;
        service.Displayed += OnVideoDisplayed;
        service.RewardReceived += OnVideoRewardReceived;
        service.Hidden += OnVideoHidden;
        service.DisplayFailed += OnVideoDisplayFailed;
        service.RevenuePaid += OnVideoRevenuePaid;
    }

    void Unlisten(IRewardedVideoSdk service)
    {
        service.Loaded -= OnVideoLoaded;
        service.LoadFailed -= OnVideoLoadFailed;
        service.Displayed -= OnVideoDisplayed;
        service.RewardReceived -= OnVideoRewardReceived;
        service.Hidden -= OnVideoHidden;
        service.DisplayFailed -= OnVideoDisplayFailed;
        service.RevenuePaid -= OnVideoRevenuePaid;
    }

    void OnVideoLoaded()
    {
        Facade?.onRewardedAdLoaded();
        rewardedRetryAttempt = 0;
    }

    // The retry is a call scheduled on this object in game time, so it stands still while the game is
    // paused; it is scheduled from the main thread, where routines may start.
    void OnVideoLoadFailed()
    {
        rewardedRetryAttempt++;
        var delay = RetryDelay(rewardedRetryAttempt);
        MainThreadDispatcher.Instance.InvokeOrEnqueue(() => Utilities.InvokeDelayed(this, LoadRewardedAd, delay));
    }

    void OnVideoDisplayed() => OnMainThread(static facade => facade.onRewardedAdOpened(), reload: false);

    void OnVideoRewardReceived() => OnMainThread(static facade => facade.onRewardEarned(), reload: false);

    void OnVideoHidden() => OnMainThread(static facade => facade.onRewardedAdClosed(), reload: true);

    // A failed display counts as watched: the end first, then the reward.
    void OnVideoDisplayFailed() => OnMainThread(static facade =>
    {
        facade.onRewardedAdClosed();
        facade.onRewardEarned();
    }, reload: true);

    void OnVideoRevenuePaid(AdImpression impression) => DRUAnalyticsManager.LogAdInfoFirebase(impression);

    static Start_Admob? Facade => Start_Admob.Instance.IsAlive() ? Start_Admob.Instance : null;

    /// <summary>
    /// Runs the step on the main thread. A listener that throws ends the step, so what follows it (the
    /// reload too) is skipped; the fault is logged rather than lost.
    /// </summary>
    void OnMainThread(Action<Start_Admob> raise, bool reload)
    {
        MainThreadDispatcher.Instance.InvokeOrEnqueue(() =>
        {
            try
            {
                if (Facade is { } facade) raise(facade);
                if (reload) LoadRewardedAd();
            }
            catch (Exception e)
            {
                Log.Exception(e, "A rewarded-video listener");
            }
        });
    }
}
