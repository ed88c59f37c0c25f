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
        Drawn();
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
    public void Each_veil_scales_every_colour_channel_of_every_corner_and_keeps_its_alpha()
    {
        var list = new DrawList { FoldsVeils = true, ViewArea = Bounds.FromCenter(Vector2.Zero, new Vector2(4f)) };
        // Quads of one colour, and one whose corners differ, as a gradient's are.
        uint[] colours = [0xFF000000, 0xFFFFFFFF, 0x80402010, 0x80402010, 0xC0FF7F01, 0x00000000, 0xFF10E0A0];
        foreach (var c in colours) list.Quad(null, Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, default, default, default, default, c);
        var gradient = list.Reserve(null, 4, 6, out _, out _);
        for (var i = 0; i < 4; i++) gradient[i] = new DrawVertex(Vector2.Zero, Vector2.Zero, 0xFF000000u | (uint)(i * 60) << 8);
        var expected = list.Vertices.ToArray().Select(v => v.Color).ToArray();
        // The same veil twice running, then another, then the first again: the list keeps the table
        // of scaled levels only while the factors stay.
        foreach (var veil in new[] { Dusk, Dusk, new Color(0.2f, 0.3f, 0.9f, 0.5f), Dusk })
        {
            Assert.True(list.Veil(veil, Bounds.FromCenter(Vector2.Zero, new Vector2(10f))));
            var a = veil.A;
            var m = new Vector3(veil.R, veil.G, veil.B) * a + new Vector3(1f - a);
            uint Channel(uint c, int shift, float f) => (uint)MathF.Round(((c >> shift) & 0xFF) * f) << shift;
            expected = [.. expected.Select(c => Channel(c, 0, m.X) | Channel(c, 8, m.Y) | Channel(c, 16, m.Z) | (c & 0xFF000000))];
            Assert.Equal(expected, list.Vertices.ToArray().Select(v => v.Color).ToArray());
        }
    }

    [Fact]
    public void Over_a_view_that_does_not_clear_the_veil_is_drawn_as_its_layer()
    {
        var layered = Picture(folded: false, clears: false);
        var drawn = Picture(folded: true, clears: false);
        Assert.Equal(layered, drawn);
    }
}
