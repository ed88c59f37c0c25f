/*
 * Covers the manager that records which fingers are claimed by an input and which still count as
 * new. Claims are not read directly: a second input is polled beside the first, and it can follow
 * the finger only once the claim is gone and the finger is new. The tests clear that record by a
 * reset, a scene load or a vanished finger, and also check that each running game has exactly one
 * manager from its start.
 */
using Logic;
using static Brinehold.Game.Tests.Foundation.Touches.InputRig;

namespace Brinehold.Game.Tests.Foundation.Touches;

public sealed class TouchManagerTests
{
    [Fact]
    public void ResetManager_frees_claimed_fingers_and_makes_held_ones_new_again()
    {
        Sandbox.Run(static game =>
        {
            MainCamera();
            var first = Poll(TouchInput());
            var second = Poll(TouchInput());
            var at = new Vector2(2f, -3f);
            game.PressWorld(at);
            // Longer than the 0.5 s for which a finger counts as new, so the second input is now
            // kept off by the finger's age as well as by the claim.
            game.Seconds(0.75f);
            Assert.False(TouchManager.Instance.IsNewTouch(Finger0));
            Assert.All(second.Polls, poll => Assert.Equal(InputState.UNSET, poll.State));

            TouchManager.Instance.ResetManager();
            game.Frames(1);
            Assert.True(TouchManager.Instance.IsNewTouch(Finger0));
            // A finger taken up after its press leaves the state UNSET, so the pointer is what
            // shows that the second input follows it.
            Near(at, second.Last.Pointer, "second input's pointer");
            game.Release();
            // The first input still measures from its own press point, so distance 0 is a click.
            // The second has no press point and measures from the origin: (2, -3) is 3.6 units
            // away, a distance of (3.6 - 1) / 11 = 0.24, so a plain release.
            Assert.Equal(Clicked, first.Last.State);
            Assert.Equal(Released, second.Last.State);
        });
    }

    [Fact]
    public void The_manager_exists_before_any_poll_outlives_scene_loads_forgets_fingers_there_and_stays_alone()
    {
        Sandbox.Run(static game =>
        {
            // The game's code has only just been reached, and nothing has polled.
            _ = new ScreenInputPositionProvider();
            // Looked up by name among the kept objects rather than through Instance, to show that
            // the object itself is already there.
            var made = game.Runtime.Scenes.Kept.FindObject("TouchManager");
            var manager = made?.Get<TouchManager>();
            Assert.NotNull(manager);

            game.Press(new Vector2(500f, 500f));
            // The finger must be old before the load; otherwise its being new afterwards would
            // prove nothing.
            game.Seconds(0.75f);
            Assert.False(manager.IsNewTouch(Finger0));
            game.Load("Next", static () => { });
            game.Frames(1);
            Assert.True(manager.IsNewTouch(Finger0));
            Assert.Same(manager, TouchManager.Instance);

            // A second manager removes its own object as it wakes.
            var second = new SceneObject("second").Add<TouchManager>();
            game.Frames(1);
            Assert.False(second.IsAlive());
            Assert.Same(manager, TouchManager.Instance);
            game.Release();
        });
    }

    [Fact]
    public void Each_game_started_after_the_code_was_loaded_has_its_own_manager_from_the_start()
    {
        // Takes no ready-made game, because the test starts and ends two runtimes of its own.
        Sandbox.Run(static () =>
        {
            _ = new ScreenInputPositionProvider();
            TouchManager? ended;
            // The first runtime is disposed before the second starts, and its manager is kept in a
            // variable outside the block for the comparison below.
            using (var first = new Runtime())
            {
                ended = first.Scenes.Kept.FindObject("TouchManager")?.Get<TouchManager>();
                Assert.NotNull(ended);
                first.Frame();
            }

            // The ended game's manager lies in its scenes and would never step in the next game.
            using var second = new Runtime();
            var manager = second.Scenes.Kept.FindObject("TouchManager")?.Get<TouchManager>();
            Assert.NotNull(manager);
            Assert.NotSame(ended, manager);
            Assert.Same(manager, TouchManager.Instance);
        });
    }

    [Fact]
    public void A_claim_on_a_finger_that_vanished_without_ending_is_dropped_late_in_the_frame()
    {
        Sandbox.Run(static game =>
        {
            MainCamera();
            var follower = Poll(TouchInput());
            var other = Poll(TouchInput());
            game.PressWorld(new Vector2(1f, 1f));
            Assert.Equal(InputState.PRESSED, follower.Last.State);
            // The follower stops polling while its finger is claimed; then focus loss takes the finger away.
            follower.Enabled = false;
            game.Focus(false);
            // The claim is dropped by the manager during these frames, since the disabled follower
            // no longer polls and cannot give the finger up itself.
            game.Frames(2);
            game.Focus(true);
            Assert.Equal(0, game.Runtime.Input.TouchCount);

            // Finger 0 goes down again: no stale claim keeps the other input from it.
            game.Release();
            game.PressWorld(new Vector2(-1f, 1f));
            Assert.Equal(InputState.PRESSED, other.Last.State);
        });
    }
}
