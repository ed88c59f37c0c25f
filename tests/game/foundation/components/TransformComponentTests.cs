/*
 * Checks components that turn, scale, place or fit an object: those that follow a target, those
 * that move by themselves and those that fit a rectangle, mask or trigger to something else. Most
 * tests set up the scene, run a frame or a stretch of time and compare the transform with a figure
 * worked out by hand. The configuring lambda given to Add runs before the component wakes, so
 * settings that matter on waking are made there. Angles are folded into 0..360 by Roll before they
 * are compared.
 */
using Logic;

namespace Brinehold.Game.Tests.Foundation.Components;

public sealed class TransformComponentTests
{
    /// <summary>The world turn about the depth axis, 0..360.</summary>
    static float Roll(Transform t) => (t.Angle % 360f + 360f) % 360f;

    /// <summary>
    /// The target is given relative to the eye. Turns count counterclockwise from straight up, so
    /// left is 90 and right is -90, read as 270. Unsigned, right also gives 90; an influence of -1
    /// turns left's 90 into 270. A target on the eye itself gives 0.
    /// </summary>
    public static TheoryData<float, float, bool, float, float> Looks => new()
    {
        // target x, target y, signed, influence, turn (0..360)
        { 0f, 5f, true, 1f, 0f },
        { -5f, 0f, true, 1f, 90f },
        { 5f, 0f, true, 1f, 270f },
        { 5f, 0f, false, 1f, 90f },
        { -5f, 0f, true, -1f, 270f },
        { 0f, 0f, true, 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Look_at_turns_its_up_direction_towards_the_target(float x, float y, bool signed, float influence, float turn)
    {
        Sandbox.Run((x, y, signed, influence, turn), static (game, c) =>
        {
            // Both stand off the origin by (1, 1), so a turn worked out from the target's position
            // alone would be wrong.
            var target = Rig.At("target", 1f + c.x, 1f + c.y);
            var eye = Rig.At("eye", 1f, 1f);
            eye.Add<LookAt>(l => { l._lookTarget = target.Transform; l._signedAngle = c.signed; l._influence = c.influence; });
            game.Frames(1);
            Assert.Equal(c.turn, Roll(eye.Transform), 2);
        });
    }

    [Fact]
    public void Look_at_keeps_the_turns_about_the_other_axes_and_adds_its_adjustment()
    {
        Sandbox.Run(static game =>
        {
            var target = Rig.At("target", -5f, 0f);
            var eye = Rig.At("eye");
            eye.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI, 0f, 0f);
            eye.Add<LookAt>(l => { l._lookTarget = target.Transform; l._angleAdjustment = 10f; });
            game.Frames(1);
            // The target on the left asks for 90 degrees and the adjustment adds 10. The half turn
            // about the vertical axis must remain.
            var expected = Quaternion.CreateFromYawPitchRoll(MathF.PI, 0f, 100f * MathF.PI / 180f);
            // A quaternion and its negative are the same turn, so the sign of the product is
            // dropped.
            Assert.True(MathF.Abs(Quaternion.Dot(expected, eye.Transform.Rotation)) > 0.9999f);
        });
    }

    [Fact]
    public void Rotate_as_follows_the_targets_turn_from_its_own_start_scaled_by_its_influence()
    {
        Sandbox.Run(static game =>
        {
            var wheel = Rig.At("wheel");
            var pointer = Rig.At("pointer");
            pointer.Transform.Angle = 10f;
            pointer.Add<RotateAs>(r => { r._targetRotation = wheel.Transform; r._influence = 0.5f; });
            // Turned after the follower was added at 10 degrees: 10 + 60 * 0.5 = 40.
            wheel.Transform.Angle = 60f;
            game.Frames(1);
            Assert.Equal(40f, Roll(pointer.Transform), 2);
        });
    }

    [Fact]
    public void Scale_to_target_stretches_a_100_pixel_sprite_to_the_distance()
    {
        Sandbox.Run(static game =>
        {
            var page = new TexturePage(1, "rope", 100, 10, null);
            var rope = Rig.At("rope");
            rope.Transform.LocalScale = new Vector3(1f, 2f, 1f);
            // 100 pixels at 100 per unit make a sprite one unit wide, so the distance of 3 becomes
            // the x scale directly. The height's scale of 2 is left alone.
            rope.Add<SpriteVisual>(s => s.Sprite = new Sprite("rope", page, 0, 0, 100, 10, new Vector2(0f, 5f), 100f));
            var end = Rig.At("end", 3f, 0f);
            rope.Add<ScaleToTarget>(s => s._staleTarget = end.Transform);
            game.Frames(1);
            Assert.Equal(new Vector3(3f, 2f, 1f), rope.Transform.WorldScale);
        });
    }

    [Fact]
    public void The_rotator_spins_from_waking_and_eases_to_a_new_speed_over_two_seconds()
    {
        Sandbox.Run(static game =>
        {
            var mill = Rig.At("mill");
            var rotator = mill.Add<SimpleTransformRotator>();
            game.Seconds(1f);
            Assert.Equal(45f, Roll(mill.Transform), 0);

            var tweens = game.Runtime.Tweens.Count;
            // The rotator already turns at 45, so asking for 45 must not start a tween.
            rotator.LerpedAngularVelocity = 45f;
            Assert.Equal(tweens, game.Runtime.Tweens.Count);

            rotator.LerpedAngularVelocity = 85f;
            game.Seconds(1f);
            Assert.Equal(65f, rotator.AngularVelocity, 0);
            // Asking again halfway starts a new two-second ease from the current 65. One second
            // later the speed is therefore 75, where the first ease would have reached 85. The
            // property reads back the goal, not the speed of the moment.
            rotator.LerpedAngularVelocity = 85f;
            Assert.Equal(85f, rotator.LerpedAngularVelocity);
            game.Seconds(1f);
            Assert.Equal(75f, rotator.AngularVelocity, 0);
            game.Seconds(1.1f);
            Assert.Equal(85f, rotator.AngularVelocity, 3);
        });
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Random_z_puts_its_object_at_a_depth_in_range_when_set_to(bool onAwake, bool onStart)
    {
        Sandbox.Run((onAwake, onStart), static (game, c) =>
        {
            var cloud = Rig.At("cloud", 4f, 5f);
            cloud.Add<RandomZ>(r => { r._onAwake = c.onAwake; r._onStart = c.onStart; r._minZPos = 2f; r._maxZPos = 3f; });
            // The range 2 to 3 leaves out 0, so a depth other than 0 right after Add means it was
            // chosen on waking. Otherwise it is chosen by the end of the first frame.
            Assert.Equal(c.onAwake, cloud.Transform.Position.Z != 0f);
            game.Frames(1);
            var p = cloud.Transform.Position;
            Assert.Equal((4f, 5f), (p.X, p.Y));
            Assert.InRange(p.Z, 2f, 3f);
        });
    }

    [Fact]
    public void A_dragged_panel_follows_the_pointer_and_stays_inside_its_canvas()
    {
        Sandbox.Run(static game =>
        {
            var canvas = Rig.Canvas(Rig.MainCamera());
            var panel = Rig.Element("panel", canvas, new Vector2(400f, 200f));
            panel.Object.Add<UiImage>();
            panel.Object.Add<DragRectTransform>();
            panel.Offset = new Vector2(2000f, 0f);
            game.Frames(1);
            // The canvas is 1920 wide and the panel 400, so its centre can move (1920 - 400) / 2 =
            // 760 to the side. The limit holds without a drag.
            Assert.Equal(new Vector2(760f, 0f), panel.Offset);

            panel.Offset = Vector2.Zero;
            // The pointer goes 100 right and 50 up: its y grows downwards while the offset's grows
            // upwards. The panel may cover less than the full 100, so the direction is checked by
            // the ratio.
            game.Drag(new Vector2(960f, 540f), new Vector2(1060f, 490f), 0.5f);
            Assert.InRange(panel.Offset.X, 60f, 100.01f);
            Assert.Equal(panel.Offset.X * 0.5f, panel.Offset.Y, 1);
            game.Drag(new Vector2(1060f, 490f), new Vector2(1060f, 0f), 0.5f);
            // The pointer goes far enough to pass the upper limit, (1080 - 200) / 2 = 440.
            Assert.Equal(440f, panel.Offset.Y);
        });
    }

    [Fact]
    public void The_size_setter_gives_its_rectangle_the_set_size()
    {
        Sandbox.Run(static game =>
        {
            var canvas = Rig.Canvas(Rig.MainCamera());
            var rect = Rig.Element("badge", canvas, new Vector2(10f, 10f));
            // SetSize is called directly, so the result is there without a frame.
            rect.Object.Add<RectTransformSizeSetter>(s => s._sizeDelta = new Vector2(120f, 40f)).SetSize();
            Assert.Equal(new Vector2(120f, 40f), rect.ExtraSize);
        });
    }

    /// <summary>
    /// Both constraints span 1.7 to 1.8, so only the orientation separates them: 1920 / 1080 is
    /// 1.78 for the tall screen as height over width and for the wide one as width over height. The
    /// square screen's 1 fits neither and gets the default.
    /// </summary>
    public static TheoryData<float, float, float> Aspects => new()
    {
        // screen width, height, scale
        { 1080f, 1920f, 2f },
        { 1920f, 1080f, 3f },
        { 1000f, 1000f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Aspects))]
    public void The_scale_by_aspect_takes_the_first_constraint_that_holds_the_screens_shape(float width, float height, float scale)
    {
        Sandbox.Run((width, height, scale), static (game, c) =>
        {
            var badge = Rig.At("badge").Add<ScaleByResolutionAspect>(s =>
            {
                s._defaultScale = 0.5f;
                s._constraints =
                [
                    new() { _aspectType = ScaleByResolutionAspect.AspectType.Vertial, _minAspect = 1.7f, _maxAspect = 1.8f, _scale = 2f },
                    new() { _aspectType = ScaleByResolutionAspect.AspectType.Horisontal, _minAspect = 1.7f, _maxAspect = 1.8f, _scale = 3f },
                ];
            });
            Assert.Equal(c.scale, badge.ScaleFor(c.width, c.height));
            // Adding the component has already applied the scale for the sandbox's own wide
            // screen, whatever the row asks for.
            Assert.Equal(new Vector3(3f), badge.Transform.LocalScale);
        });
    }

    [Fact]
    public void The_mask_fits_the_box_around_its_sprites_at_its_own_height_and_collapses_without_them()
    {
        Sandbox.Run(static game =>
        {
            var page = new TexturePage(1, "wave", 20, 20, null);
            Sprite Square(int size) => new("wave", page, 0, 0, size, size, new Vector2(size / 2f), 10f);
            var left = Rig.At("left", -3f, 0f).Add<SpriteVisual>(s => s.Sprite = Square(20));
            var right = Rig.At("right", 5f, 1f).Add<SpriteVisual>(s => s.Sprite = Square(20));
            var mask = Rig.At("mask", 0f, 7f);
            mask.Add<MaskVisual>();
            var keeper = mask.Add<CachedPositionKeeper>();
            var fit = mask.Add<DynamicSpriteMaskBounds>(m => { m.TargetRenderers = [left, null, right]; m._keeper = keeper; });
            // The fit takes over x from the keeper while being added; a keeper still restoring x
            // would work against it.
            Assert.False(keeper.RestoreOnUpdate);
            Assert.False(keeper.KeepX);
            game.Frames(1);
            // Each sprite is 2 units square. Together they span x from -4 to 6 and y from -1 to 2,
            // a box of 10 by 3 centred on x 1. The null entry is passed over, and y stays at the
            // mask's own 7.
            Assert.Equal(new Vector3(10f, 3f, 0f), mask.Transform.LocalScale);
            Assert.Equal(new Vector3(1f, 7f, 0f), mask.Transform.Position);

            // With nothing to surround, the mask shrinks to nothing and x returns to 0.
            fit.TargetRenderers = [];
            game.Frames(1);
            Assert.Equal(Vector3.Zero, mask.Transform.LocalScale);
            Assert.Equal(new Vector3(0f, 7f, 0f), mask.Transform.Position);
        });
    }

    [Fact]
    public void The_cloth_trigger_covers_the_visuals_world_box()
    {
        Sandbox.Run(static game =>
        {
            var page = new TexturePage(1, "sail", 40, 20, null);
            var sail = Rig.At("sail", 2f, 3f);
            sail.Transform.LocalScale = new Vector3(2f, 2f, 1f);
            sail.Add<SpriteVisual>(s => s.Sprite = new Sprite("sail", page, 0, 0, 40, 20, new Vector2(0f, 10f), 10f));
            var trigger = sail.Add<ClothTrigger>();
            sail.Add<BoxCollider3DBounsByRendererBounds>();
            game.Frames(1);
            // 40 by 20 pixels at 10 per unit, doubled by the scale, give 8 by 4. The pivot is on
            // the left edge, so the centre lies 4 world units to the right, which is an offset of
            // 2 under a scale of 2.
            Assert.Equal(new Vector2(8f, 4f), trigger.Size);
            Assert.Equal(new Vector2(2f, 0f), trigger.Offset);
        });
    }
}
