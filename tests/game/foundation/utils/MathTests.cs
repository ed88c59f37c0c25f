/*
 * Checks the numeric helpers of ZEM.Utils: equations, lines, rectangles, segments, curves,
 * remapping, sorting and comparisons. They are called directly with plain values, and the expected
 * results are worked out by hand in the data rows. Only the unknown comparison needs a sandboxed
 * game, because it logs an error that must be announced beforehand. The ZMath alias keeps the
 * library's Math class apart from System.Math.
 */
using ZEM.Utils;
using ZMath = ZEM.Utils.Math;

namespace Brinehold.Game.Tests.Foundation.Utils;

public sealed class MathTests
{
    /// <summary>
    /// The root from (-b - √D) / 2a comes first: for -1, 3, -2 that is (-3 - 1) / -2 = 2, then 1.
    /// With a = 0 the equation is linear, 2x - 4 = 0, and its one root fills both places.
    /// </summary>
    [Theory]
    [InlineData(1f, -3f, 2f, true, 1f, 2f)]
    [InlineData(-1f, 3f, -2f, true, 2f, 1f)] // a below 0: the larger root first
    [InlineData(1f, -4f, 4f, true, 2f, 2f)]
    [InlineData(0f, 2f, -4f, true, 2f, 2f)]
    [InlineData(1f, 0f, 1f, false, 0f, 0f)]
    [InlineData(0f, 0f, 5f, false, 0f, 0f)]
    public void Quadratic_roots(float a, float b, float c, bool solved, float first, float second)
    {
        Assert.Equal(solved, ZMath.SolveQuadraticEquation(new ZMath.QuadraticEquation(a, b, c), out var res));
        // The out value is checked for unsolved rows too, where it must be zero.
        Assert.Equal(new Vector2(first, second), res);
    }

    [Fact]
    public void Lines_perpendiculars_and_crossings()
    {
        // A vertical line has no slope, so k is NaN and b holds its x instead of a y intercept.
        // Code that reads b must look at k first.
        var vertical = ZMath.GetLineEquation(new Vector2(1, 0), new Vector2(1, 5));
        Assert.True(float.IsNaN(vertical.k));
        Assert.Equal(1f, vertical.b);
        var across = vertical.GetPerpendicular(new Vector2(0, 3));
        Assert.Equal((0f, 3f), (across.k, across.b));
        Assert.Equal(new Vector2(1, 3), ZMath.GetLinesCrossPoint(vertical, across));
        // A line crossed with itself has no single point, which is reported as NaN.
        Assert.True(float.IsNaN(ZMath.GetLinesCrossPoint(vertical, vertical).X));

        var slope = ZMath.GetLineEquation(new Vector2(0, 1), new Vector2(2, 5));
        Assert.Equal((2f, 1f), (slope.k, slope.b));
        var normal = slope.GetPerpendicular(new Vector2(2, 5));
        Assert.Equal(-0.5f, normal.k);
        // The four-point overload builds both lines itself: y = 2x + 1 and one with slope -0.5,
        // which meet at (2, 5).
        Assert.Equal(new Vector2(2, 5), ZMath.GetLinesCrossPoint(new Vector2(0, 1), new Vector2(2, 5), new Vector2(2, 5), new Vector2(4, 4)));

        // At x = 1 the line y = 2x + 1 is at 3, so the point lies exactly on it and the last
        // argument decides whether that counts.
        Assert.True(ZMath.PointUnderOrLeftLine(new Vector2(1, 3), slope, true));
        Assert.False(ZMath.PointUnderOrLeftLine(new Vector2(1, 3), slope, false));
        // For a vertical line the test is on x alone: 0.5 is left of 1, and the height 9 plays no
        // part.
        Assert.True(ZMath.PointUnderOrLeftLine(new Vector2(0.5f, 9), vertical, false));
    }

    [Theory]
    [InlineData(0f, 0f, true)]   // lower edges belong to the rectangle
    [InlineData(10f, 5f, false)] // upper ones do not
    [InlineData(5f, 10f, false)]
    [InlineData(9.9f, 9.9f, true)]
    [InlineData(-0.1f, 5f, false)]
    public void Point_inside_a_rectangle_from_corners_in_any_order(float x, float y, bool inside)
    {
        Assert.Equal(inside, ZMath.PointInsideRect(new Vector2(0, 10), new Vector2(10, 0), new Vector2(x, y)));
        Assert.Equal(inside, ZMath.PointInsideRect(new Vector2(10, 0), new Vector2(0, 10), new Vector2(x, y)));
    }

    /// <summary>
    /// The segment runs from (0, -1) to (10, 1), so its middle is (5, 0). The point (5, 0.5) is
    /// about 0.49 away from it, inside radius 1 but outside 0.4. Past the end, even a radius larger
    /// than the distance to the endpoint gives false.
    /// </summary>
    [Theory]
    [InlineData(5f, 0.5f, 1f, true)]   // half a unit off the middle of the segment
    [InlineData(5f, 0.5f, 0.4f, false)]
    [InlineData(12f, 0.2f, 5f, false)] // near the line, but past the segment's end
    [InlineData(5f, 0f, 0.01f, true)]  // on the segment
    public void A_point_near_a_segment(float x, float y, float radius, bool near) =>
        Assert.Equal(near, ZMath.IsSegmentIntersectsPoint(new Vector2(0, -1), new Vector2(10, 1), new Vector2(x, y), radius));

