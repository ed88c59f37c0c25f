using System.Text;

namespace Brinehold.Engine.Synthesis;

/// <summary>
/// Random single-sample clicks, on average <paramref name="rate"/> a second, each of random sign and
/// a height spread evenly over (0, 1]. Through a ringing band-pass they become drops, crackles and
/// sparks; each use draws its own seed from the render, like noise.
/// </summary>
sealed class Impulses(Signal rate) : Signal
{
    internal override void Render(Span<float> output, SynthContext context)
    {
        var random = new SynthRandom(context.NextSeed());
        var rates = context.RenderInput(rate, output.Length, out var fixedRate);
        for (var i = 0; i < output.Length; i++)
        {
            var chance = Math.Max(0f, rates?[i] ?? fixedRate) / context.Rate;
            if (random.NextUnit() >= chance) { output[i] = 0f; continue; }
            var height = 1f - random.NextUnit();
            output[i] = random.NextUnit() < 0.5f ? height : -height;
        }
        context.Release(rates);
    }

    internal override void Describe(StringBuilder text)
    {
        text.Append("impulses(");
        rate.Describe(text);
        text.Append(')');
    }
}
