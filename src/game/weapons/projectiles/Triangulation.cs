/*
 * Triangulates by ear clipping: `EarClip` puts the corner indices in counter-clockwise order by
 * `SignedArea`, then repeatedly cuts off a convex corner whose triangle holds no other remaining
 * corner, as `Cross` and `AnyInside` tell. Fewer than three corners give an empty list.
 */
using System.Numerics;

namespace Logic;

/// <summary>Cuts a simple polygon into triangles of its own corners, so the corners keep their order and index.</summary>
public static class Triangulation
{
    public static List<(int A, int B, int C)> EarClip(IReadOnlyList<Vector2> polygon)
    {
        var result = new List<(int, int, int)>();
        var n = polygon.Count;
        if (n < 3) return result;
        var left = Enumerable.Range(0, n).ToList();
        // Reverses only the indices, so `Cross` is positive at convex corners while the triangles
        // still name the caller's corners.
        if (SignedArea(polygon) < 0f) left.Reverse();
        var guard = 0;
        while (left.Count > 3 && guard++ < n * n)
        {
            var clipped = false;
            for (var i = 0; i < left.Count; i++)
            {
                var (a, b, c) = (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);
                // A counter-clockwise square passes at once with (3, 0, 1), leaving (1, 2, 3) for
                // the fan below.
                if (Cross(polygon[a], polygon[b], polygon[c]) <= 0f || AnyInside(polygon, left, a, b, c)) continue;
                result.Add((a, b, c));
                left.RemoveAt(i);
                clipped = true;
                break;
            }
            // Only degenerate corners are left: fan the rest.
            if (!clipped) break;
        }
        // Three remaining corners make exactly one triangle here.
        for (var i = 1; i + 1 < left.Count; i++) result.Add((left[0], left[i], left[i + 1]));
        return result;
    }

    static float SignedArea(IReadOnlyList<Vector2> p)
    {
        var sum = 0f;
        for (var i = 0; i < p.Count; i++)
        {
            var (a, b) = (p[i], p[(i + 1) % p.Count]);
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum * 0.5f;
    }

    static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    static bool AnyInside(IReadOnlyList<Vector2> p, List<int> left, int a, int b, int c)
    {
        foreach (var i in left)
        {
            if (i == a || i == b || i == c) continue;
            var q = p[i];
            // Zero counts as inside, so a corner lying on the triangle's edge also blocks the cut.
            if (Cross(p[a], p[b], q) >= 0f && Cross(p[b], p[c], q) >= 0f && Cross(p[c], p[a], q) >= 0f) return true;
        }
        return false;
    }
}
