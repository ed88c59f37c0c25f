using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The game's one way to rewarded videos: whether one is ready, and showing it (through
/// <see cref="ZEM.AdThreadSafe.AdRewarded"/>), with the provider's notices raised as static events.
/// The first facade lives for the whole run and installs its provider when it wakes; a later copy
/// destroys its object. It must exist before any screen asks for a video.
/// </summary>
public sealed class Start_Admob : KeptComponent<Start_Admob>
{
    /// <summary>The video service the provider drives, set by content before the facade wakes.</summary>
    public IRewardedVideoSdk? sdk;

    /// <summary>The account settings handed to the provider, set by content.</summary>
    public AdSdkSettings settings = new();

    public static Start_Admob? Instance => Kept;

    /// <summary>A video has loaded. Raised on the thread the service delivers it on: listeners move their own work on.</summary>
    public static event Action? RewardedAdLoaded;

    public static event Action? RewardedAdOpened;

    public static event Action? RewardedAdClosed;

    public static event Action? RewardEarned;

    /// <summary>The provider installed at wake-up.</summary>
    public ProviderADS? CurentManager { get; private set; }

    public bool RewardVideoIsLoaded() => CurentManager.IsAlive() && CurentManager.RewardVideoIsLoaded();

    /// <summary>Whether a rewarded video is ready to show; false while no facade lives.</summary>
    public static bool VideoReady => Instance.IsAlive() && Instance.RewardVideoIsLoaded();

    /// <summary>Shows the ready video. Only <see cref="ZEM.AdThreadSafe.AdRewarded"/> calls it.</summary>
    public void ShowRewardVideo()
    {
        if (CurentManager.IsAlive()) CurentManager.ShowRewardVideo();
    }

    public void onRewardedAdLoaded() => RewardedAdLoaded?.Invoke();

    public void onRewardedAdOpened() => RewardedAdOpened?.Invoke();

    public void onRewardedAdClosed() => RewardedAdClosed?.Invoke();

    public void onRewardEarned() => RewardEarned?.Invoke();

    /// <summary>A game that starts hears none of the listeners of one that ended.</summary>
    internal static void Prepare()
    {
        ForgetKept();
        RewardedAdLoaded = null;
        RewardedAdOpened = null;
        RewardedAdClosed = null;
        RewardEarned = null;
    }

    protected override void OnKeptWake()
    {
        CurentManager = Object.Add<AppLovinMaxADS>(provider =>
        {
            provider.sdk = sdk;
            provider.sdkKey = settings.sdkKey;
            provider.rewardedUnitId = settings.rewardedUnitId;
        });
    }
}
