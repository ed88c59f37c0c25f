/*
 * Exercises the main menu scene as a whole: its entry through the loading overlay, its layout, the
 * order of daily chests and promotion, the catapult on show, saving, the debug level switch and
 * the passing ravens. Most tests start from OpenMenu and reach the parts through the MenuControl
 * it returns, its SceneView and the shared data controllers. State that the menu reads on entry,
 * such as launch count and tutorial progress, is stored before OpenMenu is called. A reload
 * replaces the scene's objects, so references have to be fetched again afterwards.
 */
using Brinehold.Content;
using Logic;
using View;

namespace Brinehold.Game.Tests.Screens;

public sealed class MainMenuTests
{
    static readonly GameOptions WithArt = new() { Art = true };

    /// <summary>
    /// Returns after two frames without waiting for the fade or closing the daily window, so a test
    /// that clicks must first wait until the menu takes clicks.
    /// </summary>
    static MenuControl OpenMenu(Testing.Game game)
    {
        ContentScenes.Register(game.Runtime.Scenes);
        game.PastTheFirstLesson();
        game.Runtime.Scenes.Load("MainScene");
        game.Frames(2);
        return (MenuControl)IMenuControl.Current!;
    }

    /// <summary>
    /// Gives the signed height of the catapult's frame over its place on the tower, in world units:
    /// zero is seated, positive floats and negative sinks in.
    /// </summary>
    static float FrameHeightOverPlace(MenuControl menu)
    {
        var logic = menu.catapult!.GetInChildren<CatapultLogic>()!;
        return logic.Transform.Find("frame")!.Position.Y - UpgradesControl.instance!.towerInGame!.catapultPosition!.Position.Y;
    }

    [Fact]
    public void The_menu_runs_unpaused_holds_the_overlay_until_it_stands_and_keeps_its_catapult_on_the_tower()
    {
        Sandbox.Run(WithArt, static game =>
        {
            var menu = OpenMenu(game);
            // Entered again from a paused game, through the overlay.
            PauseStack.Push();
            LoadingScreen.Instance!.LoadScene("MainScene");
            // Both scenes are called MainScene, so the name cannot tell them apart; a different
            // Current shows that the new menu has taken over.
            game.WaitUntil(() => IMenuControl.Current is { } m && m != (IMenuControl)menu, 2f);
            menu = (MenuControl)IMenuControl.Current!;
            Assert.Equal((1f, 0), (game.Clock.Scale, PauseStack.StackState));
            Assert.True(LoadingScreen.Instance.IsShown);
            Assert.False(LoadingScreen.AllowAutoDeactivation);
            // The menu has switched auto-hiding off, so the overlay goes only when the menu
            // releases it, and that must follow almost at once.
            game.WaitUntil(() => !LoadingScreen.Instance.IsShown, 0.1f);
            Assert.Equal(GameMode.None, NewDataController.instance!.GetGameMode());

            // The crewman and the catapult stand on the deck and the catapult's own logic is on while the main screen shows.
            game.Seconds(2f);
            Assert.InRange(FrameHeightOverPlace(menu), -0.3f, 0.3f);
            var logic = menu.catapult!.GetInChildren<CatapultLogic>()!;
            Assert.True(logic.Enabled && logic.menuCatapult);
            Assert.Contains(logic._stickmans, s => s.Object.IsOnInTree);
            // The upgrades control has to point at the catapult on show; a stale reference would
            // send upgrades to another one.
            Assert.Same(logic, UpgradesControl.instance!.towerInGame!.catapultLogic);
            Assert.Equal(GUIControl_MainMenu.Menus.MainMenu, menu.SceneView!.currentMenu);
        });
    }

    [Fact]
    public void The_signs_hang_on_one_pair_of_ropes_seen_only_between_the_boards_so_that_none_shows_through_a_fading_board()
    {
        Sandbox.Run(WithArt, static game =>
        {
            OpenMenu(game);
            var scene = game.Runtime.Scenes.Active;
            var signs = scene.FindAll<UiButton>()
                .Where(static b => b.Object.Name is "Campaign" or "Endless" or "Shop")
                .Select(static b => b.Get<UiRect>()!.WorldBounds).ToList();
            // Three signs and the logo make four boards that can hide a gap in a rope.
            var boards = signs.Append(scene.FindAll<UiImage>().Single(static i => i.Object.Name == "logo").Rect.WorldBounds).ToList();
            var pieces = scene.FindAll<UiClip>().Where(static c => c.Object.Name == "rope").Select(static c => c.Rect.WorldBounds)
                .Concat(scene.FindAll<UiImage>().Where(static i => i.Object.Name == "tassel").Select(static i => i.Rect.WorldBounds)).ToList();
            // Pieces of one rope share a centre X, so grouping by it, rounded to a tenth, yields
            // one group per rope.
            var ropes = pieces.GroupBy(static p => MathF.Round(p.Center.X, 1)).ToList();
            Assert.Equal(2, ropes.Count);
            foreach (var rope in ropes)
            {
                var down = rope.OrderByDescending(static p => p.Max.Y).ToList();
                // Sorted from top to bottom, four boards need five pieces: one above, one below
                // and one between each two neighbours.
                Assert.Equal(boards.Count, down.Count - 1);
                // Each stretch between two pieces lies behind a board, and no piece reaches into a sign's plate.
                for (var i = 1; i < down.Count; i++)
                {
                    // The gap runs from the lower edge of one piece to the upper edge of the next.
                    // If one ends at 5 and the next begins at 3, a single board must cover 3 to 5
                    // in full.
                    var (top, bottom) = (down[i - 1].Min.Y, down[i].Max.Y);
                    Assert.Contains(boards, b => b.Min.Y <= bottom && top <= b.Max.Y);
                }
                foreach (var piece in down)
                    foreach (var sign in signs)
                        Assert.True(MathF.Min(piece.Max.Y, sign.Max.Y) - MathF.Max(piece.Min.Y, sign.Min.Y) < 0.15f * sign.Size.Y);
            }
        });
    }

