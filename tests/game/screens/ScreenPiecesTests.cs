/*
 * Covers three small parts of the screens: the leave animation of a menu, the progress bar of a
 * battle and the box that asks for a rating. They share no state; each test builds only the
 * objects its part needs in a scene of its own. A frame runs after each load before the part is
 * used, and what a part reads, such as the level, is set before it acts.
 */
using Brinehold.Content.Persistence;
using Logic;

namespace Brinehold.Game.Tests.Screens;

public sealed class ScreenPiecesTests
{
    /// <summary>
    /// The effect runs in unscaled time, so it would go on if the clock stood. Its object gets a
    /// UiGroup first, beside the fade.
    /// </summary>
    static FadeTweenEffect Effect(Transform parent, string name, float seconds)
    {
        var o = new SceneObject(name, parent);
        o.Add<UiGroup>();
        return o.Add<FadeTweenEffect>(f =>
        {
            f.animationDuration = seconds;
            f.updateType = TweenUpdate.Unscaled;
        });
    }

    [Fact]
    public void A_screen_has_left_when_its_first_effect_ends_and_one_without_effects_never_calls_back() =>
        Sandbox.Run(static game =>
        {
            MenuAnimation? menu = null;
            SceneObject? screen = null, empty = null;
            game.Load("menu", () =>
            {
                screen = new SceneObject("screen");
                Effect(screen.Transform, "short", 0.2f);
                Effect(screen.Transform, "long", 1f);
                // Switched off but tagged, so it must still be collected, as the list of names
                // below shows.
                var hidden = Effect(screen.Transform, "marked", 0.5f).Object;
                hidden.Add<ForceGetGomponentTag>();
                hidden.SetOn(false);
                empty = new SceneObject("empty");
                menu = new SceneObject("menu").Add<MenuAnimation>();
            });
            game.Frames(1);
            var calls = new List<string>();
            menu!.Init();
            // With no effects to wait for, neither callback runs, not even the one for the
            // beginning. A caller cannot count on being told that such a screen has left.
            menu.AddAnimationObjects(empty);
            menu.AnimateMenuItems(() => calls.Add("begin"), () => calls.Add("left"));
            game.Seconds(1f);
            Assert.Empty(calls);

            // Clears the empty screen's entry, so what is collected next comes from the other
            // screen alone.
            menu.ClearAnimationObjects();
            menu.AddAnimationObjects(screen);
            Assert.Equal(["short", "long", "marked"], menu.animatedObjects!.Select(e => e!.Object.Name));
            menu.AnimateMenuItems(() => calls.Add("begin"), () => calls.Add("left"));
            // The 0.2 second effect is over and the one-second effect is not, so leaving is
            // reported by the first to end, and only once.
            game.Seconds(0.3f);
            Assert.Equal(["begin", "left"], calls);
            Assert.True(menu.animatedObjects![1]!.isAnimating);
        });

    [Fact]
    public void The_bar_steps_once_per_ship_up_to_the_levels_count_and_not_past_a_fill() =>
        Sandbox.Run(static game =>
        {
            ProgressBar? bar = null;
            game.Load("bar", () =>
            {
                Progress.Place();
                var caption = new SceneObject("caption").Add<UiText>();
                bar = new SceneObject("bar").Add<ProgressBar>(b => b.currentLevelText = caption);
            });
            game.Frames(1);
            LevelManager.Instance!.SetCurrentLevel(7);
            var updates = 0;
            bar!.OnUpdate += _ => updates++;
            bar.InitProgressBar(3f);
            Assert.Equal("Day 7", bar.currentLevelText!.Text);
            // Four steps on a bar of three: the last is dropped without an update, so both the
            // value and the count stay at 3.
            for (var i = 0; i < 4; i++) bar.UpdateProgressBar();
            Assert.Equal(3f, bar.CurrentValue);
            Assert.Equal(3, updates);

            // The new length leaves the value at 3, so there would be room for two more steps.
            // Only the fill set by MaxProgressBar holds the next one back.
            bar.InitProgressBar(5f);
            bar.MaxProgressBar();
            bar.UpdateProgressBar();
            Assert.True(bar.isMax);
            Assert.Equal(3f, bar.CurrentValue);
            Assert.Equal(3, updates);
        });

    [Theory]
    [InlineData(10, false, false, true)]
    [InlineData(15, false, false, true)]
    [InlineData(11, false, false, false)]
    [InlineData(17, true, false, false)]
    [InlineData(19, false, true, true)]
    [InlineData(17, false, true, false)]
    public void The_rate_us_box_shows_on_its_days_until_the_game_is_rated(int level, bool rated, bool fromLeftLimit, bool shown) =>
        Sandbox.Run((level, rated, fromLeftLimit, shown), static (game, c) =>
        {
            var (level, rated, fromLeftLimit, shown) = c;
            // Stored before the scene is built, so the rating is already there when the
            // application's objects start.
            if (rated) game.Store.SetInt(InitController.IsAppRatedKey, 1);
            SceneObject? box = null;
            game.Load("end", () =>
            {
                new SceneObject("application").Add<InitController>();
                Progress.Place();
                box = new SceneObject("box");
                box.SetOn(false);
                var panel = new SceneObject("rate us");
                panel.Add<RateUsPanel>(p =>
                {
                    p._root = box;
                    p._useOnlyLeftLimitLevelIndex = fromLeftLimit;
                });
                // Kept off while the scene loads, because the box is decided when the panel comes
                // on, and the level is set only after that first frame.
                panel.SetOn(false);
            });
            game.Frames(1);
            LevelManager.Instance!.SetCurrentLevel(level);
            // The panel is still off, so the search must include inactive objects.
            game.Runtime.Scenes.Active.Find<RateUsPanel>(includeInactive: true)!.Object.SetOn(true);
            game.Seconds(0.3f);
            Assert.Equal(shown, box!.IsOn);
        });
}
