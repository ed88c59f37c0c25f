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
}
