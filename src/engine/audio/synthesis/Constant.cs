/*
 * Fills the span with one number and also reports it through Fixed, so Product can scale without a
 * rendered buffer.
 */
using System.Globalization;
using System.Text;

namespace Brinehold.Engine.Synthesis;

sealed class Constant(float value) : Signal
{
    internal override float? Fixed => value;

    internal override void Render(Span<float> output, SynthContext context) => output.Fill(value);

    internal override void Describe(StringBuilder text) => text.Append(Num(value));

    /// <summary>
    /// Round-trip format and invariant culture keep descriptions exact and the same under any
    /// locale.
    /// </summary>
    internal static string Num(float v) => v.ToString("R", CultureInfo.InvariantCulture);
}
