/*
 * Checks the arithmetic that places map objects side by side within an area. Rig builds the area
 * and an object whose pivot carries its size; the tests have the area place the pivot, then
 * compare its bounds or position with hand-worked limits and ask the area whether it fits. Random
 * choices come from seeded generators, so a failing run can be repeated.
 */
using System.Numerics;
using Logic;

namespace Brinehold.Game.Tests.Screens.Map;

public sealed class MapPlacementTests
{
    /// <summary>An area 20 wide and 4 high centred at (10, 0), and an object 4 wide to place in it.</summary>
    static (MapLevelSpawnPoint Area, SpawnObjectPivot Pivot) Rig()
    {
        // The area spans x 0 to 20 and y -2 to 2. The object is 4 wide, so its middle must stay
        // between x 2 and 18 to fit.
        var area = new SceneObject("area");
        area.Transform.Position = new Vector3(10f, 0f, 0f);
        var point = area.Add<MapLevelSpawnPoint>(a => a._size = new Vector2(20f, 4f));
        var placed = new SceneObject("object");
        var pivot = new SceneObject("pivot", placed.Transform).Add<SpawnObjectPivot>(p => { p._spawnObjectTransform = placed.Transform; p._size = new Vector2(4f, 2f); });
        return (point, pivot);
    }

    [Fact]
    public void The_first_object_without_spread_lands_on_the_areas_left_edge_at_a_height_within_it()
    {
        Sandbox.Run(static _ =>
        {
            var (area, pivot) = Rig();
            for (var seed = 0; seed < 40; seed++)
            {
                // Default bounds mean that no object came before. With a spread of 0 the left edge
                // is then fixed at x 0, and only the height depends on the seed.
                area.LocateHere(pivot, default, 1f, 0f, new System.Random(seed));
                Assert.Equal(0f, pivot.Bounds.Min.X, 4);
                Assert.InRange(pivot.Position.Y, -0.5f * 4f, 0.495f * 4f);
                Assert.True(area.CanSpawnHere(pivot));
            }
        });
    }

    [Fact]
    public void Objects_follow_each_other_at_the_spacing_and_one_with_no_room_left_lands_between_the_limits_and_is_refused()
    {
        Sandbox.Run(static _ =>
        {
            var (area, pivot) = Rig();
            var random = new System.Random(3);
            // The last object ends at x 12; the spacing counts from middle to middle, so the next starts max(6 - 2 - 2, 0) further right.
            var last = new Bounds(new Vector2(8f, -1f), new Vector2(12f, 1f));
            Assert.True(area.CanSpawnHere(new Vector2(4f, 2f), last, 6f));
            area.LocateHere(pivot, last, 6f, 2f, random);
            // The next left edge is 12 + 2 = 14 at the least, and the spread of 2 can push it on
            // to 16.
            Assert.InRange(pivot.Bounds.Min.X, 14f, 16f);

            var late = new Bounds(new Vector2(14f, -1f), new Vector2(18f, 1f));
            // With a spacing of 1 the gap is max(1 - 2 - 2, 0) = 0, so the object would span 18 to
            // 22, past the area's end at 20.
            Assert.False(area.CanSpawnHere(new Vector2(4f, 2f), late, 1f));
            area.LocateHere(pivot, late, 1f, 5f, random);
            // From = 20, To = 18: the object lands between them and sticks out of the area.
            Assert.InRange(pivot.Position.X, 18f, 20f);
            Assert.False(area.CanSpawnHere(pivot));
        });
    }

    [Fact]
    public void A_random_spawn_position_keeps_the_object_on_the_areas_middle_line_and_inside_it()
    {
        Sandbox.Run(static _ =>
        {
            var (area, pivot) = Rig();
            for (var seed = 0; seed < 40; seed++)
            {
                // The call moves the pivot itself, which is why the checks read the pivot and not
                // a result.
                area.GetRandomSpawnPosition(pivot, new System.Random(seed));
                Assert.Equal(0f, pivot.Position.Y);
                Assert.True(area.CanSpawnHere(pivot), $"seed {seed} put it at {pivot.Position}");
            }
        });
    }
}
