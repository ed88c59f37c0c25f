using System.Numerics;
using Logic;

namespace Brinehold.Game.Tests.Screens.Map;

public sealed class MapWaterTests
{
    /// <summary>A camera at x 0 (78.2 wide at the battle's height), the masks, and strips of the given rows, x ranges and depth.</summary>
    static MapSpriteMask Sea(params (MapWaterCollider.Positions Row, float Left, float Right)[] strips)
    {
        new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
        foreach (var (row, left, right) in strips)
        {
            var o = new SceneObject("strip");
            o.Transform.Position = new Vector3((left + right) / 2f, row == MapWaterCollider.Positions.Top ? 0f : -15f, 0f);
            o.Add<MapWaterCollider>(w => { w._position = row; w._size = new Vector2(right - left, 6f); w._offset = new Vector2(0f, -3f); });
        }
        return new SceneObject("masks").Add<MapSpriteMask>(m =>
        {
            m._topMaskFilter = Holder("top");
            m._topMaskRestoreFilter = Holder("restore");
            m._botMaskFilter = Holder("bottom");
        });
    }

    static MapMaskMesh Holder(string name)
    {
        var o = new SceneObject(name);
        var quads = new MaskVisual[12];
        for (var q = 0; q < 12; q++) quads[q] = new SceneObject("quad", o.Transform).Add<MaskVisual>();
        return o.Add<MapMaskMesh>(m => m._quads = quads);
    }

    static (float Left, float Right) Span(MapMaskMesh mask, int quad)
    {
        var m = mask._quads[quad];
        return (m.WorldBounds.Min.X, m.WorldBounds.Max.X);
    }

    [Fact]
    public void A_narrow_strip_stored_three_times_in_one_bucket_is_listed_once_and_its_quad_spans_the_view_and_five_more()
    {
        Sandbox.Run(static game =>
        {
            var masks = Sea((MapWaterCollider.Positions.Top, 1f, 3f));
            game.Frames(2);
            Assert.Single(MapWaterCollider.TopVisibleColliders);
            var view = Camera.Main!.ViewBounds;
            var (left, right) = Span(masks.TopMaskFilter!, 0);
            Assert.Equal(view.Min.X - 5f, left, 3);
            Assert.Equal(view.Max.X + 5f, right, 3);
            for (var q = 1; q < 12; q++) Assert.Equal(Vector2.Zero, masks.TopMaskFilter!._quads[q].Size);
            // The restore mask shares the top mask's shape.
            Assert.Equal((left, right), Span(masks.TopMaskRestoreFilter!, 0));
        });
    }

    [Fact]
    public void More_than_twelve_strips_in_view_give_the_twelve_leftmost_their_quads_meeting_halfway()
    {
        Sandbox.Run(static game =>
        {
            // Fourteen strips 4 wide, 1 apart, given right to left: the masks sort them by x.
            var strips = new (MapWaterCollider.Positions, float, float)[14];
            for (var i = 0; i < 14; i++) strips[13 - i] = (MapWaterCollider.Positions.Bot, -35f + 5f * i, -31f + 5f * i);
            var masks = Sea(strips);
            game.Frames(2);
            var bottom = masks.BotMaskFilter!;
            Assert.Equal(-30.5f, Span(bottom, 0).Right, 3);
            var (left, right) = Span(bottom, 1);
            Assert.Equal((-30.5f, -25.5f), (MathF.Round(left, 3), MathF.Round(right, 3)));
            Assert.Equal(Camera.Main!.ViewBounds.Max.X + 5f, Span(bottom, 11).Right, 3);
            // No strip of the top row is in view: the top mask shows no water at all.
            foreach (var quad in masks.TopMaskFilter!._quads) Assert.Equal(Vector2.Zero, quad.Size);
        });
    }

    [Fact]
    public void The_closest_strip_is_the_one_holding_the_point_else_the_nearest_top_first()
    {
        Sandbox.Run(static game =>
        {
            Sea((MapWaterCollider.Positions.Top, -20f, 0f), (MapWaterCollider.Positions.Top, 0f, 20f), (MapWaterCollider.Positions.Bot, -10f, 10f));
            game.Frames(1);
            (Vector2 Point, float StripX, float StripY)[] cases =
            [
                (new Vector2(5f, -2f), 10f, 0f),     // inside the second top strip, though the first is listed first
                (new Vector2(-5f, -16f), 0f, -15f),  // inside the bottom strip
                (new Vector2(-12f, -10f), -10f, 0f), // nearer the top row
                (new Vector2(2f, -12f), 0f, -15f),   // nearer the bottom row
            ];
            foreach (var (point, x, y) in cases)
            {
                var strip = MapWaterCollider.GetClosestVisibleTo(point)!;
                Assert.Equal((point, x, y), (point, strip.Transform.Position.X, strip.Transform.Position.Y));
            }
            Assert.Null(MapWaterCollider.GetClosestVisibleTo(Vector2.Zero, []));
        });
    }

    [Fact]
    public void A_strip_wider_than_its_buckets_reach_is_not_seen_by_a_view_between_its_keys()
    {
        Sandbox.Run(static game =>
        {
            // Keys -10, 0 and 10 of a strip from -100 to 100; a view at x 50 looks in buckets 1 to 9 only.
            Sea((MapWaterCollider.Positions.Top, -100f, 100f));
            game.Frames(1);
            Assert.Single(MapWaterCollider.TopVisibleColliders);
            Camera.Main!.Transform.Position = new Vector3(50f, 0f, -10f);
            Assert.Empty(MapWaterCollider.TopVisibleColliders);
            // x / 10 rounded, halves to the even neighbour.
            Assert.Equal((0, 2, -1, 2), (MapWaterCollider.GetHash(new Vector2(4.99f, 0f)), MapWaterCollider.GetHash(new Vector2(15f, 0f)), MapWaterCollider.GetHash(new Vector2(-5.01f, 0f)), MapWaterCollider.GetHash(new Vector2(25f, 0f))));
        });
    }
}
