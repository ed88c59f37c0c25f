using System.Text;

namespace Brinehold.Engine.Synthesis;

public enum NoiseColour { White, Pink, Brown }

/// <summary>Noise at about 0.5 RMS whatever its colour; each use draws its own seed from the render.</summary>
sealed class Noise(NoiseColour colour) : Signal
{
    internal override void Render(Span<float> output, SynthContext context)
    {
        var random = new SynthRandom(context.NextSeed());
        switch (colour)
        {
            case NoiseColour.White:
                for (var i = 0; i < output.Length; i++) output[i] = random.NextSigned() * 0.866f;
                break;
            case NoiseColour.Pink:
                // Three leaky integrators of staggered corners sum to a -3 dB per octave slope.
                float b0 = 0, b1 = 0, b2 = 0;
                for (var i = 0; i < output.Length; i++)
                {
                    var w = random.NextSigned();
                    b0 = 0.99765f * b0 + w * 0.0990460f;
                    b1 = 0.96300f * b1 + w * 0.2965164f;
                    b2 = 0.57000f * b2 + w * 1.0526913f;
                    output[i] = (b0 + b1 + b2 + w * 0.1848f) * 0.38f;
                }
                break;
            default:
                // Integrated white noise, leaking below 40 Hz so it cannot wander off.
                var leak = MathF.Exp(-2f * MathF.PI * 40f / context.Rate);
                var push = MathF.Sqrt(0.25f * 3f * (1f - leak * leak));
                var b = 0f;
                for (var i = 0; i < output.Length; i++) output[i] = b = leak * b + push * random.NextSigned();
                break;
        }
    }

    internal override void Describe(StringBuilder text) => text.Append("noise-").Append(colour);
}
