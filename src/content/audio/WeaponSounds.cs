using Brinehold.Engine.Synthesis;
using static Brinehold.Content.Audio.SoundParts;
using static Brinehold.Engine.Synthesis.Synth;

namespace Brinehold.Content.Audio;

/// <summary>Guns, bows and lashes: the report of a cannon, a bowstring, an arrow striking, spikes flying, a whip.</summary>
public static class WeaponSounds
{
    /// <summary>A ship's gun: a sharp report, a deep boom, the barrel's ring and the smoke rolling off.</summary>
    static Signal Report(Variation v, float size) => Layer(
        Noise().LowPass(7500f) * Decay(0.03f, 0.0003f) * 1.1f,
        Sine(Glide(v.Vary(70f, 0.1f) / size, 38f / size, 0.2f)) * Decay(0.5f * size, 0.002f) * 1.3f,
        (Noise(NoiseColour.Brown).LowPass(Glide(3500f, 180f, 0.5f * size)) * Decay(0.9f * size, 0.002f) * 1.5f).Shape(1.8f),
        Ring(v, v.Vary(240f, 0.1f) / size, 0.5f, 1f, 2.65f, 4.1f) * 0.12f,
        Noise(NoiseColour.Pink).LowPass(900f) * Adsr(0.05f, 0.4f, 0.2f, 0.6f, 0.4f * size) * 0.3f);

    public static readonly SoundRecipe CannonShot = new("cannon-shot", 1.8f, v => Report(v, 1f).Reverb(1.3f, 0.22f, 0.6f)) { Variants = 3 };

    /// <summary>A fortress gun: bigger and lower, its boom thrown back off the cliffs.</summary>
    public static readonly SoundRecipe HeavyCannonShot = new("heavy-cannon-shot", 2.4f, v =>
        Report(v, 1.4f).Echo(v.Vary(0.28f, 0.1f), 0.25f, 0.35f).Reverb(1.8f, 0.25f, 0.65f))
    { Variants = 2 };

    /// <summary>A bow loosed: the click of release, the string's twang and the arrow's thin whoosh away.</summary>
    public static readonly SoundRecipe ArrowLaunch = new("arrow-launch", 0.6f, v =>
    {
        var f = v.Vary(120f, 0.12f);
        return Layer(
            Click(v.Vary(2500f, 0.1f), 0.008f) * 0.6f,
            Saw(f * Glide(1.06f, 1f, 0.05f)).LowPass(Glide(3000f, 400f, 0.25f), 2.5f) * Decay(v.Vary(0.32f, 0.15f), 0.001f) * 1.1f,
            Sine(f * 2f) * Decay(0.18f, 0.001f) * 0.4f,
            Swish(v.Vary(2200f, 0.1f), 900f, 0.25f, 4f).At(0.01f) * 0.5f);
    })
    { Variants = 3 };

    /// <summary>An arrow sinking into wood: a dry thock, then the shaft quivering where it sticks.</summary>
    public static readonly SoundRecipe ArrowHit = new("arrow-hit", 0.5f, v =>
    {
        var f = v.Vary(640f, 0.12f);
        var quiver = v.Vary(24f, 0.2f);
        return Layer(
            Click(v.Vary(3000f, 0.15f), 0.008f) * 0.9f,
            Body(v, f, new(1f, 0.06f, 0.9f), new(2.3f, 0.035f, 0.4f)),
            (Saw(v.Vary(95f, 0.1f) * (1f + Sine(quiver) * 0.03f)) * (Sine(quiver) * 0.5f + 0.5f)).LowPass(900f, 2f) * Decay(v.Vary(0.4f, 0.15f), 0.01f) * 0.8f);
    })
    { Variants = 4 };

    /// <summary>Spikes shot out all at once: a sprung release and a spray of short whistling flights.</summary>
    public static readonly SoundRecipe Thorns = new("thorns-shot", 0.8f, v => Layer(
            Sine(v.Vary(210f, 0.1f) * Glide(1.5f, 1f, 0.1f) * (1f + Sine(14f) * 0.05f)) * Decay(0.3f, 0.002f) * 0.6f,
            Click(2200f, 0.015f),
            Scatter(v, 6, 0f, 0.12f, i => Swish(v.Range(2500f, 4000f), v.Range(800f, 1400f), v.Range(0.15f, 0.3f), 3f) * v.Range(0.4f, 0.8f)),
            Scatter(v, 4, 0.02f, 0.15f, i => Sine(v.Range(1800f, 2600f)) * Decay(0.06f, 0.001f) * 0.15f)))
    { Variants = 2 };

    /// <summary>A whip: the lash swishing up to speed, then the crack of its tip.</summary>
    public static readonly SoundRecipe Whip = new("whip", 0.6f, v =>
    {
        var crack = v.Vary(0.2f, 0.12f);
        return Layer(
            Noise(NoiseColour.Pink).BandPass(Glide(400f, 3200f, crack), 1.5f) * Points((0f, 0f), (crack * 0.8f, 1f), (crack, 0.3f), (crack + 0.05f, 0f)) * 0.8f,
            Layer(
                Noise().LowPass(7500f) * Decay(0.006f, 0.0002f) * 1.5f,
                Click(v.Vary(1800f, 0.15f), 0.03f, 1f) * 0.8f,
                Sine(v.Vary(900f, 0.1f)) * Decay(0.04f, 0.0005f) * 0.3f).At(crack));
    })
    { Variants = 3 };
}
