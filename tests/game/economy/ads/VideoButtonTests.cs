/*
 * Checks when a timed button's rest starts, what its countdown shows, when it ends and which coins
 * are paid. Open loads a small menu scene with the kept holders and adds one button of the type
 * asked for, with a three-second rest and its claim stored under Key; Video builds a RewardedAd
 * with its panels on top of that. Most steps call the button's methods directly and then let game
 * time pass, while the last test clicks buttons made by VideoButtons. The wall clock is set before
 * the button is built, because a stored claim is judged against it.
 */
using Brinehold.Content.Economy;
using Brinehold.Content.Screens;
using Brinehold.Content.Ui;
using Logic;

namespace Brinehold.Game.Tests.Economy.Ads;

public sealed class VideoButtonTests
{
    static readonly GameOptions WithArt = new() { Art = true };
    static readonly DateTime Morning = new(2026, 12, 29, 10, 0, 0);
    const string Key = "test_video_button";

    // The kept holders of a first scene (player data, pop-ups, the video facade, the timers' host,
    // the video settings), then one button built by the case.
    static T Open<T>(Testing.Game game, Action<T> set) where T : TimedAdBase, new()
    {
        // Must come before the scene is loaded, so that the button meets a claim already in the
        // store at a known time.
        game.SetWallClock(Morning);
        T? button = null;
        game.Load("Menu", () =>
        {
            new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
            KeptHolders.Place();
            var canvas = new SceneObject("canvas").Add<UiCanvas>();
            var o = new SceneObject("button", canvas.Transform);
            o.Add<UiRect>();
            // The shared key and rest are set first and the case's own settings last, so a case
            // can replace either of them.
            button = o.Add<T>(b =>
            {
                b.giftPositionString = Key;
                b.timeInSeconds = 3f;
                set(b);
            });
        });
        // Lets the button wake before the case uses it.
        game.Frames(1);
        return button!;
    }

    /// <summary>
    /// The two panels are separate children, so each can be switched on its own, while the group
    /// sits on the button's object and governs its clicks.
    /// </summary>
    static RewardedAd Video(Testing.Game game) => Open<RewardedAd>(game, static b =>
    {
        b.mainPanel = new SceneObject("main", b.Transform);
        b.coverPanel = new SceneObject("cover", b.Transform);
        b._interactableController = b.Object.Add<UiGroup>();
    });

    static float Coins => NewDataController.instance!.GetMoney();

    [Fact]
    public void A_video_closed_without_its_reward_or_never_ready_still_starts_the_rest_and_the_button_returns_when_it_is_over()
    {
        Sandbox.Run(WithArt, static game =>
        {
            var button = Video(game);
            var ended = 0;
            button.OnCooldownEnded.AddAuthored(() => ended++);
            Assert.True(button.CanWatch);
            Assert.True(button.mainPanel!.IsOn);
            var coins = Coins;

            // No video is ready yet: the request ends at once, nothing is paid and the button rests.
            button.ShowCoinsRewardedVideo();
            Assert.Equal(coins, Coins);
            Assert.False(button.CanWatch);
            Assert.Equal((false, true, false), (button.mainPanel.IsOn, button.coverPanel!.IsOn, button._interactableController!.Interactable));
            // The claim is stored as the text of the local ticks. No frame has run since the
            // request, so the clock still reads the same moment.
            Assert.Equal(WallClock.FormatTicks(WallClock.LocalTicks), game.Store.GetString(Key));
            button.ShowCoinsRewardedVideo();
            Assert.Equal(coins, Coins);

            game.Seconds(2f);
            Assert.False(button.CanWatch);
            // The countdown ticks each real second: back at the first tick past the three seconds.
            game.WaitUntil(() => button.CanWatch, 2.1f);
            Assert.Equal(1, ended);
            // The end of a rest must be heard once, not again on later ticks.
            game.Seconds(2f);
            Assert.Equal(1, ended);

            // A watched video runs the caller's reward, and the rest starts when it closes.
            game.WaitUntil(() => Start_Admob.Instance!.RewardVideoIsLoaded(), 3f);
            var rewarded = 0;
            button.WatchAd(() => rewarded++);
            game.WaitUntil(() => !button.CanWatch, 10f);
            Assert.Equal(1, rewarded);
            // The callback takes the place of the coin payout: it ran once and the coins did not
            // move.
            Assert.Equal(coins, Coins);

            // Removed while it rests: the rest ends once, and nothing follows on the removed button.
            button.Object.Destroy();
            game.Frames(2);
            Assert.Equal(2, ended);
            // Four seconds outlast the three-second rest, so a countdown still running for the
            // removed button would raise the count to three.
            game.Seconds(4f);
            Assert.Equal(2, ended);
        });
    }

    [Theory]
    // the stored claim, in seconds from now (null: none); the countdown shown; resting
    [InlineData(null, "00:00", false)]
    [InlineData(-1.5, "00:01", true)]
    [InlineData(3600.0, "00:00", false)] // the clock was set back an hour after the claim
    public void A_button_rests_only_for_its_cooldown_after_a_claim_and_shows_at_least_zero(double? claimedSeconds, string shown, bool resting)
    {
        // NaN stands for "no stored claim" from here on, and the store is then left untouched.
        Sandbox.Run(WithArt, (claimedSeconds ?? double.NaN, shown, resting), static (game, c) =>
        {
            game.SetWallClock(Morning);
            // Written before the button is built, so the button finds it as a claim from earlier.
            // For -1.5 the claim is at 09:59:58.5, and of the three seconds about 1.5 remain,
            // shown as "00:01". For 3600 it lies at 11:00:00, ahead of the clock, which counts as
            // no rest.
            if (!double.IsNaN(c.Item1)) game.Store.SetString(Key, WallClock.FormatTicks((ulong)Morning.AddSeconds(c.Item1).Ticks));
            var button = Video(game);
            Assert.Equal(c.resting, button.InOnCooldown);
            Assert.Equal(!c.resting, button.CanWatch);
            Assert.Equal(c.shown, button.GetTimerFormat(button.GetTime()));
        });
    }

