/*
 * Puts a lost battle through its second chance in running frames: whether the offer or the end
 * screen comes up, the offer's ten-second countdown, the video that buys the revive, and the
 * three-second countdown back into play. Lost builds the defeat and the tests then make the choice
 * themselves with SetRevivePanelOrEndLevelPanel. That call does not stand in for StartCountdown,
 * which the tests call when they need the offer's timer. The battle's clock stands at 0 throughout
 * the offer, so the waits here measure real time, and a revive is finished only when the clock's
 * scale is 1 and the pause stack is empty.
 */
using Brinehold.Engine;
using Logic;

namespace Brinehold.Game.Tests.Screens;

public sealed class ReviveTests
{
    /// <summary>A battle of <paramref name="ships"/> ships with <paramref name="sunk"/> sunk and a score of 5, just lost.</summary>
    static GameMenuControl Lost(Testing.Game game, int level = 5, int ships = 10, int sunk = 8)
    {
        var menu = MenuFixture.Boot(game, level);
        menu.InitProgressBar(ships);
        // The bar must be given its ship count first. With the defaults 8 of 10 are sunk, which is
        // 80 percent with two ships left, a loss that qualifies for the offer.
        for (var i = 0; i < sunk; i++) menu.UpdateProgressBar(false);
        for (var i = 0; i < 5; i++) InitController.instance!.AddPoint();
        return menu;
    }

    [Theory]
    [InlineData("allowed", true)]
    [InlineData("day 21", false)]
    [InlineData("65 percent", false)]
    [InlineData("one ship left", false)]
    [InlineData("after a victory", false)]
    [InlineData("second loss", false)]
    [InlineData("no video", false)]
    public void A_revive_is_offered_only_when_every_rule_agrees(string when, bool offered) =>
        Sandbox.Run((when, offered), static (game, c) =>
        {
            var (when, offered) = c;
            // The ship counts break one rule at a time: 13 of 20 is 65 percent but leaves seven
            // ships, so only the share can refuse it, while 9 of 10 is 90 percent, so only the
            // single ship left can.
            var menu = when switch
            {
                "day 21" => Lost(game, level: 21),
                "65 percent" => Lost(game, ships: 20, sunk: 13),
                "one ship left" => Lost(game, sunk: 9),
                _ => Lost(game),
            };
            // These states live on the booted menu and the video, so they are set after Lost and
            // before the choice that reads them.
            if (when == "after a victory") menu.disableRevivePanel = true;
            if (when == "second loss") menu.resurected = 1;
            if (when == "no video") MenuFixture.Video.Ready = false;
            menu.SetRevivePanelOrEndLevelPanel();
            Assert.Equal(offered, menu.revivePanel!.Object.IsOn);
            // One of the two panels must come up, never both or neither, and the clock stands in
            // either case.
            Assert.Equal(!offered, menu.youLoosePanel!.IsOnInTree);
            Assert.Equal(0f, game.Clock.Scale);
        });

    [Fact]
    public void The_offer_takes_away_the_coin_texts_that_would_hang_frozen_beside_the_wallet() =>
        Sandbox.Run(static game =>
        {
            var menu = Lost(game);
            menu.moneyPopup = new Template<FloatingText>("coins", static o => o.Add<FloatingText>());
            menu.AddToPopup(24f);
            menu.AddToPopup(5f);
            game.Frames(2);
            var shown = menu.gamePanel!.GetInChildren<FloatingText>()!;
            // Seen on first, so that finding it off later proves the offer hid it. The second that
            // passes at scale 0 shows it does not come back.
            Assert.True(shown.Object.IsOn);

            menu.SetRevivePanelOrEndLevelPanel();
            game.Seconds(1f);
            Assert.Equal(0f, game.Clock.Scale);
            Assert.False(shown.Object.IsOn);
            Assert.Empty(menu.popupList);
        });

