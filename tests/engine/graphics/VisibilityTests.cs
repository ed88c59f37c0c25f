using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Rendering;

public sealed class VisibilityTests : GraphicsFixture
{
    sealed class Watcher : Component
    {
        public readonly List<string> Calls = [];
        protected internal override void OnShown() => Calls.Add("shown");
        protected internal override void OnHidden() => Calls.Add("hidden");
    }

    sealed class Mover : Component
    {
        public Transform? Moves;
        protected internal override void OnShown() => Moves!.Position = Vector3.Zero;
    }

    // The camera at x 0 with half height 10 sees x -17.8..17.8; a box reaches 1 beyond its centre.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Shown_and_hidden_follow_the_camera_bounds_headless_and_mirrored(bool mirrored)
    {
        MakeCamera(Vector2.Zero, mirrored);
        var box = MakeBox(new Vector2(30f, 0f));
        var watcher = box.Object.Add<Watcher>();
        Frames(1);
        Assert.False(box.IsVisible);
        Assert.Empty(watcher.Calls);

        box.Transform.Position = new Vector3(18.5f, 0f, 0f); // its left edge at 17.5 is just inside
        Frames(1);
        Assert.True(box.IsVisible);

        box.Transform.Position = new Vector3(-18.5f, 5f, 0f);
        Frames(2);
        Assert.True(box.IsVisible);

        box.Transform.Position = new Vector3(0f, -11.5f, 0f);
        Frames(1);
        Assert.False(box.IsVisible);
        Assert.Equal(["shown", "hidden"], watcher.Calls);
    }

    [Fact]
    public void Switching_a_visual_off_while_seen_hides_it_and_on_again_shows_it()
    {
        MakeCamera(Vector2.Zero);
        var box = MakeBox(Vector2.Zero);
        var watcher = box.Object.Add<Watcher>();
        Frames(1);
        box.Enabled = false;
        Frames(1);
        Assert.False(box.IsVisible);
        box.Object.SetOn(false);
        box.Enabled = true;
        Frames(1);
        box.Object.SetOn(true);
        Frames(1);
        Assert.Equal(["shown", "hidden", "shown"], watcher.Calls);
    }

    [Fact]
    public void Any_camera_that_sees_the_layer_makes_a_visual_visible()
    {
        var left = MakeCamera(new Vector2(-100f, 0f));
        var right = MakeCamera(new Vector2(100f, 0f), mirrored: true);
        right.LayerMask = ~(1u << 5);
        var seenLeft = MakeBox(new Vector2(-100f, 0f));
        var uiRight = MakeBox(new Vector2(100f, 0f));
        uiRight.Object.Layer = 5;
        var plainRight = MakeBox(new Vector2(95f, 0f));
        Frames(1);
        Assert.True(seenLeft.IsVisible);
        Assert.False(uiRight.IsVisible);
        Assert.True(plainRight.IsVisible);

        left.Enabled = false;
        Frames(1);
        Assert.False(seenLeft.IsVisible);
        Assert.Equal([right], Runtime.Graphics.Cameras);
    }

    // Every frame fills the views with what the frame before saw, whether it takes a physics step or not.
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_picture_shows_what_the_frame_before_saw_each_visual_as_it_stands_and_an_unloaded_scene_leaves_the_last(float timeScale)
    {
        Runtime.Clock.Scale = timeScale;
        var camera = MakeCamera(Vector2.Zero);
        var box = MakeBox(Vector2.Zero, b => b.Color = Shade(1));
        var away = MakeBox(new Vector2(500f, 0f), b => (b.Color, b.Order) = (Shade(5), 2));
        static uint[] Colors(params int[] shades) => [.. shades.Select(i => Shade(i).ToPremultipliedPacked())];
        Frames(1);
        Assert.Empty(QuadColors(camera.View));
        Frames(1);
        Assert.Equal(Colors(1), QuadColors(camera.View));

        // A change to what was seen shows in the next picture; a visual made, or moved into view, in the one after.
        box.Color = Shade(2);
        MakeBox(Vector2.Zero, b => (b.Color, b.Order) = (Shade(3), 1));
        away.Transform.Position = Vector3.Zero;
        Frames(1);
        Assert.Equal(Colors(2), QuadColors(camera.View));
        Frames(1);
        Assert.Equal(Colors(2, 3, 5), QuadColors(camera.View));
        for (var i = 0; i < 7; i++)
        {
            Frames(1);
            Assert.Equal(Runtime.Clock.Frame - 1, camera.View.Frame);
        }

        // Destroyed once seen, it is gone from the picture after the next.
        away.Object.DestroyNow();
        Drawn();
        Assert.Equal(Colors(2, 3), QuadColors(camera.View));

        // A camera cut between frames (turned at the end of one) leaves the picture seen through the
        // old view undrawn: the last one shown stays a frame, and the next is seen through the new.
        box.Color = Shade(6);
        camera.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        Frames(1);
        Assert.Equal(Colors(2, 3), QuadColors(camera.View));
        Frames(1);
        Assert.Equal(Colors(6, 3), QuadColors(camera.View));
        Assert.Equal(camera.ViewProjection, camera.View.ViewProjection);
        // One moved there frame after frame is followed, each picture after the first drawn through it as it stands.
        for (var i = 0; i < 3; i++)
        {
            var shown = camera.View.Frame;
            camera.Transform.Position += new Vector3(0.5f, 0f, 0f);
            Frames(1);
            if (i == 0) Assert.Equal(shown, camera.View.Frame);
            else Assert.Equal(camera.ViewProjection, camera.View.ViewProjection);
        }

        // The picture an unloaded scene was to give is not drawn: the last one shown stays until the next scene's.
        box.Color = Shade(4);
        Runtime.Scenes.Load("Test");
        Frames(1);
        Assert.Equal([camera.View], Runtime.Graphics.Views);
        Assert.Equal(Colors(6, 3), QuadColors(camera.View));
        Frames(1);
        Assert.Empty(Runtime.Graphics.Views);
    }

    // Sprites' bounds may be met with the cameras on the worker threads before the pass walks them.
    [Fact]
    public void With_bounds_met_ahead_a_hook_that_brings_a_later_visual_into_view_shows_it_in_the_same_pass_and_none_is_passed_over()
    {
        Runtime.Graphics.SharedCullFrom = 0;
        MakeCamera(Vector2.Zero);
        var sprite = new Sprite("square", new TexturePage(1, "page", 64, 64, null), 0, 0, 16, 16, new Vector2(8f), 16f);
        SpriteVisual Make(float x)
        {
            var o = new SceneObject("sprite");
            o.Transform.Position = new Vector3(x, 0f, 0f);
            return o.Add<SpriteVisual>(s => s.Sprite = sprite);
        }
        var first = Make(50f);
        // Enough between them that the later one's answer comes in a slice where nothing changes.
        var between = Enumerable.Range(0, 70).Select(i => Make(100f + i)).ToList();
        var later = Make(80f);
        first.Object.Add<Mover>().Moves = later.Transform;
        Frames(1);
        Assert.False(later.IsVisible);

        first.Transform.Position = Vector3.Zero;
        Frames(1);
        Assert.True(first.IsVisible);
        Assert.True(later.IsVisible);

        // Those that stood still move up past one that went, and are still looked at.
        first.Destroy();
        Frames(2);
        foreach (var s in between) s.Transform.Position = Vector3.Zero;
        later.Transform.Position = new Vector3(80f, 0f, 0f);
        Frames(1);
        Assert.All(between, s => Assert.True(s.IsVisible));
        Assert.False(later.IsVisible);
    }
}
