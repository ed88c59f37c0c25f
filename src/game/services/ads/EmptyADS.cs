namespace Logic;

/// <summary>A provider with no videos: nothing is ever ready and a show does nothing.</summary>
public sealed class EmptyADS : ProviderADS
{
    public override bool RewardVideoIsLoaded() => false;

    public override void ShowRewardVideo() { }
}
