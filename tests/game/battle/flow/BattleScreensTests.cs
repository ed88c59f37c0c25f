using Logic;

namespace Brinehold.Game.Tests.Battle.Flow;

public sealed class BattleScreensTests
{
    /// <summary>Each screen of the battle shown in turn, with the longest words it can carry.</summary>
    [Theory]
    [InlineData("pause")]
    [InlineData("won")]
    [InlineData("lost")]
    [InlineData("revive")]
    public void Every_battle_screen_fits_its_words_over_the_stopped_battle(string screen) =>
        Sandbox.Run(new GameOptions { Art = true }, screen, static (game, screen) =>
        {
            BattleSceneTests.OpenBattle(game);
            var menu = GameMenuControl.instance!;
            LevelManager.Instance!.SetCurrentLevel(80);
            GlobalLogic.instance!.oneGameCoins = 123456f;
            SceneObject shown;
            switch (screen)
            {
                case "pause":
                    menu.PauseGame();
                    shown = menu.pausePanel!;
                    break;
                case "revive":
                    menu.revivePanel!.Object.SetOn(true);
                    menu.DisableEndGameStuff();
                    shown = menu.revivePanel.Object;
                    break;
                default:
                    menu.EndGame(isPlayerDead: screen == "lost", delay: 0f);
                    shown = menu.gameOverPanel!;
                    break;
            }
            game.Seconds(0.6f);
            Assert.Equal(0f, game.Clock.Scale);
            Assert.Empty(LabelFit.Clipped(shown));
            if (screen is not ("won" or "lost")) return;
            Assert.Equal(screen == "won" ? "Day 80 completed" : "Day 80 failed", (screen == "won" ? menu.levelModeTitleText : menu.gameOverTitleText)!.Text);
            // The end's lit wallet stands just where the battle's dimmed one does, so the coins do not shift as the end comes.
            static (Vector2, Vector2) Corners(UiText count) =>
                (count.Object.Parent!.Get<UiRect>()!.WorldPoint(Vector2.Zero), count.Object.Parent!.Get<UiRect>()!.WorldPoint(Vector2.One));
            var (hudMin, hudMax) = Corners(menu.mainPanelMoneyText!);
            var (endMin, endMax) = Corners(menu.endGameMoneyText!);
            Assert.True(Vector2.Distance(hudMin, endMin) < 1e-3f && Vector2.Distance(hudMax, endMax) < 1e-3f,
                $"the end's wallet spans {endMin}..{endMax}, the battle's {hudMin}..{hudMax}");
        });

    [Theory]
    [InlineData(ControlType.LeftHand)]
    [InlineData(ControlType.RightHand)]
    public void The_endless_score_stands_at_the_top_in_the_days_place_on_its_ribbon_reading_left_to_right_clear_of_the_wallet(ControlType hand) =>
        Sandbox.Run(new GameOptions { Art = true }, hand, static (game, hand) =>
        {
            game.Store.SetInt("ControlHand", (int)hand);
            Brinehold.Content.ContentScenes.Register(game.Runtime.Scenes);
            game.Runtime.Scenes.Load(Brinehold.Content.Battle.BattleScene.Name);
            LevelManager.Instance!.ToggleLevelMode(false);
            game.Frames(3);
            var score = GameMenuControl.instance!.gameScore!;
            var ribbon = score.Object.Parent!.Get<UiRect>()!;
            var word = ribbon.Object.GetAllInChildren<UiText>().Single(t => t.Text == "Score");
            Vector2 Screen(UiRect r, float x) => game.ScreenOf(r.WorldPoint(new Vector2(x, 0.5f)));
            (float Left, float Right) Span(UiRect r) => (Math.Min(Screen(r, 0f).X, Screen(r, 1f).X), Math.Max(Screen(r, 0f).X, Screen(r, 1f).X));
            foreach (var count in new[] { "1", "123456" })
            {
                score.Text = count;
                game.Frames(1);
                Assert.True(score.Object.IsOnInTree);
                Assert.Empty(LabelFit.Clipped(score.Object));
                // "Score" before the count on the ribbon, the ribbon in the place the day's progress has in a campaign day.
                var (left, right) = Span(ribbon);
                Assert.True(Span(word.Rect).Right <= Span(score.Rect).Left, "the word stands after the count");
                // The day's place runs from 55 px before the middle to 475 px after it, the other way round in the right hand.
                var (dayLeft, dayRight) = hand == ControlType.LeftHand ? (905f, 1435f) : (485f, 1015f);
                Assert.True(left >= dayLeft - 1f && right <= dayRight + 1f, $"the score spans {left:0}..{right:0}, the day's place {dayLeft:0}..{dayRight:0}");
                // The ribbon is as wide as its words, which stand in its middle: its tails and a space alone are left.
                var (before, after) = (Span(word.Rect).Left - left, right - Span(score.Rect).Right);
                var room = right - left - word.Layout.Size.X - score.Layout.Size.X;
                Assert.True(Math.Abs(before - after) < 2f && room < 100f, $"the ribbon leaves {room:0} px beside \"Score {count}\", {before:0} px before and {after:0} px after");
            }
            var wallet = GameMenuControl.instance.moneyPanel!.Get<UiRect>()!;
            Assert.True(Math.Abs(Screen(wallet, 0.5f).X - 960f) > 480f, "the wallet stands in the middle");
        });

