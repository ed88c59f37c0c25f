using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Desktop.Tests;

public sealed class ViewBlendTests : IDisposable
{
    readonly Runtime runtime = new();

    public ViewBlendTests()
    {
        runtime.Scenes.Register("Blend", () => { });
        runtime.Scenes.Load("Blend");
    }

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void Pictures_between_frames_move_each_visual_part_way_and_show_new_or_jumping_ones_as_they_are()
    {
        new SceneObject("camera").Add<Camera>(c => c.HalfHeight = 20f);
        var page = new TexturePage(1, "p", 10, 10, null);
        var sprite = new Sprite("s", page, 0, 0, 10, 10, new Vector2(5, 5), 10f);
        var sliding = new SceneObject("sliding").Add<SpriteVisual>(s => s.Sprite = sprite);
        var jumping = new SceneObject("jumping").Add<SpriteVisual>(s => s.Sprite = sprite);
        var blend = new ViewBlend();
        runtime.Frame();
        // Seen at a frame's end, a visual is drawn in the next: made now, it first shows in the picture after the one remembered.
        new SceneObject("new").Add<SpriteVisual>(s => s.Sprite = sprite).Transform.Position = new Vector3(10f, 0f, 0f);
        runtime.Frame();
        Assert.Equal(2 * 4, runtime.Graphics.Views[0].List.Vertices.Length);

        blend.Remember((IReadOnlyList<CameraView>)runtime.Graphics.Views);
        sliding.Transform.Position = new Vector3(2f, 0f, 0f);
        jumping.Transform.Position = new Vector3(-30f, 0f, 0f);
        runtime.Frame();

        var view = runtime.Graphics.Views[0];
        var drawn = new DrawVertex[view.List.Vertices.Length];
        blend.Blend(view, 0, 0.25f, drawn);
        float Left(int quad) => drawn.Skip(quad * 4).Take(4).Min(v => v.Position.X);
        Assert.Equal(-0.5f + 0.5f, Left(0), 4);  // a quarter of the way from -0.5 to 1.5
        Assert.Equal(-30.5f, Left(1), 4);        // jumped: shown where it is
        Assert.Equal(9.5f, Left(2), 4);          // new: shown where it is
    }

    // The camera pans 6 units in a frame, further than a visual may move and still be blended: what
    // rides on it stays where it was on the screen in the pictures between, what stands in the sea
    // stays where it is in the world.
    [Theory]
    [InlineData(6f, 0.25f)]
    [InlineData(6f, 0.75f)]
    [InlineData(-6f, 0.5f)]
    public void Pictures_between_frames_keep_what_rides_on_a_moving_camera_in_its_place_on_the_screen(float move, float fraction)
    {
        var camera = new SceneObject("camera").Add<Camera>(c => c.HalfHeight = 20f);
        var page = new TexturePage(1, "p", 10, 10, null);
        var sprite = new Sprite("s", page, 0, 0, 10, 10, new Vector2(5, 5), 10f);
        var rider = new SceneObject("sky", camera.Transform).Add<SpriteVisual>(s => s.Sprite = sprite);
        rider.Transform.LocalPosition = new Vector3(-8f, 3f, 10f);
        new SceneObject("barrel").Add<SpriteVisual>(s => s.Sprite = sprite).Transform.Position = new Vector3(4f, 0f, 0f);
        var blend = new ViewBlend();
        runtime.Frame();
        runtime.Frame();
        var onScreen = Vector2.Transform(new Vector2(-8.5f, 2.5f), runtime.Graphics.Views[0].ViewProjection);
        // Moved in this frame's ticks, the camera is seen moved in the next frame's picture.
        camera.Object.Add<Pan>(p => p.By = move);
        runtime.Frame();
        blend.Remember((IReadOnlyList<CameraView>)runtime.Graphics.Views);
        runtime.Frame();

        var view = runtime.Graphics.Views[0];
        var drawn = new DrawVertex[view.List.Vertices.Length];
        var through = blend.Blend(view, 0, fraction, drawn);
        Vector2 Corner(int quad) => new(drawn.Skip(quad * 4).Take(4).Min(v => v.Position.X), drawn.Skip(quad * 4).Take(4).Min(v => v.Position.Y));
        var rode = Vector2.Transform(Corner(0), through);
        Assert.Equal(onScreen.X, rode.X, 4);
        Assert.Equal(onScreen.Y, rode.Y, 4);
        Assert.Equal(new Vector2(3.5f, -0.5f), Corner(1));
    }

