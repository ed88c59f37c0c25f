namespace Brinehold.Engine;

/// <summary>
/// Exact overlap tests between convex pieces in world space, used by triggers, effectors and
/// queries. No allocation: corners go through buffers on the stack, so tests may run on several
/// threads at once.
/// </summary>
static class Overlap
{
    /// <summary>True when the two pieces overlap or come within <paramref name="tolerance"/>.</summary>
    public static bool Test(ShapePart a, in Pose pa, ShapePart b, in Pose pb, float tolerance = 0f)
    {
        Span<Vector2> wa = stackalloc Vector2[ShapePart.MaxCorners];
        Span<Vector2> wb = stackalloc Vector2[ShapePart.MaxCorners];
        a.ToWorld(pa, wa, out var ca);
        b.ToWorld(pb, wb, out var cb);
        if (a.IsCircle && b.IsCircle)
        {
            var r = a.Radius + b.Radius + tolerance;
            return Vector2.DistanceSquared(ca, cb) <= r * r;
        }
        if (a.IsCircle) return PolygonCircle(wb[..b.Count], ca, a.Radius + tolerance);
        if (b.IsCircle) return PolygonCircle(wa[..a.Count], cb, b.Radius + tolerance);
        return !Separated(wa[..a.Count], wb[..b.Count], tolerance)
            && !Separated(wb[..b.Count], wa[..a.Count], tolerance);
    }

    /// <summary>
    /// For two pieces that overlap: a point held by both and how far the two may drift apart
    /// (how far that point, carried along by either piece, may move) while they certainly still
    /// overlap, with room for rounding. 0 when no such point is found; the pieces may still overlap.
    /// </summary>
    public static float Slack(ShapePart a, in Pose pa, ShapePart b, in Pose pb, out Vector2 point)
    {
        Span<Vector2> wa = stackalloc Vector2[ShapePart.MaxCorners];
        Span<Vector2> wb = stackalloc Vector2[ShapePart.MaxCorners];
        a.ToWorld(pa, wa, out var ca);
        b.ToWorld(pb, wb, out var cb);
        var pieceA = wa[..a.Count];
        var pieceB = wb[..b.Count];
        point = default;
        var best = 0f;
        // The middle of the shared area, and each piece's own middle: a small piece deep inside a
        // large one is best held by its own middle.
        if (!a.IsCircle && !b.IsCircle && Clipping.Submerged(pieceA, pieceB, float.PositiveInfinity, out var shared) > 0f)
            Consider(shared, a, pieceA, ca, b, pieceB, cb, ref best, ref point);
        else
        {
            if (a.IsCircle != b.IsCircle)
            {
                // The middle of what the polygon shares with an octagon inside the circle.
                var radius = a.IsCircle ? a.Radius : b.Radius;
                var centre = a.IsCircle ? ca : cb;
                Span<Vector2> ring = stackalloc Vector2[Octagon.Length];
                for (var i = 0; i < Octagon.Length; i++) ring[i] = centre + Octagon[i] * radius;
                if (Clipping.Submerged(a.IsCircle ? pieceB : pieceA, ring, float.PositiveInfinity, out var middle) > 0f)
                    Consider(middle, a, pieceA, ca, b, pieceB, cb, ref best, ref point);
            }
            // Between the two middles, which a circle's shared area straddles.
            Consider(ca + (cb - ca) * 0.5f, a, pieceA, ca, b, pieceB, cb, ref best, ref point);
        }
        Consider(ca, a, pieceA, ca, b, pieceB, cb, ref best, ref point);
        Consider(cb, a, pieceA, ca, b, pieceB, cb, ref best, ref point);
        return best;
    }

    const float Rounding = 2e-3f;

    /// <summary>
    /// Whether the piece, at <paramref name="pose"/>, holds the world point: inside a circle or on
    /// the inner side of every edge of a counter-clockwise polygon. A point one piece holds at least
    /// the rounding deep, carried along by it, and held by the other, lies in both: the pieces
    /// overlap, and <see cref="Test"/> finds them so with any tolerance.
    /// </summary>
    public static bool Holds(ShapePart piece, in Pose pose, Vector2 world)
    {
        var q = pose.Inverse(world);
        if (piece.IsCircle) return Vector2.DistanceSquared(q, piece.Center) <= piece.Radius * piece.Radius;
        var corners = piece.Local;
        var count = piece.Count;
        for (var i = 0; i < count; i++)
        {
            var p = corners[i];
            if (AetherMath.Cross(corners[i + 1 < count ? i + 1 : 0] - p, q - p) < 0f) return false;
        }
        return count > 2;
    }

