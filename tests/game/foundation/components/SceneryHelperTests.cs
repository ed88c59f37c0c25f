/*
 * Exercises components that dress a scene: the shop camera zoom, a rectangle copier, a background
 * piece, a water splasher, a reset on disabling and a position keeper. Each test builds its
 * objects inside Sandbox.Run, changes them, lets game time pass by frames, seconds or a condition,
 * and then reads the components' fields and transforms. The lambdas are static, so the values of a
 * theory row travel in through Run's first argument. Several components take their starting values
 * while they are being added, so a test must place an object before adding the component and
 * disturb it afterwards.
 */
using Logic;
using View;

namespace Brinehold.Game.Tests.Foundation.Components;

public sealed class SceneryHelperTests
{
    /// <summary>
    /// The aspects sit just under the places where the answer changes: 1.78 still takes the second
    /// row while 1.8 already takes the third. 2.17 takes the last row and 2.2, tried in the test
    /// itself, gets no view at all.
    /// </summary>
    public static TheoryData<float, float, float, float, float> ShopViews => new()
    {
        // aspect, view x, y, z, size
        { 1.3f, -17.4f, -2.75f, -10f, 20.6f },
        { 1.78f, -8.9f, -2.1f, -10f, 20f },
        { 1.8f, -9.35f, -2.9f, -10f, 19f },
        { 2.17f, -3.45f, -2.66f, -10f, 19f },
    };

    [Theory]
    [MemberData(nameof(ShopViews))]
    public void The_shop_view_is_the_first_row_whose_bound_the_aspect_is_below(float aspect, float x, float y, float z, float size)
    {
        Sandbox.Run((aspect, x, y, z, size), static (game, c) =>
        {
            // The type argument makes both sides a nullable pair, so a missing view fails the
            // comparison with a readable message instead of throwing.
            Assert.Equal<(Vector3, float)?>((new Vector3(c.x, c.y, c.z), c.size), ShopCameraControl.ShopView(c.aspect));
            Assert.Null(ShopCameraControl.ShopView(2.2f));
        });
    }

    /// <summary>
    /// The zoom reaches its ends by stepwise arithmetic, so positions are compared within a
    /// thousandth of a unit and not exactly.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>The menu camera with its zoom, on a 16:9 screen, beside a main menu whose first screen effect can run.</summary>
    static ShopCameraControl MenuCamera(out GUIControl_MainMenu menu, out FadeTweenEffect effect)
    {
        // Position (1, 2) and half height 12 differ from each shop view, so a camera that came
        // back can't be mistaken for one that never left. Both are set before ShopCameraControl is
        // added, because that component records them as its originals while being added.
        var camera = Rig.MainCamera(1f, 2f);
        camera.HalfHeight = 12f;
        var screens = Rig.At("menu");
        screens.Add<UiGroup>();
        // The 0.3 seconds are shorter than the 0.6 that the refusal test waits, so the effect is
        // over before the camera is checked.
        effect = screens.Add<FadeTweenEffect>(f => { f.animationDuration = 0.3f; f.defaultTransparency = 0f; });
        var animation = screens.Add<MenuAnimation>();
        // Init comes before the list of animated objects is used, and the effect is then entered
        // by hand.
        animation.Init();
        animation.animatedObjects!.Add(effect);
        var gui = screens.Add<GUIControl_MainMenu>(g => g.menuAnimation = animation);
        menu = gui;
        var shop = Rig.At("shop view");
        return camera.Object.Add<ShopCameraControl>(s => { s.toPosition = shop.Transform; s.guiMenu = gui; });
    }

    [Fact]
    public void Zooming_in_moves_the_camera_to_the_16_by_9_shop_view_and_zooming_out_brings_it_back()
    {
        Sandbox.Run(static game =>
        {
            var zoom = MenuCamera(out var menu, out _);
            var camera = zoom.Object.Require<Camera>();
            // No frame has run yet, so adding the component is what moved the shop transform. 16:9
            // is about 1.778, just below 1.78, which selects the second row of ShopViews.
            Assert.Equal(new Vector3(-8.9f, -2.1f, -10f), zoom.toPosition!.Position);
            Assert.Equal((new Vector3(1f, 2f, 0f), 12f), (zoom.originalPosition, zoom.originalOrthographicSize));

            zoom.ZoomIn();
            // Both flags must be up as soon as ZoomIn returns, since the menu relies on its own
            // flag and not on the camera's.
            Assert.True(zoom.isMoving && menu.IsCameraMoving());
            game.Seconds(0.6f);
            Assert.False(zoom.isMoving || menu.IsCameraMoving());
            Near(new Vector3(-8.9f, -2.1f, -10f), camera.Transform.Position);
            Assert.Equal(20f, camera.HalfHeight, 4);

            zoom.ZoomOut();
            game.Seconds(0.6f);
            Near(new Vector3(1f, 2f, 0f), camera.Transform.Position);
            Assert.Equal(12f, camera.HalfHeight, 4);
        });
    }

