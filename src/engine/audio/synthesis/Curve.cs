using System.Text;

namespace Brinehold.Engine.Synthesis;

/// <summary>
/// A value that moves through points (seconds, value): linearly, or exponentially between values
/// of one sign, which is how pitch and cutoff sweeps sound even. It holds the first value before the
/// first point and the last value after the last.
/// </summary>
sealed class Curve : Signal
{
    readonly (float Time, float Value)[] points;
    readonly bool exponential;

    public Curve((float Time, float Value)[] points, bool exponential)
    {
        if (points.Length == 0) throw new ArgumentException("A curve needs a point.", nameof(points));
        for (var i = 1; i < points.Length; i++)
        {
            if (points[i].Time < points[i - 1].Time) throw new ArgumentException("Curve points go forward in time.", nameof(points));
        }
        this.points = points;
        this.exponential = exponential;
    }

    internal override float? Fixed => points.Length == 1 ? points[0].Value : null;

    internal override void Render(Span<float> output, SynthContext context)
    {
        var k = 0;
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / (float)context.Rate;
            while (k < points.Length && points[k].Time <= t) k++;
            if (k == 0) { output[i] = points[0].Value; continue; }
            if (k == points.Length) { output[i] = points[^1].Value; continue; }
            var (t0, v0) = points[k - 1];
            var (t1, v1) = points[k];
            var u = (t - t0) / (t1 - t0);
            output[i] = exponential && v0 * v1 > 0 ? v0 * MathF.Pow(v1 / v0, u) : v0 + (v1 - v0) * u;
        }
    }

    internal override void Describe(StringBuilder text)
    {
        text.Append(exponential ? "glide(" : "curve(");
        foreach (var (t, v) in points) text.Append(Constant.Num(t)).Append(':').Append(Constant.Num(v)).Append(' ');
        text.Append(')');
    }
}
