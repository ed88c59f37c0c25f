using Brinehold.Engine.Synthesis;
using static Brinehold.Content.Audio.SoundParts;
using static Brinehold.Engine.Synthesis.Synth;

namespace Brinehold.Content.Audio;

/// <summary>
/// Explosions near and far, over and under water. Bigger blasts are lower, longer and rougher;
/// a far one loses its crack and high end to the air and arrives wrapped in its own echo.
/// </summary>
public static class BlastSounds
{
    /// <summary>The core of every blast: a crack, a sub punch, a shaken body of brown noise and a rumbling tail.</summary>
    static Signal Core(Variation v, float size, float crack = 1f) => Layer(
        Noise().LowPass(7000f) * Decay(0.04f * size, 0.0005f) * 0.9f * crack,
        Sine(Glide(v.Vary(62f, 0.1f) / MathF.Sqrt(size), 30f, 0.35f * size)) * Decay(0.7f * size, 0.003f) * 1.2f,
        (Noise(NoiseColour.Brown).LowPass(Glide(2400f, 140f, 0.9f * size)) * Decay(1.5f * size, 0.004f) * 1.6f).Shape(1.5f + size * 0.4f),
        Noise(NoiseColour.Pink).LowPass(Glide(1200f, 250f, 1.2f * size)) * Adsr(0.03f, 0.6f * size, 0.2f, size, 0.6f * size) * 0.5f);

    /// <summary>Burning scraps falling after the blast: a thinning crackle.</summary>
    static Signal Debris(Variation v, float seconds) =>
        Grains(Glide(250f, 5f, seconds), v.Vary(1800f, 0.2f), 2f) * Decay(seconds, 0.05f);

    public static readonly SoundRecipe Bomb = new("bomb-explosion", 2.2f, v => Core(v, 1f).Reverb(1.4f, 0.25f, 0.6f)) { Variants = 3 };

    public static readonly SoundRecipe BigBomb = new("big-bomb-explosion", 2.8f, v =>
        Layer(Core(v, 1.35f), Debris(v, 1.4f).At(0.15f) * 0.5f).Reverb(1.8f, 0.25f, 0.6f))
    { Variants = 2 };

    /// <summary>The flagship's end: two blasts a beat apart and a long rolling rumble.</summary>
    public static readonly SoundRecipe Boss = new("boss-explosion", 3.6f, v => Layer(
            Core(v, 1.6f),
            Core(v, 1.2f, 0.6f).At(v.Range(0.18f, 0.3f)) * 0.8f,
            (Noise(NoiseColour.Brown).LowPass(180f) * (Noise(NoiseColour.Brown).LowPass(4f) * 2f + 0.6f) * Adsr(0.2f, 1f, 0.6f, 1.5f, 1.2f) * 0.8f).At(0.3f),
            Debris(v, 1.8f).At(0.2f) * 0.6f)
        .Reverb(2.2f, 0.28f, 0.65f))
    { Variants = 2 };

    /// <summary>A mine under the surface: a muffled deep thump, the water column roaring up and the spray raining back.</summary>
    public static readonly SoundRecipe Watermine = new("watermine-explosion", 2.6f, v =>
    {
        var rise = v.Vary(0.35f, 0.15f);
        return Layer(
            Sine(Glide(v.Vary(48f, 0.1f), 28f, 0.5f)) * Decay(0.9f, 0.006f) * 1.4f,
            (Noise(NoiseColour.Brown).LowPass(Glide(500f, 120f, 0.6f)) * Decay(1f, 0.008f) * 1.6f).Shape(1.6f),
            Noise(NoiseColour.Pink).BandPass(Glide(500f, 1500f, rise), 0.8f) * Points((0f, 0f), (0.06f, 0.3f), (rise, 1f), (rise + 0.8f, 0f)) * 0.7f,
            (Noise(NoiseColour.Pink).HighPass(600f).LowPass(4500f) * Points((0f, 0f), (0.15f, 1f), (1.1f, 0f)) * 0.3f).At(rise + 0.1f),
            Scatter(v, 8, rise + 0.2f, 1.9f, i => (Sine(Glide(v.Range(300f, 900f), v.Range(900f, 1600f), 0.04f)) * Decay(v.Range(0.05f, 0.1f), 0.002f)) * v.Range(0.1f, 0.25f)))
            .Reverb(1.2f, 0.2f, 0.7f);
    })
    { Variants = 3 };

    /// <summary>An exploding arrow: a sharp small pop, a short boom and a puff of flame.</summary>
    public static readonly SoundRecipe ArrowBlast = new("arrow-explosion", 1.2f, v => Layer(
            Noise().LowPass(7000f) * Decay(0.025f, 0.0004f),
            Thump(v.Vary(95f, 0.1f), 0.35f, 2.4f) * 1.1f,
            Noise(NoiseColour.Brown).LowPass(Glide(3000f, 300f, 0.3f)) * Decay(0.45f, 0.002f) * 1.1f,
            Swish(400f, 1400f, 0.4f, 1f) * 0.5f,
            Debris(v, 0.6f).At(0.05f) * 0.4f)
        .Reverb(0.9f, 0.2f, 0.6f))
    { Variants = 3 };

    /// <summary>A blast out on the water: no crack left, a softer low roll and the shore's echo behind it.</summary>
    public static readonly SoundRecipe Far = new("far-explosion", 2.6f, v => Layer(
            Core(v, 1.1f, 0.15f).LowPass(Glide(1800f, 600f, 0.3f)),
            (Noise(NoiseColour.Brown).LowPass(220f) * Adsr(0.1f, 0.6f, 0.4f, 1f, 0.8f) * 0.6f).At(0.1f))
        .Echo(v.Vary(0.32f, 0.15f), 0.3f, 0.4f)
        .Reverb(2f, 0.4f, 0.75f))
    { Variants = 2 };

    /// <summary>Acid bursting on a stickman: a wet squelchy pop, then fizzing and bubbling away.</summary>
    public static readonly SoundRecipe Acid = new("acid-burst", 1.1f, v =>
    {
        var fizz = v.Vary(0.8f, 0.15f);
        return Layer(
            Sine(Glide(v.Vary(320f, 0.1f), 90f, 0.08f)) * Decay(0.12f, 0.002f) * 1.2f,
            Noise(NoiseColour.Pink).BandPass(Glide(1800f, 500f, 0.1f), 2f) * Decay(0.1f, 0.002f) * 0.8f,
            (Grains(Glide(900f, 200f, fizz), v.Vary(4200f, 0.1f), 1.2f) * Decay(fizz, 0.03f) * 1.1f).At(0.03f),
            (Noise().BandPass(3200f, 1.5f) * Decay(fizz, 0.05f) * 0.25f).At(0.03f),
            Scatter(v, 7, 0.05f, 0.75f, i => Bubble(v.Range(350f, 1200f), v.Range(0.03f, 0.07f)) * v.Range(0.15f, 0.35f)));
    })
    { Variants = 3 };
}
