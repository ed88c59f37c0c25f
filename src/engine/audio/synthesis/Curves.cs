using System.Globalization;
using System.Text;

namespace Brinehold.Engine.Synthesis;

sealed class Constant(float value) : Signal
{
    internal override float? Fixed => value;

    internal override void Render(Span<float> output, SynthContext context) => output.Fill(value);

    internal override void Describe(StringBuilder text) => text.Append(Num(value));

    internal static string Num(float v) => v.ToString("R", CultureInfo.InvariantCulture);
}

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

/// <summary>Attack, decay to a sustain level, hold until the gate closes, then release; the fall is exponential.</summary>
sealed class Adsr(float attack, float decay, float sustain, float release, float gate) : Signal
{
    internal override void Render(Span<float> output, SynthContext context)
    {
        var level = 0f;
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / (float)context.Rate;
            if (t < gate)
            {
                level = t < attack ? t / attack
                    : sustain + (1f - sustain) * MathF.Exp(-6.9f * (t - attack) / Math.Max(decay, 1e-4f));
                output[i] = level;
            }
            else
            {
                var u = (t - gate) / Math.Max(release, 1e-4f);
                output[i] = u >= 1f ? 0f : level * MathF.Exp(-6.9f * u) * (1f - u);
            }
        }
    }

    internal override void Describe(StringBuilder text) =>
        text.Append("adsr(").Append(Constant.Num(attack)).Append(',').Append(Constant.Num(decay)).Append(',')
            .Append(Constant.Num(sustain)).Append(',').Append(Constant.Num(release)).Append(',').Append(Constant.Num(gate)).Append(')');
}

/// <summary>A short linear rise, then an exponential fall that is 60 dB down <paramref name="seconds"/> later.</summary>
sealed class Decay(float seconds, float attack) : Signal
{
    internal override void Render(Span<float> output, SynthContext context)
    {
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / (float)context.Rate;
            output[i] = t < attack ? t / attack : MathF.Exp(-6.9f * (t - attack) / seconds);
        }
    }

    internal override void Describe(StringBuilder text) =>
        text.Append("decay(").Append(Constant.Num(seconds)).Append(',').Append(Constant.Num(attack)).Append(')');
}