    [Fact]
    public void A_returning_players_first_click_on_Campaign_after_the_daily_chests_opens_the_map_and_the_promotion_waits_for_the_next_menu()
    {
        Sandbox.Run(WithArt, static game =>
        {
            // The second launch, past the tutorial: the promotion banner may open, and the daily chests are due.
            game.Store.SetInt(InitController.LaunchCountKey, 1);
            game.Store.SetInt("Tutorial_Main", 1);
            Services.StorePages.Set(game, PromotedGames.Gorsewall2);
            var menu = OpenMenu(game).SceneView!;
            // The banner is still closed at this point, so the search has to include inactive
            // objects.
            var banner = game.Runtime.Scenes.Active.FindAll<PromoBanner>(includeInactive: true).Single();
            var daily = menu.dailyRewardsUI!;
            game.WaitUntil(daily.IsDailyPanelOpen, 2f);
            daily.CancelReward();
            game.WaitUntil(() => !daily.IsDailyPanelOpen() && menu.CanClickOnButton(), 3f);
            // Closing the chests must not bring the banner up in the same visit, where it could
            // cover the Campaign sign just before the click.
            Assert.False(banner.Object.IsOnInTree);

            var campaign = game.Runtime.Scenes.Active.FindAll<UiButton>().Single(static b => b.Object.Name == "Campaign");
            game.Click(game.ScreenOf(campaign.Get<UiRect>()!.WorldCenter));
            game.WaitUntil(() => game.Runtime.Scenes.Active.Name == "MapScene", 5f);
            Assert.DoesNotContain(game.Logged, static e => e.Message.StartsWith("No store page", StringComparison.Ordinal));

            // Back on the menu, with no chest due, the banner comes up.
            LoadingScreen.Instance!.LoadScene("MainScene");
            game.WaitUntil(() => game.Runtime.Scenes.Active.Name == "MainScene" && !LoadingScreen.Instance.IsShown, 5f);
            // The earlier banner belonged to the scene that was left, so it is looked up again in
            // the new one.
            banner = game.Runtime.Scenes.Active.FindAll<PromoBanner>(includeInactive: true).Single();
            game.WaitUntil(banner.IsPanelOpen, 2f);
            Assert.Equal(PromoBanner.PromoBannerEnum.Gorsewall2, banner.currentPromoBanner);
        });
    }

    [Fact]
    public void Equipping_another_catapult_rebuilds_the_menu_catapult_with_the_equipped_shield_raised_at_the_end_of_the_frame_and_taken_off_or_timed_out()
    {
        Sandbox.Run(WithArt, static game =>
        {
            var menu = OpenMenu(game);
            var registry = InitController.instance!.upgradesData!;
            var sphere = new Template<PvEShield>("sphere", static root => root.Add<PvEShield>(s => s._shieldType = ShieldTypes.EnergySphere));
            // The registry gets a bare sphere as its only shield, and this has to happen before
            // the spawn that makes a shield from it.
            registry.shieldPrefab = [sphere];
            NewDataController.instance!.SetCurrentShield(ShieldTypes.EnergySphere);
            var old = menu.catapult!;
            NewDataController.instance.SetCurrentCatapultType(CatapultType.Trebuchet);
            menu.SpawnMenuCatapult();
            var logic = menu.catapult!.GetInChildren<CatapultLogic>()!;
            Assert.Equal(CatapultLogic.CatapultType.Trebuchet, logic.Type);
            Assert.Same(logic.currentShield, menu.currentMenuShield);
            // The spawn returns with the shield attached but not yet raised; raising it and
            // destroying the old catapult are both complete one frame later.
            Assert.False(menu.currentMenuShield!.isActive);
            game.Frames(1);
            Assert.True(old.IsDestroyed);
            Assert.True(menu.currentMenuShield.isActive);

            menu.DisableShield();
            game.Frames(1);
            Assert.Null(menu.currentMenuShield);
            // Both references must be cleared, the menu's and the catapult's, or one would keep
            // pointing at a removed shield.
            Assert.Null(logic.currentShield);

            // The timed removal waits out the equipped shield's active time.
            menu.ActivateMenuShield(true);
            // The object is kept in a local because the removal may clear the menu's own reference
            // before the last check.
            var shield = menu.currentMenuShield!.Object;
            var active = InitController.instance.GetShieldActive();
            // Guards the two waits below, which bracket the active time by a quarter second each
            // side: with 3 s the shield must stand at 2.75 s and be gone at 3.25 s.
            Assert.True(active > 0.5f, $"the shield's active time is {active} s");
            menu.DestroyCurrenShieldAfterTime();
            game.Seconds(active - 0.25f);
            Assert.False(shield.IsDestroyed);
            game.Seconds(0.5f);
            Assert.True(shield.IsDestroyed);
        });
    }

