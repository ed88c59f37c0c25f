/*
 * Follows the coins a rewarded video adds on the end screen, from the offer's label through the
 * payout to the wallet and the save. Won brings the end screen up and Watch plays one video to its
 * end. Between them the money moves in two stages: the reward first raises the battle's coins and
 * addedCoins, and the wallet receives the added part only on the way out. The tests therefore
 * compare the wallet before watching, after watching and after leaving.
 */
using Logic;
using ZEM.Offers;

namespace Brinehold.Game.Tests.Screens;

public sealed class RewardedCoinsTests
{
    /// <summary>A day won with <paramref name="coins"/> coins, its end screen up; the doubling threshold is the balance's 50.</summary>
    static GameMenuControl Won(Testing.Game game, float coins)
    {
        var menu = MenuFixture.Boot(game);
        // The coins are set before the end screen opens, because the offer's text is worked out
        // from them. They are written straight to the battle's count, so the wallet does not rise
        // by them.
        GlobalLogic.instance!.oneGameCoins = coins;
        menu.EndGame(isPlayerDead: false, delay: 0f);
        return menu;
    }

    /// <summary>
    /// Needs the end screen up with a video ready. The reward comes before the close, and the
    /// second afterwards leaves time for the payout and the count-up to finish.
    /// </summary>
    static void Watch(Testing.Game game, GameMenuControl menu)
    {
        menu.MoreCoins();
        var video = MenuFixture.Video;
        video.Display();
        video.Reward();
        video.Hide();
        game.Seconds(1f);
    }

    /// <summary>
    /// 50 is the edge and still doubles. The label shows the new total when doubling, as 60 gives
    /// 120, but only the bonus when adding, as 40 gives +50 and ends at 90.
    /// </summary>
    [Theory]
    [InlineData(60f, "120", 120f, 60)]
    [InlineData(50f, "100", 100f, 50)]
    [InlineData(40f, "+50", 90f, 50)]
    public void The_video_doubles_enough_coins_and_otherwise_adds_the_bonus(float coins, string offer, float after, int added) =>
        Sandbox.Run((coins, offer, after, added), static (game, c) =>
        {
            var (coins, offer, after, added) = c;
            var menu = Won(game, coins);
            Assert.True(menu.winWatchAdButton!.IsOn);
            Assert.Equal(offer, menu.adCoinsValueTexts[0]!.Text);
            // The statistic is compared with its value from before the video, and only a doubling
            // may raise it, not the flat bonus.
            var doubled = GameStatistics.Instance.AdsStats.TotalWatchAdCoinMultiplier.Value;
            Watch(game, menu);
            Assert.Equal(after, GlobalLogic.instance!.oneGameCoins);
            Assert.Equal(added, menu.addedCoins);
            Assert.Equal(((int)after).ToString(System.Globalization.CultureInfo.InvariantCulture), menu.oneGameCoins[0]!.Text);
            Assert.Equal(doubled + (coins >= 50f ? 1 : 0), GameStatistics.Instance.AdsStats.TotalWatchAdCoinMultiplier.Value);
            // One video per end screen: a video ready again after the close brings no button back.
            MenuFixture.Video.Load(succeeds: true);
            menu.CheckForAvailableAds();
            Assert.False(menu.winWatchAdButton.IsOn);
        });

    [Fact]
    public void A_video_closed_before_its_reward_pays_nothing_and_offers_itself_again() =>
        Sandbox.Run(static game =>
        {
            var menu = Won(game, 60f);
            menu.MoreCoins();
            Assert.False(UiInteractions.IsSystemEnabled);
            MenuFixture.Video.Display();
            // The next video is ready before this one closes, so the button can return as soon as
            // the menu looks again.
            MenuFixture.Video.Load(succeeds: true);
            MenuFixture.Video.Hide();
            game.Seconds(1f);
            Assert.True(UiInteractions.IsSystemEnabled);
            Assert.Equal(0, menu.addedCoins);
            Assert.Equal(60f, GlobalLogic.instance!.oneGameCoins);
            Assert.True(menu.winWatchAdButton!.IsOn);
        });

    [Fact]
    public void The_videos_coins_reach_the_wallet_once_on_the_way_out() =>
        Sandbox.Run(static game =>
        {
            var menu = Won(game, 60f);
            var wallet = NewDataController.instance!;
            var before = wallet.GetMoney();
            Watch(game, menu);
            // Watching alone leaves the wallet as it was, since the coins are still the battle's.
            Assert.Equal(before, wallet.GetMoney());
            // Both ways out are pressed, one after the other, and the coins must still be paid
            // only once: before + 60, not before + 120.
            menu.LevelComplete_MapButton_Click();
            menu.LevelComplete_NextButton_Click();
            game.WaitUntil(() => game.Runtime.Scenes.Active.Name == "MapScene", 5f);
            Assert.Equal(before + 60f, NewDataController.instance!.GetMoney());
            Assert.Equal(before + 60f, game.Store.GetFloat("Money"));
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_end_screens_wallet_counts_up_to_the_balance_with_the_videos_coins_and_stays_there_on_the_way_out(bool campaign) =>
        Sandbox.Run(campaign, static (game, campaign) =>
        {
            var menu = MenuFixture.Boot(game);
            if (!campaign) LevelManager.Instance!.ToggleLevelMode(false);
            GlobalLogic.instance!.oneGameCoins = 328f;
            // Outside the campaign the battle ends as a defeat, and its coins are shown in the
            // second text instead of the first.
            menu.EndGame(isPlayerDead: !campaign, delay: 0f);
            var wallet = NewDataController.instance!;
            var before = (int)wallet.GetMoney();
            var shown = menu.endGameMoneyText!;
            // The opening text groups its thousands, while the counted-up one is plain digits.
            Assert.Equal(before.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), shown.Text);
            Watch(game, menu);
            Assert.Equal("656", menu.oneGameCoins[campaign ? 0 : 1]!.Text);
            Assert.Equal((before + 328).ToString(System.Globalization.CultureInfo.InvariantCulture), shown.Text);
            // The shown balance runs ahead of the real one here. They meet only after leaving,
            // when the wallet is paid.
            Assert.Equal(before, (int)wallet.GetMoney());
            // Leaving counts the battle's coins away; the wallet neither counts again nor falls back.
            var seen = new List<string>();
            if (campaign) menu.LevelComplete_MapButton_Click();
            else menu.ToMainMenu();
            // Each frame's text is read before the next frame runs, so a single wrong value in
            // between would be caught, not just a wrong end.
            for (var i = 0; i < 20; i++) { seen.Add(shown.Text); game.Frames(1); }
            Assert.All(seen, t => Assert.Equal((before + 328).ToString(System.Globalization.CultureInfo.InvariantCulture), t));
            Assert.Equal(before + 328, (int)wallet.GetMoney());
        });

    [Fact]
    public void The_videos_coins_are_kept_when_the_game_quits_on_the_end_screen()
    {
        // Both runs share one folder, so the second reads what the first one saved. The first
        // stops on the end screen without pressing a way out.
        using var lives = new GameFolder();
        lives.Run(static game =>
        {
            var menu = Won(game, 60f);
            NewDataController.instance!.SaveMoney();
            // The starting balance goes through the store as well, since the two runs share no
            // variables.
            game.Store.SetFloat("before", NewDataController.instance.GetMoney());
            Watch(game, menu);
        });
        lives.Run(static game => Assert.Equal(game.Store.GetFloat("before") + 60f, game.Store.GetFloat("Money")));
    }
}
