/*
 * Computes envelopes from the sample index alone, with time zero at the start of the span;
 * multiplying one with a sound shapes it. Both classes use exp(-6.9), about 0.001 or -60 dB, as
 * the end of a fall.
 */
using System.Text;

namespace Brinehold.Engine.Synthesis;

/// <summary>Attack, decay to a sustain level, hold until the gate closes, then release; the fall is exponential.</summary>
sealed class Adsr(float attack, float decay, float sustain, float release, float gate) : Signal
{
    internal override void Render(Span<float> output, SynthContext context)
    {
        // Keeps the last level reached before the gate closed, so release starts from there even
        // when the gate cuts the attack short. A gate of zero leaves it at 0: silence.
        var level = 0f;
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / (float)context.Rate;
            if (t < gate)
            {
                // A zero attack never reaches the division, as t < 0 is false. With sustain 0.5
                // the level is about 0.5005 one decay time after the attack.
                level = t < attack ? t / attack
                    : sustain + (1f - sustain) * MathF.Exp(-6.9f * (t - attack) / Math.Max(decay, 1e-4f));
                output[i] = level;
            }
            else
            {
                var u = (t - gate) / Math.Max(release, 1e-4f);
                // The exponential alone would stop at 0.001 of the level; the factor 1 - u brings
                // it to exactly zero at the end.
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
