namespace Brinehold.Engine.Synthesis;

/// <summary>
/// The words of the recipe language; recipes read best with <c>using static</c> on this class.
/// Times are seconds, frequencies hertz, phases turns (0..1).
/// </summary>
public static class Synth
{
    public static Signal Sine(Signal frequency, float phase = 0f) => new Oscillator(Wave.Sine, frequency, phase, 0.5f);

    public static Signal Saw(Signal frequency, float phase = 0f) => new Oscillator(Wave.Saw, frequency, phase, 0.5f);

    /// <summary>A pulse wave; <paramref name="duty"/> is the share of each period spent high.</summary>
    public static Signal Square(Signal frequency, float duty = 0.5f, float phase = 0f) =>
        new Oscillator(Wave.Square, frequency, phase, Math.Clamp(duty, 0.01f, 0.99f));

    public static Signal Triangle(Signal frequency, float phase = 0f) => new Oscillator(Wave.Triangle, frequency, phase, 0.5f);

    public static Signal Noise(NoiseColour colour = NoiseColour.White) => new Noise(colour);

    /// <summary>
    /// Random clicks, on average <paramref name="rate"/> a second, of random sign and height up to 1:
    /// ring them through a band-pass for drops, crackles and sparks.
    /// </summary>
    public static Signal Impulses(Signal rate) => new Impulses(rate);

    /// <summary>
    /// Frequency modulation: a sine carrier whose frequency swings by <paramref name="index"/> times
    /// the modulator's frequency. Ratios off whole numbers sound like struck metal.
    /// </summary>
    public static Signal Fm(Signal carrier, float ratio, Signal index) => Sine(carrier + Sine(carrier * ratio) * index * carrier * ratio);

    /// <summary>A straight-line move from one value to another over <paramref name="seconds"/>, starting at <paramref name="start"/>.</summary>
    public static Signal Ramp(float from, float to, float seconds, float start = 0f) =>
        new Curve([(start, from), (start + Math.Max(seconds, 1e-4f), to)], exponential: false);

    /// <summary>An even-sounding (exponential) move between two values of one sign: pitch and cutoff sweeps.</summary>
    public static Signal Glide(float from, float to, float seconds, float start = 0f) =>
        new Curve([(start, from), (start + Math.Max(seconds, 1e-4f), to)], exponential: true);

    /// <summary>Straight lines through (seconds, value) points.</summary>
    public static Signal Points(params (float Time, float Value)[] points) => new Curve(points, exponential: false);

    /// <summary>Classic envelope: the gate is how long the note is held, from the start.</summary>
    public static Signal Adsr(float attack, float decay, float sustain, float release, float gate) =>
        new Adsr(Math.Max(attack, 1e-4f), decay, Math.Clamp(sustain, 0f, 1f), release, gate);

    /// <summary>A strike: rises over <paramref name="attack"/>, then is 60 dB down after <paramref name="seconds"/>.</summary>
    public static Signal Decay(float seconds, float attack = 0.001f) => new Decay(Math.Max(seconds, 1e-3f), Math.Max(attack, 1e-4f));

    public static Signal Layer(params Signal[] parts) => new Mix(parts);

    /// <summary>
    /// Sounds placed at their start times, each heard for its own seconds and silent outside them:
    /// the notes of a tune or the hits of a drum part. A sound's tail must fit in its seconds.
    /// </summary>
    public static Signal Sequence(IEnumerable<(float At, float Seconds, Signal Sound)> events)
    {
        var placed = new List<Timeline.Event>();
        foreach (var (at, seconds, sound) in events)
        {
            if (!(at >= 0f) || !(seconds > 0f)) throw new ArgumentOutOfRangeException(nameof(events), "A placed sound starts at 0 or later and lasts a while.");
            placed.Add(new Timeline.Event(at, seconds, sound));
        }
        return new Timeline([.. placed]);
    }

    /// <summary>The frequency of a note by its number on the usual scale: 69 is A above middle C, at 440 Hz; each step is a semitone.</summary>
    public static float Pitch(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    public static Signal Layer(IEnumerable<Signal> parts) => new Mix([.. parts]);

    /// <summary>Decibels to a linear gain.</summary>
    public static float Db(float decibels) => MathF.Pow(10f, decibels / 20f);
}