    [Theory]
    [InlineData("a zoom runs")]
    [InlineData("the menu animates")]
    [InlineData("the menu's camera moves")]
    public void A_zoom_is_refused_while(string what)
    {
        Sandbox.Run(what, static (game, what) =>
        {
            var zoom = MenuCamera(out var menu, out var effect);
            var camera = zoom.Object.Require<Camera>();
            if (what == "a zoom runs")
            {
                // The first ZoomOut comes at 0.25 seconds, while the zoom in still runs. By 0.65
                // seconds the half height is 20, so that call neither turned the camera back nor
                // was kept for later. The second ZoomOut finds the camera at rest and brings it to
                // 12.
                zoom.ZoomIn();
                game.Seconds(0.25f);
                zoom.ZoomOut();
                game.Seconds(0.4f);
                Assert.Equal(20f, camera.HalfHeight, 4);
                zoom.ZoomOut();
                game.Seconds(0.6f);
                Assert.Equal(12f, camera.HalfHeight, 4);
                return;
            }
            if (what == "the menu animates") effect.Play();
            else menu.isCameraMoving = true;
            // The frame lets the blocking state take hold before the zoom is asked for.
            game.Frames(1);
            zoom.ZoomIn();
            game.Seconds(0.6f);
            Assert.False(zoom.isMoving);
            // Compared without a tolerance: a refused zoom must not have written the half height
            // even once.
            Assert.Equal(12f, camera.HalfHeight);
        });
    }

    [Fact]
    public void A_copy_runs_on_enabling_and_once_more_in_the_next_frame_then_the_copier_switches_off()
    {
        Sandbox.Run(static game =>
        {
            var canvas = Rig.Canvas(Rig.MainCamera());
            var source = Rig.Element("source", canvas, new Vector2(300f, 80f), new Vector2(200f, 100f));
            var copy = Rig.Element("copy", canvas, new Vector2(10f, 10f));
            var copier = copy.Object.Add<RTCopyPaste>(c => c._source = source);
            game.Frames(1);
            Near(source.Transform.Position, copy.Transform.Position);
            Assert.Equal(new Vector2(300f, 80f), copy.Size);
            Assert.False(copier.Enabled);

            // The copier is off by now, so the copy keeps 300 by 80 however long the source has
            // been smaller.
            source.Size = new Vector2(50f, 50f);
            game.Frames(2);
            Assert.Equal(new Vector2(300f, 80f), copy.Size);
            // A call by hand copies at once and also switches the copier on again, which gives it
            // one more frame before it rests.
            copier.CopyPaste();
            Assert.Equal(new Vector2(50f, 50f), copy.Size);
            Assert.True(copier.Enabled);
            game.Frames(1);
            Assert.False(copier.Enabled);
        });
    }

    [Fact]
    public void A_background_piece_shows_itself_switches_its_collider_off_and_toggles_its_neighbours()
    {
        Sandbox.Run(static game =>
        {
            ScrollingBackground Piece(string name)
            {
                // The visual starts disabled so that finding it enabled after a frame proves the
                // piece did it. The collider is left as added, to be found switched off.
                var o = Rig.At(name);
                o.Add<SpriteVisual>(s => s.Enabled = false);
                o.Add<BoxCollider>();
                return o.Add<ScrollingBackground>();
            }
            var previous = Piece("previous");
            var middle = Piece("middle");
            middle.previousBackground = previous;
            game.Frames(1);
            Assert.True(middle.rend!.Enabled);
            Assert.False(middle._collider2D!.Enabled);

            // The check is on the neighbour: middle passes the switch on to the piece set as its
            // previousBackground.
            middle.ToggleRenderers(false);
            Assert.False(previous.rend!.Enabled);
            middle.ToggleRenderers(true);
            Assert.True(previous.rend.Enabled);

            // The error is announced before the piece that causes it is built. The text must match
            // to the last character, trailing space included.
            game.ExpectError("bare don't have Renderer! ");
            Rig.At("bare").Add<ScrollingBackground>().SetBackground();
            middle.SetBackground();
        });
    }

