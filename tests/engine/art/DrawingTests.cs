/*
 * Checks how an SVG drawing becomes parts, mounts, outlines and sprites that the engine can place.
 * The field initialiser writes the hull fixture to a folder, then the constructor loads a library
 * from it, so both exist before a test body runs. xUnit builds a new instance for each test and
 * disposes it afterwards. The expected numbers follow from the fixture: pixels are divided by the
 * world scale, y is flipped to point up, and clockwise angles change sign.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests;

public sealed class DrawingTests : IDisposable
{
    const float Unit = Drawing.WorldPixelsPerUnit;
    readonly ArtFolder folder = new(("hull", Fixtures.Hull));
    readonly ArtLibrary art;

    public DrawingTests() => art = ArtLibrary.Load(folder.Options());

    public void Dispose() => folder.Dispose();

    static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Parts_come_back_to_front_with_pivots_in_world_units_y_up()
    {
        var hull = art.Drawing("hull");
        Assert.Equal(DrawingSpace.World, hull.Space);
        Assert.Equal(["keel", "mast", "plate"], hull.Parts.Select(p => p.Name));
        // The keel's translate(49.1 -24.55) divided by 24.55 is (2, -1), and flipping y gives (2,
        // 1).
        Near(new Vector2(2, 1), hull.Part("keel").Pivot);
        Assert.Equal("critical", hull.Part("keel").Data["kind"]);
        Assert.Equal("40", hull.Part("keel").Data["health"]);
        Near(new Vector2(-1, 0), hull.Mount("waterline").Position);
    }

    [Fact]
    public void A_rotate_turns_the_part_clockwise_as_seen()
    {
        // rotate(90) in SVG carries the mast's top (up, as seen) to the right of its foot.
        var mast = art.Part("hull/mast");
        // The last argument is a number of decimal places, not a tolerance.
        Assert.Equal(-90, mast.Angle, 4);
        // The point 40 px up the mast turns to 40 px right, then the pivot two units up is added.
        Near(new Vector2(40 / Unit, 2), mast.ToWhole(new Vector2(0, 40 / Unit)));
    }

    [Fact]
    public void Mount_angles_are_anticlockwise_as_seen()
    {
        var gun = art.Mount("hull/keel", "gun");
        Near(new Vector2(1, 1), gun.Position);
        Assert.Equal(90, gun.Angle);
        Near(new Vector2(0, 1), gun.Direction);
        Assert.Equal("2", gun.Data["calibre"]);
        // The keel is not rotated, so its pivot (2, 1) is simply added to the mount's (1, 1).
        Near(new Vector2(3, 2), art.Part("hull/keel").ToWhole(gun.Position));
    }

    [Fact]
    public void Outlines_keep_their_shape_in_the_parts_frame()
    {
        var keel = Assert.Single(art.Colliders("hull/keel"));
        Assert.Equal(OutlineShape.Polygon, keel.Shape);
        // Shoelace sum, twice the signed area. Flipping y alone would turn the fixture's corners
        // clockwise and make it negative, so the order has to be reversed as well.
        var area = 0f;
        for (var i = 0; i < keel.Points.Count; i++)
        {
            var (a, b) = (keel.Points[i], keel.Points[(i + 1) % keel.Points.Count]);
            area += a.X * b.Y - b.X * a.Y;
        }
        Assert.True(area > 0, "polygon corners are anticlockwise");
        Assert.Contains(keel.Points, p => Vector2.Distance(p, new Vector2(-20, 10) / Unit) < 1e-4f);

        var mast = art.Part("hull/mast");
        var pole = mast.Outline("pole");
        Assert.Equal(OutlineShape.Capsule, pole.Shape);
        // The rect's rx of 3 is half its width of 6, so the rounded ends are full half circles and
        // it counts as a capsule.
        Near(new Vector2(6, 40) / Unit, pole.Size);
        Assert.Equal(3 / Unit, pole.Radius, 5);
        Assert.True(pole.IsVertical);
        Near(new Vector2(0, 20 / Unit), pole.Center);
        var knob = mast.Outline("knob");
        Assert.Equal(OutlineShape.Circle, knob.Shape);
        Assert.Equal(4 / Unit, knob.Radius, 5);
        Near(new Vector2(0, 40 / Unit), knob.Center);
    }

    [Fact]
    public void Sprites_cover_the_paint_or_the_frame_at_their_detail()
    {
        // 40×20 px with a 3 px stroke: the paint reaches 1.5 px past the rectangle on every side,
        // into a 44×24 pixel block, which keeps a clear pixel all round.
        var keel = art.Sprite("hull/keel");
        Assert.Equal((46, 26), (keel.Width, keel.Height));
        Near(new Vector2(23, 13), keel.Pivot);
        Assert.Equal(Unit, keel.PixelsPerUnit);

        // The frame cuts the 60 px square to 20 px, rasterised at half resolution.
        var plate = art.Sprite("hull/plate");
        Assert.Equal((10, 10), (plate.Width, plate.Height));
        Near(new Vector2(5, 5), plate.Pivot);
        Assert.Equal(Unit / 2, plate.PixelsPerUnit);
        // The sprite's insets are in its own half-resolution pixels, while the part keeps the 8 6
        // 4 2 of the drawing.
        Assert.Equal(new SliceInsets(4, 3, 2, 1), plate.Slice);
        Assert.Equal(new SliceInsets(8, 6, 4, 2), art.Part("hull/plate").Slice);
        Near(new Vector2(10, 10) / Unit, art.Part("hull/plate").Frame!.Value.Max);
    }

    [Fact]
    public void Interface_art_stays_in_reference_pixels()
    {
        folder.Write("kit", """
            <svg xmlns="http://www.w3.org/2000/svg" data-space="interface">
              <g id="badge" transform="translate(100 50)"><circle r="10" fill="#FFC93C"/><circle class="mount" data-name="pin" cy="-10"/></g>
            </svg>
            """);
        // The constructor loaded the folder before kit was written, so a second library is needed
        // to see it.
        var kit = ArtLibrary.Load(folder.Options() with { Cache = null }).Drawing("kit");
        Assert.Equal(DrawingSpace.Interface, kit.Space);
        Near(new Vector2(100, -50), kit.Part("badge").Pivot);
        Near(new Vector2(0, 10), kit.Part("badge").Mount("pin").Position);
    }
}