    [Fact]
    public void The_offer_counts_ten_seconds_of_real_time_shows_no_after_two_and_then_loses() =>
        Sandbox.Run(static game =>
        {
            var menu = Lost(game);
            menu.SetRevivePanelOrEndLevelPanel();
            var panel = menu.revivePanel!;
            panel.StartCountdown();
            // The readings fit the time left rounded up: 9.5 seconds left at 0.5 shows 10, and 8.5
            // left at 1.5 shows 9.
            game.Seconds(0.5f);
            Assert.Equal("10", panel.countDownText!.Text);
            game.Seconds(1f);
            Assert.Equal("9", panel.countDownText.Text);
            // The back key means no only once the no button shows.
            game.Back();
            Assert.True(panel.countdown);
            Assert.False(panel.noButton!.Object.IsOn);
            // Now 2.1 seconds in, just past the two after which the no button appears.
            game.Seconds(0.6f);
            Assert.True(panel.noButton.Object.IsOn);
            // At 9.6 seconds the last 0.4 still reads 1 and the day is not lost yet. The next wait
            // ends at 10.4, past the limit.
            game.Seconds(7.5f);
            Assert.Equal("1", panel.countDownText.Text);
            Assert.False(menu.youLoosePanel!.IsOnInTree);
            game.Seconds(0.8f);
            Assert.True(menu.youLoosePanel.IsOnInTree);
            Assert.False(panel.Object.IsOn);
        });

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.8f, false)]
    public void A_reward_soon_after_the_video_closes_revives_and_a_late_one_leaves_the_day_lost(float rewardAfter, bool revives) =>
        Sandbox.Run((rewardAfter, revives), static (game, c) =>
        {
            var (rewardAfter, revives) = c;
            var menu = Lost(game);
            menu.SetRevivePanelOrEndLevelPanel();
            var panel = menu.revivePanel!;
            panel.StartCountdown();
            panel.OnWatchAds_Click();
            // The click need not reach the video at once, so the show call is looked for after a
            // short wait.
            game.Seconds(0.4f);
            var video = MenuFixture.Video;
            Assert.Contains(video.Calls, call => call.StartsWith("show", StringComparison.Ordinal));
            video.Display();
            Assert.True(menu.isPurchasing);
            // The video closes before its reward arrives, the reverse of the usual order. The menu
            // has to wait a while before it gives the day up: 0.3 seconds is still in time, 0.8 is
            // not.
            video.Hide();
            game.Seconds(rewardAfter);
            video.Reward();
            game.Frames(2);
            Assert.Equal(revives ? 1 : 0, menu.resurected);
            Assert.Equal(!revives, menu.youLoosePanel!.IsOnInTree);
            if (!revives)
            {
                // The lost day stays a proper end screen, with its ways out.
                Assert.True(menu.gameEnd);
                Assert.False(menu.IsLevelPlaying);
                return;
            }
            // Revived: the battle stays frozen through the three-second countdown, then runs.
            Assert.True(menu.isCountDownTimerRunning);
            Assert.Equal(0f, game.Clock.Scale);
            // 2.8 seconds is just short of the three, and 0.4 more goes past them.
            game.Seconds(2.8f);
            Assert.Equal(0f, game.Clock.Scale);
            game.Seconds(0.4f);
            Assert.False(menu.isCountDownTimerRunning);
            Assert.Equal(1f, game.Clock.Scale);
            Assert.Equal(0, PauseStack.StackState);
            Assert.True(menu.IsLevelPlaying);
        });

    [Fact]
    public void A_pause_during_the_countdown_keeps_the_battle_stopped_until_the_pause_menu_closes() =>
        Sandbox.Run(static game =>
        {
            var menu = Lost(game);
            menu.SetRevivePanelOrEndLevelPanel();
            menu.ContinueNew();
            game.Seconds(1f);
            menu.PauseGame();
            // Four seconds have passed since the countdown began, so it ends under the open pause
            // menu. The clock must stay at 0, because the pause still holds it.
            game.Seconds(3f);
            Assert.False(menu.isCountDownTimerRunning);
            Assert.Equal(0f, game.Clock.Scale);
            menu.ResumeGame();
            game.Seconds(MenuFixture.LeaveSeconds + 0.1f);
            Assert.Equal(1f, game.Clock.Scale);
            Assert.Equal(0, PauseStack.StackState);
        });
}
