using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Desktop.Tests;

public sealed class ViewBlendTests : IDisposable
{
    readonly Runtime runtime = new();

    public ViewBlendTests()
    {
        runtime.Scenes.Register("Blend", _ => { });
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
