namespace Brinehold.Engine;

/// <summary>
/// One key of a <see cref="Curve"/>: a value at a time, with the slopes (value per unit of time) at
/// which the curve arrives and leaves. An infinite slope holds the value until the next key.
/// </summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

/// <summary>
/// A keyframe curve: cubic Hermite pieces between keys sorted by time, flat beyond the first and
/// last key. Used as an ease (over 0..1), for particle sizes over lifetime and by game code.
/// Evaluating allocates nothing.
/// </summary>
public sealed class Curve
{
    readonly CurveKey[] keys;

    public Curve(params CurveKey[] keys)
    {
        this.keys = [.. keys];
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public ReadOnlySpan<CurveKey> Keys => keys;

    public float StartTime => keys.Length == 0 ? 0f : keys[0].Time;

    /// <summary>The same value at every time.</summary>
    public static Curve Constant(float value) => new(new CurveKey(0f, value), new CurveKey(1f, value));

    /// <summary>Straight lines between the points.</summary>
    public static Curve Linear(params (float Time, float Value)[] points)
    {
        var k = new CurveKey[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var inSlope = i > 0 ? Slope(points[i - 1], points[i]) : 0f;
            var outSlope = i < points.Length - 1 ? Slope(points[i], points[i + 1]) : 0f;
            if (i == 0) inSlope = outSlope;
            if (i == points.Length - 1) outSlope = inSlope;
            k[i] = new CurveKey(points[i].Time, points[i].Value, inSlope, outSlope);
        }
        return new Curve(k);
    }

    /// <summary>A smooth line through the points, level at the first and last.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points)
    {
        var k = new CurveKey[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var slope = i > 0 && i < points.Length - 1 ? Slope(points[i - 1], points[i + 1]) : 0f;
            k[i] = new CurveKey(points[i].Time, points[i].Value, slope, slope);
        }
        return new Curve(k);
    }

    /// <summary>Holds each value until the next point.</summary>
    public static Curve Steps(params (float Time, float Value)[] points)
    {
        var k = new CurveKey[points.Length];
        for (var i = 0; i < points.Length; i++)
            k[i] = new CurveKey(points[i].Time, points[i].Value, float.PositiveInfinity, float.PositiveInfinity);
        return new Curve(k);
    }

    public float Evaluate(float time)
    {
        var k = keys;
        if (k.Length == 0) return 0f;
        if (time <= k[0].Time) return k[0].Value;
        if (time >= k[^1].Time) return k[^1].Value;
        var hi = FirstAfter(k, time);
        ref readonly var a = ref k[hi - 1];
        ref readonly var b = ref k[hi];
        var span = b.Time - a.Time;
        if (span <= 0f) return b.Value;
        if (!float.IsFinite(a.OutTangent) || !float.IsFinite(b.InTangent)) return a.Value;
        var s = (time - a.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * a.Value
            + (s3 - 2f * s2 + s) * span * a.OutTangent
            + (-2f * s3 + 3f * s2) * b.Value
            + (s3 - s2) * span * b.InTangent;
    }

    // The index of the first key later than time; keys[0] is known to be earlier.
    static int FirstAfter(CurveKey[] k, float time)
    {
        int lo = 1, hi = k.Length - 1;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (k[mid].Time > time) hi = mid;
            else lo = mid + 1;
        }
        return lo;
    }

    static float Slope((float Time, float Value) a, (float Time, float Value) b) =>
        b.Time > a.Time ? (b.Value - a.Value) / (b.Time - a.Time) : 0f;
}
