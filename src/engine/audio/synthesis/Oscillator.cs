using System.Text;

namespace Brinehold.Engine.Synthesis;

enum Wave { Sine, Saw, Square, Triangle }

/// <summary>
/// A periodic wave whose frequency is itself a signal (sweeps and frequency modulation). Saw and
/// square edges are smoothed over one sample so high notes do not alias into grit.
/// </summary>
sealed class Oscillator(Wave wave, Signal frequency, float phase, float duty) : Signal
{
    internal override void Render(Span<float> output, SynthContext context)
    {
        var freq = context.RenderInput(frequency, output.Length, out var fixedFreq);
        double ph = phase - Math.Floor(phase);
        for (var i = 0; i < output.Length; i++)
        {
            var f = freq?[i] ?? fixedFreq;
            var dt = f / (double)context.Rate;
            var p = (float)ph;
            var step = Math.Abs((float)dt);
            output[i] = wave switch
            {
                Wave.Sine => MathF.Sin(2f * MathF.PI * p),
                Wave.Saw => 2f * p - 1f - Blep(p, step),
                Wave.Square => (p < duty ? 1f : -1f) + Blep(p, step) - Blep(Wrap(p - duty), step),
                _ => 4f * Math.Abs(p - 0.5f) - 1f,
            };
            ph += dt;
            ph -= Math.Floor(ph);
        }
        context.Release(freq);
    }

    static float Wrap(float p) => p - MathF.Floor(p);

    /// <summary>The correction that rounds a unit step at phase 0 over one sample either side.</summary>
    static float Blep(float t, float dt)
    {
        if (dt <= 0f) return 0f;
        if (t < dt) { t /= dt; return t + t - t * t - 1f; }
        if (t > 1f - dt) { t = (t - 1f) / dt; return t * t + t + t + 1f; }
        return 0f;
    }

    internal override void Describe(StringBuilder text)
    {
        text.Append(wave).Append('(');
        frequency.Describe(text);
        text.Append(',').Append(Constant.Num(phase)).Append(',').Append(Constant.Num(duty)).Append(')');
    }
}
