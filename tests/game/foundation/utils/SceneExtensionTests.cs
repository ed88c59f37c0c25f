/*
 * Exercises the extension helpers for random picks, array comparison, parent lookups, bounds,
 * camera conversions, rotations, scales and UI rectangles. Tests that touch the scene or the
 * random source run inside Sandbox.Run, whose static lambdas build their own objects and capture
 * nothing from outside. Scenery supplies placed objects, square sprites and a main camera, so the
 * expected numbers follow from the positions and sizes given there. Float results are compared to
 * a few decimals, or through RectEquality for whole rectangles.
 */
namespace Brinehold.Game.Tests.Foundation.Utils;

public sealed class SceneExtensionTests
{
    sealed class Marker : Component;

    [Fact]
    public void Random_picks()
    {
        Sandbox.Run(static game =>
        {
            // Random refuses an empty array with exactly this exception type and message, while
            // RandomValue below falls back to the element type's default: 0 for int, null for
            // string.
            Assert.Equal("empty array", Assert.Throws<ArgumentException>(() => Array.Empty<int>().Random()).Message);
            Assert.Equal(0, Array.Empty<int>().RandomValue(0));
            Assert.Null(new List<string>().RandomValue(0));

            var items = new[] { 1, 2, 3, 4 };
            // With even picks, 200 draws miss one of four items about four times in 10^25, so set
            // equality is a dependable check that every item can come up.
            var picked = Enumerable.Range(0, 200).Select(_ => items.Random()).ToHashSet();
            Assert.Equal(items.ToHashSet(), picked);
            // The argument is the first index that may be picked: from 2 on, only the items 3 and
            // 4 remain.
            var fromTwo = Enumerable.Range(0, 200).Select(_ => items.RandomValue(2)).ToHashSet();
            Assert.Equal([3, 4], fromTwo.Order());
            // The same start index holds for a List, which has to agree with the array result.
            Assert.Equal([3, 4], Enumerable.Range(0, 200).Select(_ => items.ToList().RandomValue(2)).ToHashSet().Order());
        });
    }

    [Fact]
    public void Arrays_compare_by_items_in_order()
    {
        int[] one = [1, 2];
        // Order counts: the same two items swapped are not equal.
        Assert.False(one.EqualsByItemsOrderable([2, 1]));
        Assert.True(one.EqualsByItemsOrderable(one));
        Assert.True(one.EqualsByItemsOrderable([1, 2]));
        Assert.False(one.EqualsByItemsOrderable([1, 2, 3]));
        // A null argument compares as unequal instead of throwing.
        Assert.False(new[] { 1 }.EqualsByItemsOrderable(null));
    }

    [Fact]
    public void The_topmost_component_in_the_parents()
    {
        Sandbox.Run(static game =>
        {
            var top = new SceneObject("top");
            var middle = new SceneObject("middle", top.Transform);
            var bottom = new SceneObject("bottom", middle.Transform);
            var onMiddle = middle.Add<Marker>();
            // The false flag leaves the starting object out of the search, so the walk from bottom
            // finds the marker on middle.
            Assert.Same(onMiddle, bottom.GetTopmostComponentInParent<Marker>(false));
            Assert.Null(middle.GetTopmostComponentInParent<Marker>(false)); // the only one sits on the object itself
            Assert.Same(onMiddle, middle.GetTopmostComponentInParent<Marker>(true));

            var onTop = top.Add<Marker>();
            // Bottom, middle and top now all carry a marker. The one highest in the chain wins,
            // not the nearest, whether the search starts from an object or from a component.
            bottom.Add<Marker>();
            Assert.Same(onTop, bottom.GetTopmostComponentInParent<Marker>(false));
            Assert.Same(onTop, onMiddle.GetTopmostComponentInParent<Marker>(false));
            // Top has no parent and its own marker is left out, so nothing is found.
            Assert.Null(top.GetTopmostComponentInParent<Marker>(false));
        });
    }

    [Fact]
    public void Bounds_of_sprites_skip_missing_entries()
    {
        Sandbox.Run(static game =>
        {
            var a = Scenery.Sprite(Scenery.At("a", 0f, 0f), 2f);
            var b = Scenery.Sprite(Scenery.At("b", 10f, 4f), 2f);
            // Sprite a covers -1 to 1 on both axes; b covers 9 to 11 by 3 to 5. Their union runs
            // from (-1, -1) to (11, 5), and the null entries neither throw nor add to it.
            var union = new SpriteVisual?[] { null, a, null, b }.GetBounds();
            Assert.Equal(new Bounds(new Vector2(-1, -1), new Vector2(11, 5)), union);
            // With no sprite to measure, whether the array holds only nulls or is itself null, the
            // result is a zero box at the origin.
            Assert.Equal(new Bounds(Vector2.Zero, Vector2.Zero), new SpriteVisual?[] { null, null }.GetBounds());
            Assert.Equal(new Bounds(Vector2.Zero, Vector2.Zero), ((Visual?[]?)null).GetBounds());
            Assert.Equal(union, new Visual?[] { b, a }.GetBounds());

            Assert.True(union.ContainBounds(a.WorldBounds));
            Assert.False(a.WorldBounds.ContainBounds(union));
            // Each axis is clamped on its own: 20 comes down to the right edge at 11, and -3 comes
            // up to the bottom edge at -1.
            Assert.Equal(new Vector2(11, -1), new Vector2(20, -3).ClampIn(union));
            // Square multiplies the two components, 4 times 6, and is not the squared length,
            // which would be 52.
            Assert.Equal(24f, new Vector2(4, 6).Square());
        });
    }

