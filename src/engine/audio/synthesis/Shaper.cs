/*
 * Renders the input straight into the output, then bends each sample through tanh in place, so it
 * needs no scratch buffer.
 */
using System.Text;

namespace Brinehold.Engine.Synthesis;

/// <summary>tanh saturation scaled so that full scale stays full scale.</summary>
sealed class Shaper(Signal input, float drive) : Signal
{
    internal override void Render(Span<float> output, SynthContext context)
    {
        input.Render(output, context);
        // At zero drive, tanh(d) would be 0 and norm infinite; the floor prevents that.
        var d = Math.Max(drive, 0.01f);
        var norm = 1f / MathF.Tanh(d);
        foreach (ref var s in output) s = MathF.Tanh(d * s) * norm;
    }

    internal override void Describe(StringBuilder text)
    {
        text.Append("shape(");
        input.Describe(text);
        // Writes drive as given, before the floor in Render.
        text.Append(',').Append(Constant.Num(drive)).Append(')');
    }
}
