/*
 * Renders the input in place, then filters it sample by sample with a cutoff that is either one
 * number or a rendered signal. Two integrator states, ic1 and ic2, carry the filter from sample to
 * sample and start at zero on each render.
 */
using System.Text;

namespace Brinehold.Engine.Synthesis;

enum FilterKind { LowPass, HighPass, BandPass }

/// <summary>
/// A two-pole state-variable filter in trapezoidal form, which stays stable and smooth while its
/// cutoff sweeps every sample.
/// </summary>
sealed class Filter(Signal input, FilterKind kind, Signal cutoff, float q) : Signal
{
    internal override void Render(Span<float> output, SynthContext context)
    {
        input.Render(output, context);
        var cut = context.RenderInput(cutoff, output.Length, out var fixedCut);
        // Damping is the inverse of q; the floor on q caps it at 20.
        var k = 1f / Math.Max(q, 0.05f);
        // Keeps the cutoff under half the sample rate, where the tangent below would blow up.
        var nyquistGuard = context.Rate * 0.45f;
        // NaN differs from every number, so the first sample always computes the coefficients;
        // afterwards the tangent is taken only when the cutoff moves.
        float ic1 = 0, ic2 = 0, a1 = 0, a2 = 0, a3 = 0, lastCut = float.NaN;
        for (var i = 0; i < output.Length; i++)
        {
            var fc = Math.Clamp(cut?[i] ?? fixedCut, 10f, nyquistGuard);
            if (fc != lastCut)
            {
                var g = MathF.Tan(MathF.PI * fc / context.Rate);
                a1 = 1f / (1f + g * (g + k));
                a2 = g * a1;
                a3 = g * a2;
                lastCut = fc;
            }
            var x = output[i];
            var v3 = x - ic2;
            var v1 = a1 * ic1 + a2 * v3;
            var v2 = ic2 + a2 * ic1 + a3 * v3;
            ic1 = 2f * v1 - ic1;
            ic2 = 2f * v2 - ic2;
            // The three outputs add up to x. Scaling the band-pass by k keeps its peak gain at 1
            // whatever the q.
            output[i] = kind switch
            {
                FilterKind.LowPass => v2,
                FilterKind.HighPass => x - k * v1 - v2,
                _ => k * v1,
            };
        }
        context.Release(cut);
    }

    internal override void Describe(StringBuilder text)
    {
        text.Append(kind).Append('(');
        input.Describe(text);
        text.Append(',');
        cutoff.Describe(text);
        text.Append(',').Append(Constant.Num(q)).Append(')');
    }
}
