namespace Brinehold.Engine;

/// <summary>
/// Area and centroid of the overlap of convex polygons and a half-plane, without allocation: the
/// corners go through buffers on the stack, so clips may run on several threads at once.
/// </summary>
[System.Runtime.CompilerServices.SkipLocalsInit]
static class Clipping
{
    const int Capacity = 64;

    /// <summary>
    /// Clips counter-clockwise <paramref name="subject"/> by counter-clockwise convex <paramref name="clip"/>
    /// and by y ≤ <paramref name="surface"/>; returns the area and sets its centroid.
    /// </summary>
    public static float Submerged(ReadOnlySpan<Vector2> subject, ReadOnlySpan<Vector2> clip, float surface, out Vector2 centroid) =>
        Submerged(subject, clip, surface, default, out centroid, out _);

    /// <summary>
    /// As <see cref="Submerged(ReadOnlySpan{Vector2}, ReadOnlySpan{Vector2}, float, out Vector2)"/>, for
    /// a subject that mostly lies well inside the clip's sides: the box round its corners first answers
    /// for each side. <paramref name="held"/> tells that no side of <paramref name="clip"/> cut the
    /// subject, which then lies wholly inside it (the surface may still have cut it).
    /// </summary>
    public static float SubmergedMostlyInside(ReadOnlySpan<Vector2> subject, ReadOnlySpan<Vector2> clip, float surface, out Vector2 centroid, out bool held) =>
        Submerged(subject, clip, surface, Extent.Of(subject), out centroid, out held);

    static float Submerged(ReadOnlySpan<Vector2> subject, ReadOnlySpan<Vector2> clip, float surface, Extent box, out Vector2 centroid, out bool held)
    {
        // Every corner and distance read was written first: the buffers need no clearing.
        Span<Vector2> a = stackalloc Vector2[Capacity];
        Span<Vector2> b = stackalloc Vector2[Capacity];
        Span<float> distances = stackalloc float[Capacity];
        // The subject itself stands for the corners until a plane cuts it.
        scoped ReadOnlySpan<Vector2> corners = subject;
        var count = subject.Length;
        held = true;
        for (var i = 0; i < clip.Length && count > 0; i++)
        {
            var p = clip[i];
            var edge = clip[i + 1 < clip.Length ? i + 1 : 0] - p;
            var n = new Vector2(edge.Y, -edge.X); // outward for counter-clockwise
            var d = Vector2.Dot(n, p);
            // A plane with every corner inside would hand the corners back as they are. The box is
            // the subject's, and what a cut leaves of the subject lies inside it still.
            if (box.Within(n, d) || Inside(corners, count, n, d, distances)) continue;
            held = false;
            count = ClipByPlane(corners, count, distances, a);
            corners = a;
            var swap = a;
            a = b;
            b = swap;
        }
        if (count == 0) held = false;
        if (count > 0 && !box.Within(Vector2.UnitY, surface) && !Inside(corners, count, Vector2.UnitY, surface, distances))
        {
            count = ClipByPlane(corners, count, distances, a);
            corners = a;
        }
        centroid = Vector2.Zero;
        if (count < 3) return 0f;
        var area = 0f;
        var origin = corners[0];
        var c = Vector2.Zero;
        for (var i = 1; i + 1 < count; i++)
        {
            var e1 = corners[i] - origin;
            var e2 = corners[i + 1] - origin;
            var tri = AetherMath.Cross(e1, e2) * 0.5f;
            area += tri;
            c += (e1 + e2) * (tri / 3f);
        }
        if (area <= 1e-7f) return 0f;
        centroid = origin + c / area;
        return area;
    }

    /// <summary>
    /// The box round a subject's corners, which answers for a plane at once where the whole box lies
    /// well inside it: each corner's own test then finds it inside too, whatever its rounding. A
    /// subject with a corner that is not a finite number has no box and is tested corner by corner.
    /// </summary>
    readonly struct Extent
    {
        readonly Vector2 min, max, magnitude;
        readonly bool known;

        Extent(Vector2 min, Vector2 max)
        {
            this.min = min;
            this.max = max;
            magnitude = Vector2.Max(Vector2.Abs(min), Vector2.Abs(max));
            known = true;
        }

        public static Extent Of(ReadOnlySpan<Vector2> corners)
        {
            if (corners.IsEmpty) return default;
            Vector2 min = corners[0], max = corners[0];
            var finite = true;
            foreach (var c in corners)
            {
                finite &= AetherMath.IsFinite(c);
                min = Vector2.Min(min, c);
                max = Vector2.Max(max, c);
            }
            return finite ? new Extent(min, max) : default;
        }

        // The box's farthest corner along n against the plane dot(n, x) = d, with a margin some
        // tens of times the rounding of one corner's distance, which no corner's test can cross.
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        public bool Within(Vector2 n, float d)
        {
            if (!known) return false;
            var far = new Vector2(n.X >= 0f ? max.X : min.X, n.Y >= 0f ? max.Y : min.Y);
            var reach = Vector2.Abs(n) * magnitude;
            var margin = 1e-5f * (reach.X + reach.Y + MathF.Abs(d));
            return float.IsFinite(margin) && Vector2.Dot(n, far) - d <= -margin;
        }
    }

    // Each corner's distance beyond the plane, kept for the clip; true when none lies beyond. The
    // test is the clip's own, so a NaN corner still goes through the clip.
    static bool Inside(ReadOnlySpan<Vector2> corners, int count, Vector2 n, float d, Span<float> distances)
    {
        var inside = true;
        for (var i = 0; i < count; i++)
        {
            var distance = Vector2.Dot(n, corners[i]) - d;
            distances[i] = distance;
            if (!(distance <= 0f)) inside = false;
        }
        return inside;
    }

    // Keeps the part with dot(n, x) ≤ d, from each corner's distance beyond the plane as
    // Inside left it.
    static int ClipByPlane(ReadOnlySpan<Vector2> input, int count, ReadOnlySpan<float> distances, Span<Vector2> output)
    {
        if (count == 0) return 0;
        var outCount = 0;
        var cur = input[0];
        var dc = distances[0];
        for (var i = 0; i < count; i++)
        {
            var j = i + 1 < count ? i + 1 : 0;
            var next = input[j];
            var dn = distances[j];
            if (dc <= 0f && outCount < Capacity) output[outCount++] = cur;
            if ((dc < 0f && dn > 0f) || (dc > 0f && dn < 0f))
            {
                var t = dc / (dc - dn);
                if (outCount < Capacity) output[outCount++] = cur + (next - cur) * t;
            }
            cur = next;
            dc = dn;
        }
        return outCount;
    }
}