    // Corners of an octagon inside the unit circle, counter-clockwise.
    static readonly Vector2[] Octagon = [new(1f, 0f), new(0.70710677f, 0.70710677f), new(0f, 1f), new(-0.70710677f, 0.70710677f), new(-1f, 0f), new(-0.70710677f, -0.70710677f), new(0f, -1f), new(0.70710677f, -0.70710677f)];

    static void Consider(Vector2 q, ShapePart a, ReadOnlySpan<Vector2> pieceA, Vector2 ca, ShapePart b, ReadOnlySpan<Vector2> pieceB, Vector2 cb, ref float best, ref Vector2 point)
    {
        var da = a.IsCircle ? a.Radius - Vector2.Distance(q, ca) : Depth(pieceA, q);
        var db = b.IsCircle ? b.Radius - Vector2.Distance(q, cb) : Depth(pieceB, q);
        var shallow = MathF.Min(da, db);
        if (shallow < Rounding) return;
        // Either piece keeps the point while it moves less than the point lies deep in the other;
        // or both keep a disc of the shallower depth about it, and the discs meet until they are twice that apart.
        var slack = MathF.Max(2f * (shallow - Rounding), MathF.Max(da, db) - Rounding);
        if (slack > best) { best = slack; point = q; }
    }

    // How far inside a counter-clockwise convex polygon the point lies; negative outside.
    static float Depth(ReadOnlySpan<Vector2> polygon, Vector2 q)
    {
        var depth = float.MaxValue;
        for (var i = 0; i < polygon.Length; i++)
        {
            var p = polygon[i];
            var edge = polygon[i + 1 < polygon.Length ? i + 1 : 0] - p;
            var len = edge.Length();
            if (len < 1e-9f) continue;
            depth = MathF.Min(depth, AetherMath.Cross(edge, q - p) / len);
        }
        return depth;
    }

    /// <summary>
    /// A quick look that proves <see cref="Test"/> false for pieces plainly apart: an edge of one has
    /// the whole circle about the other beyond it by more than the tolerance. False proves nothing.
    /// </summary>
    public static bool ClearlyApart(ShapePart a, in Pose pa, ShapePart b, in Pose pb, float tolerance)
    {
        if (a.IsCircle && b.IsCircle) return false;
        if (!a.IsCircle && Beyond(a, pa.Inverse(pb.Apply(b.Center)), b.Reach + tolerance + Rounding)) return true;
        return !b.IsCircle && Beyond(b, pb.Inverse(pa.Apply(a.Center)), a.Reach + tolerance + Rounding);
    }

    /// <summary>A disc holding all the pieces, in their frame: returns its radius and sets its middle.</summary>
    public static float Disc(List<ShapePart> pieces, out Vector2 middle)
    {
        var centres = Bounds.Empty;
        foreach (var p in pieces) centres = centres.Encapsulate(p.Center);
        middle = pieces.Count > 0 ? (centres.Min + centres.Max) * 0.5f : Vector2.Zero;
        var span = 0f;
        foreach (var p in pieces) span = MathF.Max(span, Vector2.Distance(p.Center, middle) + p.Reach);
        return span;
    }

    /// <summary>
    /// A quick look that proves <see cref="Test"/> false for the piece against every piece within
    /// <paramref name="span"/> of <paramref name="middle"/> (in the world): an edge of the piece has
    /// that whole disc beyond it by more than the tolerance. False proves nothing.
    /// </summary>
    public static bool ClearlyApart(ShapePart piece, in Pose pose, Vector2 middle, float span, float tolerance) =>
        !piece.IsCircle && Beyond(piece, pose.Inverse(middle), span + tolerance + Rounding);

    // Whether the point, in the piece's own frame, lies beyond one of its edges by more than the distance.
    static bool Beyond(ShapePart piece, Vector2 point, float distance)
    {
        var corners = piece.Local;
        var from = corners[piece.Count - 1];
        for (var i = 0; i < piece.Count; i++)
        {
            var to = corners[i];
            var edge = to - from;
            // How far out along the edge's outward normal, times the edge's length.
            var outward = AetherMath.Cross(point - from, edge);
            if (outward > 0f && outward * outward > distance * distance * edge.LengthSquared()) return true;
            from = to;
        }
        return false;
    }

    public static bool Contains(ShapePart part, in Pose pose, Vector2 point)
    {
        if (part.IsCircle) return Vector2.DistanceSquared(pose.Apply(part.Center), point) <= part.Radius * part.Radius;
        var local = pose.Inverse(point);
        for (var i = 0; i < part.Count; i++)
        {
            var a = part.Local[i];
            if (AetherMath.Cross(part.Local[i + 1 < part.Count ? i + 1 : 0] - a, local - a) < 0f) return false;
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
            var b = polygon[i + 1 < polygon.Length ? i + 1 : 0];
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
            var edge = a[i + 1 < a.Length ? i + 1 : 0] - p;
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
