/*
 * Opens the real shop and battle scenes, claims rewards by clicking at screen positions, and
 * checks the coins, covers and timer texts that follow. Each test holds one GameFolder and runs
 * two lives on it: a wait still found in the second life was kept in the folder, and one that is
 * gone lived only in the first. The first life sets the wall clock before it opens a scene,
 * because the waits are measured from it. OpenMoneyTab and Row lead to a slot of the coins tab,
 * OpenBattleShop to the side video; coins are read before a tap and compared afterwards.
 */
using Brinehold.Content;
using Brinehold.Content.Screens;
using Logic;
using ZEM.Shop;
using ZEM.Shop.Products;
using ZEM.Shop.UI;

namespace Brinehold.Game.Tests.Economy.Ads;

/// <summary>The shop's coin rows and the battle shop's side video, played with the pointer in the real scenes, across restarts.</summary>
public sealed class ShopVideoPlayTests
{
    static readonly GameOptions WithArt = new() { Art = true };
    static readonly DateTime Morning = new(2026, 12, 29, 10, 0, 0);

    /// <summary>
    /// Read afresh from the current player data on each use, so a test must copy it to a local
    /// before a tap to have something to compare with.
    /// </summary>
    static float Coins => NewDataController.instance!.GetMoney();

    /// <summary>
    /// Goes through the pointer instead of calling the control's method, so a cover or a group that
    /// takes no clicks can stop it. The control's own object must carry a UiRect.
    /// </summary>
    static void Tap(Testing.Game game, Component control) => game.Click(game.ScreenOf(control.Get<UiRect>()!.WorldCenter));

    /// <summary>
    /// Minutes are not carried into hours: 299 gives "04:59" and 3600 would give "60:00".
    /// </summary>
    static string Clock(int seconds) => $"{seconds / 60:D2}:{seconds % 60:D2}";

