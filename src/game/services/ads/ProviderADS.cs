using Brinehold.Engine;

namespace Logic;

/// <summary>What the ad facade asks of whoever supplies its videos.</summary>
public abstract class ProviderADS : Component
{
    /// <summary>A video is ready to show now.</summary>
    public abstract bool RewardVideoIsLoaded();

    /// <summary>Shows the ready video; nothing when none is ready.</summary>
    public abstract void ShowRewardVideo();
}