    [Fact]
    public void Camera_views_in_world_and_screen_terms()
    {
        Sandbox.Run(static game =>
        {
            var camera = Scenery.MainCamera(x: 5f, y: -2f);
            var view = camera.GetBounds();
            // The camera is placed off the origin so that a result ignoring its position would
            // fail.
            Assert.Equal(new Vector2(5, -2), view.Center);
            Assert.Equal(new Vector2(camera.HalfWidth, camera.HalfHeight) * 2f, view.Size);

            var whole = new System.Drawing.RectangleF(0f, 0f, 1f, 1f).ToWorldBounds(camera);
            Assert.Equal(view, whole);
            // X and Y of 0 mean the middle of the view and sizes are fractions of it. Read as a
            // corner, this rectangle would be centred a quarter of the view away from the middle.
            var middle = new System.Drawing.RectangleF(0f, 0f, 0.5f, 0.5f).ToWorldBounds(camera);
            Assert.Equal(view.Center, middle.Center);
            Assert.Equal(view.Size / 2f, middle.Size);

            // A view 44 units high on 1080 pixels.
            Assert.Equal(1080f / 44f * 3f, camera.ToScreenDistance(3f), 3);
            Assert.Equal(3f, camera.ToWorldDistance(camera.ToScreenDistance(3f)), 4);
            // The whole view is the whole screen, top-left first; a box in the upper-left quarter stays there.
            var rect = view.ToScreenRect();
            Assert.Equal((0f, 0f, 1920f, 1080f), (rect.X, rect.Y, rect.Width, rect.Height), new RectEquality());
            // World y grows upward and screen y downward, so the box from the view's centre to its
            // top edge starts at screen y 0 and takes half of 1920 by 1080.
            var corner = new Bounds(new Vector2(view.Min.X, view.Center.Y), new Vector2(view.Center.X, view.Max.Y)).ToScreenRect(camera);
            Assert.Equal((0f, 0f, 960f, 540f), (corner.X, corner.Y, corner.Width, corner.Height), new RectEquality());
        });
    }

    /// <summary>
    /// Treats two rectangles as equal when their four differences add up to less than 0.01, which
    /// absorbs float error from the conversions.
    /// </summary>
    sealed class RectEquality : IEqualityComparer<(float, float, float, float)>
    {
        public bool Equals((float, float, float, float) a, (float, float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) + MathF.Abs(a.Item2 - b.Item2) + MathF.Abs(a.Item3 - b.Item3) + MathF.Abs(a.Item4 - b.Item4) < 0.01f;

        /// <summary>
        /// A constant hash keeps the contract that equal values share a hash, which a hash of the
        /// raw floats would break for nearly equal ones.
        /// </summary>
        public int GetHashCode((float, float, float, float) obj) => 0;
    }

    [Fact]
    public void Setting_a_2d_rotation_keeps_a_turn_about_y()
    {
        Sandbox.Run(static game =>
        {
            var mirrored = new SceneObject("mirrored");
            mirrored.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            var child = new SceneObject("child", mirrored.Transform);
            // The parent's half turn must not leak into the child's local angle, which reads back
            // as the 30 degrees asked for.
            child.Transform.SetLocal2DRotation(30f);
            Assert.Equal(30f, child.Transform.LocalAngle, 3);

            mirrored.Transform.SetWorld2DRotation(40f);
            Assert.True(mirrored.Transform.IsMirrored);
            var plain = new SceneObject("plain");
            plain.Transform.SetWorld2DRotation(40f);
            // Turned about y, the object's x axis points the other way; its z turn is what was asked.
            var x = mirrored.Transform.Right;
            // The expected x is about -0.766; had the call replaced the whole rotation and lost
            // the half turn, it would be +0.766, as for an unturned object.
            Assert.Equal(-MathF.Cos(40f * MathF.PI / 180f), x.X, 4);
            Assert.Equal(40f, plain.Transform.Angle, 3);

            var body = new SceneObject("body").Add<Body>();
            body.SetWorld2DRotation(75f);
            Assert.Equal(75f, body.Rotation, 3);
        });
    }

