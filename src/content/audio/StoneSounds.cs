using Brinehold.Engine.Synthesis;
using static Brinehold.Content.Audio.SoundParts;
using static Brinehold.Engine.Synthesis.Synth;

namespace Brinehold.Content.Audio;

/// <summary>Stone on stone and stone on earth: thuds, crumbling and the dull landing on the shore.</summary>
public static class StoneSounds
{
    /// <summary>A heavy stone landing: a low pitched-down thump, a dull body and a gritty crunch.</summary>
    public static readonly SoundRecipe Hit = new("stone-hit", 0.7f, v =>
    {
        var f = v.Vary(68f, 0.12f);
        // Grit: noise chopped by a fast random gate, the crumbs of the contact.
        var grit = Noise().BandPass(v.Vary(2200f, 0.2f), 0.8f) * (Noise().LowPass(180f) * 4f).Shape(3f);
        return Layer(
            Thump(f, v.Vary(0.32f, 0.1f), 2.2f),
            Noise(NoiseColour.Brown).LowPass(Glide(1200f, 220f, 0.15f)) * Decay(0.22f) * 1.3f,
            Body(v, v.Vary(420f, 0.1f), new(1f, 0.06f, 0.3f), new(1.7f, 0.04f, 0.2f)),
            grit.LowPass(6000f) * Decay(0.14f, 0.0008f) * 1.1f);
    })
    { Variants = 4 };

    /// <summary>A stone shot bursting: a crack, a thud, and gravel raining down thinner and thinner.</summary>
    public static readonly SoundRecipe Broke = new("stone-broke", 1.0f, v =>
    {
        var f = v.Vary(75f, 0.12f);
        var fall = v.Vary(0.55f, 0.2f);
        return Layer(
            Click(v.Vary(2800f, 0.15f), 0.025f, 0.9f) * 1.2f,
            Thump(f, 0.25f, 2f) * 0.9f,
            Noise(NoiseColour.Brown).LowPass(Glide(2000f, 300f, 0.2f)) * Decay(0.2f, 0.001f),
            Grains(Glide(1500f, 20f, fall), v.Vary(3000f, 0.2f), 1.8f) * Decay(fall, 0.003f) * 1.6f,
            Grains(Glide(500f, 10f, fall), v.Vary(1200f, 0.2f), 2.5f) * Decay(fall, 0.003f) * 1.3f,
            Scatter(v, 5, 0.08f, 0.6f, i => Body(v, v.Range(900f, 2200f), new(1f, 0.03f, 0.6f), new(1.8f, 0.02f, 0.3f)) * v.Range(0.2f, 0.5f)));
    })
    { Variants = 3 };

    /// <summary>A stone landing on the shore: a soft earthy thump and a spray of dirt, duller than stone on stone.</summary>
    public static readonly SoundRecipe GroundHit = new("stone-ground-hit", 0.6f, v =>
    {
        var f = v.Vary(58f, 0.12f);
        return Layer(
            Thump(f, v.Vary(0.28f, 0.15f), 1.7f) * 1.3f,
            Noise(NoiseColour.Brown).LowPass(Glide(700f, 150f, 0.2f)) * Decay(0.25f, 0.003f) * 1.4f,
            Noise(NoiseColour.Pink).BandPass(v.Vary(1300f, 0.2f), 0.9f) * Decay(0.12f, 0.004f) * 0.5f,
            Grains(Glide(600f, 30f, 0.3f), v.Vary(1800f, 0.2f), 1.5f) * Decay(0.3f, 0.01f) * 0.8f);
    })
    { Variants = 3 };
}
