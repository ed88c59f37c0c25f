using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Rendering;

public sealed class CutoutTests : GraphicsFixture
{
    static readonly Dictionary<string, (CutoutHole First, CutoutHole Second)> Holes = new()
    {
        ["round"] = (new CutoutHole(Vector2.Zero, 2f, 1f), default),
        // A box 8 by 2 whose corners are rounded by a quarter of its half height.
        ["box"] = (CutoutHole.Box(Vector2.Zero, new Vector2(4f, 1f), 1f), default),
        // Edges that meet: between the holes each one's share of the shade multiplies the other's.
        ["close"] = (new CutoutHole(new Vector2(-2f, 0f), 1.5f, 1f), new CutoutHole(new Vector2(2f, 0f), 1.5f, 1f)),
    };

    /// <summary>
    /// How much of the overlay's shade lies at a point: none in a hole's clear middle, half way
    /// through its soft edge, all of it beyond.
    /// </summary>
    [Theory]
    [InlineData("round", 0f, 0f, 0f)]
    [InlineData("round", 0f, 2.5f, 0.5f)]
    [InlineData("round", 3.5f, 0f, 1f)]
    [InlineData("box", 3.5f, 0.5f, 0f)]
    [InlineData("box", 0f, 1.5f, 0.5f)]
    [InlineData("box", 4.5f, 0f, 0.5f)]
    [InlineData("box", 0f, 2.5f, 1f)]
    [InlineData("box", 3.9f, 0.9f, 0f)]
    [InlineData("close", 0f, 0f, 0.25f)]
    [InlineData("close", -2f, 0f, 0f)]
    [InlineData("close", 0f, 4f, 1f)]
    public void An_overlay_shades_all_but_its_holes_and_softens_their_edges(string holes, float x, float y, float shade)
    {
        var camera = MakeCamera(Vector2.Zero);
        var (first, second) = Holes[holes];
        new SceneObject("tutorial").Add<CutoutOverlay>(o =>
        {
            o.Area = Bounds.FromCenter(Vector2.Zero, new Vector2(20f));
            o.First = first;
            o.Second = second;
        });
        Drawn();
        var full = Palette.Ink.WithAlpha(0.7f).ToPremultipliedPacked() >> 24;
        Assert.Equal(shade, OpacityAt(camera.View.List, new Vector2(x, y)) / full, 0.05f);
    }

    // The opacity the list leaves at a point, read off the one triangle that holds it.
    static float OpacityAt(DrawList list, Vector2 p)
    {
        var vertices = list.Vertices;
        var indices = list.Indices;
        foreach (var run in list.Runs)
            for (var i = 0; i < run.IndexCount; i += 3)
            {
                var a = vertices[run.BaseVertex + indices[run.FirstIndex + i]];
                var b = vertices[run.BaseVertex + indices[run.FirstIndex + i + 1]];
                var c = vertices[run.BaseVertex + indices[run.FirstIndex + i + 2]];
                var area = Cross(b.Position - a.Position, c.Position - a.Position);
                if (area == 0f) continue;
                var u = Cross(b.Position - p, c.Position - p) / area;
                var v = Cross(c.Position - p, a.Position - p) / area;
                var w = 1f - u - v;
                if (u < -1e-5f || v < -1e-5f || w < -1e-5f) continue;
                return u * (a.Color >> 24) + v * (b.Color >> 24) + w * (c.Color >> 24);
            }
        return 0f;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
