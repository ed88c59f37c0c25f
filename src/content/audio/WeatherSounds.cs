using Brinehold.Engine.Synthesis;
using static Brinehold.Content.Audio.SoundParts;
using static Brinehold.Engine.Synthesis.Synth;

namespace Brinehold.Content.Audio;

/// <summary>Rain, storm and sea. The rain and the sea loop; thunder comes near or rolls in from afar.</summary>
public static class WeatherSounds
{
    /// <summary>
    /// Steady rain, 8 s that loop: a soft wash, a dense patter of drops on water and timber and a few
    /// fat drops close by. Only noise and random drops, so the seam blend is all the loop needs.
    /// </summary>
    public static readonly SoundRecipe Rain = new("rain", 8f, v => Layer(
            Noise(NoiseColour.Pink).BandPass(v.Vary(2200f, 0.1f), 0.6f).LowPass(6000f) * 0.3f,
            Noise(NoiseColour.Brown).LowPass(700f) * 0.2f,
            Grains(v.Vary(110f, 0.1f), v.Vary(4300f, 0.05f), 10f) * 0.3f,
            Grains(v.Vary(80f, 0.1f), v.Vary(3100f, 0.05f), 10f) * 0.3f,
            Grains(v.Vary(60f, 0.1f), v.Vary(2200f, 0.05f), 10f) * 0.3f,
            Grains(v.Vary(40f, 0.1f), v.Vary(1500f, 0.05f), 9f) * 0.3f,
            Grains(v.Vary(6f, 0.2f), v.Vary(800f, 0.1f), 6f) * 0.4f))
    { Loops = true, Seam = 1f };

    /// <summary>A lightning strike close by: the tearing crack, a boom, and thunder rumbling off unevenly.</summary>
    public static readonly SoundRecipe Thunder = new("thunder-hit", 3f, v =>
    {
        var tear = v.Vary(0.12f, 0.2f);
        var roll = Noise(NoiseColour.Brown).LowPass(v.Vary(5f, 0.2f)) * 2.5f + 0.5f;
        return Layer(
            Noise().LowPass(7000f) * Decay(0.02f, 0.0003f) * 1.2f,
            Grains(Glide(3000f, 200f, tear), 2500f, 1f) * Decay(tear, 0.001f) * 1.5f,
            Thump(v.Vary(55f, 0.1f), 0.6f, 1.8f) * 1.1f,
            (Noise(NoiseColour.Brown).LowPass(Glide(1500f, 180f, 1.2f)) * roll * Adsr(0.03f, 1.2f, 0.35f, 1.2f, 1.5f) * 1.5f).Shape(1.5f))
            .Reverb(2f, 0.3f, 0.7f);
    })
    { Variants = 3 };

    /// <summary>A storm rising: a gust of wind swelling up, and thunder rolling in from far away.</summary>
    public static readonly SoundRecipe StormStart = new("storm-start", 3.2f, v =>
    {
        var gust = Points((0f, 0f), (v.Vary(1f, 0.15f), 1f), (2f, 0.6f), (3.1f, 0f));
        var roll = Noise(NoiseColour.Brown).LowPass(4f) * 2.5f + 0.4f;
        return Layer(
            Noise(NoiseColour.Pink).BandPass(Points((0f, 300f), (1f, 900f), (2f, 600f), (3f, 400f)), 2.5f) * gust * 1.2f,
            Noise(NoiseColour.Pink).BandPass(Points((0f, 700f), (1.2f, 1700f), (3f, 900f)), 4f) * gust * 0.5f,
            (Noise(NoiseColour.Brown).LowPass(260f) * roll * Adsr(0.4f, 0.8f, 0.5f, 1.2f, 1.2f) * 1.3f).At(v.Range(0.5f, 0.8f)))
            .Reverb(2f, 0.3f, 0.75f);
    })
    { Variants = 2 };

    /// <summary>
    /// The sea below the tower, 8 s that loop: a constant deep wash under waves that swell, break
    /// into spray and draw back. Every swell repeats a whole number of times per loop, so the loop
    /// is seamless by construction and the crossfade only has the noise to blend.
    /// </summary>
    public static readonly SoundRecipe Sea = new("sea", 8f, v =>
    {
        var a = Sine(0.25f, v.Range(0f, 1f)) * 0.5f + 0.5f;
        var b = Sine(0.375f, v.Range(0f, 1f)) * 0.5f + 0.5f;
        var swell = a * a * 0.7f + b * b * b * 0.3f;
        return Layer(
            Noise(NoiseColour.Brown).LowPass(260f) * 0.9f,
            Noise(NoiseColour.Pink).LowPass(swell * 2200f + 350f) * (swell * 0.9f + 0.15f),
            Noise().HighPass(2500f).LowPass(7000f) * swell * swell * swell * 0.25f);
    })
    { Loops = true, Seam = 1f };
}