    /// <summary>
    /// At t = 0.5 the quadratic weights are 1/4, 1/2, 1/4, giving (5, 2.5). The cubic ones are 1/8,
    /// 3/8, 3/8, 1/8, giving (5, 3.75).
    /// </summary>
    [Theory]
    [InlineData(1.5f, 10f, 0f)]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(0.5f, 5f, 2.5f)]
    public void Bezier_points_clamp_t(float t, float x, float y)
    {
        Vector2 a = new(0, 0), b = new(5, 5), c = new(10, 0);
        Assert.Equal(new Vector2(x, y), ZMath.GetBezierPointQuadratic(a, b, c, t));
        var cubic = ZMath.GetBezierPointCubic(a, new Vector2(0, 5), new Vector2(10, 5), c, t);
        // The middle value is right for t = 0.5 only, so a new row with another t between 0 and 1
        // needs its own expected point.
        Assert.Equal(t >= 1f ? c : t <= 0f ? a : new Vector2(5, 3.75f), cubic);
    }

    /// <summary>
    /// Equal input ends would divide by zero, so that case has its own answer.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f, 10f, 3f, 5f)]     // equal input ends give the output's start
    [InlineData(0f, 10f, 0f, 100f, 20f, 100f)]
    [InlineData(0f, 10f, 0f, 100f, -5f, 0f)]
    [InlineData(1f, 10f, 0.6f, 0.3f, 10f, 0.3f)] // a descending output range stays within its ends
    [InlineData(1f, 10f, 0.6f, 0.3f, 40f, 0.3f)]
    [InlineData(1f, 10f, 0.6f, 0.3f, 1f, 0.6f)]
    public void Clamped_remap(float inMin, float inMax, float outMin, float outMax, float value, float expected)
    {
        Assert.Equal(expected, ZMath.Remap(inMin, inMax, outMin, outMax, value), 5);
        // The extension takes the value first, the static method takes it last; both must agree.
        Assert.Equal(expected, value.RemapZEM(inMin, inMax, outMin, outMax), 5);
    }

    /// <summary>
    /// Each pair is a segment with its ends in either order, so 8 to 5 behaves like 5 to 8. For 5
    /// to 20 against 2 to 10 the shared part runs from 5 to 10, a width of 5. Touching counts as
    /// meeting, with width 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 2f, 3f, false, 0f)] // the first strictly holds the second
    [InlineData(5f, 8f, 2f, 10f, true, 3f)]  // the first lies inside: its own length
    [InlineData(8f, 5f, 10f, 2f, true, 3f)]
    [InlineData(0f, 4f, 2f, 10f, true, 2f)]  // the first reaches into the second's start
    [InlineData(5f, 20f, 2f, 10f, true, 5f)]  // the first starts inside and runs past the end
    [InlineData(-3f, 2f, 2f, 10f, true, 0f)] // touching at one end
    [InlineData(0f, 1f, 2f, 10f, false, 0f)]
    public void Segments_on_one_axis(float a1, float a2, float b1, float b2, bool meet, float width)
    {
        Vector2 first = new(a1, a2), second = new(b1, b2);
        Assert.Equal(meet, ZMath.IsIntersects1D(first, second));
        Assert.Equal(width, ZMath.GetIntersectsWidth1D(first, second));
    }

    [Theory]
    [InlineData(new[] { 3, 1, 2, 1 }, new[] { 1, 1, 2, 3 })]
    [InlineData(new[] { 5, 4, 3, 2, 1, 0 }, new[] { 0, 1, 2, 3, 4, 5 })]
    [InlineData(new int[0], new int[0])]
    [InlineData(new[] { 7 }, new[] { 7 })]
    public void Quick_sort_in_place(int[] items, int[] sorted)
    {
        // The list is a copy, so sorting in place leaves the row's array untouched.
        var list = new List<int>(items);
        Algorithm.QuickSort(ref list, Comparer<int>.Default);
        Assert.Equal(sorted, list);
    }

    [Theory]
    [InlineData(3f, CompareEquation.Operation.GreaterOrEquals, 3f, true)]
    [InlineData(2.5f, CompareEquation.Operation.Less, 2.5f, false)]
    [InlineData(2f, CompareEquation.Operation.LessOrEquals, 2.5f, true)]
    [InlineData(2f, CompareEquation.Operation.Equals, 2f, true)]
    [InlineData(2f, CompareEquation.Operation.Greater, 2f, false)]
    public void Comparisons(float a, CompareEquation.Operation operation, float b, bool holds)
    {
        Assert.Equal(holds, CompareEquation.Assert(a, operation, b));
        // Rounding both sides up lets the same rows test the int overload: 2 ≤ 2.5 becomes 2 ≤ 3.
        // A row such as 2.2 < 2.8 would become 3 < 3 and fail.
        Assert.Equal(holds, CompareEquation.Assert((int)MathF.Ceiling(a), operation, (int)MathF.Ceiling(b)));
    }

    [Fact]
    public void An_unknown_comparison_is_logged_and_holds()
    {
        Sandbox.Run(static game =>
        {
            // The error has to be announced before the call that logs it.
            game.ExpectError("unknown Operation: 9");
            Assert.True(CompareEquation.Assert(1, (CompareEquation.Operation)9, 2));
        });
    }
}
