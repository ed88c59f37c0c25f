using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Rendering;

public sealed class VeilTests : GraphicsFixture
{
    static readonly Color Dusk = new(0.85f, 0.6f, 0.45f);

    // A lit world under a veil and a panel over it: a translucent box, one that adds light, one that
    // multiplies, then the veil, then the panel the veil must leave alone.
    void Build(bool folded)
    {
        MakeBox(new Vector2(-3, 0), b => b.Color = new Color(0.2f, 0.5f, 0.9f, 0.7f));
        MakeBox(new Vector2(-2, 1), b => { b.Color = new Color(0.5f, 0.3f, 0.1f); b.Blend = BlendMode.Additive; b.Order = 1; });
        MakeBox(new Vector2(0, 0), b => { b.Color = new Color(0.9f, 0.9f, 0.3f); b.Blend = BlendMode.Multiply; b.Order = 2; });
        if (folded) new SceneObject("veil").Add<VeilVisual>(v => { v.Color = Dusk; v.Size = new Vector2(60, 30); v.Order = 10; });
        else
        {
            var veil = MakeBox(Vector2.Zero, b => { b.Color = Dusk; b.Blend = BlendMode.Multiply; b.Order = 10; });
            veil.Transform.LocalScale = new Vector3(30, 15, 1);
        }
        MakeBox(new Vector2(4, 2), b => { b.Color = new Color(1f, 1f, 1f, 0.8f); b.Order = 20; });
    }

    byte[] Picture(bool folded, bool clears)
    {
        Runtime.Scenes.Load("Test");
        var camera = MakeCamera(Vector2.Zero, halfHeight: 5f);
        camera.ClearsBackground = clears;
        camera.Background = new Color(0.3f, 0.6f, 0.8f);
        Build(folded);
        Frames(1);
        return SoftwareRaster.Draw([camera.View], 160, 90, opaque: false);
    }

    [Fact]
    public void A_veil_folded_into_the_colours_draws_the_picture_a_multiplied_layer_draws()
    {
        var layered = Picture(folded: false, clears: true);
        var folded = Picture(folded: true, clears: true);
        var view = Runtime.Graphics.Views[0];
        // Nothing covers the view: the veil drew no vertices and darkened the background.
        Assert.Equal(4 * 4, view.List.Vertices.Length);
        Assert.Equal(0.3f * Dusk.R, view.Background.R, 4);
        var worst = 0;
        for (var i = 0; i < layered.Length; i++) worst = Math.Max(worst, Math.Abs(layered[i] - folded[i]));
        Assert.InRange(worst, 0, 2);
    }

    [Fact]
    public void Over_a_view_that_does_not_clear_the_veil_is_drawn_as_its_layer()
    {
        var layered = Picture(folded: false, clears: false);
        var drawn = Picture(folded: true, clears: false);
        Assert.Equal(layered, drawn);
    }
}
