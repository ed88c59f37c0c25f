using System.Text;

namespace Brinehold.Engine.Synthesis;

/// <summary>
/// A sound expression: an oscillator, noise, an envelope, a sweep, or a process applied to other
/// signals. Expressions combine with + (layer), * (scale, envelope, ring) and the process methods
/// below, and render offline into a clip. A number stands for a constant signal, so a frequency,
/// a cutoff or a gain may be a plain value or a moving one.
/// </summary>
public abstract class Signal
{
    /// <summary>Writes every sample of <paramref name="output"/>; sample i is at i / rate seconds of local time.</summary>
    internal abstract void Render(Span<float> output, SynthContext context);

    /// <summary>Appends a canonical text of this expression; equal texts render equal sounds.</summary>
    internal abstract void Describe(StringBuilder text);

    /// <summary>The value of a signal that never changes, else null.</summary>
    internal virtual float? Fixed => null;

    public static implicit operator Signal(float value) => new Constant(value);

    public static Signal operator +(Signal a, Signal b) => new Mix([a, b]);

    public static Signal operator -(Signal a, Signal b) => new Mix([a, new Product(b, -1f)]);

    public static Signal operator -(Signal a) => new Product(a, -1f);

    public static Signal operator *(Signal a, Signal b) => new Product(a, b);

    /// <summary>Two-pole low-pass; <paramref name="q"/> above 0.707 resonates at the cutoff (Hz).</summary>
    public Signal LowPass(Signal cutoff, float q = 0.707f) => new Filter(this, FilterKind.LowPass, cutoff, q);

    public Signal HighPass(Signal cutoff, float q = 0.707f) => new Filter(this, FilterKind.HighPass, cutoff, q);

    /// <summary>Band-pass with unit gain at <paramref name="centre"/> (Hz); higher <paramref name="q"/> is narrower and rings longer.</summary>
    public Signal BandPass(Signal centre, float q = 1f) => new Filter(this, FilterKind.BandPass, centre, q);

    /// <summary>Soft saturation: 1 leaves the wave nearly clean, 5 and more grinds it towards a square.</summary>
    public Signal Shape(float drive) => new Shaper(this, drive);

    /// <summary>Repeats every <paramref name="seconds"/>, each echo <paramref name="feedback"/> times the last.</summary>
    public Signal Echo(float seconds, float feedback, float mix = 0.5f) => new Echo(this, seconds, feedback, mix);

    /// <summary>A room tail that falls by 60 dB over <paramref name="seconds"/>; <paramref name="damping"/> darkens it.</summary>
    public Signal Reverb(float seconds, float mix = 0.3f, float damping = 0.4f) => new Reverb(this, seconds, mix, damping);

    /// <summary>Starts this signal <paramref name="seconds"/> later: silence before, its own time from there.</summary>
    public Signal At(float seconds) => new Shift(this, seconds);

    /// <summary>The first <paramref name="seconds"/> of this signal backwards, then silence.</summary>
    public Signal Reversed(float seconds) => new Reverse(this, Math.Max(seconds, 1e-3f));

    public override string ToString()
    {
        var text = new StringBuilder();
        Describe(text);
        return text.ToString();
    }
}
