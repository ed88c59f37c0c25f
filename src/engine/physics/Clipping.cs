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
    public static float Submerged(ReadOnlySpan<Vector2> subject, ReadOnlySpan<Vector2> clip, float surface, out Vector2 centroid)
    {
        // Every corner and distance read was written first: the buffers need no clearing.
        Span<Vector2> a = stackalloc Vector2[Capacity];
        Span<Vector2> b = stackalloc Vector2[Capacity];
        Span<float> distances = stackalloc float[Capacity];
        // The subject itself stands for the corners until a plane cuts it.
        scoped ReadOnlySpan<Vector2> corners = subject;
        var count = subject.Length;
        for (var i = 0; i < clip.Length && count > 0; i++)
        {
            var p = clip[i];
            var edge = clip[i + 1 < clip.Length ? i + 1 : 0] - p;
            var n = new Vector2(edge.Y, -edge.X); // outward for counter-clockwise
            var d = Vector2.Dot(n, p);
            // A plane with every corner inside would hand the corners back as they are.
            if (Inside(corners, count, n, d, distances)) continue;
            count = ClipByPlane(corners, count, distances, a);
            corners = a;
            var swap = a;
            a = b;
            b = swap;
        }
        if (count > 0 && !Inside(corners, count, Vector2.UnitY, surface, distances))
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
