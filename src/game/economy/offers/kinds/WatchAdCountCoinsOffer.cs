namespace ZEM.Offers;

/// <summary>An offer that waits until the player has watched enough videos of one kind in this game.</summary>
public sealed class WatchAdCountCoinsOffer : BaseOffer
{
    public enum AdType
    {
        Unset = 0,
        RewardedAdCoinMultiplier = 1,
        InterstitialAd = 2,
    }

    public AdType _adType = AdType.Unset;

    /// <summary>Videos watched in this game before the offer may start.</summary>
    public float _watchedOneSessionAdCoinsX2Chain = 5f;

    /// <summary>Left unset, there is no counter and the offer never starts.</summary>
    public override bool CanActivateOffer
    {
        get
        {
            if (!base.CanActivateOffer) return false;
            var ads = GameStatistics.Instance.AdsStats;
            return _adType switch
            {
                AdType.RewardedAdCoinMultiplier => _watchedOneSessionAdCoinsX2Chain <= ads.OneSessionWatchAdCoinMultiplier.Value,
                AdType.InterstitialAd => _watchedOneSessionAdCoinsX2Chain <= ads.OneSessionWatchInterstitialAd.Value,
                _ => false,
            };
        }
    }
}
