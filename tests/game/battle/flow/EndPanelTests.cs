using Brinehold.Game.Tests.Foundation.Audio;
using Brinehold.Game.Tests.Screens;
using Logic;

namespace Brinehold.Game.Tests.Battle.Flow;

public sealed class EndPanelTests
{
    [Fact]
    public void A_lost_day_shows_its_panel_and_try_again_opens_the_same_day_afresh() =>
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            BattleSceneTests.OpenBattle(game);
            var menu = GameMenuControl.instance!;
            var first = GlobalLogic.instance!;
            menu.EndGame(isPlayerDead: true, delay: 0f);
            game.Frames(1);
            Assert.True(menu.gameOverPanel!.IsOnInTree && menu.youLoosePanel!.IsOnInTree);
            Assert.False(menu.levelCompletePanel!.IsOnInTree);
            Assert.Equal("Day 1 failed", menu.gameOverTitleText!.Text);
            Assert.Equal(0f, game.Clock.Scale);

            // The panel swells in over a moment of real time before its buttons can be hit; on a first
            // death the tutorial lifts "Try again" over its darkening, so it is found through the menu.
            game.Seconds(0.5f);
            var again = menu.replayButton!.Get<UiButton>()!;
            Assert.Equal("Try again", again.Object.Name);
            game.Click(Camera.Main!.WorldToScreen(again.Get<UiRect>()!.WorldCenter));
            game.WaitUntil(() => GlobalLogic.instance is { } battle && battle != first && battle.playerCatapult is not null, 5f);
            Assert.Equal(1f, game.Clock.Scale);
            Assert.True(GameMenuControl.instance!.IsLevelPlaying);
            Assert.Equal(1, LevelManager.Instance!.CurrentLevel);
        });

    /// <summary>
    /// A lost campaign day leads back to the map, a lost endless game to the main menu: by the way shown
    /// beside "Try again", clicked, and by the back key. Only the endless game's panel shares its picture
    /// and opens the best scores.
    /// </summary>
    [Theory]
    [InlineData(true, false, "map, Try again", "MapScene")]
    [InlineData(true, true, "map, Try again", "MapScene")]
    [InlineData(false, false, "back, share, trophy, Try again", "MainScene")]
    [InlineData(false, true, "back, share, trophy, Try again", "MainScene")]
    public void A_lost_battle_s_way_back_leads_to_the_map_from_a_day_and_to_the_main_menu_from_endless_mode(bool levelMode, bool backKey, string ways, string scene) =>
        Sandbox.Run(new GameOptions { Art = true }, (levelMode, backKey, ways, scene), static (game, c) =>
        {
            var menu = EndLostBattle(game, c.levelMode);
            var loads = new List<string>();
            DRU_ScenesLoader.Instance!.OnRequestSceneLoading += (_, to) => loads.Add(to);
            Assert.Equal(c.levelMode ? "Day 3 failed" : "Game Over", menu.gameOverTitleText!.Text);
            var shown = WaysShown(menu);
            Assert.Equal(c.ways, string.Join(", ", shown.Select(static b => b.Object.Name)));
            if (c.backKey) game.Back();
            else Screens.Tutorial.TutorialBattle.ClickWhenReachable(game, shown[0].Object);
            game.WaitUntil(() => loads.Count > 0, 3f);
            Assert.Equal([c.scene], loads);
        });

    [Fact]
    public void A_day_whose_last_ship_sinks_after_the_catapult_fell_ends_lost_and_is_not_marked_passed() =>
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            BattleSceneTests.OpenBattle(game);
            game.Seconds(1f);
            var menu = GameMenuControl.instance!;
            var day = LevelManager.Instance!.CurrentLevel;
            Assert.False(LevelManager.Instance.IsLevelPassed(day));
            // The catapult falls; before its two seconds are out the last wave is cleared.
            EventManager.OnCatapultDie();
            GlobalLogic.instance!.DestroyPlayer();
            game.Seconds(0.5f);
            ScenarioSpawner.Instance!.WinCheat();
            game.Seconds(3f);
            Assert.True(menu.gameEnd, "the end screen shows");
            Assert.False(menu.IsLevelWon, "the day is lost");
            Assert.True(menu.youLoosePanel!.IsOnInTree, "the lost day's panel shows");
            Assert.False(LevelManager.Instance.IsLevelPassed(day), "a lost day is not marked passed");
        });

    [Fact]
    public void Coins_paid_as_the_day_ends_leave_no_floating_amount_stopped_under_the_end_screen() =>
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            BattleSceneTests.OpenBattle(game);
            var menu = GameMenuControl.instance!;
            // One amount shows at once, the next waits its turn; the day ends while the first still rises.
            GlobalLogic.instance!.AddCoins(10f);
            GlobalLogic.instance.AddCoins(10f);
            game.Frames(2);
            static List<FloatingText> Shown() => [.. GameMenuControl.instance!.moneyPanel!.GetAllInChildren<FloatingText>().Where(static t => t.Object.IsOnInTree)];
            var rising = Assert.Single(Shown());
            Assert.Equal("+20", rising.label!.Text);

            menu.EndGame(isPlayerDead: false, delay: 0f);
            game.Seconds(1f);
            Assert.Equal(0f, game.Clock.Scale);
            Assert.Empty(Shown());
            Assert.Empty(menu.popupList);
        });

    [Fact]
    public void The_end_panel_and_its_ways_on_fade_while_a_pop_up_stands_over_the_end_and_come_back_when_it_closes() =>
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            BattleSceneTests.OpenBattle(game);
            // A death that is not the first, so the lesson does not lift "Try again" out of its row.
            TutorialManager.Instance!.MarkTutorialStateAsPassed(TutorialManager.TutorialSteps.IfWeDie);
            var menu = GameMenuControl.instance!;
            menu.EndGame(isPlayerDead: true, delay: 0f);
            game.Seconds(0.5f);
            var ways = WaysOn(menu.replayButton!).Get<UiGroup>()!;
            Assert.Equal(1f, ways.Alpha);
            // The panel goes with them: its frame, larger than the pop-up, would show around it.
            Assert.Same(menu.youLoosePanel, ways.Object);
            Assert.True(UiGroup.AllowsInteraction(menu.replayButton!));

            var popups = PopupMenuManager.instance!;
            popups.OpenPopup("Offer", "Words", popups.CloseCurrentPopup);
            game.Seconds(0.3f);
            Assert.Equal(0f, ways.Alpha);
            Assert.False(UiGroup.AllowsInteraction(menu.replayButton!));

            popups.CloseCurrentPopup();
            // Coming back, the ways on take no press until the panel stands whole, and keep their look meanwhile.
            game.WaitUntil(() => ways.Alpha > 0f, 1f);
            Assert.InRange(ways.Alpha, 0.01f, 0.99f);
            var replay = menu.replayButton!.Get<UiButton>()!;
            Assert.Equal((false, UiState.Normal), (replay.IsInteractable, replay.State));
            game.Seconds(0.3f);
            Assert.Equal(1f, ways.Alpha);
            Assert.True(UiGroup.AllowsInteraction(menu.replayButton!));
        });

    /// <summary>
    /// An offer that opens as a lost day's end comes in, as the Starter Chest does on a first loss, has the
    /// panel and the end's offer button out of its way from its first frame: fading the panel out under the
    /// offer's own coming in showed the two over each other, and the button stood beside its own pop-up.
    /// "Not now" ends the offer: its button leaves with the pop-up, never standing whole again.
    /// </summary>
    [Fact]
    public void An_offer_opening_with_a_lost_day_s_end_stands_alone_from_its_first_frame() =>
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            var menu = BattleSceneTests.OpenDay(game, 10);
            TutorialManager.Instance!.MarkTutorialStateAsPassed(TutorialManager.TutorialSteps.IfWeDie);
            LevelManager.SetMaxUnlockedLevelSafe(10);
            menu.EndGame(isPlayerDead: true, delay: 0f);
            var popups = PopupMenuManager.instance!;
            game.WaitUntil(() => popups.currentPopup.IsAlive(), 1f);
            var chest = Assert.IsType<ZEM.Offers.UI.SpecialOfferPopUp>(popups.currentPopup);
            Assert.Equal("Starter Chest", chest.Offer!.DisplayedName);
            var button = menu.gameOverPanel!.GetInChildren<ZEM.Offers.UI.SpecialOfferUIButton>()!;
            for (var frame = 0; frame < 20; frame++, game.Frames(1))
                Assert.Equal((0f, 0f), (UiGroup.AlphaOf(menu.youLoosePanel!), UiGroup.AlphaOf(button.Object)));

            // Once it closes the panel comes back as it always has, fading in; the ended offer's button does not.
            Screens.Tutorial.TutorialBattle.ClickWhenReachable(game, chest.noButton!.Object);
            var most = 0f;
            for (var frame = 0; frame < 90 && button.Object.IsOnInTree; frame++, game.Frames(1)) most = MathF.Max(most, UiGroup.AlphaOf(button.Object));
            Assert.False(button.Object.IsOnInTree, "the ended offer's button stays");
            Assert.True(most < 1f, $"the ended offer's button stood whole again ({most})");
            game.WaitUntil(() => !popups.currentPopup.IsAlive(), 2f);
            game.WaitUntil(() => UiGroup.AlphaOf(menu.youLoosePanel!) > 0f, 1f);
            Assert.InRange(UiGroup.AlphaOf(menu.youLoosePanel!), 0.01f, 0.99f);
            game.Seconds(0.3f);
            Assert.Equal(1f, UiGroup.AlphaOf(menu.youLoosePanel!));
        });

    /// <summary>
    /// The endless game's share clicks, shows its caption for 5 s of real time and hands the picture over
    /// with the endless text; its trophy clicks and opens the best scores, signing the player in first,
    /// and the panel gives way to them.
    /// </summary>
    [Fact]
    public void A_lost_endless_game_s_panel_shares_its_picture_under_a_caption_and_opens_the_best_scores() =>
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            var sheet = new Sheet(Path.Combine(game.DataFolder, "cache"));
            NativeScreenShare.Target = sheet;
            var menu = EndLostBattle(game, levelMode: false);
            var said = new List<string>();
            Log.Written += entry => said.Add(entry.Message);
            var sound = SoundMgr.instance!;
            var clicks = sound.audioCollection.click;
            var caption = menu.shareTextOverlay!;
            Assert.False(caption.IsOnInTree);

            var ways = WaysShown(menu);
            Screens.Tutorial.TutorialBattle.ClickWhenReachable(game, ways.Single(static b => b.Object.Name == "share").Object);
            Assert.Equal(1, AudioKit.Playing(sound, clicks));
            game.WaitUntil(() => sheet.Shares.Count == 1, 2f);
            Assert.Equal(Strings.ENDLESS_GAME_SHARE_TEXT, sheet.Shares[0].Text);
            Assert.Contains("Share button click", said);
            Assert.True(caption.IsOnInTree);
            Assert.Equal(0f, game.Clock.Scale);
            game.Seconds(4.5f);
            Assert.True(caption.IsOnInTree);
            game.Seconds(0.6f);
            Assert.False(caption.IsOnInTree);
            // A desktop share's notice of where the picture went covers none of the screen's buttons and
            // none of its words ("Game Over" on the panel's ribbon, the caption), from its first picture on.
            Logic.Notice.Show("Picture saved to " + sheet.Shares[0].Path);
            for (var frame = 0; frame < 3; frame++)
            {
                game.Frames(1);
                Assert.Empty(NoticeCover.Under(game));
            }
            Assert.Equal(1f, UiGroup.AlphaOf(Logic.Notice.Shown!.band!.Object));

            Assert.Equal(0, game.Store.GetInt("statplayservice"));
            game.Seconds(1f);
            Screens.Tutorial.TutorialBattle.ClickWhenReachable(game, ways.Single(static b => b.Object.Name == "trophy").Object);
            Assert.Equal(1, AudioKit.Playing(sound, clicks));
            game.WaitUntil(() => Cloud_SavedGame.Services is LocalGameServices { Showing: BestScoresBoard }, 2f);
            Assert.Equal(1, game.Store.GetInt("statplayservice"));
            game.Seconds(0.5f);
            Assert.Equal(0f, WaysOn(menu.replayButton!).Get<UiGroup>()!.Alpha);
        });

    /// <summary>Takes shares as a platform's sheet would.</summary>
    sealed class Sheet(string folder) : IShareTarget
    {
        public readonly List<(string Path, string Subject, string Text)> Shares = [];

        public string CacheFolder => folder;

        public void Share(string imagePath, string subject, string text) => Shares.Add((imagePath, subject, text));
    }

    /// <summary>
    /// On day 10 the won day's panel asks to be rated a moment after it shows, beside the panel: its Rate
    /// opens the store's rating page and counts the game rated, its Later only puts it away, and either
    /// way the box shrinks off and "Next" lies free. Day 11 does not ask. The day's Starter Chest opens
    /// over the end and the box gives way to it with the panel: once "Not now" closes it, the box stands
    /// whole and answerable.
    /// </summary>
    [Theory]
    [InlineData(10, "Rate")]
    [InlineData(10, "Later")]
    [InlineData(11, null)]
    public void A_won_day_10_asks_to_be_rated_beside_its_panel_and_day_11_does_not(int day, string? answer) =>
        Sandbox.Run(new GameOptions { Art = true }, (day, answer), static (game, c) =>
        {
            var menu = BattleSceneTests.OpenDay(game, c.day);
            menu.EndGame(isPlayerDead: false, delay: 0f);
            game.Seconds(0.1f);
            var box = menu.levelCompletePanel!.GetInChildren<RateUsPanel>()!;
            Assert.False(box._root!.IsOnInTree, "the box waits its moment");
            var chest = Assert.IsType<ZEM.Offers.UI.SpecialOfferPopUp>(PopupMenuManager.instance!.currentPopup);
            game.Seconds(2f);
            Assert.Equal(0f, UiGroup.AlphaOf(box.Object));
            Screens.Tutorial.TutorialBattle.ClickWhenReachable(game, chest.noButton!.Object);
            game.WaitUntil(() => !PopupMenuManager.instance.currentPopup.IsAlive(), 2f);
            game.Seconds(0.3f);
            Assert.Equal(c.answer is not null, box._root.IsOnInTree);
            if (c.answer is null) return;
            Assert.Equal((1f, 1f), (UiGroup.AlphaOf(box._root), box._root.Transform.LocalScale.X));

            var loads = new List<string>();
            DRU_ScenesLoader.Instance!.OnRequestSceneLoading += (_, to) => loads.Add(to);
            var button = box._root.GetAllInChildren<UiButton>().Single(b => b.Object.Name == c.answer);
            Screens.Tutorial.TutorialBattle.ClickWhenReachable(game, button.Object);
            game.Seconds(0.5f);
            Assert.False(box._root.IsOnInTree, "the box is put away");
            Assert.Equal(c.answer == "Rate" ? 1 : 0, game.Store.GetInt(InitController.IsAppRatedKey));
            Assert.Equal(c.answer == "Rate", game.Logged.Any(static e => e.Message.Contains("OpenRateUs_MarketLink")));
            Screens.Tutorial.TutorialBattle.ClickWhenReachable(game, menu.goToNextLevelButton!);
            game.WaitUntil(() => loads.Count > 0, 3f);
        });

    // A later day, and a death that is not the first, so no lesson holds the end screen.
    static GameMenuControl EndLostBattle(Testing.Game game, bool levelMode)
    {
        var menu = BattleSceneTests.OpenDay(game, 3, levelMode);
        TutorialManager.Instance!.MarkTutorialStateAsPassed(TutorialManager.TutorialSteps.IfWeDie);
        menu.EndGame(isPlayerDead: true, delay: 0f);
        game.Seconds(0.6f);
        return menu;
    }

    static List<UiButton> WaysShown(GameMenuControl menu) =>
        [.. menu.youLoosePanel!.GetAllInChildren<UiButton>().Where(static b => b.Object.IsOnInTree && b.Object.Parent!.Name == "ways on")];

    static SceneObject WaysOn(SceneObject button)
    {
        for (var t = button.Transform; t is not null; t = t.Parent)
            if (t.Object.Get<GivesWayToPopups>() is not null) return t.Object;
        throw new InvalidOperationException("the button lies in no row that gives way to pop-ups");
    }
}
