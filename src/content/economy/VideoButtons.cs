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
    /// The shop's small coin gift for its coins tab: a green "Free" button with the coin and the amount,
    /// as the shop's buy buttons are drawn, and, while it rests, a cover with the wait in its place.
    /// </summary>
    public static ShopTimedRewardedAd CoinGift(Transform parent, string key, Vector2? size = null, float coins = GiftCoins, float restSeconds = GiftRestSeconds)
    {
        var holder = Kit.Element("coin gift", parent);
        var area = size ?? Theme.Size.Button;
        holder.Get<UiRect>()!.Place(Anchor.Center, area);
        ShopTimedRewardedAd? gift = null;
        var (button, amount) = Kit.PriceButton(holder.Transform, "Free", () => gift?.WatchAd(), Role.Green, priced: true, area);
        button.Rect.Place(Anchor.Center, area);
        var cover = Kit.TimerTag(holder.Transform, "00:00:00");
        var coverObject = cover.Transform.Parent!.Object;
        coverObject.Get<UiRect>()!.Place(Anchor.Center, Theme.Size.TimerTag);
        coverObject.SetOn(false);
        gift = holder.Add<ShopTimedRewardedAd>(g =>
        {
            g.giftPositionString = key;
            g.timeInSeconds = restSeconds;
            g.hideHours = false;
            g.rewardAmount = coins;
            g.mainPanel = button.Object;
            g.coverPanel = coverObject;
            g.button = button.Button;
            g.rewardText = amount;
            g.timerText = cover;
        });
        return gift;
    }

    /// <summary>
    /// The battle shop's side button: a video button with what a video pays, which while it rests shows
    /// the wait in place of the amount. It stands at the middle of the right edge (the left one
    /// <paramref name="onLeft"/>), slides in from <paramref name="exitX"/> to <paramref name="entranceX"/> and
    /// pokes further in now and then.
    /// </summary>
    public static PackButtonOpen SideVideo(Transform parent, string key, float entranceX, float exitX, bool onLeft = false, float restSeconds = SideVideoRestSeconds)
    {
        PackButtonOpen? pack = null;
        var button = Kit.VideoButton(parent, "100", () => pack?.ShowRewardedVideo());
        button.Object.Name = "side video";
        button.Rect.Place(onLeft ? Anchor.Left : Anchor.Right, Theme.Size.VideoButton, new Vector2(exitX, 0f));
        var (amount, cover, timer) = Resting(button);
        var video = button.Object.Add<RewardedAd>(v =>
        {
            v.giftPositionString = key;
            v.timeInSeconds = restSeconds;
            v.mainPanel = amount;
            v.coverPanel = cover;
            v.rewardText = button.Caption;
            v.timerText = timer;
            v._interactableController = button.Object.Add<UiGroup>();
        });
        // Into the screen is away from the edge it stands on.
        var inward = onLeft ? 1f : -1f;
        pack = button.Object.Add<PackButtonOpen>(p =>
        {
            p.rewardedVideo = video;
            p.entranceOffset = entranceX;
            p.exitOffset = exitX;
            p.outOffset = entranceX;
            p.inOffset = entranceX + inward * PokeDepth;
        });
        return pack;
    }

    /// <summary>How far the side button pokes into the screen to draw the eye.</summary>
    const float PokeDepth = 24f;

    /// <summary>
    /// The shop's coins-for-a-video button, whose rest every such button shares for as long as the game
    /// runs: a video button with what a video pays, the wait in its place while it rests. It is shown
    /// only while a video is ready; <paramref name="restSeconds"/> is the rest its video starts.
    /// </summary>
    public static RevardedAdUi SharedVideo(Transform parent, int restSeconds, Vector2? size = null)
    {
        var area = size ?? Theme.Size.VideoButton;
        // The video button takes its own click when it wakes, so the plate is made without one.
        var button = Kit.VideoButton(parent, "100", static () => { }, area);
        button.Object.Name = "shared video";
        button.Rect.Place(Anchor.Center, area);
        var (amount, cover, timer) = Resting(button);
        button.Object.Add<UiGroup>();
        button.Object.Add<RewardedVideoChecker>();
        return button.Object.Add<RevardedAdUi>(v =>
        {
            v._cooldown = restSeconds;
            v._reward = button.Caption;
            v._timer = timer;
            v._mainPanel = amount;
            v._cooldownPanel = cover;
        });
    }

    // A video button's two faces: its words (the amount) while a video can be watched, and over the
    // same place the wait while it rests; the film mark stays.
    static (SceneObject Amount, SceneObject Cover, UiText Timer) Resting(KitButton button)
    {
        var amount = button.Caption!.Transform.Parent!.Object;
        var timer = Kit.TimerTag(button.Transform, "00:00");
        var cover = timer.Transform.Parent!.Object;
        cover.Get<UiRect>()!.Place(Anchor.Center, Theme.Size.TimerTag, new Vector2(36f, 6f));
        cover.SetOn(false);
        return (amount, cover, timer);
    }

    public static void Place()
    {
        Settings.Spawn();
        Holder.Spawn();
    }
}
