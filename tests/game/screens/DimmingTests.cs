using Brinehold.Content;
using Brinehold.Game.Tests.Battle.Flow;
using Logic;
using SkiaSharp;
using View;

namespace Brinehold.Game.Tests.Screens;

/// <summary>How the dark behind a window comes and goes.</summary>
public sealed class DimmingTests
{
    static readonly GameOptions WithArt = new() { Art = true };

    /// <summary>A window: opening it, closing it, whether it shows, how dark its veil is, and how far its panel has swelled in.</summary>
    sealed record Window(Action Close, Func<bool> Shows, Func<float> Dark, float FullDark, Func<float> Swell);

    static Window Pause(Testing.Game game)
    {
        BattleSceneTests.OpenBattle(game);
        var menu = GameMenuControl.instance!;
        menu.PauseGame();
        var dim = menu.pausePanel!.Get<UiImage>()!;
        var panel = menu.pausePanel.Find("panel")!.Transform;
        return new Window(menu.ResumeGame, () => menu.pausePanel.IsOnInTree, () => dim.Color.A, 0.47f, () => panel.LocalScale.X);
    }

    static Window Daily(Testing.Game game)
    {
        ContentScenes.Register(game.Runtime.Scenes);
        game.PastTheFirstLesson();
        game.Runtime.Scenes.Load("MainScene");
        game.Frames(1);
        var daily = ((MenuControl)IMenuControl.Current!).SceneView!.dailyRewardsUI!;
        var veil = daily.Object.Find("veil")!.Get<UiImage>()!;
        var panel = daily.Object.Find("panel")!.Transform;
        return new Window(daily.CancelReward, daily.IsDailyPanelOpen, () => veil.Color.A, Brinehold.Content.Ui.Theme.Ink.Veil.A, () => panel.LocalScale.X);
    }

    static Window Gift(Testing.Game game)
    {
        var gift = MainMenuStage.OpenMenu(game).freeGiftUI!;
        gift.OpenPanel();
        var veil = gift.Object.Find("veil")!.Get<UiImage>()!;
        var panel = gift.panel!;
        return new Window(() => Collect(game, gift), gift.IsFreeGiftPanelOpen, () => veil.Color.A, Brinehold.Content.Ui.Theme.Ink.Veil.A, () => panel.LocalScale.X);
    }

    static Window Open(Testing.Game game, string window) => window switch
    {
        "pause menu" => Pause(game),
        "daily reward" => Daily(game),
        _ => Gift(game),
    };

    // Each frame's dark, counting a window that does not show as clear, from before it opens until
    // after it has closed: no frame may darken or lighten by more than a quarter of the full dark,
    // so the first picture with the window and the last one are nearly clear too.
    [Theory]
    [InlineData("pause menu")]
    [InlineData("daily reward")]
    [InlineData("free gift")]
    public void A_windows_dark_fades_in_as_it_opens_and_out_before_it_goes(string window) =>
        Sandbox.Run(WithArt, window, static (game, window) =>
        {
            var shown = Open(game, window);
            // Clear the frame before it opened.
            var darks = new List<float> { 0f };
            void Frame()
            {
                darks.Add(shown.Shows() ? shown.Dark() : 0f);
                game.Frames(1);
            }
            while (darks.Count < 300 && !(shown.Shows() && shown.Dark() >= shown.FullDark - 1e-3f)) Frame();
            for (var i = 0; i < 30; i++) Frame();
            Assert.True(shown.Shows() && shown.Dark() >= shown.FullDark - 1e-3f, $"{window}: never stood at its full dark, only {shown.Dark()}");
            shown.Close();
            while (shown.Shows() && darks.Count < 600) Frame();
            Frame();
            Assert.False(shown.Shows(), $"{window}: still open");
            var steps = darks.Zip(darks.Skip(1), static (a, b) => MathF.Abs(b - a)).ToArray();
            var worst = Array.IndexOf(steps, steps.Max());
            Assert.True(steps[worst] <= 0.25f * shown.FullDark,
                $"{window}: the dark went from {darks[worst]} to {darks[worst + 1]} in a frame, {worst + 1} frames in (of {darks.Count})");
        });

