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

    public static TheoryData<float, float, float, bool> Held => new()
    {
        // the unit square's lower left corner, the surface, then whether no side of the fluid cut it
        { 4f, -2f, 0f, true },     // wholly in
        { 4f, -2f, -1.5f, true },  // cut by the surface alone
        { 4f, -0.5f, 0f, false },  // cut by the fluid's top
        { 0f, -2f, 0f, true },     // lying along the left side, inside it
        { 9f, -4f, 0f, true },     // in the lower right corner
        { -0.5f, -2f, 0f, false }, // half beyond the left side
        { 12f, -2f, 0f, false },   // wholly beside
    };

    [Theory]
    [MemberData(nameof(Held))]
    public void A_piece_mostly_inside_is_told_whether_a_side_cut_it_and_clips_as_any_other(float x, float y, float surface, bool held)
    {
        var plain = Clipping.Submerged(Square(x, y), Fluid, surface, out var plainCentroid);
        var got = Clipping.SubmergedMostlyInside(Square(x, y), Fluid, surface, out var centroid, out var inside);
        Assert.Equal(held, inside);
        Assert.Equal(plain, got);
        Assert.Equal(plainCentroid, centroid);
    }

    [Fact]
    public void The_box_round_a_piece_never_passes_over_a_side_its_corners_would_be_cut_by()
    {
        // Turned pieces of many sizes a hair inside, on and beyond the sides of fluids far from the
        // origin and near it: the clips must come out the same to the bit either way.
        var random = new Random(7);
        foreach (var far in new[] { 0f, 1e3f, 3e4f })
            foreach (var size in new[] { 1e-3f, 0.3f, 5f })
                for (var k = 0; k < 200; k++)
                {
                    var origin = new Vector2(far, -far);
                    Vector2[] fluid = [origin + new Vector2(0f, -40f), origin + new Vector2(60f, -40f), origin + new Vector2(60f, 0f), origin];
                    var hair = (float)(random.NextDouble() - 0.5) * size * 1e-4f;
                    var corner = fluid[random.Next(4)];
                    var middle = corner + new Vector2(corner.X > origin.X ? -1f : 1f, corner.Y < origin.Y ? 1f : -1f) * (size * 0.71f + hair);
                    var turn = (float)(random.NextDouble() * Math.Tau);
                    var piece = new Vector2[4];
                    for (var i = 0; i < 4; i++)
                    {
                        var a = turn + i * MathF.PI / 2f;
                        piece[i] = middle + new Vector2(MathF.Cos(a), MathF.Sin(a)) * size;
                    }
                    var plain = Clipping.Submerged(piece, fluid, origin.Y - size * 0.5f, out var plainCentroid);
                    var got = Clipping.SubmergedMostlyInside(piece, fluid, origin.Y - size * 0.5f, out var centroid, out _);
                    Assert.Equal(plain, got);
                    Assert.Equal(plainCentroid, centroid);
                }
    }
}
