using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The provider over the rewarded-video service: starts it with the analytics user identifier and the
/// account key, keeps one video of the rewarded unit loaded (retrying failed loads with a growing
/// delay), and turns the service's notices into the facade's events.
/// </summary>
public sealed partial class AppLovinMaxADS : ProviderADS
{
    const int LongestBackOffPower = 6;

    /// <summary>Failed loads since the last successful one.</summary>
    public int rewardedRetryAttempt;

    /// <summary>The service, handed over by the facade; with none, no video is ever ready.</summary>
    public IRewardedVideoSdk? sdk;

    public string sdkKey = "";

    public string rewardedUnitId = "";

    public override bool RewardVideoIsLoaded() => sdk is not null && sdk.IsRewardedAdReady(rewardedUnitId);

    public override void ShowRewardVideo()
    {
        if (sdk is not null && sdk.IsRewardedAdReady(rewardedUnitId)) sdk.ShowRewardedAd(rewardedUnitId);
    }

    /// <summary>Asks the service for a video of the rewarded unit.</summary>
    public void LoadRewardedAd() => sdk?.LoadRewardedAd(rewardedUnitId);

    /// <summary>Seconds before the next load after <paramref name="failures"/> failed ones in a row: 2, 4, 8 ... 64, then 64.</summary>
    public static float RetryDelay(int failures) => MathF.Pow(2f, Math.Min(LongestBackOffPower, failures));

    protected override void OnBegin()
    {
        if (sdk is null)
        {
            Log.Warning("No rewarded-video service is set: no video will be offered.");
            return;
        }
        sdk.Initialized += InitializeRewardedAds;
        sdk.SetUserId(DRUAnalyticsManager.GetUserID);
        sdk.SetSdkKey(sdkKey);
        sdk.Initialize();
    }

    protected override void OnRemove()
    {
        if (sdk is null) return;
        sdk.Initialized -= InitializeRewardedAds;
        Unlisten(sdk);
    }

    /// <summary>The service has started: its rewarded-unit notices are heard from now on, and the first video loads.</summary>
    void InitializeRewardedAds()
    {
        if (sdk is null) return;
        Listen(sdk);
        LoadRewardedAd();
    }
}
