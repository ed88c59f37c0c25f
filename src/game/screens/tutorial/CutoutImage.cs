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
    // Cells across the box around a hole: fine enough that the soft edge reads as a curve.
    const int Cells = 36;

    public CutoutMaterial Material { get; } = new();

    readonly struct Hole(Vector2 center, Vector2 half, float soft, bool round)
    {
        public Vector2 Center { get; } = center;
        public Vector2 Half { get; } = half;
        public float Soft { get; } = soft;
        public bool Round { get; } = round;

        public bool IsOpen => Half.X > 0f && Half.Y > 0f;

        public Vector2 Min => Center - Half - new Vector2(Soft);

        public Vector2 Max => Center + Half + new Vector2(Soft);

        // 0 in the clear middle, 1 where the hole no longer lightens the shade.
        public float Shade(Vector2 p)
        {
            if (!IsOpen) return 1f;
            float outside;
            if (Round) outside = Vector2.Distance(p, Center) - Half.X;
            else
            {
                var corner = MathF.Min(Half.X, Half.Y) * 0.25f;
                var q = Vector2.Abs(p - Center) - Half + new Vector2(corner);
                outside = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
            }
            var t = System.Math.Clamp(outside / MathF.Max(Soft, 1e-3f), 0f, 1f);
            return t * t * (3f - 2f * t);
        }
    }

    protected override void Paint(UiPainter painter)
    {
        var shade = DrawColor;
        if (shade.A <= 0f) return;
        var min = Rect.Min;
        var max = Rect.Max;
        Span<Hole> holes = stackalloc Hole[2];
        var count = ReadHoles(holes);
        Span<(Vector2 Min, Vector2 Max)> boxes = stackalloc (Vector2, Vector2)[2];
        var boxCount = 0;
        if (count == 2 && Overlap(holes[0], holes[1]))
            boxes[boxCount++] = (Vector2.Min(holes[0].Min, holes[1].Min), Vector2.Max(holes[0].Max, holes[1].Max));
        else
            for (var i = 0; i < count; i++) boxes[boxCount++] = (holes[i].Min, holes[i].Max);
        for (var i = 0; i < boxCount; i++)
        {
            boxes[i] = (Vector2.Clamp(boxes[i].Min, min, max), Vector2.Clamp(boxes[i].Max, min, max));
            Grid(painter, boxes[i].Min, boxes[i].Max, holes[..count], shade);
        }
        Surround(painter, min, max, boxes[..boxCount], shade);
    }

    static bool Overlap(in Hole a, in Hole b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    // The holes in this element's own space: positions from the material's screen pixels through the canvas.
    int ReadHoles(Span<Hole> holes)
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
            if (main > 0f) holes[count++] = new Hole(ToLocal(canvas, new Vector2(positions.X, positions.Y)), new Vector2(main), main * fraction, true);
            if (second > 0f) holes[count++] = new Hole(ToLocal(canvas, new Vector2(positions.Z, positions.W)), new Vector2(second), second * fraction, true);
            return count;
        }
        var half = new Vector2(Material.GetFloat(CutoutMaterial.X) * screen.X, Material.GetFloat(CutoutMaterial.Y) * screen.Y) / 2f;
        if (half.X > 0f && half.Y > 0f)
            holes[count++] = new Hole(ToLocal(canvas, new Vector2(positions.X, positions.Y)), half, MathF.Min(half.X, half.Y) * fraction, false);
        return count;
    }

    Vector2 ToLocal(UiCanvas canvas, Vector2 screenPixels) =>
        Transform.PointToLocal(canvas.Transform.PointToWorld(screenPixels - new Vector2(UiCanvas.ReferenceWidth, UiCanvas.ReferenceHeight) / 2f));

    static void Grid(UiPainter painter, Vector2 min, Vector2 max, ReadOnlySpan<Hole> holes, Color shade)
    {
        if (max.X <= min.X || max.Y <= min.Y) return;
        var step = (max - min) / Cells;
        Span<float> row = stackalloc float[Cells + 1];
        Span<float> next = stackalloc float[Cells + 1];
        for (var x = 0; x <= Cells; x++) row[x] = ShadeAt(min + new Vector2(x * step.X, 0f), holes);
        for (var y = 0; y < Cells; y++)
        {
            for (var x = 0; x <= Cells; x++) next[x] = ShadeAt(min + new Vector2(x * step.X, (y + 1) * step.Y), holes);
            for (var x = 0; x < Cells; x++)
            {
                var a = min + new Vector2(x * step.X, y * step.Y);
                var b = a + new Vector2(step.X, 0f);
                var c = a + step;
                var d = a + new Vector2(0f, step.Y);
                if (row[x] + row[x + 1] + next[x] + next[x + 1] <= 0f) continue;
                var ca = shade.WithAlpha(shade.A * row[x]);
                var cb = shade.WithAlpha(shade.A * row[x + 1]);
                var cc = shade.WithAlpha(shade.A * next[x + 1]);
                var cd = shade.WithAlpha(shade.A * next[x]);
                painter.Triangle(a, b, c, ca, cb, cc);
                painter.Triangle(a, c, d, ca, cc, cd);
            }
            next.CopyTo(row);
        }
    }

    static float ShadeAt(Vector2 p, ReadOnlySpan<Hole> holes)
    {
        var s = 1f;
        foreach (var hole in holes) s *= hole.Shade(p);
        return s;
    }

    // Plain shade over the element outside the holes' boxes: the cells of the grid their edges make.
    static void Surround(UiPainter painter, Vector2 min, Vector2 max, ReadOnlySpan<(Vector2 Min, Vector2 Max)> boxes, Color shade)
    {
        Span<float> xs = stackalloc float[2 + boxes.Length * 2];
        Span<float> ys = stackalloc float[2 + boxes.Length * 2];
        xs[0] = min.X; xs[1] = max.X; ys[0] = min.Y; ys[1] = max.Y;
        for (var i = 0; i < boxes.Length; i++)
        {
            xs[2 + i * 2] = boxes[i].Min.X; xs[3 + i * 2] = boxes[i].Max.X;
            ys[2 + i * 2] = boxes[i].Min.Y; ys[3 + i * 2] = boxes[i].Max.Y;
        }
        xs.Sort();
        ys.Sort();
        for (var i = 0; i < xs.Length - 1; i++)
            for (var j = 0; j < ys.Length - 1; j++)
            {
                var a = new Vector2(xs[i], ys[j]);
                var b = new Vector2(xs[i + 1], ys[j + 1]);
                if (b.X - a.X <= 0f || b.Y - a.Y <= 0f) continue;
                var middle = (a + b) / 2f;
                var covered = false;
                foreach (var box in boxes)
                    if (middle.X > box.Min.X && middle.X < box.Max.X && middle.Y > box.Min.Y && middle.Y < box.Max.Y) covered = true;
                if (!covered) painter.Rect(null, a, b, Vector4.Zero, shade);
            }
    }
}
