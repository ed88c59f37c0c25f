using Brinehold.Content;
using Brinehold.Game.Tests.Battle.Flow;
using Logic;
using View;

namespace Brinehold.Game.Tests.Screens;

/// <summary>How the dark behind a window comes and goes.</summary>
public sealed class DimmingTests
{
    static readonly GameOptions WithArt = new() { Art = true };

    /// <summary>A window: opening it, closing it, whether it shows, and how dark its veil is.</summary>
    sealed record Window(Action Close, Func<bool> Shows, Func<float> Dark, float FullDark);

    static Window Pause(Testing.Game game)
    {
        BattleSceneTests.OpenBattle(game);
        var menu = GameMenuControl.instance!;
        menu.PauseGame();
        var dim = menu.pausePanel!.Get<UiImage>()!;
        return new Window(menu.ResumeGame, () => menu.pausePanel.IsOnInTree, () => dim.Color.A, 0.47f);
    }

    static Window Daily(Testing.Game game)
    {
        ContentScenes.Register(game.Runtime.Scenes);
        game.PastTheFirstLesson();
        game.Runtime.Scenes.Load("MainScene");
        game.Frames(1);
        var daily = ((MenuControl)IMenuControl.Current!).SceneView!.dailyRewardsUI!;
        var veil = daily.Object.Find("veil")!.Get<UiImage>()!;
        return new Window(daily.CancelReward, daily.IsDailyPanelOpen, () => veil.Color.A, Brinehold.Content.Ui.Theme.Ink.Veil.A);
    }

    // Each frame's dark, counting a window that does not show as clear, from before it opens until
    // after it has closed: no frame may darken or lighten by more than a quarter of the full dark,
    // so the first picture with the window and the last one are nearly clear too.
    [Theory]
    [InlineData("pause menu")]
    [InlineData("daily reward")]
    public void A_windows_dark_fades_in_as_it_opens_and_out_before_it_goes(string window) =>
        Sandbox.Run(WithArt, window, static (game, window) =>
        {
            var shown = window == "pause menu" ? Pause(game) : Daily(game);
            var darks = new List<float>();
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
}
