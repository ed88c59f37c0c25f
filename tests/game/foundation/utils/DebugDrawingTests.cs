/*
 * Checks the debug drawing helpers: shapes become LineVisual objects in the active scene only
 * while GameBalance.IS_DEBUG_MODE is on, and they go when their time is up. The first test draws
 * with the flag off and then on, and looks at the scene through Lines as frames pass. The second
 * checks the arrow geometry by itself, without a running game.
 */
using Logic;
using ZEM.Utils;

namespace Brinehold.Game.Tests.Foundation.Utils;

public sealed class DebugDrawingTests
{
    static List<LineVisual> Lines(Testing.Game game) => game.Runtime.Scenes.Active.FindAll<LineVisual>();

    [Fact]
    public void Debug_shapes_are_drawn_only_in_a_debug_build_and_last_as_long_as_asked()
    {
        Sandbox.Run(static game =>
        {
            // Starts from an empty scene, so the lines counted below can only come from the
            // helpers.
            game.Load("Debug", () => { });
            GameBalance.IS_DEBUG_MODE = false;
            DebugUtils.DrawCircle(Vector2.Zero, 1f);
            DebugUtils.DrawCrosshair(Vector2.Zero, 1f);
            DebugUtils.DrawRectangle(Vector2.Zero, Vector2.One);
            GizmosUtils.DrawBoxBetweenPoints(Vector2.Zero, Vector2.One, 1f);
            GizmosUtils.DrawArrowLine(Vector2.Zero, Vector2.One, 1f, 0f);
            Assert.Empty(Lines(game));

            GameBalance.IS_DEBUG_MODE = true;
            DebugUtils.DrawRectangle(new Vector2(1f, 2f), new Vector2(3f, -1f), duration: 1f);
            DebugUtils.DrawCircle(new Vector2(5f, 0f), 2f);
            var lines = Lines(game);
            Assert.Equal(2, lines.Count);
            var rectangle = lines.Single(static l => l.Object.Name == "debug rectangle");
            Assert.True(rectangle.Closed);
            // A size of (3, -1) from (1, 2) reaches down to y = 1. The corners still start at the
            // lowest left one and run counter-clockwise, whatever the sign of the size.
            Assert.Equal([new Vector2(1f, 1f), new Vector2(4f, 1f), new Vector2(4f, 2f), new Vector2(1f, 2f)], rectangle.Points.ToArray());
            var circle = lines.Single(static l => l.Object.Name == "debug circle");
            // Tests the distance from the centre and not the number of points, so the circle may
            // be drawn finer or coarser.
            Assert.All(circle.Points.ToArray(), static p => Assert.Equal(2f, Vector2.Distance(p, new Vector2(5f, 0f)), 4));

            // The circle was for this frame; the rectangle for a second.
            game.Frames(1);
            Assert.Equal(["debug rectangle"], Lines(game).Select(static l => l.Object.Name));
            game.Seconds(1.1f);
            Assert.Empty(Lines(game));

            // A box is a line as wide as the box is high.
            GizmosUtils.DrawBoxBetweenPoints(new Vector2(0f, 0f), new Vector2(4f, 0f), 2f);
            var box = Lines(game).Single();
            // The line runs along the box's middle, so a width of 2 covers y from -1 to 1.
            Assert.Equal((2f, 2f), (box.StartWidth, box.EndWidth));
            Assert.Equal([Vector2.Zero, new Vector2(4f, 0f)], box.Points.ToArray());
            GameBalance.IS_DEBUG_MODE = false;
        });
    }

    [Fact]
    public void An_arrow_is_shortened_by_its_padding_and_its_head_strokes_point_back_at_45_degrees()
    {
        // A padding of 1 comes off both ends, so the line from 0 to 10 runs from 1 to 9.
        var (start, tip, left, right) = GizmosUtils.ArrowPoints(Vector2.Zero, new Vector2(10f, 0f), 1f, 1f);
        // A head stroke of length 1 at 45 degrees covers √0.5, about 0.707, on each axis, so the
        // strokes end at x of about 8.293.
        var leg = MathF.Sqrt(0.5f);
        Assert.Equal((new Vector2(1f, 0f), new Vector2(9f, 0f)), (start, tip));
        Assert.Equal(9f - leg, left.X, 4);
        Assert.Equal(leg, left.Y, 4);
        Assert.Equal(9f - leg, right.X, 4);
        Assert.Equal(-leg, right.Y, 4);
    }
}
