namespace Brinehold.Engine;

/// <summary>
/// Exact overlap tests between convex pieces in world space, used by triggers, effectors and
/// queries. No allocation: corners go through fixed scratch buffers.
/// </summary>
static class Overlap
{
    // Physics runs on the main thread only.
    static Vector2[]? scratchA;
    static Vector2[]? scratchB;

    /// <summary>True when the two pieces overlap or come within <paramref name="tolerance"/>.</summary>
    public static bool Test(ShapePart a, in Pose pa, ShapePart b, in Pose pb, float tolerance = 0f)
    {
        var wa = scratchA ??= new Vector2[ShapePart.MaxCorners];
        var wb = scratchB ??= new Vector2[ShapePart.MaxCorners];
        a.ToWorld(pa, wa, out var ca);
        b.ToWorld(pb, wb, out var cb);
        if (a.IsCircle && b.IsCircle)
        {
            var r = a.Radius + b.Radius + tolerance;
            return Vector2.DistanceSquared(ca, cb) <= r * r;
        }
        if (a.IsCircle) return PolygonCircle(wb.AsSpan(0, b.Count), ca, a.Radius + tolerance);
        if (b.IsCircle) return PolygonCircle(wa.AsSpan(0, a.Count), cb, b.Radius + tolerance);
        return !Separated(wa.AsSpan(0, a.Count), wb.AsSpan(0, b.Count), tolerance)
            && !Separated(wb.AsSpan(0, b.Count), wa.AsSpan(0, a.Count), tolerance);
    }

    public static bool Contains(ShapePart part, in Pose pose, Vector2 point)
    {
        if (part.IsCircle) return Vector2.DistanceSquared(pose.Apply(part.Center), point) <= part.Radius * part.Radius;
        var local = pose.Inverse(point);
        for (var i = 0; i < part.Count; i++)
        {
            var a = part.Local[i];
            if (AetherMath.Cross(part.Local[(i + 1) % part.Count] - a, local - a) < 0f) return false;
        }
        return true;
    }

    /// <summary>Counter-clockwise polygon against a circle of radius <paramref name="radius"/>.</summary>
    public static bool PolygonCircle(ReadOnlySpan<Vector2> polygon, Vector2 center, float radius)
    {
        var inside = true;
        var best = float.MaxValue;
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            if (AetherMath.Cross(b - a, center - a) < 0f) inside = false;
            best = MathF.Min(best, SegmentDistanceSquared(center, a, b));
        }
        return inside || best <= radius * radius;
    }

    public static float SegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len = ab.LengthSquared();
        var t = len > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, a + ab * t);
    }

    // Separating axes from the edges of a: true when some edge has all of b beyond it.
    static bool Separated(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b, float tolerance)
    {
        for (var i = 0; i < a.Length; i++)
        {
            var p = a[i];
            var edge = a[(i + 1) % a.Length] - p;
            var n = new Vector2(edge.Y, -edge.X);
            var len = n.Length();
            if (len < 1e-9f) continue;
            n /= len;
            // A corner of b on the near side of the edge means this edge does not separate them.
            var beyond = true;
            for (var j = 0; j < b.Length && beyond; j++) beyond = Vector2.Dot(n, b[j] - p) > tolerance;
            if (beyond) return true;
        }
        return false;
    }
}
