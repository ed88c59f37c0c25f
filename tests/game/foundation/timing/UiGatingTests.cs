/*
 * Checks that the static UiInteractions switch gates clicks by moving a RaycastBlocker, and that
 * EventSystemUtilsAdapter works that switch after a delay. Each test runs in the sandbox, builds a
 * canvas through Screen.Build, flips IsSystemEnabled and then reads the flag back or clicks.
 * Sibling order under the canvas decides who gets a click: the blocker starts below the button and
 * has to rise above it to swallow one. Clicks that get through end up in Screen.Clicks.
 */
using Logic;

namespace Brinehold.Game.Tests.Foundation.Timing;

public sealed class UiGatingTests
{
    /// <summary>A camera, a full-screen canvas with a button in the middle, and a blocker made before the button.</summary>
    static class Screen
    {
        /// <summary>
        /// Static, so that the static lambdas handed to Sandbox.Run can reach it; the first test
        /// relies on it being empty until a click gets through.
        /// </summary>
        public static readonly List<string> Clicks = [];

        public static (RaycastBlocker Blocker, UiButton Button) Build()
        {
            var eye = new SceneObject("camera");
            var camera = eye.Add<Camera>(c => c.IsMain = true);
            eye.Transform.Position = new Vector3(0f, 0f, -10f);
            var canvas = new SceneObject("canvas").Add<UiCanvas>(c => c.Camera = camera);
            // Made first, so it takes sibling index 0 and the button lies above it until input is
            // switched off.
            var blocker = new SceneObject("blocker", canvas.Transform);
            blocker.Add<UiRect>(r => r.Fill());
            blocker.Add<UiImage>(i => i.Color = Color.Clear);
            var gate = blocker.Add<RaycastBlocker>();
            var button = new SceneObject("button", canvas.Transform);
            button.Add<UiRect>(r => r.Place(new Vector2(0.5f), new Vector2(300, 120)));
            button.Add<UiImage>();
            var click = button.Add<UiButton>();
            click.Clicked.Add(() => Clicks.Add("button"));
            return (gate, click);
        }
    }

    /// <summary>
    /// Half of 1920 by 1080, which falls on the button centred in the canvas.
    /// </summary>
    static readonly Vector2 Middle = new(960, 540);

    [Fact]
    public void Switching_input_off_raises_the_blocker_over_the_screen_and_switching_it_on_lets_clicks_through()
    {
        Sandbox.Run(static game =>
        {
            var (blocker, button) = Screen.Build();
            Assert.Same(blocker, UiInteractions.CurrentOrLastBlocker);
            Assert.True(UiInteractions.IsSystemEnabled);
            Assert.Equal(0, blocker.Transform.SiblingIndex);

            UiInteractions.IsSystemEnabled = false;
            Assert.False(UiInteractions.IsSystemEnabled);
            Assert.True(blocker.Transform.SiblingIndex > button.Transform.SiblingIndex);
            game.Click(Middle);
            Assert.Empty(Screen.Clicks);

            UiInteractions.IsSystemEnabled = true;
            // The same click as before. Exactly one entry afterwards also shows that the blocked
            // click was dropped and not delivered late.
            game.Click(Middle);
            Assert.Equal(["button"], Screen.Clicks);
        });
    }

    [Fact]
    public void Without_a_live_blocker_input_counts_as_on_and_switching_it_off_does_nothing()
    {
        Sandbox.Run(static game =>
        {
            Assert.True(UiInteractions.IsSystemEnabled);
            UiInteractions.IsSystemEnabled = false;
            Assert.True(UiInteractions.IsSystemEnabled);

            game.Load("Menu", () => Screen.Build());
            UiInteractions.IsSystemEnabled = false;
            // The blocker goes with its scene; the next scene has none.
            game.Load("Empty", () => { });
            // The off state ends with the blocker that carried it, so a scene change cannot leave
            // input switched off.
            Assert.True(UiInteractions.IsSystemEnabled);
            Assert.False(UiInteractions.CurrentOrLastBlocker.IsAlive());
        });
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_adapter_switches_input_a_frame_after_it_wakes_or_is_enabled(bool onWake, bool onEnable)
    {
        Sandbox.Run((onWake, onEnable), static (game, when) =>
        {
            Screen.Build();
            var adapter = new SceneObject("adapter").Add<EventSystemUtilsAdapter>(a =>
            {
                a._setEnableOnAwake = when.onWake;
                a._setEnableOnEnable = when.onEnable;
                a._enableValue = false;
            });
            // Still on straight after the adapter is added: the switch to _enableValue comes only
            // once frames have run.
            Assert.True(adapter.IsSystemEnabled);
            game.Frames(2);
            Assert.False(UiInteractions.IsSystemEnabled);

            // Input goes back on by hand before the object is turned off and on. Waking happens
            // once, so only the enable setting acts again: (true, false) leaves input on, (false,
            // true) switches it off.
            adapter.IsSystemEnabled = true;
            adapter.Object.SetOn(false);
            adapter.Object.SetOn(true);
            game.Frames(2);
            Assert.Equal(!when.onEnable, UiInteractions.IsSystemEnabled);
        });
    }
}