    [Fact]
    public void A_splasher_splashes_the_column_it_falls_into_and_pushes_the_surface_down_then_up_as_it_leaves()
    {
        Sandbox.Run(static game =>
        {
            // A water of two columns, the second under the barrel, in view of the camera.
            Rig.MainCamera();
            // Kept from playing by itself, so the particles counted later come from the splash
            // alone.
            var splashes = Rig.At("splash").Add<ParticleEmitter>(p => p.PlayOnEnable = false);
            var water = Rig.At("water").Add<VornelWater2D>(w =>
            {
                w.width = 2f;
                w.resolution = 1;
                w.randomSplash = 0f;
                w.particles = splashes;
            });

            // Light enough that the column's own splash throws no particles.
            var barrel = Rig.Body("barrel", new Vector2(1.5f, 1f), size: 0.3f);
            barrel.Mass = 0.1f;
            barrel.Object.Add<WaterSplasher>();
            // The wait ends as soon as the column moves, because its speed changes again in later
            // steps and a fixed delay would miss the narrow range. The barrel at x 1.5 lies over
            // the second column, index 1.
            game.WaitUntil(() => water.velY[1] != 0f);
            Assert.InRange(water.velY[1], 0.4f, 0.45f);
            Assert.Equal(2 * 2 * 3, splashes.ParticleCount);
            Assert.Equal(new Vector3(1f, -0.5f, 0f), splashes.Transform.Position);

            game.WaitUntil(() => water.velY[1] < 0f);
            // Leaving gives about the same push with the opposite sign. Column 0 must still be
            // exactly at rest, so the barrel acted on its own column only.
            Assert.InRange(water.velY[1], -0.45f, -0.4f);
            Assert.Equal(0f, water.velY[0]);
        });
    }

    [Fact]
    public void The_reset_on_disable_puts_back_the_turn_its_object_woke_with()
    {
        Sandbox.Run(static game =>
        {
            var flag = Rig.At("flag");
            flag.Transform.Angle = 30f;
            var reset = flag.Add<ResetTransformOnDisable>();
            // Two rounds, with different angles, show that the remembered 30 degrees survive a
            // restore and a new enabling.
            for (var i = 0; i < 2; i++)
            {
                flag.Transform.Angle = 120f + i;
                reset.Enabled = false;
                Assert.Equal(30f, flag.Transform.Angle, 3);
                reset.Enabled = true;
            }
        });
    }

    [Fact]
    public void A_keeper_of_x_only_pins_x_lets_y_follow_and_always_restores_depth_0()
    {
        Sandbox.Run(static game =>
        {
            var buoy = Rig.At("buoy", 3f, 4f);
            buoy.Transform.Angle = 15f;
            buoy.Add<CachedPositionKeeper>(k => { k.KeepY = false; k._keepRotation = false; });
            // Moved only after the keeper has noted (3, 4, 0). One frame later x is back at 3, y
            // stays at the new -2, and depth returns to 0 although no depth setting was touched.
            buoy.Transform.Position = new Vector3(9f, -2f, 5f);
            buoy.Transform.Angle = 40f;
            game.Frames(1);
            Assert.Equal(new Vector3(3f, -2f, 0f), buoy.Transform.Position);
            Assert.Equal(40f, buoy.Transform.Angle, 3);
        });
    }

    [Fact]
    public void A_keeper_restores_the_world_scale_through_the_parents_scale()
    {
        Sandbox.Run(static game =>
        {
            var parent = Rig.At("parent");
            var buoy = Rig.At("buoy", 3f, 4f, parent);
            var keeper = buoy.Add<CachedPositionKeeper>(k =>
            {
                k._keepScale = true;
                k._useLocalScale = false;
                k._restoreOnUpdate = false;
                k._restoreOnEnable = true;
            });
            // Doubling the parent would put the child at (6, 8) with world scale 2. To undo that
            // the keeper has to write a local scale of 0.5.
            parent.Transform.LocalScale = new Vector3(2f);
            // Restoring on update is off, so this switch off and on is the only trigger, and the
            // result is there without a frame.
            keeper.Enabled = false;
            keeper.Enabled = true;
            Assert.Equal(Vector3.One, buoy.Transform.WorldScale);
            Assert.Equal(new Vector3(3f, 4f, 0f), buoy.Transform.Position);
        });
    }
}