    [Fact]
    public void Losing_focus_in_the_menu_stores_coins_and_equipment()
    {
        Sandbox.Run(WithArt, static game =>
        {
            OpenMenu(game);
            NewDataController.instance!.AddMoney(250f);
            NewDataController.instance.SetCurrentCatapultType(CatapultType.DoubleCatapult);
            // Nothing else asks for a save here, so the values read from the store next must have
            // been written on the loss of focus.
            game.Focus(false);
            Assert.Equal((250f, (int)CatapultType.DoubleCatapult), (game.Store.GetFloat("Money"), game.Store.GetInt("CurrentCatapult")));
        });
    }

    [Theory]
    [InlineData(true, 80)]
    [InlineData(false, 1)]
    public void The_debug_switch_locks_every_level_then_opens_all_eighty_or_only_the_first(bool unlocked, int last) =>
        Sandbox.Run(WithArt, (unlocked, last), static (game, arg) =>
        {
            var (unlocked, last) = arg;
            var menu = OpenMenu(game);
            game.Store.SetInt("LevelManagerLevelsCount", 80);
            // Alternating marks make both cases overwrite something: opening must turn the zeros
            // into ones, and locking must clear the ones beyond the first level.
            for (var n = 0; n < 80; n++) game.Store.SetInt("ShipsLevel_" + n, n % 2);
            menu.DebugLockUnlockLevels(unlocked);
            Assert.Equal((last, last), (LevelManager.GetMaxUnlockedLevel(), LevelManager.Instance!.CurrentLevel));
            Assert.Equal(last, game.Store.GetInt("ShipsCurrentLevel"));
            // The keys count from 0 and the levels from 1, so a last level of 1 leaves only
            // ShipsLevel_0 open.
            Assert.All(Enumerable.Range(0, 80), n => Assert.Equal(n < last ? 1 : 0, game.Store.GetInt("ShipsLevel_" + n)));
        });
    [Fact]
    public void Now_and_then_a_raven_of_the_menu_sets_off_beyond_a_side_near_the_top_and_crosses_the_view() =>
        Sandbox.Run(WithArt, static game =>
        {
            var menu = OpenMenu(game);
            var camera = menu.mainCamera!;
            var ravens = new List<BirdBonusLogic>();
            BirdBonusLogic? Flying() => Runtime.Require.Scenes.Active.Find<BirdBonusLogic>();
            // The balance data's menu wait is 8 to 16 s; several ravens come in a minute, each from a side.
            for (var t = 0; t < 60 * 60 && ravens.Count < 3; t++)
            {
                game.Frames(1);
                // A raven stays in the scene for many frames, so those already listed are skipped
                // and each is checked once, on the frame it is first seen.
                if (Flying() is { } bird && !ravens.Contains(bird))
                {
                    ravens.Add(bird);
                    Assert.True(bird.isMenuBird);
                    Assert.Same(menu, bird.menuControl);
                    var view = camera.ViewBounds;
                    var start = bird.Transform.Position;
                    Assert.True(start.X < view.Min.X || start.X > view.Max.X, $"{start.X} inside {view}");
                    // The start lies in the top tenth of the view: with a height of 10 and an
                    // upper edge at 5, between 4 and 5.
                    Assert.InRange(start.Y, view.Max.Y - view.Size.Y * 0.1f, view.Max.Y);
                    // It flies towards the other side.
                    game.Seconds(1f);
                    // A start left of the view must give a positive change in X and one on the
                    // right a negative change; a raven that hangs still gives 0 and fails either
                    // way.
                    Assert.True(MathF.Sign(bird.Transform.Position.X - start.X) == (start.X < view.Min.X ? 1 : -1));
                }
            }
            Assert.Equal(3, ravens.Count);
        });
}
