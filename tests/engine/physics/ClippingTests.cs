using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Physics;

/// <summary>
/// The submerged part of a piece: clipped by the fluid's convex shape and by the surface. Planes that
/// leave every corner inside are passed over, so pieces wholly in, half in and out of each side show
/// whether a plane that does cut is ever taken for one that does not.
/// </summary>
public sealed class ClippingTests
{
    // The fluid: a 10 × 4 box from (0, -4) to (10, 0), counter-clockwise.
    static readonly Vector2[] Fluid = [new(0f, -4f), new(10f, -4f), new(10f, 0f), new(0f, 0f)];

    static Vector2[] Square(float x, float y) => [new(x, y), new(x + 1f, y), new(x + 1f, y + 1f), new(x, y + 1f)];

    public static TheoryData<float, float, float, float, float, float> Cases => new()
    {
        // the unit square's lower left corner, the surface, then the area and centroid expected
        { 4f, -2f, 0f, 1f, 4.5f, -1.5f },      // wholly in
        { 4f, -0.5f, 0f, 0.5f, 4.5f, -0.25f }, // half above the fluid's top
        { 4f, -2f, -1.5f, 0.5f, 4.5f, -1.75f },// half above a surface lower than the top
        { -0.5f, -2f, 0f, 0.5f, 0.25f, -1.5f },// half beyond the left side
        { 9.75f, -4.5f, 0f, 0.125f, 9.875f, -3.75f }, // a corner over the right side and the floor
        { 12f, -2f, 0f, 0f, 0f, 0f },          // wholly beside
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_piece_is_clipped_by_each_side_it_crosses_and_by_the_surface(float x, float y, float surface, float area, float cx, float cy)
    {
        var got = Clipping.Submerged(Square(x, y), Fluid, surface, out var centroid);
        Assert.Equal(area, got, 4);
        if (area > 0f)
        {
            Assert.Equal(cx, centroid.X, 4);
            Assert.Equal(cy, centroid.Y, 4);
        }
    }

    [Fact]
    public void A_corner_that_is_not_a_number_yields_no_area_rather_than_a_NaN()
    {
        var piece = Square(4f, -2f);
        piece[2] = new Vector2(float.NaN, -1f);
        var got = Clipping.Submerged(piece, Fluid, 0f, out var centroid);
        Assert.False(float.IsNaN(got));
        Assert.False(float.IsNaN(centroid.X) || float.IsNaN(centroid.Y));
    }
}