    /// <summary>
    /// A pause keeps the battle's standing at the top under its dim, the day's progress in a campaign day and
    /// the score in endless mode, as the end screen does; the pause button goes.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_paused_battle_keeps_its_day_or_its_score_at_the_top_under_the_dim(bool levelMode) =>
        Sandbox.Run(new GameOptions { Art = true }, levelMode, static (game, levelMode) =>
        {
            var menu = BattleSceneTests.OpenDay(game, 3, levelMode);
            var standing = levelMode ? menu.progressBar!.Object : menu.gameScore!.Object;
            var other = levelMode ? menu.gameScore!.Object : menu.progressBar!.Object;
            var pause = menu.gamePanel!.Find("pause")!;
            Assert.True(standing.IsOnInTree && pause.IsOnInTree);
            menu.PauseGame();
            game.Seconds(0.6f);
            Assert.True(standing.IsOnInTree, "the standing went with the pause");
            Assert.False(other.IsOnInTree || pause.IsOnInTree);
            menu.ResumeGame();
            game.Seconds(0.6f);
            Assert.True(standing.IsOnInTree && pause.IsOnInTree);
        });

    /// <summary>The pause menu's way back shows where it goes: the map from a campaign day, the main menu from endless mode.</summary>
    [Theory]
    [InlineData(true, "To the map", "MapScene")]
    [InlineData(false, "To the menu", "MainScene")]
    public void The_pause_menu_s_way_back_says_where_it_leads_and_leads_there(bool levelMode, string label, string scene) =>
        Sandbox.Run(new GameOptions { Art = true }, (levelMode, label, scene), static (game, c) =>
        {
            // A later day, so no lesson holds the pause button.
            var menu = BattleSceneTests.OpenDay(game, 3, c.levelMode);
            var loads = new List<string>();
            DRU_ScenesLoader.Instance!.OnRequestSceneLoading += (_, to) => loads.Add(to);
            menu.PauseGame();
            game.Seconds(0.6f);
            var shown = menu.pausePanel!.GetAllInChildren<UiButton>().Where(static b => b.Object.IsOnInTree).Select(static b => b.Object.Name).ToList();
            Assert.Equal(["Resume", "Try again", c.label], shown);
            var back = menu.pausePanel.GetAllInChildren<UiButton>().Single(b => b.Object.Name == c.label);
            Assert.Empty(LabelFit.Clipped(back.Object));
            game.Click(Camera.Main!.WorldToScreen(back.Get<UiRect>()!.WorldCenter));
            game.WaitUntil(() => loads.Count > 0, 3f);
            Assert.Equal([c.scene], loads);
        });

    [Fact]
    public void A_revive_bought_with_a_watched_video_brings_the_battle_back_after_its_countdown() =>
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            BattleSceneTests.OpenBattle(game);
            var menu = GameMenuControl.instance!;
            menu.InitProgressBar(10f);
            for (var i = 0; i < 8; i++) menu.UpdateProgressBar(false);
            for (var i = 0; i < 5; i++) InitController.instance!.AddPoint();
            // The local video service loads its first video a second after it starts.
            game.WaitUntil(() => Start_Admob.Instance!.RewardVideoIsLoaded(), 5f);
            menu.SetRevivePanelOrEndLevelPanel();
            var panel = menu.revivePanel!;
            // The countdown starts once the panel has swelled in.
            game.WaitUntil(() => panel.countdown, 2f);
            game.Seconds(0.5f);
            // The dial's gold ring shows and sweeps away with the seconds left.
            Assert.True(panel.ring!.Object.IsOnInTree);
            Assert.InRange(panel.ring.FillAmount, 0.85f, 0.97f);
            game.Click(Camera.Main!.WorldToScreen(panel.adsButton!.Get<UiRect>()!.WorldCenter));
            game.WaitUntil(() => menu.isPurchasing, 2f);
            // Watched to its end, the video pays: the battle stands through the three-second countdown, then runs.
            game.WaitUntil(() => menu.isCountDownTimerRunning, 10f);
            Assert.Equal(1, menu.resurected);
            Assert.Equal(0f, game.Clock.Scale);
            game.WaitUntil(() => !menu.isCountDownTimerRunning, 5f);
            Assert.Equal(1f, game.Clock.Scale);
            Assert.True(menu.IsLevelPlaying && !menu.gameEnd);
            Assert.NotNull(GlobalLogic.instance!.playerCatapult);
        });
}
