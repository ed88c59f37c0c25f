/*
 * Renders the input in place, then runs it through a circular delay line created afresh for each
 * render, so no echo carries over between renders.
 */
using System.Text;

namespace Brinehold.Engine.Synthesis;

/// <summary>A feedback delay: the dry signal plus <paramref name="mix"/> of its repeats.</summary>
sealed class Echo(Signal input, float seconds, float feedback, float mix) : Signal
{
    internal override void Render(Span<float> output, SynthContext context)
    {
        input.Render(output, context);
        var d = Math.Max(1, context.Frames(seconds));
        // Held below 1 so the repeats die away.
        var fb = Math.Clamp(feedback, 0f, 0.95f);
        var line = new float[d];
        var at = 0;
        for (var i = 0; i < output.Length; i++)
        {
            var repeat = line[at];
            // Stored before the output is changed, so mix stays out of the loop. With feedback 0.5
            // and mix 0.4, a click of 1 repeats at 0.2, then 0.1.
            line[at] = fb * (output[i] + repeat);
            output[i] += mix * repeat;
            at = at + 1 == d ? 0 : at + 1;
        }
    }

    internal override void Describe(StringBuilder text)
    {
        text.Append("echo(");
        input.Describe(text);
        text.Append(',').Append(Constant.Num(seconds)).Append(',').Append(Constant.Num(feedback)).Append(',').Append(Constant.Num(mix)).Append(')');
    }
}
