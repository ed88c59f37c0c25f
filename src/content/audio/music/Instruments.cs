using Brinehold.Engine.Synthesis;
using static Brinehold.Engine.Synthesis.Synth;

namespace Brinehold.Content.Audio.Music;

/// <summary>
/// The band: each instrument turns a frequency and the seconds a note is held into its sound, at
/// about unit level. Bright edges are filtered off under 8 kHz, like every sound of the game.
/// </summary>
public static class Instruments
{
    /// <summary>Seconds a squeezebox note sounds after it is let go.</summary>
    public const float ReedRing = 0.12f;

    /// <summary>
    /// A squeezebox: a pulse reed and two saw reeds tuned a hair apart, so they beat like the wet
    /// tuning of a dance-hall box; the bellows swell each note in and a nasal body colours it.
    /// </summary>
    public static Signal Reed(float hz, float held)
    {
        var reeds = Square(hz, 0.36f) * 0.4f + Saw(hz * 1.0036f) * 0.4f + Saw(hz * 0.9966f) * 0.3f;
        var voiced = reeds.LowPass(Math.Min(hz * 6f, 4000f), 0.8f) + reeds.BandPass(1300f, 2.2f) * 0.3f;
        return voiced * Adsr(0.018f, 0.12f, 0.78f, 0.08f, held);
    }

    public const float FiddleRing = 0.2f;

    /// <summary>A fiddle: a bowed saw with a vibrato that comes in as the note settles, through the resonances of a small wooden body.</summary>
    public static Signal Fiddle(float hz, float held)
    {
        var vibrato = 1f + Sine(5.6f) * Ramp(0f, 0.006f, 0.25f, 0.1f);
        var bowed = Saw(hz * vibrato);
        var body = bowed.LowPass(3600f) * 0.5f + bowed.BandPass(480f, 1.5f) * 0.55f + bowed.BandPass(2800f, 2.2f) * 0.35f;
        var scrape = Noise().BandPass(2400f, 1.2f) * Adsr(0.005f, 0.07f, 0.08f, 0.1f, held) * 0.05f;
        return body * Adsr(0.06f, 0.15f, 0.85f, 0.15f, held) + scrape;
    }

    public const float BassRing = 0.1f;

    /// <summary>A plucked bass: a round low string whose brightness dies first.</summary>
    public static Signal PluckedBass(float hz, float held)
    {
        var tone = Triangle(hz) * 0.8f + Sine(hz * 2f) * 0.18f + Saw(hz).LowPass(Glide(hz * 9f, hz * 2f, 0.18f)) * 0.3f;
        return tone * Decay(1.1f, 0.003f) * Adsr(0.001f, 0.01f, 1f, 0.07f, held);
    }

    public const float StompRing = 0.35f;

    /// <summary>A boot on boards: a low thump with the knock of the planks in it.</summary>
    public static Signal Stomp() =>
        Sine(Glide(120f, 46f, 0.1f)) * Decay(0.3f, 0.002f)
        + Noise(NoiseColour.Brown).LowPass(450f) * Decay(0.1f, 0.001f) * 0.7f
        + Noise().BandPass(850f, 2f) * Decay(0.035f, 0.001f) * 0.18f;

    public const float ClapRing = 0.2f;

    /// <summary>Hands clapped: three quick smacks blurred into one, and the room after.</summary>
    public static Signal Clap()
    {
        var smacks = Decay(0.012f, 0.0005f) + Decay(0.012f, 0.0005f).At(0.008f) * 0.8f + Decay(0.13f, 0.0005f).At(0.017f);
        return Noise().BandPass(1350f, 1.3f) * smacks + Noise().BandPass(2700f, 1.6f) * Decay(0.05f).At(0.017f) * 0.35f;
    }

    public const float ShakerRing = 0.09f;

    /// <summary>A shaken tin of dried peas, soft and kept under the edge of brightness.</summary>
    public static Signal Shaker() => Noise().BandPass(4800f, 2.5f).LowPass(6500f) * Decay(0.07f, 0.012f);

    public const float StringsRing = 0.1f;

