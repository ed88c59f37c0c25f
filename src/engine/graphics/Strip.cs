namespace Brinehold.Engine;

/// <summary>
/// Turns a polyline into a ribbon of triangles: two vertices a point, offset along the mitred normal,
/// with each point's own half-width and colour. Sharp turns cap the mitre at four half-widths.
/// </summary>
static class Strip
{
    const float MinMitre = 0.25f;

    public static void Emit(DrawList list, ReadOnlySpan<Vector2> points, ReadOnlySpan<float> halfWidths, ReadOnlySpan<uint> colors, bool closed)
    {
        var n = points.Length;
        if (n < 2) return;
        var segments = closed ? n : n - 1;
        var vertices = list.Reserve(null, n * 2, segments * 6, out var indices, out var first);
        var lastDirection = Direction(points, 0, 1, Vector2.UnitX);
        for (var i = 0; i < n; i++)
        {
            // The segment into a point is the one out of the point before, already measured.
            var before = i > 0 ? lastDirection : closed ? Direction(points, n - 1, 0, lastDirection) : Vector2.Zero;
            var after = i < n - 1 ? Direction(points, i, i + 1, lastDirection) : closed ? Direction(points, n - 1, 0, lastDirection) : Vector2.Zero;
            if (before == Vector2.Zero) before = after;
            if (after == Vector2.Zero) after = before;
            lastDirection = after;
            var normalBefore = new Vector2(-before.Y, before.X);
            var normalAfter = new Vector2(-after.Y, after.X);
            var mitre = normalBefore + normalAfter;
            mitre = mitre.LengthSquared() < 1e-8f ? normalAfter : Vector2.Normalize(mitre);
            var reach = halfWidths[i] / MathF.Max(Vector2.Dot(mitre, normalAfter), MinMitre);
            vertices[i * 2] = new DrawVertex(points[i] + mitre * reach, Vector2.Zero, colors[i]);
            vertices[i * 2 + 1] = new DrawVertex(points[i] - mitre * reach, Vector2.Zero, colors[i]);
        }
        for (var s = 0; s < segments; s++)
        {
            var a = (ushort)(first + s * 2);
            var b = (ushort)(first + (s + 1) % n * 2);
            var k = s * 6;
            indices[k] = a;
            indices[k + 1] = (ushort)(a + 1);
            indices[k + 2] = (ushort)(b + 1);
            indices[k + 3] = a;
            indices[k + 4] = (ushort)(b + 1);
            indices[k + 5] = b;
        }
    }

    // A zero-length segment borrows the last direction seen, so repeated points do not pinch the ribbon.
    static Vector2 Direction(ReadOnlySpan<Vector2> points, int from, int to, Vector2 fallback)
    {
        var d = points[to] - points[from];
        var length = d.Length();
        return length > 1e-6f ? d / length : fallback;
    }
}
