/*
 * Clips by cutting the polygon against the left, right, bottom and top limits in turn. Each pass
 * reads one pair of buffers and writes the other, so the caller's outputs double as scratch space
 * and the last pass ends in the stack buffers.
 */
namespace Brinehold.Engine;

/// <summary>Cuts a convex polygon to an axis-aligned rectangle, carrying atlas coordinates along.</summary>
static class PolygonClip
{
    /// <summary>Writes the clipped polygon into the outputs (room for 12 points) and returns its point count.</summary>
    public static int ToRect(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Vector2 min, Vector2 max, Span<Vector2> outPoints, Span<Vector2> outUvs)
    {
        Span<Vector2> ap = stackalloc Vector2[12];
        Span<Vector2> au = stackalloc Vector2[12];
        // Throws if more than 12 points come in.
        points.CopyTo(ap);
        uvs.CopyTo(au);
        var n = points.Length;
        n = Edge(ap, au, n, outPoints, outUvs, 0, min.X, keepAbove: true);
        n = Edge(outPoints, outUvs, n, ap, au, 0, max.X, keepAbove: false);
        n = Edge(ap, au, n, outPoints, outUvs, 1, min.Y, keepAbove: true);
        n = Edge(outPoints, outUvs, n, ap, au, 1, max.Y, keepAbove: false);
        // The fourth pass wrote here, so the result still has to be copied out; n is 0 when
        // nothing is left.
        ap[..n].CopyTo(outPoints);
        au[..n].CopyTo(outUvs);
        return n;
    }

    static int Edge(Span<Vector2> p, Span<Vector2> u, int n, Span<Vector2> op, Span<Vector2> ou, int axis, float limit, bool keepAbove)
    {
        var count = 0;
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            var a = axis == 0 ? p[i].X : p[i].Y;
            var b = axis == 0 ? p[j].X : p[j].Y;
            var inA = keepAbove ? a >= limit : a <= limit;
            var inB = keepAbove ? b >= limit : b <= limit;
            // A point exactly on the limit is kept; points beyond the output's room are dropped.
            if (inA && count < op.Length) { op[count] = p[i]; ou[count] = u[i]; count++; }
            if (inA != inB && count < op.Length)
            {
                // The ends lie on different sides, so b - a is not zero: a = 2, b = 6, limit = 5
                // gives t = 0.75.
                var t = (limit - a) / (b - a);
                op[count] = Vector2.Lerp(p[i], p[j], t);
                ou[count] = Vector2.Lerp(u[i], u[j], t);
                count++;
            }
        }
        return count;
    }
}