    [Fact]
    public void With_the_shared_cooldown_in_force_a_button_is_back_a_second_after_its_claim()
    {
        Sandbox.Run(WithArt, static game =>
        {
            var button = Video(game);
            // From here the shared cooldown is used in place of the button's own three seconds.
            RewardedAdSettings.OverrideCooldown = true;
            button.ShowCoinsRewardedVideo();
            Assert.False(button.CanWatch);
            game.Seconds(1.2f);
            Assert.False(button.CanWatch); // the countdown ticks each real second
            // 2.2 seconds in all are still short of the button's own three, so its return shows
            // that the shared cooldown decided.
            game.Seconds(1.0f);
            Assert.True(button.CanWatch);
        });
    }

    [Fact]
    public void The_shop_gift_pays_its_coins_on_ok_once_and_a_tap_left_without_ok_rests_and_pays_nothing()
    {
        Sandbox.Run(WithArt, static game =>
        {
            var gift = Open<ShopTimedRewardedAd>(game, static b =>
            {
                b.rewardAmount = 40f;
                b.mainPanel = new SceneObject("main", b.Transform);
                b.coverPanel = new SceneObject("cover", b.Transform);
                b.button = b.Object.Add<UiButton>();
            });
            var coins = Coins;
            // The tap itself starts the rest, before OK is pressed; the coins wait for OK.
            gift.WatchAd();
            Assert.Equal((false, true, false), (gift.mainPanel!.IsOn, gift.coverPanel!.IsOn, gift.button!.Interactable));
            // Kept in a local so that both clicks reach the same pop-up, even if the first one
            // closes it.
            var popup = PopupMenuManager.instance!.currentPopup!;
            popup.okButton!.Click();
            popup.okButton.Click();
            game.Frames(2);
            Assert.Equal(coins + 40f, Coins);

            // Still within the three seconds. The wait below reaches about 4.6 seconds from the
            // claim, enough for the first tick after the rest.
            game.Seconds(2.5f);
            Assert.False(gift.button.Interactable);
            game.WaitUntil(() => gift.button.Interactable, 2.1f);
            gift.WatchAd();
            // Closed without OK: the coins stay at the first claim's 40, yet the new rest runs on.
            PopupMenuManager.instance.CloseCurrentPopup();
            game.Seconds(1f);
            Assert.Equal(coins + 40f, Coins);
            Assert.False(gift.button.Interactable);
        });
    }

    [Fact]
    public void The_shop_gift_and_the_side_video_as_built_for_the_shop_are_played_with_the_pointer()
    {
        Sandbox.Run(WithArt, static game =>
        {
            game.SetWallClock(Morning);
            ShopTimedRewardedAd? gift = null;
            PackButtonOpen? side = null;
            game.Load("Menu", () =>
            {
                var camera = new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
                KeptHolders.Place();
                var canvas = Kit.Canvas("shop", 10, camera);
                // No amount is passed here, so the 50 checked below is what the builder itself
                // sets.
                gift = VideoButtons.CoinGift(canvas.Transform, "test_coin_gift");
                side = VideoButtons.SideVideo(canvas.Transform, "test_side_video", entranceX: -200f, exitX: 200f);
            });
            game.Frames(2);
            var coins = Coins;
            Assert.Equal("50", gift!.rewardText!.Text);
            game.Click(game.ScreenOf(gift.mainPanel!.Get<UiRect>()!.WorldCenter));
            game.Frames(1);
            Assert.True(gift.coverPanel!.IsOn);
            Assert.Matches("^(04:00:00|03:59:5\\d)$", gift.timerText!.Text);
            PopupMenuManager.instance!.currentPopup!.okButton!.Click();
            game.Seconds(1f);
            Assert.Equal(coins + 50f, Coins);

            side!.EntranceAnimation(true, null);
            // The click further down is aimed at where the panel stands at that moment, so the
            // slide has to be over first.
            game.Seconds(1f);
            Assert.Equal(-200f, side.Get<UiRect>()!.Offset.X, 1f);
            game.WaitUntil(() => Start_Admob.Instance!.RewardVideoIsLoaded(), 3f);
            var reward = RewardedAdSettings.CurrentReward;
            game.Click(game.ScreenOf(side.rewardedVideo!.mainPanel!.Get<UiRect>()!.WorldCenter));
            game.WaitUntil(() => PopupMenuManager.instance.currentPopup is RewardedPopUp, 10f);
            // The gift's 50 and the video's reward add up, and the latter is paid with the pop-up
            // still open and no OK pressed.
            Assert.Equal(coins + 50f + reward, Coins);
            Assert.False(side.rewardedVideo.CanWatch);
            Assert.True(side.rewardedVideo.coverPanel!.IsOn);
        });
    }
}