    // The map's interface through a page turn's first frame: the page arrow that comes in changes what
    // the canvas draws, so it cannot be blended, and must still stand where it stood on the screen.
    [Fact]
    public void Pictures_between_frames_keep_an_interface_that_changed_in_its_place_on_the_screen()
    {
        var camera = new SceneObject("camera").Add<Camera>(c => c.HalfHeight = 20f);
        var canvas = new SceneObject("hud").Add<UiCanvas>(c => c.Camera = camera);
        UiImage Image(string name) =>
            new SceneObject(name, canvas.Transform).Add<UiRect>(r => r.Place(new Vector2(0f, 1f), new Vector2(100f, 100f), new Vector2(40f, -40f), new Vector2(0f, 1f)))
                .Object.Add<UiImage>(i => i.Color = Color.White);
        Image("back");
        var blend = new ViewBlend();
        runtime.Frame();
        runtime.Frame();
        var before = runtime.Graphics.Views[0];
        var onScreen = Vector2.Transform(new Vector2(before.List.Vertices.ToArray().Min(v => v.Position.X), 0f), before.ViewProjection).X;
        var count = before.List.Vertices.Length;
        camera.Object.Add<Pan>(p => p.By = 1f);
        runtime.Frame();
        blend.Remember((IReadOnlyList<CameraView>)runtime.Graphics.Views);
        Image("arrow").Object.Transform.LocalPosition += new Vector3(600f, 0f, 0f);
        runtime.Frame();

        var view = runtime.Graphics.Views[0];
        Assert.Equal(2 * count, view.List.Vertices.Length);
        var drawn = new DrawVertex[view.List.Vertices.Length];
        var through = blend.Blend(view, 0, 0.25f, drawn);
        Assert.Equal(onScreen, Vector2.Transform(new Vector2(drawn.Min(v => v.Position.X), 0f), through).X, 4);
    }

    /// <summary>Moves its camera along x once, in its first tick, as the map's scroller does in a frame.</summary>
    sealed class Pan : Component
    {
        public float By;

        protected override void OnTick()
        {
            if (By == 0f) return;
            Transform.Position += new Vector3(By, 0f, 0f);
            By = 0f;
        }
    }

    // A framed panel 20 units wide with 8-unit corners swells to its full size in one frame: its far
    // corners jump further than a blend follows, its inner ones do not. The picture between must show
    // it at one size, every vertex inside the rectangle its outer corners span.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    [InlineData(0.6f)]
    public void A_sliced_sprite_swelling_from_any_scale_is_drawn_between_frames_within_its_rectangle(float from)
    {
        new SceneObject("camera").Add<Camera>(c => c.HalfHeight = 20f);
        var page = new TexturePage(1, "p", 40, 40, null);
        var sprite = new Sprite("panel", page, 0, 0, 40, 40, new Vector2(20f, 20f), 2f, new SliceInsets(16f, 16f, 16f, 16f));
        var panel = new SceneObject("panel").Add<SpriteVisual>(s => (s.Sprite, s.DrawMode, s.Size) = (sprite, SpriteDrawMode.Framed, new Vector2(20f)));
        panel.Transform.LocalScale = new Vector3(from, from, 1f);
        var blend = new ViewBlend();
        runtime.Frame();
        runtime.Frame();
        blend.Remember((IReadOnlyList<CameraView>)runtime.Graphics.Views);
        panel.Transform.LocalScale = Vector3.One;
        runtime.Frame();

        var view = runtime.Graphics.Views[0];
        var drawn = new DrawVertex[view.List.Vertices.Length];
        blend.Blend(view, 0, 0.5f, drawn);
        var half = drawn.Max(v => MathF.Max(MathF.Abs(v.Position.X), MathF.Abs(v.Position.Y)));
        Assert.True(half > 0f, "nothing drawn");
        var corners = drawn.Count(v => MathF.Abs(MathF.Abs(v.Position.X) - half) < 1e-4f && MathF.Abs(MathF.Abs(v.Position.Y) - half) < 1e-4f);
        // Each of the four corner patches has its outer corner on the rectangle's; were any of them
        // drawn at another size than the rest, fewer would reach it, or the rest would stand inside.
        Assert.Equal(4, corners);
        var inner = drawn.Select(v => MathF.Min(MathF.Abs(v.Position.X), MathF.Abs(v.Position.Y))).Where(d => d < half - 1e-4f).Distinct().ToArray();
        Assert.All(inner, d => Assert.Equal(half * 0.2f, d, 4));
    }
}