    /// <summary>Low strings bowed short and hard: a detuned pair with the octave below, bright at the bite and closing at once.</summary>
    public static Signal LowStrings(float hz, float held)
    {
        var tone = Saw(hz * 1.003f) + Saw(hz * 0.997f) + Saw(hz * 0.5f) * 0.6f;
        return tone.LowPass(Glide(Math.Min(hz * 11f, 3200f), hz * 3f, 0.16f), 0.9f) * Adsr(0.004f, 0.12f, 0.45f, 0.07f, held);
    }

    public const float HighStringsRing = 0.4f;

    /// <summary>A section of violins held long: three players a little out of tune with each other, each with a slow vibrato.</summary>
    public static Signal HighStrings(float hz, float held)
    {
        var section = Saw(hz * (1f + Sine(5.1f) * 0.004f)) + Saw(hz * 1.004f * (1f + Sine(4.7f, 0.3f) * 0.004f))
            + Saw(hz * 0.996f * (1f + Sine(5.5f, 0.6f) * 0.004f));
        return section.LowPass(Math.Min(hz * 5f, 3400f), 0.7f) * Adsr(0.16f, 0.3f, 0.85f, 0.35f, held);
    }

    public const float BrassRing = 0.14f;

    /// <summary>Brass: saws blown in with a scoop of pitch and a filter that opens with the breath, a little overdriven.</summary>
    public static Signal Brass(float hz, float held)
    {
        var scoop = hz * Points((0f, 0.975f), (0.05f, 1f));
        var tone = Saw(scoop) + Saw(scoop * 1.004f) * 0.8f + Square(scoop * 0.998f, 0.45f) * 0.35f;
        var breath = Points((0f, hz * 1.3f), (0.07f, Math.Min(hz * 7f, 5200f)), (0.4f, Math.Min(hz * 4.5f, 3800f)));
        return (tone.LowPass(breath, 1.1f) * Adsr(0.025f, 0.25f, 0.75f, 0.12f, held) * 0.5f).Shape(1.6f);
    }

    public const float KickRing = 0.45f;

    public static Signal Kick() =>
        Sine(Glide(170f, 47f, 0.08f)) * Decay(0.42f, 0.001f) + Noise().LowPass(3000f) * Decay(0.008f, 0.0005f) * 0.35f;

    public const float SnareRing = 0.3f;

    public static Signal Snare() =>
        Noise().BandPass(1900f, 0.8f) * Decay(0.17f, 0.001f) * 0.9f
        + Noise().BandPass(4200f, 1.4f) * Decay(0.1f, 0.001f) * 0.3f
        + Sine(Glide(250f, 180f, 0.05f)) * Decay(0.08f, 0.001f) * 0.6f;

    public const float TomRing = 0.5f;

    /// <summary>A floor tom tuned to <paramref name="hz"/>: the skin's pitch falls as it settles.</summary>
    public static Signal Tom(float hz) =>
        Sine(Glide(hz * 1.5f, hz, 0.06f)) * Decay(0.45f, 0.001f) + Noise().BandPass(hz * 3f, 1.5f) * Decay(0.05f, 0.001f) * 0.25f;

    public const float WarDrumRing = 1.2f;

    /// <summary>A great war drum, felt more than heard, with a boom that hangs.</summary>
    public static Signal WarDrum() =>
        Sine(Glide(92f, 50f, 0.16f)) * Decay(1.1f, 0.002f)
        + Noise(NoiseColour.Brown).LowPass(650f) * Decay(0.22f, 0.001f) * 0.6f
        + Noise().BandPass(700f, 1.4f) * Decay(0.04f, 0.001f) * 0.15f;

    public const float HatRing = 0.07f;

    /// <summary>A closed hat, dull enough to sit under the effects' brightness.</summary>
    public static Signal Hat() => Noise().BandPass(6200f, 1.8f).LowPass(7200f) * Decay(0.045f, 0.001f);

    public const float CymbalRing = 1.6f;

    /// <summary>A swell cymbal struck soft, its sizzle rolled off.</summary>
    public static Signal Cymbal() => Noise().BandPass(4300f, 0.9f).LowPass(6800f) * Decay(1.5f, 0.004f);
}
