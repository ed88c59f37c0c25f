using Brinehold.Engine.Synthesis;
using static Brinehold.Content.Audio.SoundParts;
using static Brinehold.Engine.Synthesis.Synth;

namespace Brinehold.Content.Audio;

/// <summary>Things meeting the sea: bodies and timbers falling in, an arrow's plop, an oar's stroke.</summary>
public static class WaterSounds
{
    /// <summary>Something dropped in water: the plop of a closing cavity, a hiss of spray and a few rising bubbles.</summary>
    public static readonly SoundRecipe FallInWater = new("fall-in-water", 1.0f, v =>
    {
        var size = v.Vary(1f, 0.2f);
        return Layer(
            Sine(Glide(v.Vary(220f, 0.1f) / size, v.Vary(700f, 0.1f) / size, 0.06f)) * Decay(0.09f, 0.002f) * 0.9f,
            Noise(NoiseColour.Brown).LowPass(Glide(900f, 200f, 0.3f)) * Decay(0.3f, 0.004f) * 0.6f,
            Noise(NoiseColour.Pink).HighPass(400f).LowPass(Glide(3800f, 800f, 0.4f)) * Adsr(0.01f, 0.18f, 0.25f, 0.3f, 0.12f) * 0.8f,
            Noise(NoiseColour.Pink).BandPass(Glide(v.Vary(700f, 0.15f), 350f, 0.25f), 1.5f) * Decay(0.3f, 0.008f) * 0.8f,
            Scatter(v, 4 + (int)v.Range(0f, 3f), 0.08f, 0.55f, i => Bubble(v.Range(600f, 1500f), v.Range(0.03f, 0.07f)) * v.Range(0.15f, 0.35f)));
    })
    { Variants = 4 };

    /// <summary>Timber falling in the sea: a wet knock, a broad heavy splash and the water slapping back.</summary>
    public static readonly SoundRecipe WoodSplash = new("wood-splash", 1.2f, v =>
    {
        var f = v.Vary(170f, 0.12f);
        return Layer(
            Body(v, f, new(1f, 0.1f, 0.6f), new(2.5f, 0.05f, 0.3f)),
            Sine(Glide(v.Vary(140f, 0.1f), v.Vary(420f, 0.1f), 0.08f)) * Decay(0.12f, 0.003f) * 0.8f,
            Noise(NoiseColour.Pink).BandPass(Glide(1800f, 450f, 0.5f), 0.9f).LowPass(4000f) * Adsr(0.015f, 0.25f, 0.3f, 0.4f, 0.25f) * 1.1f,
            Noise(NoiseColour.Brown).LowPass(600f) * Decay(0.4f, 0.01f) * 0.7f,
            (Noise(NoiseColour.Pink).BandPass(v.Vary(800f, 0.2f), 2f) * Decay(0.15f, 0.02f) * 0.4f).At(v.Range(0.35f, 0.5f)),
            Scatter(v, 5, 0.15f, 0.8f, i => Bubble(v.Range(400f, 1100f), v.Range(0.04f, 0.08f)) * v.Range(0.15f, 0.3f)));
    })
    { Variants = 3 };

    /// <summary>An arrow entering the water: a thin quick plip, a whisper of spray and a bubble or two.</summary>
    public static readonly SoundRecipe ArrowPlop = new("arrow-plop", 0.35f, v =>
    {
        var f = v.Vary(800f, 0.15f);
        return Layer(
            Sine(Glide(f, f * 2.6f, 0.025f)) * Decay(0.05f, 0.001f),
            Noise().HighPass(1800f).LowPass(6500f) * Decay(0.05f, 0.002f) * 0.35f,
            Scatter(v, 2, 0.04f, 0.18f, i => Bubble(v.Range(1200f, 2200f), v.Range(0.02f, 0.04f)) * v.Range(0.2f, 0.4f)));
    })
    { Variants = 3 };

    /// <summary>An oar stroke: the oarlock's creak, the blade dragging through water and drips as it lifts.</summary>
    public static readonly SoundRecipe Rowing = new("rowing", 0.9f, v =>
    {
        var pull = v.Vary(0.35f, 0.15f);
        var creak = Square(v.Vary(45f, 0.15f) + Noise(NoiseColour.Brown).LowPass(15f) * 15f, 0.06f);
        return Layer(
            (creak.BandPass(v.Vary(750f, 0.1f), 12f) + creak.BandPass(v.Vary(1600f, 0.1f), 14f) * 0.5f) * Points((0f, 0f), (0.03f, 1f), (0.12f, 0.6f), (0.16f, 0f)) * 0.9f,
            Noise(NoiseColour.Pink).BandPass(Glide(400f, 1000f, pull), 2f).LowPass(2500f) * Points((0f, 0f), (pull * 0.5f, 1f), (pull, 0.3f), (pull + 0.15f, 0f)) * 1.1f,
            Scatter(v, 3, 0.1f, pull, i => Bubble(v.Range(300f, 600f), v.Range(0.05f, 0.09f)) * v.Range(0.2f, 0.4f)),
            Scatter(v, 3, pull, pull + 0.35f, i => Bubble(v.Range(900f, 1800f), v.Range(0.02f, 0.05f)) * v.Range(0.1f, 0.25f)));
    })
    { Variants = 3 };
}
