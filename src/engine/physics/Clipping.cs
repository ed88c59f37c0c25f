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
        // Every corner read was written first: the buffers need no clearing.
        Span<Vector2> a = stackalloc Vector2[Capacity];
        Span<Vector2> b = stackalloc Vector2[Capacity];
        subject.CopyTo(a);
        var count = subject.Length;
        for (var i = 0; i < clip.Length && count > 0; i++)
        {
            var p = clip[i];
            var edge = clip[i + 1 < clip.Length ? i + 1 : 0] - p;
            var n = new Vector2(edge.Y, -edge.X); // outward for counter-clockwise
            var d = Vector2.Dot(n, p);
            // A plane with every corner inside would hand the corners back as they are.
            if (Inside(a, count, n, d)) continue;
            count = ClipByPlane(a, count, b, n, d);
            var swap = a;
            a = b;
            b = swap;
        }
        if (count > 0 && !Inside(a, count, Vector2.UnitY, surface))
        {
            count = ClipByPlane(a, count, b, Vector2.UnitY, surface);
            var swap = a;
            a = b;
            b = swap;
        }
        centroid = Vector2.Zero;
        if (count < 3) return 0f;
        var area = 0f;
        var origin = a[0];
        var c = Vector2.Zero;
        for (var i = 1; i + 1 < count; i++)
        {
            var e1 = a[i] - origin;
            var e2 = a[i + 1] - origin;
            var tri = AetherMath.Cross(e1, e2) * 0.5f;
            area += tri;
            c += (e1 + e2) * (tri / 3f);
        }
        if (area <= 1e-7f) return 0f;
        centroid = origin + c / area;
        return area;
    }

    // The same test as the clip's own, so a NaN corner still goes through the clip.
    static bool Inside(ReadOnlySpan<Vector2> corners, int count, Vector2 n, float d)
    {
        for (var i = 0; i < count; i++)
            if (!(Vector2.Dot(n, corners[i]) - d <= 0f)) return false;
        return true;
    }

    // Keeps the part with dot(n, x) ≤ d. Each corner's distance is worked out once and carried to the next edge.
    static int ClipByPlane(ReadOnlySpan<Vector2> input, int count, Span<Vector2> output, Vector2 n, float d)
    {
        if (count == 0) return 0;
        var outCount = 0;
        var cur = input[0];
        var dc = Vector2.Dot(n, cur) - d;
        for (var i = 0; i < count; i++)
        {
            var next = input[i + 1 < count ? i + 1 : 0];
            var dn = Vector2.Dot(n, next) - d;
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
