using Logic;
using static Brinehold.Game.Tests.Foundation.Touches.InputRig;

namespace Brinehold.Game.Tests.Foundation.Touches;

public sealed class DragTests
{
    // World units dragged, the distance expected (a full swipe is 12 units, none below 1) and the
    // release: a click when the distance stays below the threshold of 0.01.
    [Theory]
    [InlineData(0f, 0f, (int)Clicked)]
    [InlineData(1f, 0f, (int)Clicked)]
    [InlineData(1.1f, 0.0091f, (int)Clicked)]
    [InlineData(1.2f, 0.0182f, (int)Released)]
    [InlineData(6.5f, 0.5f, (int)Released)]
    [InlineData(12f, 1f, (int)Released)]
    [InlineData(20f, 1f, (int)Released)]
    public void A_drag_presses_on_its_own_frame_swipes_with_the_normalised_distance_and_releases(float length, float distance, int release)
    {
        Sandbox.Run((length, distance, release), static (game, row) =>
        {
            MainCamera();
            // The touch input claims finger 0; the universal one takes independent touches, so it follows it too.
            Poller[] pollers =
            [
                Poll(TouchInput()),
                Poll(new UserMouseInput(false, InputState.UNSET | InputState.RELEACED, null, 0.01f)),
                Poll(new UniversalUserInput(false, true, InputState.UNSET | InputState.RELEACED, null, 0.01f)),
            ];
            var from = new Vector2(-5f, 2f);
            var to = from + new Vector2(row.length, 0f);

            game.PressWorld(from);
            foreach (var p in pollers) Assert.Equal(new Poll(true, InputState.PRESSED, 0f, p.Last.Click, p.Last.Pointer), p.Last);
            game.Frames(3);
            game.Release();
            game.Frames(1);
            game.DragWorld(from, to);
            game.Frames(1);

            foreach (var p in pollers)
            {
                Assert.Equal(
                    [InputState.PRESSED, InputState.SWIPE, InputState.RELEACED | InputState.CLICK,
                        InputState.UNSET, InputState.PRESSED, InputState.SWIPE, (InputState)row.release, InputState.UNSET],
                    p.Road());
                Assert.All(p.Polls, poll => Assert.True(poll.Proceeded));
                var swipe = p.Polls.FindLast(poll => poll.State == InputState.SWIPE);
                var released = p.Polls.FindLast(poll => poll.State == (InputState)row.release);
                Assert.Equal(row.distance, swipe.Distance, 1e-3f);
                Assert.Equal(row.distance, released.Distance, 1e-3f);
                Near(from, released.Click, "press point");
                Near(to, released.Pointer, "release point");
            }
            // With no touch left, the touch inputs' pointer falls back to where the press began.
            Near(pollers[0].Last.Click, pollers[0].Last.Pointer, "pointer with no touch");
        });
    }

    [Fact]
    public void SwipeDelta_runs_from_the_press_point_to_the_pointer_in_the_providers_space()
    {
        Sandbox.Run(static game =>
        {
            MainCamera();
            var world = TouchInput();
            var screen = new UserTouchInput(false, true, InputState.UNSET, InputState.SWIPE, new ScreenInputPositionProvider(), 0.01f);
            var w = Poll(world);
            var s = Poll(screen);

            game.Press(new Vector2(400f, 300f));
            game.Move(new Vector2(670f, 300f));
            game.Frames(1);
            Near(new Vector2(270f, 0f), screen.SwipeDelta, "screen delta");
            Near(new Vector2(270f * 44f / 1080f, 0f), world.SwipeDelta, "world delta");
            // 270 of the screen's 1080 pixels of height is a quarter of a full swipe.
            Assert.Equal(0.25f, s.Last.Distance, 1e-4f);
            Assert.Equal((270f * 44f / 1080f - 1f) / 11f, w.Last.Distance, 1e-4f);
            game.Release();
        });
    }
}
