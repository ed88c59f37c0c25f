/*
 * Checks how masks and groups turn into the stencil modes of a view's runs. The scene has a mask
 * over the whole view and another inside a draw group, and the test reads the runs after one draw.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Rendering;

public sealed class MaskTests : GraphicsFixture
{
    [Fact]
    public void Masks_shape_their_scope_whatever_the_order_and_group_masks_are_taken_away_after_the_group()
    {
        var camera = MakeCamera(Vector2.Zero);
        MakeBox(Vector2.Zero, b => { b.Masking = MaskInteraction.VisibleOutside; b.Order = -5; });
        // Its order is far above that of both boxes it shapes, yet its run is expected first.
        new SceneObject("view mask").Add<MaskVisual>(m => { m.Size = new Vector2(4f); m.Order = 100; });
        MakeBox(Vector2.Zero, b => { b.Masking = MaskInteraction.VisibleInside; b.Blend = BlendMode.Additive; });

        var bar = new SceneObject("health bar");
        bar.Add<DrawGroup>(g => g.Order = 10);
        new SceneObject("bar mask", bar.Transform).Add<MaskVisual>();
        MakeBox(Vector2.Zero, b => b.Masking = MaskInteraction.VisibleInside, bar.Transform);
        MakeBox(new Vector2(200f, 0f), b => b.Order = 20); // out of view: no run
        MakeBox(Vector2.Zero, b => b.Order = 20);
        Drawn();

        var runs = camera.View.List.Runs;
        // The group's mask is added, used and removed before the last box, which ignores masks and
        // so has no stencil mode.
        Assert.Equal(
        [
            (StencilMode.AddMask, BlendMode.Normal),
            (StencilMode.Outside, BlendMode.Normal),
            (StencilMode.Inside, BlendMode.Additive),
            (StencilMode.AddMask, BlendMode.Normal),
            (StencilMode.Inside, BlendMode.Normal),
            (StencilMode.RemoveMask, BlendMode.Normal),
            (StencilMode.None, BlendMode.Normal),
        ], runs.Select(r => (r.Stencil, r.Blend)));
        // Each quad is two triangles, six indices.
        Assert.Equal(7 * 6, runs.Sum(r => r.IndexCount)); // seven quads: the box out of view is left out
    }
}
