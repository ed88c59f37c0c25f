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
}
