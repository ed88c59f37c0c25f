using Logic;
using static Brinehold.Game.Tests.Foundation.Touches.InputRig;

namespace Brinehold.Game.Tests.Foundation.Touches;

public sealed class FingerTests
{
    [Fact]
    public void Two_inputs_never_follow_the_same_finger_while_an_independent_one_follows_any()
    {
        Sandbox.Run(static game =>
        {
            MainCamera();
            var first = Poll(TouchInput());
            var second = Poll(TouchInput());
            var independent = Poll(TouchInput(independent: true));
            var a = new Vector2(-6f, 0f);
            var b = new Vector2(4f, 3f);

            game.PressWorld(a);
            Assert.Equal(InputState.PRESSED, first.Last.State);
            Assert.Equal(InputState.UNSET, second.Last.State);
            Assert.Equal(InputState.PRESSED, independent.Last.State);

            // A second finger goes to the input that follows none.
            game.Runtime.Input.Submit(new InputSnapshot().TouchDown(7, game.ScreenOf(b)));
            game.Frames(1);
            Assert.Equal(InputState.SWIPE, first.Last.State);
            Assert.Equal(InputState.PRESSED, second.Last.State);
            Near(a, first.Last.Click, "first input's press");
            Near(b, second.Last.Click, "second input's press");
            Near(a, independent.Last.Click, "independent input's press");

            game.Release();
            Assert.Equal(Clicked, first.Last.State);
            Assert.Equal(InputState.SWIPE, second.Last.State);
            game.Runtime.Input.Submit(new InputSnapshot().TouchUp(7, game.ScreenOf(b)));
            game.Frames(1);
            Assert.Equal(Clicked, second.Last.State);
        });
    }

    // Seconds a finger is held before an input first looks for it, at a time scale: a finger counts
    // as new for 0.5 s of scaled time.
    [Theory]
    [InlineData(1f, 0.25f, true)]
    [InlineData(1f, 0.75f, false)]
    [InlineData(0f, 1f, true)]
    public void A_finger_is_taken_up_only_while_it_is_new(float scale, float heldSeconds, bool takenUp)
    {
        Sandbox.Run((scale, heldSeconds, takenUp), static (game, row) =>
        {
            MainCamera();
            game.Clock.Scale = row.scale;
            var down = new Vector2(-5f, 2f);
            var lifted = new Vector2(-2f, 2f);
            game.PressWorld(down);
            game.Seconds(row.heldSeconds);

            var late = Poll(TouchInput());
            game.Move(game.ScreenOf(lifted));
            game.Frames(3);
            // Taken up after its press, a finger leaves the state alone until it is lifted.
            Assert.All(late.Polls, poll => Assert.Equal(InputState.UNSET, poll.State));
            Near(row.takenUp ? lifted : Vector2.Zero, late.Last.Pointer, "pointer");

            game.Release();
            // The release is measured from the input's last press point, here none: the origin.
            Assert.Equal(row.takenUp ? Released : InputState.UNSET, late.Last.State);
            if (row.takenUp) Assert.Equal((lifted.Length() - 1f) / 11f, late.Last.Distance, 1e-3f);
        });
    }

    [Fact]
    public void Reset_lets_the_finger_go_and_forgets_the_press()
    {
        Sandbox.Run(static game =>
        {
            MainCamera();
            var first = Poll(TouchInput());
            var second = Poll(TouchInput());
            game.PressWorld(new Vector2(3f, 1f));
            Assert.Equal(InputState.UNSET, second.Last.State);

            first.Subject.Reset();
            first.Enabled = false;
            Assert.Equal((InputState.UNSET, Vector2.Zero, Vector2.Zero, 0f),
                (first.Subject.State, first.Subject.ClickPosition, first.Subject.PointerPosition, first.Subject.SwipeDistance));
            game.Frames(1);
            // The finger is still new and no longer claimed: the second input takes it up.
            Near(new Vector2(3f, 1f), second.Last.Pointer, "second input's pointer");
            game.Release();
            Assert.Equal(Released, second.Last.State);
        });
    }
}
