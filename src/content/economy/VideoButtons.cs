using System.Numerics;
using Brinehold.Content.Config;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Economy;

/// <summary>
/// The video buttons' kept settings (the coins a video pays, from ad-rewards.json; each button keeps
/// its own cooldown) and their kept holder.
/// </summary>
public static class VideoButtons
{
    public static readonly Template<RewardedAdSettings> Settings = new("RewardedAdSettings", static root =>
        root.Add<RewardedAdSettings>(static s =>
        {
            s._overrideCooldownDuration = false;
            s._rewards = Rewards.AdRewards;
        }));

    public static readonly Template<RewardedAdManager> Holder = new("RewardedAdManager", static root => root.Add<RewardedAdManager>());

    /// <summary>Coins of the shop's small gift, and its rest: four hours.</summary>
    const float GiftCoins = 50f;
    const float GiftRestSeconds = 4f * 3600f;

    /// <summary>The shop's watch-video side button rests ten minutes between videos.</summary>
    const float SideVideoRestSeconds = 600f;

    /// <summary>
    /// The shop's small coin gift for its coins tab: a gold button with the amount, and, while it
    /// rests, a cover with the wait in its place.
    /// </summary>
    public static ShopTimedRewardedAd CoinGift(Transform parent, string key, Vector2? size = null)
    {
        var holder = Kit.Element("coin gift", parent);
        var area = size ?? Theme.Size.Button;
        holder.Get<UiRect>()!.Place(Anchor.Center, area);
        ShopTimedRewardedAd? gift = null;
        var button = Kit.Button(holder.Transform, "50", () => gift?.WatchAd(), Role.Gold, size: area);
        button.Rect.Place(Anchor.Center, area);
        var coin = Kit.Coin(button.Transform, 52f);
        coin.Rect.Place(Anchor.Left, coin.Rect.Size, new Vector2(40f, 0f));
        var cover = Kit.TimerTag(holder.Transform, "00:00:00");
        var coverObject = cover.Transform.Parent!.Object;
        coverObject.Get<UiRect>()!.Place(Anchor.Center, Theme.Size.TimerTag);
        coverObject.SetOn(false);
        gift = holder.Add<ShopTimedRewardedAd>(g =>
        {
            g.giftPositionString = key;
            g.timeInSeconds = GiftRestSeconds;
            g.hideHours = false;
            g.rewardAmount = GiftCoins;
            g.mainPanel = button.Object;
            g.coverPanel = coverObject;
            g.button = button.Button;
            g.rewardText = button.Caption;
            g.timerText = cover;
        });
        return gift;
    }

    /// <summary>
    /// The battle shop's side button: a video button with what a video pays, and while it rests a
    /// cover with the wait. It slides in from <paramref name="exitX"/> to <paramref name="entranceX"/> and pokes out now and then.
    /// </summary>
    public static PackButtonOpen SideVideo(Transform parent, string key, float entranceX, float exitX)
    {
        var holder = Kit.Element("side video", parent);
        holder.Get<UiRect>()!.Place(Anchor.Right, Theme.Size.VideoButton, new Vector2(exitX, 0f));
        PackButtonOpen? side = null;
        var button = Kit.VideoButton(holder.Transform, "100", () => side?.ShowRewardedVideo());
        button.Rect.Place(Anchor.Center, Theme.Size.VideoButton);
        var cover = Kit.TimerTag(holder.Transform, "00:00");
        var coverObject = cover.Transform.Parent!.Object;
        coverObject.Get<UiRect>()!.Place(Anchor.Center, Theme.Size.TimerTag);
        coverObject.SetOn(false);
        var video = holder.Add<RewardedAd>(v =>
        {
            v.giftPositionString = key;
            v.timeInSeconds = SideVideoRestSeconds;
            v.mainPanel = button.Object;
            v.coverPanel = coverObject;
            v.rewardText = button.Caption;
            v.timerText = cover;
            v._interactableController = button.Object.Add<UiGroup>();
        });
        side = holder.Add<PackButtonOpen>(p =>
        {
            p.rewardedVideo = video;
            p.entranceOffset = entranceX;
            p.exitOffset = exitX;
            p.outOffset = entranceX;
            p.inOffset = entranceX - 24f;
        });
        return side;
    }

    public static void Place()
    {
        Settings.Spawn();
        Holder.Spawn();
    }
}
