namespace Logic;

/// <summary>
/// The rewarded-video service as the game drives it: a key and a user identifier, one start with a
/// completion notice, and load / is-ready / show for one rewarded unit, whose outcome comes back
/// through the notices below. A notice may arrive on whatever thread the service delivers it on.
/// </summary>
public interface IRewardedVideoSdk
{
    /// <summary>The service has started; the unit may be loaded from now on.</summary>
    event Action? Initialized;

    event Action? Loaded;

    event Action? LoadFailed;

    event Action? Displayed;

    event Action? Clicked;

    /// <summary>The video was watched far enough to earn its reward.</summary>
    event Action? RewardReceived;

    /// <summary>The video has gone and the game is back.</summary>
    event Action? Hidden;

    /// <summary>A show was asked for and nothing could be shown.</summary>
    event Action? DisplayFailed;

    /// <summary>A shown video was paid for by its network.</summary>
    event Action<AdImpression>? RevenuePaid;

    void SetUserId(string userId);

    void SetSdkKey(string sdkKey);

    /// <summary>Begins the start; <see cref="Initialized"/> tells its end.</summary>
    void Initialize();

    void LoadRewardedAd(string unitId);

    bool IsRewardedAdReady(string unitId);

    void ShowRewardedAd(string unitId);
}
