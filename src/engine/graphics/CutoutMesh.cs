namespace Brinehold.Engine;

/// <summary>
/// The triangles of a darkening with soft holes, for the world's <see cref="CutoutOverlay"/> and for an
/// interface element alike: a fine grid over the box around each hole (one box for holes that shade
/// each other), and plain shade over the rest.
/// </summary>
public static class CutoutMesh
{
    // Cells across the box around a hole: fine enough that the soft edge reads as a curve.
    const int Cells = 36;

    /// <summary>Shades an element's rectangle from <paramref name="min"/> to <paramref name="max"/>, in its own space, but for the holes.</summary>
    public static void Paint(UiPainter painter, Vector2 min, Vector2 max, ReadOnlySpan<CutoutHole> holes, Color shade)
    {
        var sink = new PainterSink(painter);
        Build(ref sink, min, max, holes, shade);
    }

    /// <summary>Shades a world rectangle but for the holes.</summary>
    internal static void Draw(DrawList list, Bounds area, ReadOnlySpan<CutoutHole> holes, Color shade)
    {
        var sink = new ListSink(list);
        Build(ref sink, area.Min, area.Max, holes, shade);
    }

    interface ISink
    {
        void Cell(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color ca, Color cb, Color cc, Color cd);

        void Rect(Vector2 min, Vector2 max, Color shade);
    }

    readonly struct PainterSink(UiPainter painter) : ISink
    {
        public void Cell(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color ca, Color cb, Color cc, Color cd)
        {
            painter.Triangle(a, b, c, ca, cb, cc);
            painter.Triangle(a, c, d, ca, cc, cd);
        }

        public void Rect(Vector2 min, Vector2 max, Color shade) => painter.Rect(null, min, max, Vector4.Zero, shade);
    }

    readonly struct ListSink(DrawList list) : ISink
    {
        public void Cell(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color ca, Color cb, Color cc, Color cd)
        {
            var v = list.Reserve(null, 4, 6, out var idx, out var first);
            v[0] = new DrawVertex(a, Vector2.Zero, ca.ToPremultipliedPacked());
            v[1] = new DrawVertex(b, Vector2.Zero, cb.ToPremultipliedPacked());
            v[2] = new DrawVertex(c, Vector2.Zero, cc.ToPremultipliedPacked());
            v[3] = new DrawVertex(d, Vector2.Zero, cd.ToPremultipliedPacked());
            idx[0] = first; idx[1] = (ushort)(first + 1); idx[2] = (ushort)(first + 2);
            idx[3] = first; idx[4] = (ushort)(first + 2); idx[5] = (ushort)(first + 3);
        }

        public void Rect(Vector2 min, Vector2 max, Color shade) => list.Rect(min, max, Matrix4x4.Identity, shade.ToPremultipliedPacked());
    }

    static void Build<T>(ref T sink, Vector2 min, Vector2 max, ReadOnlySpan<CutoutHole> holes, Color shade) where T : struct, ISink
    {
        if (shade.A <= 0f) return;
        Span<(Vector2 Min, Vector2 Max)> boxes = stackalloc (Vector2, Vector2)[holes.Length];
        var count = 0;
        if (holes.Length == 2 && Overlap(holes[0], holes[1]))
            boxes[count++] = (Vector2.Min(holes[0].Min, holes[1].Min), Vector2.Max(holes[0].Max, holes[1].Max));
        else
            foreach (var hole in holes) boxes[count++] = (hole.Min, hole.Max);
        for (var i = 0; i < count; i++)
        {
            boxes[i] = (Vector2.Clamp(boxes[i].Min, min, max), Vector2.Clamp(boxes[i].Max, min, max));
            Grid(ref sink, boxes[i].Min, boxes[i].Max, holes, shade);
        }
        Surround(ref sink, min, max, boxes[..count], shade);
    }

    static bool Overlap(in CutoutHole a, in CutoutHole b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    // Every hole shades the whole grid, so holes that meet darken each other's edges as they should.
    static void Grid<T>(ref T sink, Vector2 min, Vector2 max, ReadOnlySpan<CutoutHole> holes, Color shade) where T : struct, ISink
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
                if (row[x] + row[x + 1] + next[x] + next[x + 1] <= 0f) continue;
                var a = min + new Vector2(x * step.X, y * step.Y);
                sink.Cell(a, a + new Vector2(step.X, 0f), a + step, a + new Vector2(0f, step.Y),
                    shade.WithAlpha(shade.A * row[x]), shade.WithAlpha(shade.A * row[x + 1]),
                    shade.WithAlpha(shade.A * next[x + 1]), shade.WithAlpha(shade.A * next[x]));
            }
            next.CopyTo(row);
        }
    }

    static float ShadeAt(Vector2 p, ReadOnlySpan<CutoutHole> holes)
    {
        var s = 1f;
        foreach (var hole in holes) s *= hole.Shade(p);
        return s;
    }

    // Plain shade outside the holes' boxes: the cells of the grid their edges make.
    static void Surround<T>(ref T sink, Vector2 min, Vector2 max, ReadOnlySpan<(Vector2 Min, Vector2 Max)> boxes, Color shade) where T : struct, ISink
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
                if (!covered) sink.Rect(a, b, shade);
            }
    }
}
