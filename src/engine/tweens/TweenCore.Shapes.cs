namespace Brinehold.Engine;

/// <summary>Paths, punches and shakes: the tweens that follow a shape rather than a straight line.</summary>
sealed partial class TweenCore
{
    const int SamplesPerCurve = 8;

    // Path: points[0] is the start, taken when the tween begins; the caller's points follow.
    // Shake: the waypoints of the offset, zero at both ends.
    Vector3[] points = [];
    float[] lengths = [];
    int pointCount;
    int lengthCount;

    internal PathShape PathShape;
    internal int Vibrato;
    internal float Elasticity;
    internal float Randomness;
    internal bool FadeOut;

    Vector3 PathStart => points[0];

    Vector3 PathEnd => points[pointCount - 1];

    internal void SetPath(ReadOnlySpan<Vector3> through, PathShape shape)
    {
        PathShape = shape;
        pointCount = through.Length + 1;
        if (points.Length < pointCount) Array.Resize(ref points, Math.Max(pointCount, 8));
        through.CopyTo(points.AsSpan(1));
    }

    // Cumulative lengths, so that the eased progress moves at an even speed along the whole path.
    void BuildPath()
    {
        points[0] = new Vector3(Start.X, Start.Y, Start.Z);
        // A first point where the transform already stands is not a section: a smooth path through it
        // twice would first swing back away from the next point.
        if (pointCount > 2 && Vector3.DistanceSquared(points[0], points[1]) < 1e-10f)
        {
            points.AsSpan(2, pointCount - 2).CopyTo(points.AsSpan(1));
            pointCount--;
        }
        var perSegment = PathShape == PathShape.Smooth ? SamplesPerCurve : 1;
        lengthCount = (pointCount - 1) * perSegment + 1;
        if (lengths.Length < lengthCount) Array.Resize(ref lengths, Math.Max(lengthCount, 16));
        lengths[0] = 0f;
        var previous = points[0];
        for (var i = 1; i < lengthCount; i++)
        {
            var p = PathAt(i / (float)perSegment);
            lengths[i] = lengths[i - 1] + Vector3.Distance(previous, p);
            previous = p;
        }
    }

    Vector3 PathPoint(float progress)
    {
        if (pointCount < 2) return PathStart;
        var total = lengths[lengthCount - 1];
        if (total <= 0f) return PathEnd;
        var wanted = Math.Clamp(progress, 0f, 1f) * total;
        int lo = 0, hi = lengthCount - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (lengths[mid] <= wanted) lo = mid;
            else hi = mid;
        }
        var piece = lengths[hi] - lengths[lo];
        var fraction = piece > 0f ? (wanted - lengths[lo]) / piece : 0f;
        var perSegment = PathShape == PathShape.Smooth ? SamplesPerCurve : 1;
        return PathAt((lo + fraction) / perSegment);
    }

    // A point by segment parameter: 1.5 is halfway between the second and third point.
    Vector3 PathAt(float parameter)
    {
        var segment = Math.Clamp((int)parameter, 0, pointCount - 2);
        var u = parameter - segment;
        var p1 = points[segment];
        var p2 = points[segment + 1];
        if (PathShape == PathShape.Lines) return Vector3.Lerp(p1, p2, u);
        var p0 = segment > 0 ? points[segment - 1] : p1;
        var p3 = segment + 2 < pointCount ? points[segment + 2] : p2;
        return CatmullRom(p0, p1, p2, p3, u);
    }

    static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u)
    {
        var u2 = u * u;
        var u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }

    /// <summary>
    /// Waypoints for a shake: about <see cref="Vibrato"/> a second, each turned roughly back the way the
    /// last came (by 180° give or take <see cref="Randomness"/>), shrinking to nothing when fading out.
    /// </summary>
    void BuildShake()
    {
        var strength = new Vector3(Given.X, Given.Y, Given.Z);
        var waypoints = Math.Clamp((int)MathF.Round(Vibrato * Duration), 2, 120);
        pointCount = waypoints + 2;
        if (points.Length < pointCount) Array.Resize(ref points, Math.Max(pointCount, 16));
        var random = Rand.Cosmetic;
        var angle = random.NextSingle() * 360f;
        points[0] = Vector3.Zero;
        for (var i = 1; i <= waypoints; i++)
        {
            if (i > 1) angle += 180f + (random.NextSingle() * 2f - 1f) * Randomness;
            var size = FadeOut ? (waypoints - i + 1) / (float)waypoints : 1f;
            var radians = angle * MathF.PI / 180f;
            points[i] = new Vector3(MathF.Cos(radians) * strength.X, MathF.Sin(radians) * strength.Y, 0f) * size;
        }
        points[pointCount - 1] = Vector3.Zero;
    }

    Vector3 ShakeOffset(float progress)
    {
        var at = Math.Clamp(progress, 0f, 1f) * (pointCount - 1);
        var i = Math.Min((int)at, pointCount - 2);
        return Vector3.Lerp(points[i], points[i + 1], at - i);
    }
}
