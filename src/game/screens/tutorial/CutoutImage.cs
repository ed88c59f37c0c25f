using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The darkening of the tutorial's overlay: its colour over the whole element except one or two
/// holes read from <see cref="Material"/>. A round hole is clear inside half its size (a share of the
/// screen's width) and shades in over that radius times the edge fraction; a rectangular one is a
/// rounded box of its width and height. It catches every pointer, so only what is lifted above it answers.
/// </summary>
public sealed class CutoutImage : UiGraphic
{
    public CutoutMaterial Material { get; } = new();

    protected override void Paint(UiPainter painter)
    {
        var shade = DrawColor;
        if (shade.A <= 0f) return;
        Span<CutoutHole> holes = stackalloc CutoutHole[2];
        var count = ReadHoles(holes);
        CutoutMesh.Paint(painter, Rect.Min, Rect.Max, holes[..count], shade);
    }

    // The holes in this element's own space: positions from the material's screen pixels through the canvas.
    int ReadHoles(Span<CutoutHole> holes)
    {
        var canvas = Rect.Canvas;
        if (canvas is null) return 0;
        var round = !Material.IsKeywordEnabled(CutoutMaterial.Rectangular);
        var screen = new Vector2(UiCanvas.ReferenceWidth, UiCanvas.ReferenceHeight);
        var positions = Material.GetVector(CutoutMaterial.ObjectScreenPos);
        var fraction = Material.GetFloat(CutoutMaterial.FracX);
        var count = 0;
        if (round)
        {
            var main = Material.GetFloat(CutoutMaterial.X) * screen.X / 2f;
            var second = Material.GetFloat(CutoutMaterial.Y) * screen.X / 2f;
            if (main > 0f) holes[count++] = new CutoutHole(ToLocal(canvas, new Vector2(positions.X, positions.Y)), main, main * fraction);
            if (second > 0f) holes[count++] = new CutoutHole(ToLocal(canvas, new Vector2(positions.Z, positions.W)), second, second * fraction);
            return count;
        }
        var half = new Vector2(Material.GetFloat(CutoutMaterial.X) * screen.X, Material.GetFloat(CutoutMaterial.Y) * screen.Y) / 2f;
        if (half.X > 0f && half.Y > 0f)
            holes[count++] = CutoutHole.Box(ToLocal(canvas, new Vector2(positions.X, positions.Y)), half, MathF.Min(half.X, half.Y) * fraction);
        return count;
    }

    Vector2 ToLocal(UiCanvas canvas, Vector2 screenPixels) =>
        Transform.PointToLocal(canvas.Transform.PointToWorld(screenPixels - new Vector2(UiCanvas.ReferenceWidth, UiCanvas.ReferenceHeight) / 2f));
}
