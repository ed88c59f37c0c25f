namespace Brinehold.Engine;

/// <summary>The triangles of a <see cref="CutoutOverlay"/>: rings around holes, a grid for close holes, and the plain rest.</summary>
static class CutoutMesh
{
    // A multiple of 8, so that the square around a ring has its corners among the spokes.
    const int Spokes = 48;
    const int Rings = 6;
    const int GridCells = 48;

    /// <summary>The square around one hole: soft rings from the radius out, then spokes out to the square.</summary>
    public static void Ring(DrawList list, CutoutHole hole, Color shade)
    {
        var rows = Rings + 2;
        var vertices = list.Reserve(null, rows * Spokes, (rows - 1) * Spokes * 6, out var indices, out var first);
        for (var s = 0; s < Spokes; s++)
        {
            var angle = s * MathF.Tau / Spokes;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            for (var r = 0; r <= Rings; r++)
            {
                var p = hole.Center + dir * (hole.Radius + MathF.Max(hole.Softness, 0f) * r / Rings);
                vertices[r * Spokes + s] = new DrawVertex(p, Vector2.Zero, Pack(shade, hole.Shade(p)));
            }
            var edge = hole.Center + dir * (hole.Outer / MathF.Max(MathF.Abs(dir.X), MathF.Abs(dir.Y)));
            vertices[(rows - 1) * Spokes + s] = new DrawVertex(edge, Vector2.Zero, Pack(shade, 1f));
        }
        var k = 0;
        for (var r = 0; r < rows - 1; r++)
            for (var s = 0; s < Spokes; s++)
            {
                var a = (ushort)(first + r * Spokes + s);
                var b = (ushort)(first + r * Spokes + (s + 1) % Spokes);
                Quad(indices, ref k, a, b, (ushort)(b + Spokes), (ushort)(a + Spokes));
            }
    }

    /// <summary>A fine grid over <paramref name="box"/> shaded by both holes together.</summary>
    public static void Grid(DrawList list, Bounds box, CutoutHole a, CutoutHole b, Color shade)
    {
        const int side = GridCells + 1;
        var vertices = list.Reserve(null, side * side, GridCells * GridCells * 6, out var indices, out var first);
        var step = box.Size / GridCells;
        for (var y = 0; y < side; y++)
            for (var x = 0; x < side; x++)
            {
                var p = box.Min + new Vector2(x, y) * step;
                vertices[y * side + x] = new DrawVertex(p, Vector2.Zero, Pack(shade, a.Shade(p) * b.Shade(p)));
            }
        var k = 0;
        for (var y = 0; y < GridCells; y++)
            for (var x = 0; x < GridCells; x++)
            {
                var i = (ushort)(first + y * side + x);
                Quad(indices, ref k, i, (ushort)(i + 1), (ushort)(i + 1 + side), (ushort)(i + side));
            }
    }

    /// <summary>Plain shade over the area outside the cleared boxes, as the cells of a grid through their edges.</summary>
    public static void Surround(DrawList list, Bounds area, ReadOnlySpan<Bounds> cleared, Color shade)
    {
        Span<float> xs = stackalloc float[2 + cleared.Length * 2];
        Span<float> ys = stackalloc float[2 + cleared.Length * 2];
        Cuts(xs, area.Min.X, area.Max.X, cleared, vertical: true);
        Cuts(ys, area.Min.Y, area.Max.Y, cleared, vertical: false);
        var color = Pack(shade, 1f);
        for (var j = 0; j < ys.Length - 1; j++)
            for (var i = 0; i < xs.Length - 1; i++)
            {
                Vector2 min = new(xs[i], ys[j]), max = new(xs[i + 1], ys[j + 1]);
                if (max.X <= min.X || max.Y <= min.Y || Covered((min + max) * 0.5f, cleared)) continue;
                list.Rect(min, max, Matrix4x4.Identity, color);
            }
    }

    static void Cuts(Span<float> cuts, float from, float to, ReadOnlySpan<Bounds> cleared, bool vertical)
    {
        cuts[0] = from;
        cuts[1] = to;
        for (var i = 0; i < cleared.Length; i++)
        {
            cuts[2 + i * 2] = Math.Clamp(vertical ? cleared[i].Min.X : cleared[i].Min.Y, from, to);
            cuts[3 + i * 2] = Math.Clamp(vertical ? cleared[i].Max.X : cleared[i].Max.Y, from, to);
        }
        cuts.Sort();
    }

    static bool Covered(Vector2 p, ReadOnlySpan<Bounds> cleared)
    {
        foreach (var b in cleared)
            if (b.Contains(p)) return true;
        return false;
    }

    static void Quad(Span<ushort> indices, ref int k, ushort a, ushort b, ushort c, ushort d)
    {
        indices[k++] = a; indices[k++] = b; indices[k++] = c;
        indices[k++] = a; indices[k++] = c; indices[k++] = d;
    }

    static uint Pack(Color shade, float amount) => shade.WithAlpha(shade.A * amount).ToPremultipliedPacked();
}