    /// <summary>
    /// Reads "mm:ss" back by fixed positions, so "05:07" gives 5 * 60 + 7 = 307. A text with hours,
    /// such as "04:00:00", makes the second parse throw.
    /// </summary>
    static int Seconds(string clock) => int.Parse(clock[..2], System.Globalization.CultureInfo.InvariantCulture) * 60 + int.Parse(clock[3..], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Loads the shop anew on each call, so slots and buttons found through an earlier call belong
    /// to the earlier scene and must be looked up again.
    /// </summary>
    static ShopUI OpenMoneyTab(Testing.Game game)
    {
        ContentScenes.Register(game.Runtime.Scenes);
        game.Runtime.Scenes.Load(ShopScene.Name);
        game.Frames(2);
        var shop = game.Runtime.Scenes.Active.Find<ShopUI>()!;
        Tap(game, shop._tabs.Single(static t => t.TabId == ShopTabsEnum.Money));
        game.Frames(1);
        return shop;
    }

    /// <summary>
    /// Finds a coin row by its BuyCount: 50 is the timed gift, 0 the video row, whose payout comes
    /// from the video settings instead. Single throws if no row or more than one matches.
    /// </summary>
    static ShopSlotUI Row(ShopUI shop, int coins) =>
        shop._tabs.Single(static t => t.TabId == ShopTabsEnum.Money).Page!.Items.Single(s => s.Product is CoinsProduct c && c.BuyCount == coins);

    // The reward pop-up's OK, pressed twice in quick succession.
    static void OkTwice(Testing.Game game)
    {
        // The position is taken once, before the first click, because that click may close the
        // pop-up and leave no button to ask for the second.
        var ok = game.ScreenOf(PopupMenuManager.instance!.currentPopup!.okButton!.Get<UiRect>()!.WorldCenter);
        game.Click(ok);
        game.Click(ok);
        game.Seconds(1.5f);
    }

    [Fact]
    public void The_coin_gift_pays_once_per_rest_shows_its_wait_and_keeps_it_across_a_restart()
    {
        using var lives = new GameFolder(WithArt);
        lives.Run(static game =>
        {
            game.SetWallClock(Morning);
            var gift = Row(OpenMoneyTab(game), 50).GetInChildren<ShopTimedRewardedAd>()!;
            var coins = Coins;
            Assert.True(gift.mainPanel!.IsOnInTree);
            Assert.False(gift.coverPanel!.IsOn);

            // A double click opens one pop-up; a double OK pays once.
            Tap(game, gift.button!);
            Tap(game, gift.button!);
            OkTwice(game);
            Assert.Equal(coins + 50f, Coins);
            Assert.Equal((false, true), (gift.mainPanel.IsOn, gift.coverPanel.IsOn));
            // A four-hour wait, less the play since the claim; the pattern allows up to ten
            // seconds, and OkTwice alone uses 1.5.
            Assert.Matches("^(04:00:00|03:59:5\\d)$", gift.timerText!.Text);

            // The cover takes no claim.
            Tap(game, gift.coverPanel.Get<UiRect>()!);
            // Gives a pop-up time to appear, so that finding none means the tap was refused.
            game.Frames(2);
            Assert.Null(PopupMenuManager.instance!.currentPopup);
            Assert.Equal(coins + 50f, Coins);
        });
        lives.Run(static game =>
        {
            // One hour of the four has gone by between the lives, which leaves the three hours
            // expected below.
            game.SetWallClock(Morning.AddHours(1));
            var gift = Row(OpenMoneyTab(game), 50).GetInChildren<ShopTimedRewardedAd>()!;
            var coins = Coins;
            Assert.True(gift.coverPanel!.IsOn);
            Assert.Matches("^(03:00:00|02:59:5\\d)$", gift.timerText!.Text);
            Tap(game, gift.coverPanel.Get<UiRect>()!);
            game.Frames(2);
            Assert.Equal(coins, Coins);

            // Its wait over, the gift is back at the next tick of its countdown and pays again.
            game.PassWallTime(TimeSpan.FromHours(3));
            // The countdown ticks once a second, so 1.1 seconds leave room for one tick after the
            // clock has jumped.
            game.WaitUntil(() => gift.button!.Interactable, 1.1f);
            Assert.Equal((true, false), (gift.mainPanel!.IsOn, gift.coverPanel.IsOn));
            Tap(game, gift.button!);
            OkTwice(game);
            Assert.Equal(coins + 50f, Coins);
        });
    }

    [Fact]
    public void The_coins_tab_video_pays_what_a_video_is_worth_and_rests_across_scenes_but_not_a_restart()
    {
        using var lives = new GameFolder(WithArt);
        lives.Run(static game =>
        {
            game.SetWallClock(Morning);
            var row = Row(OpenMoneyTab(game), 0);
            // The row's video object may still be switched off while no video is ready, so the
            // search has to include inactive objects.
            var video = row.GetInChildren<RevardedAdUi>(includeInactive: true)!;
            // Shown once a video is ready, and only then taking clicks.
            game.WaitUntil(() => video.Object.IsOnInTree && video.Get<UiGroup>()!.Interactable, 3f);
            var coins = Coins;
            // Taken before the video plays, so the label and the payout are held against the same
            // amount.
            var reward = RewardedAdSettings.CurrentReward;
            Assert.Equal(reward.ToString(System.Globalization.CultureInfo.InvariantCulture), video._reward!.Text);

            Tap(game, video);
            // The stand-in says on screen that it is no advert, under the name of the row tapped.
            var screen = Runtime.Require.Scenes.Kept.Find<VideoInterlude>()!;
            Assert.Contains(screen.GetAllInChildren<UiText>(), static t => t.Text == Brinehold.Content.Services.VideoInterludeScreen.NoAdvert);
            Assert.Contains(screen.GetAllInChildren<UiText>(), t => t.Text == row.Product!.DisplayName);
            game.WaitUntil(() => PopupMenuManager.instance!.currentPopup is RewardedPopUp, 10f);
            Assert.True(screen.IsDestroyed);
            // The video's coins are already paid when the pop-up appears, unlike the gift's, which
            // wait for OK. Both OK clicks below must therefore add nothing.
            Assert.Equal(coins + reward, Coins);
            OkTwice(game);
            Assert.Equal(coins + reward, Coins);
            Assert.False(RevardedAdUi.CanWatch);
            Assert.Equal((false, true), (video._mainPanel!.IsOn, video._cooldownPanel!.IsOn));
            // Between 04:50 and 04:59 must be left, the 1.5 seconds spent in OkTwice being already
            // off the rest.
            Assert.Matches("^04:5\\d$", video._timer!.Text);
            Tap(game, video);
            game.Seconds(2f);
            Assert.Null(Runtime.Require.Scenes.Kept.Find<VideoInterlude>());

            // Another scene's button shows the same wait.
            var left = RevardedAdUi.CooldownRemaining;
            video = Row(OpenMoneyTab(game), 0).GetInChildren<RevardedAdUi>(includeInactive: true)!;
            game.Seconds(1.2f);
            // Loading the shop again and waiting 1.2 seconds may take one or two steps off the
            // shared rest, but must not start it over.
            Assert.InRange(RevardedAdUi.CooldownRemaining, left - 2, left);
            Assert.True(video._cooldownPanel!.IsOnInTree);
            Assert.Equal(Clock(RevardedAdUi.CooldownRemaining), video._timer!.Text);
        });
        lives.Run(static game =>
        {
            var video = Row(OpenMoneyTab(game), 0).GetInChildren<RevardedAdUi>(includeInactive: true)!;
            // The rest is gone as soon as the tab is open in the new life; only the panel has to
            // wait, until a video is ready.
            Assert.True(RevardedAdUi.CanWatch);
            game.WaitUntil(() => video.Object.IsOnInTree && video._mainPanel!.IsOn, 3f);
        });
    }

    [Fact]
    public void The_battle_shop_s_side_video_slides_in_with_the_shop_pays_and_then_rests_across_a_restart()
    {
        using var lives = new GameFolder(WithArt);
        lives.Run(static game =>
        {
            game.SetWallClock(Morning);
            var (menu, side) = OpenBattleShop(game);
            // The last argument is a tolerance: the slide must have come to rest within 1 of 24.
            Assert.Equal(24f, side.Get<UiRect>()!.Offset.X, 1f);
            // A tap before a video is loaded would end the request at once and pay nothing.
            game.WaitUntil(() => Start_Admob.Instance!.RewardVideoIsLoaded(), 3f);
            var coins = Coins;
            var reward = RewardedAdSettings.CurrentReward;
            Assert.Equal(reward.ToString(System.Globalization.CultureInfo.InvariantCulture), side.rewardedVideo!.rewardText!.Text);

            Tap(game, side);
            game.WaitUntil(() => PopupMenuManager.instance!.currentPopup is RewardedPopUp, 10f);
            Assert.Equal(coins + reward, Coins);
            OkTwice(game);
            Assert.Equal(coins + reward, Coins);
            Assert.False(side.rewardedVideo.CanWatch);
            Assert.Equal((false, true), (side.rewardedVideo.mainPanel!.IsOn, side.rewardedVideo.coverPanel!.IsOn));
            Assert.Matches("^(10:00|09:5\\d)$", side.rewardedVideo.timerText!.Text);
            Tap(game, side);
            game.Seconds(1f);
            Assert.Null(Runtime.Require.Scenes.Kept.Find<VideoInterlude>());

            // The shop's back button closes it, and the side video goes with it.
            menu.ingameShop!.CloseShop();
            game.Seconds(1f);
            Assert.False(side.Object.IsOnInTree);
        });
        lives.Run(static game =>
        {
            game.SetWallClock(Morning.AddMinutes(5));
            var (_, side) = OpenBattleShop(game);
            var video = side.rewardedVideo!;
            Assert.False(video.CanWatch);
            // Ten minutes' rest from the claim, a few seconds into the first battle.
            Assert.InRange(Seconds(video.timerText!.Text), 300, 310);
            // 310 is the top of the range just checked, so the rest is over whichever value was
            // shown; one tick then brings the button back.
            game.PassWallTime(TimeSpan.FromSeconds(310));
            game.WaitUntil(() => video.CanWatch, 1.1f);
            Assert.Equal((true, false), (video.mainPanel!.IsOn, video.coverPanel!.IsOn));
        });
    }

    // The battle with its shop opened from the wallet, and the side video that came in with it.
    static (GameMenuControl Menu, PackButtonOpen Side) OpenBattleShop(Testing.Game game)
    {
        Battle.Flow.BattleSceneTests.OpenBattle(game);
        game.Seconds(1f);
        var menu = GameMenuControl.instance!;
        var side = menu.rewardedVideoButtonShop!;
        // Checked before the wallet is tapped, so that the later check proves the opening shop
        // brought the side video in.
        Assert.False(side.Object.IsOnInTree);
        Tap(game, menu.moneyPanel!.Get<UiButton>()!);
        // Leaves time for the slide to end, since callers check the resting position and click at
        // it.
        game.Seconds(1.5f);
        Assert.True(side.Object.IsOnInTree);
        return (menu, side);
    }
}
