namespace Logic;

/// <summary>
/// The rewarded-video account's settings, read from the game's data. Both belong to the operator's
/// account and ship empty: the local video service needs neither.
/// </summary>
public sealed class AdSdkSettings
{
    public string sdkKey = "";

    public string rewardedUnitId = "";
}
