/*
 * Renders the dry input into the output, which feeds four combs that add into a separate wet
 * buffer; the all-passes then rework that buffer and the last loop blends the two. The output must
 * stay dry until then, because each comb reads it. The delay lines are new on each render, so no
 * tail carries over.
 */
using System.Text;

namespace Brinehold.Engine.Synthesis;

/// <summary>
/// A small room: four damped feedback combs in parallel, then two all-passes to thicken the echoes.
/// The comb lengths are mutually prime-ish so their repeats do not line up into a flutter.
/// </summary>
sealed class Reverb(Signal input, float seconds, float mix, float damping) : Signal
{
    static readonly float[] CombMs = [31.3f, 37.9f, 41.7f, 45.1f];
    static readonly float[] PassMs = [5.3f, 1.9f];

    internal override void Render(Span<float> output, SynthContext context)
    {
        input.Render(output, context);
        var wet = new float[output.Length];
        var t60 = Math.Max(seconds, 0.05f);
        var damp = Math.Clamp(damping, 0f, 0.95f);
        foreach (var ms in CombMs)
        {
            var d = Math.Max(1, (int)(ms * 0.001f * context.Rate));
            // Gain per trip that makes the loop fall 60 dB in t60. At 48000 Hz, 31.3 ms is 1502
            // frames; for one second g is about 0.81, and some 32 trips bring it to 0.001.
            var g = MathF.Pow(10f, -3f * d / (t60 * context.Rate));
            var line = new float[d];
            float low = 0;
            var at = 0;
            for (var i = 0; i < output.Length; i++)
            {
                var y = line[at];
                // A one-pole low-pass inside the loop: more damping makes high frequencies die
                // sooner, while the lowest keep the t60 decay.
                low = y * (1f - damp) + low * damp;
                line[at] = output[i] + g * low;
                // A quarter each, so the four combs average rather than sum.
                wet[i] += y * 0.25f;
                at = at + 1 == d ? 0 : at + 1;
            }
        }
        // These run in series and in place, the second taking the first's result.
        foreach (var ms in PassMs)
        {
            var d = Math.Max(1, (int)(ms * 0.001f * context.Rate));
            var line = new float[d];
            var at = 0;
            for (var i = 0; i < output.Length; i++)
            {
                var delayed = line[at];
                var x = wet[i];
                line[at] = x + 0.6f * delayed;
                wet[i] = delayed - 0.6f * x;
                at = at + 1 == d ? 0 : at + 1;
            }
        }
        for (var i = 0; i < output.Length; i++) output[i] = output[i] * (1f - mix) + wet[i] * mix;
    }

    internal override void Describe(StringBuilder text)
    {
        text.Append("reverb(");
        input.Describe(text);
        text.Append(',').Append(Constant.Num(seconds)).Append(',').Append(Constant.Num(mix)).Append(',').Append(Constant.Num(damping)).Append(')');
    }
}
