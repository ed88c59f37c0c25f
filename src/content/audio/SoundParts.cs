using Brinehold.Engine;
using Brinehold.Engine.Synthesis;
using static Brinehold.Engine.Synthesis.Synth;

namespace Brinehold.Content.Audio;

/// <summary>
/// Pieces many recipes share: the ringing body of a struck thing, the click of a contact, a whoosh,
/// a bubble, a crackle of grains and a voice. Frequencies are hertz, times seconds.
/// </summary>
static class SoundParts
{
    /// <summary>One resonance of a struck body: how far above the fundamental, how long it rings, how loud.</summary>
    public readonly record struct Mode(float Ratio, float Ring, float Gain);

    /// <summary>A struck body: damped sines at <paramref name="modes"/> of <paramref name="f"/>, each a little off per take.</summary>
    public static Signal Body(Variation v, float f, params Mode[] modes)
    {
        var parts = new Signal[modes.Length];
        for (var i = 0; i < modes.Length; i++)
        {
            var m = modes[i];
            parts[i] = Sine(f * v.Vary(m.Ratio, 0.02f), v.Range(0f, 1f)) * Decay(m.Ring * v.Vary(1f, 0.15f), 0.0008f) * m.Gain;
        }
        return Layer(parts);
    }

    /// <summary>A metal body: each partial doubled a hair apart so it beats, as real plates and bells do.</summary>
    public static Signal Ring(Variation v, float f, float ring, params float[] ratios)
    {
        var parts = new Signal[ratios.Length];
        for (var i = 0; i < ratios.Length; i++)
        {
            var pf = f * v.Vary(ratios[i], 0.01f);
            var beat = 1f + v.Range(0.002f, 0.006f);
            parts[i] = (Sine(pf) + Sine(pf * beat, v.Range(0f, 1f))) * Decay(ring * v.Vary(1f, 0.1f) / (1f + i * 0.35f), 0.0005f) * (0.5f / (1f + i * 0.5f));
        }
        return Layer(parts);
    }

    /// <summary>The contact itself: a few milliseconds of noise around <paramref name="centre"/>.</summary>
    public static Signal Click(float centre, float seconds = 0.012f, float q = 1.2f) =>
        Noise().BandPass(centre, q) * Decay(seconds, 0.0003f);

    /// <summary>A low blow felt more than heard: a sine that drops <paramref name="drop"/> times onto <paramref name="f"/>.</summary>
    public static Signal Thump(float f, float seconds, float drop = 2f) =>
        Sine(f * Glide(drop, 1f, 0.03f)) * Decay(seconds, 0.002f);

    /// <summary>Air or water pushed aside: a noise band moving from one centre to another, rising then falling.</summary>
    public static Signal Swish(float from, float to, float seconds, float q = 1.5f) =>
        Noise(NoiseColour.Pink).BandPass(Glide(from, to, seconds), q) * Points((0f, 0f), (seconds * 0.45f, 1f), (seconds, 0f));

    /// <summary>A bubble: the pitch climbs as the cavity closes.</summary>
    public static Signal Bubble(float f, float seconds) =>
        Sine(Glide(f, f * 1.6f, seconds * 0.7f)) * Decay(seconds, 0.002f);

    /// <summary>
    /// Grains, sparks, drops or splinters: random clicks, <paramref name="rate"/> a second, each ringing
    /// briefly at <paramref name="centre"/>. A one-sample click carries little energy, so the ring is
    /// raised until each grain peaks near its click's height (at the mixer's rate), like any other layer.
    /// </summary>
    public static Signal Grains(Signal rate, float centre, float q = 2f) =>
        Impulses(rate).BandPass(centre, q).LowPass(Math.Min(centre * 2.5f, 7500f))
            * (q * AudioMixer.DefaultSampleRate / (2f * MathF.PI * centre));

    /// <summary><paramref name="count"/> pieces at random moments between <paramref name="from"/> and <paramref name="to"/>.</summary>
    public static Signal Scatter(Variation v, int count, float from, float to, Func<int, Signal> piece)
    {
        var parts = new Signal[count];
        for (var i = 0; i < count; i++) parts[i] = piece(i).At(v.Range(from, to));
        return Layer(parts);
    }

    /// <summary>A tone that rises and falls in <paramref name="seconds"/>: the note of a chime or a blip.</summary>
    public static Signal Note(float f, float seconds, float attack = 0.004f) =>
        (Sine(f) + Sine(f * 2f) * 0.25f + Sine(f * 3f) * 0.08f) * Decay(seconds, attack);

    /// <summary>A glassy bell note: inharmonic partials that fade top first.</summary>
    public static Signal Bell(float f, float seconds) => Layer(
        Sine(f) * Decay(seconds, 0.002f),
        Sine(f * 2.76f) * Decay(seconds * 0.5f, 0.001f) * 0.35f,
        Sine(f * 5.4f) * Decay(seconds * 0.25f, 0.001f) * 0.12f);

    /// <summary>
    /// A voice without words: a buzzing glottal source through three formants. The formants may move,
    /// which turns one vowel into another; <paramref name="breath"/> mixes in air.
    /// </summary>
    public static Signal Voice(Signal pitch, Signal f1, Signal f2, Signal f3, float breath = 0.2f)
    {
        var buzz = Saw(pitch).LowPass(3500f) + Noise().LowPass(5000f) * breath;
        return Layer(buzz.BandPass(f1, 6f), buzz.BandPass(f2, 8f) * 0.7f, buzz.BandPass(f3, 10f) * 0.35f);
    }

    /// <summary>Formants of the vowels the crew cries with, scaled up a little for small throats.</summary>
    public static readonly (float F1, float F2, float F3) A = (850f, 1300f, 2900f), O = (520f, 900f, 2700f),
        U = (380f, 800f, 2500f), E = (480f, 1900f, 2800f);
}