    [Fact]
    public void Vector_and_transform_shortcuts()
    {
        Sandbox.Run(static game =>
        {
            // Fractions are cut toward zero, so -3.9 gives -3, where rounding down would give -4.
            Assert.Equal(new System.Drawing.Point(2, -3), new Vector2(2.9f, -3.9f).ToVector2Int());
            // The flags choose which components come from the argument, x first and then y: only y
            // is taken here, and z stays because its flag is left out.
            Assert.Equal(new Vector3(1, 8, 3), new Vector3(1, 2, 3).GetCopy(new Vector3(7, 8, 9), false, true));
            Assert.Equal(new Vector2(4, 2), new Vector2(1, 2).SetX(4));
            // With the last argument true, a zero divisor leaves its component as it was: 4 / 2 is
            // 2, 5 stays 5 and 0 stays 0.
            Assert.Equal(new Vector3(2, 5, 0), ZEMExtensions.ComponentDivide(new Vector3(4, 5, 0), new Vector3(2, 0, 0), true));

            var parent = new SceneObject("parent");
            parent.Transform.LocalScale = new Vector3(2, 0, 4);
            var child = new SceneObject("child", parent.Transform);
            // The local scale is the wanted world scale over the parent's: 1 / 2 and 2 / 4 are
            // both 0.5. The parent's y scale is 0, so the wanted 3 is used as it is.
            ZEMExtensions.SetLossyScale(child.Transform, new Vector3(1, 3, 2));
            Assert.Equal(new Vector3(0.5f, 3f, 0.5f), child.Transform.LocalScale);

            // Back to unit scale, so that only the shift of 10 along x affects the conversions
            // below.
            parent.Transform.LocalScale = Vector3.One;
            parent.Transform.Position = new Vector3(10, 0, 0);
            Vector3[] points = [new(1, 1, 0)];
            // The results overwrite the array passed in, so the next conversion starts from the
            // world positions and must lead back to the first values.
            parent.Transform.TransformPositionsToWorld(points);
            Assert.Equal(new Vector3(11, 1, 0), points[0]);
            parent.Transform.TransformPositionsToLocal(points);
            Assert.Equal(new Vector3(1, 1, 0), points[0]);

            // The line stores its points relative to its object at x = 10, so reading them as
            // world positions adds 10 to each x.
            var line = parent.Add<LineVisual>(l => l.WorldSpace = false);
            line.SetPoints([new Vector2(0, 0), new Vector2(2, 1)]);
            Assert.Equal([new Vector2(10, 0), new Vector2(12, 1)], line.GetPositions(ZEMExtensions.SpaceType.World));
            Assert.Equal([new Vector2(0, 0), new Vector2(2, 1)], line.GetPositions(ZEMExtensions.SpaceType.Local));
        });
    }

    [Fact]
    public void An_element_rectangle_in_the_world()
    {
        Sandbox.Run(static game =>
        {
            // With the pivot at zero the rectangle grows right and up from (10, 0). Scaled by
            // half, 4 by 2 becomes 2 by 1, and its centre is (11, 0.5).
            var element = Scenery.At("element", 10f, 0f).Add<UiRect>(r => r.Place(new Vector2(0.5f), new Vector2(4, 2), pivot: Vector2.Zero));
            element.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
            var rect = element.GetWorldRect();
            Assert.Equal((10f, 0f, 2f, 1f), (rect.X, rect.Y, rect.Width, rect.Height));
            Assert.Equal(new Vector2(11f, 0.5f), element.GetCenterWorldPosition());
        });
    }

    [Fact]
    public void A_rectangle_copied_onto_another_stays_there_when_the_canvas_lays_out()
    {
        Sandbox.Run(static game =>
        {
            var canvas = new SceneObject("canvas").Add<UiCanvas>(c => c.Camera = Scenery.MainCamera());
            var source = new SceneObject("source", canvas.Transform)
                .Add<UiRect>(r => r.Place(new Vector2(0.5f), new Vector2(300f, 80f), new Vector2(200f, 100f), new Vector2(0f, 1f)));
            var copy = new SceneObject("copy", canvas.Transform)
                .Add<UiRect>(r => r.Place(new Vector2(0.5f), new Vector2(10f, 10f), new Vector2(-50f, 0f)));
            game.Frames(1);

            ZEM.Utils.RectTransformExtensions.CopyPaste(copy, source);
            // Another frame lets the canvas lay out again, so the checks see what the copied
            // layout values produce, not merely a position written by CopyPaste. The two
            // rectangles began with different sizes and offsets.
            game.Frames(1);
            Assert.True(Vector3.Distance(source.Transform.Position, copy.Transform.Position) < 1e-3f, $"{copy.Transform.Position} is not {source.Transform.Position}");
            Assert.Equal((source.Pivot, source.Size), (copy.Pivot, copy.Size));
            Assert.Equal(source.WorldBounds, copy.WorldBounds);
        });
    }
}