    // How far the drawn colour at a reference-screen pixel lies from the Ink the veils darken towards.
    static float FromInk(Testing.Game game, Vector2 at)
    {
        var path = Path.Combine(game.DataFolder, "dimming.png");
        var shot = game.Runtime.Graphics.RequestCapture(path);
        game.WaitUntil(() => shot.IsDone, 2f);
        using var bitmap = SKBitmap.Decode(path);
        var c = bitmap.GetPixel((int)at.X, (int)at.Y);
        var ink = Palette.Ink;
        return Vector3.Distance(new Vector3(c.Red, c.Green, c.Blue) / 255f, new Vector3(ink.R, ink.G, ink.B));
    }

    // The main menu's windows: each opened over the main screen, and closed the way a player closes it.
    static (Action Open, Action Close) MenuWindow(Testing.Game game, GUIControl_MainMenu menu, string window) => window switch
    {
        "daily reward" => (() => menu.dailyRewardsUI!.OpenWindow(), game.Back),
        "free gift" => (() => menu.freeGiftUI!.OpenPanel(), () => Collect(game, menu.freeGiftUI!)),
        "saved games" => (() => MainMenuStage.Click(game, "profile"), game.Back),
        _ => (() => MainMenuStage.Click(game, "Endless"), game.Back),
    };

    // The gift has no way back: Collect takes it once it is offered.
    static void Collect(Testing.Game game, FreeGiftUI gift)
    {
        game.WaitUntil(() => gift.okButton!.IsInteractable, 4f);
        MainMenuStage.Click(game, "Collect");
    }

    // Under a window over the main screen, the corner's settings button lies as deep in the dark as
    // under a window over another (two veils: a fifth of its colour left), not behind the one veil
    // through which it looked live; once the window has gone, it is lit again.
    [Theory]
    [InlineData("daily reward")]
    [InlineData("free gift")]
    [InlineData("saved games")]
    [InlineData("endless lock")]
    public void The_main_screens_buttons_lie_in_the_dark_under_its_windows_and_light_up_after(string window) =>
        Sandbox.Run(WithArt, window, static (game, window) =>
        {
            LevelManager.SetMaxUnlockedLevel(3);
            var menu = MainMenuStage.OpenMenu(game);
            var settings = MainMenuStage.Control(game, "settings").Get<UiRect>()!;
            // On the button's blue face, left of its gear.
            var face = game.ScreenOf(settings.WorldPoint(new Vector2(0.2f, 0.5f)));
            var lit = FromInk(game, face);
            var (open, close) = MenuWindow(game, menu, window);
            open();
            game.Seconds(1.5f);
            var dark = FromInk(game, face);
            Assert.True(dark <= 0.3f * lit, $"{window}: the settings button keeps {dark / lit:P0} of its colour under the window");
            close();
            game.Seconds(1.5f);
            Assert.Equal(lit, FromInk(game, face), 2);
        });

    // The dark comes in with the panel: in no frame of the opening does it trail the panel's swell by
    // more than a sixth of the way, so the first pictures of a small panel are already dimmed.
    [Theory]
    [InlineData("pause menu")]
    [InlineData("daily reward")]
    [InlineData("free gift")]
    public void A_windows_dark_keeps_up_with_its_panel_swelling_in(string window) =>
        Sandbox.Run(WithArt, window, static (game, window) =>
        {
            var shown = Open(game, window);
            game.WaitUntil(shown.Shows);
            for (var frame = 1; frame <= 60 && shown.Dark() < shown.FullDark - 1e-3f; frame++)
            {
                game.Frames(1);
                var swell = Math.Clamp(shown.Swell(), 0f, 1f);
                var dark = shown.Dark() / shown.FullDark;
                Assert.True(dark >= swell - 1f / 6f, $"{window}: {frame} frames in its panel stood at {swell} of its size and its dark at {dark}");
            }
            Assert.True(shown.Dark() >= shown.FullDark - 1e-3f, $"{window}: never stood at its full dark, only {shown.Dark()}");
        });
}
