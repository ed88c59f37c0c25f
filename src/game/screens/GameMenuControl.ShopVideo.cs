using Brinehold.Engine;

namespace Logic;

// The in-battle shop's side button that pays coins for a video: each time its rest ends, the offer
// counts as shown to the player.
public sealed partial class GameMenuControl
{
    /// <summary>The shop's watch-video coins button; content places it on the shop panel.</summary>
    public PackButtonOpen? rewardedVideoButtonShop;

    RewardedAd? ShopVideo => rewardedVideoButtonShop.IsAlive() && rewardedVideoButtonShop.rewardedVideo.IsAlive() ? rewardedVideoButtonShop.rewardedVideo : null;

    void WakeShopVideo() => ShopVideo?.OnCooldownEnded.Add(LogAdProposed);

    void RemoveShopVideo() => ShopVideo?.OnCooldownEnded.Remove(LogAdProposed);

    void LogAdProposed()
    {
        if (ShopVideo is not { } video || !video.Object.IsOnInTree || video.InOnCooldown) return;
        FirebaseEvents.Ads.LogRewardedAdProposedToUser(video.GetShopVideoAdReward());
    }
}
