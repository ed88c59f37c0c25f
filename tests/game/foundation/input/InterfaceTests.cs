/*
 * Exercises touch and mouse inputs against the interface: presses over a button, polls made from a
 * pointer event or by an early owner, and the interface switched off. Each test sets up a camera,
 * gives its inputs to pollers, drives the pointer through the game and compares what the newest
 * poll reported. Button supplies an element to press and its screen point, while PressPoller polls
 * from inside the pointer event instead of on a tick.
 */
using Logic;
using static Brinehold.Game.Tests.Foundation.Touches.InputRig;

namespace Brinehold.Game.Tests.Foundation.Touches;

public sealed class InterfaceTests
{
    /// <summary>Polls the skills' input when a finger goes down on its element, as the item bar's buttons do.</summary>
    sealed class PressPoller : Component, IUiPointerDown
    {
        public IUserInput Subject = null!;
        /// <summary>
        /// Stays null until the event arrives, so a press that never reaches the button fails the
        /// test's asserts.
        /// </summary>
        public Poll? Seen;

        /// <summary>
        /// Arguments are evaluated left to right, so Proceed runs first and the values after it
        /// belong to this poll.
        /// </summary>
        public void OnPointerDown(UiPointer pointer) =>
            Seen = new Poll(Subject.Proceed(), Subject.State, Subject.SwipeDistance, Subject.ClickPosition, Subject.PointerPosition);
    }

    /// <summary>A 300-pixel square button left of the screen's centre, and where it shows on screen.</summary>
    static Vector2 Button(Camera camera, out SceneObject button)
    {
        var canvas = new SceneObject("Canvas").Add<UiCanvas>(c => c.Camera = camera);
        button = new SceneObject("button", canvas.Transform);
        var rect = button.Add<UiRect>(r => r.Place(new Vector2(0.25f, 0.5f), new Vector2(300f, 300f)));
        button.Add<UiImage>();
        // The rect's centre is read right below with no frame in between, so the layout has to be
        // brought up to date here.
        Runtime.Require.Ui.RefreshLayout();
        return camera.WorldToScreen(rect.WorldCenter);
    }

    [Fact]
    public void Over_an_element_a_blockable_press_gives_its_finger_up_while_drags_and_releases_go_on()
    {
        Sandbox.Run(static game =>
        {
            var onButton = Button(MainCamera(), out _);
            var offButton = new Vector2(1500f, 500f);
            // The catapult's poller is made first and the expectations rest on it polling first:
            // off the button it claims the finger before the skills' input can.
            var catapult = Poll(CatapultInput());
            var skills = Poll(SkillInput());

            game.Press(onButton);
            Assert.Equal((false, InputState.UNSET), (catapult.Last.Proceeded, catapult.Last.State));
            // The finger the catapult let go is free for the skills' input in the same frame.
            Assert.Equal(InputState.PRESSED, skills.Last.State);
            game.Release();
            game.Frames(1);

            game.Press(offButton);
            Assert.Equal(InputState.PRESSED, catapult.Last.State);
            Assert.Equal(InputState.UNSET, skills.Last.State);
            // The press began off the button, and the catapult's options exempt swipes and
            // releases from blocking, so the drag survives moving onto it.
            game.Move(onButton);
            game.Frames(1);
            Assert.Equal((true, InputState.SWIPE), (catapult.Last.Proceeded, catapult.Last.State));
            game.Release();
            Assert.Equal((true, Released), (catapult.Last.Proceeded, catapult.Last.State));
        });
    }

    [Fact]
    public void A_poll_from_a_pointer_event_sees_the_press_of_its_own_frame()
    {
        Sandbox.Run(static game =>
        {
            var onButton = Button(MainCamera(), out var button);
            // No ordinary poller holds this input, so the pointer-down event is the only thing
            // that polls it.
            var poller = button.Add<PressPoller>(p => p.Subject = SkillInput());
            game.Press(onButton);
            Assert.Equal(true, poller.Seen?.Proceeded);
            Assert.Equal(InputState.PRESSED, poller.Seen?.State);
            game.Release();
        });
    }

    [Fact]
    public void An_owner_that_runs_early_still_sees_the_press_of_its_own_frame()
    {
        Sandbox.Run(static game =>
        {
            MainCamera();
            // Made by hand because Poll creates a plain Poller, which lacks the early run order.
            var early = new SceneObject("early").Add<EarlyPoller>(p => p.Subject = TouchInput());
            game.PressWorld(Vector2.Zero);
            Assert.Equal(InputState.PRESSED, early.Last.State);
            game.Release();
        });
    }

    [Fact]
    public void With_the_interface_taking_no_pointer_input_touch_inputs_give_up_and_a_mouse_drag_goes_on()
    {
        Sandbox.Run(static game =>
        {
            MainCamera();
            var touch = Poll(TouchInput());
            var mouse = Poll(new UserMouseInput(false, InputState.UNSET | InputState.RELEACED, null, 0.01f));

            Ui.InputEnabled = false;
            game.Press(new Vector2(800f, 500f));
            Assert.Equal((false, InputState.UNSET), (touch.Last.Proceeded, touch.Last.State));
            Assert.Equal((false, InputState.UNSET), (mouse.Last.Proceeded, mouse.Last.State));
            game.Release();

            Ui.InputEnabled = true;
            // A drag is under way in both inputs before the interface is switched off again,
            // unlike the first press, which neither input accepted.
            game.Press(new Vector2(800f, 500f));
            game.Move(new Vector2(900f, 500f));
            game.Frames(1);
            Ui.InputEnabled = false;
            game.Move(new Vector2(1100f, 500f));
            game.Frames(1);
            Assert.Equal((false, InputState.UNSET), (touch.Last.Proceeded, touch.Last.State));
            Assert.Equal((true, InputState.SWIPE), (mouse.Last.Proceeded, mouse.Last.State));
            game.Release();
            // The drag covers 300 pixels, or 300 * 44 / 1080 = 12.2 world units, more than a full
            // swipe, so the release is no click.
            Assert.Equal((true, Released), (mouse.Last.Proceeded, mouse.Last.State));
        });
    }
}
