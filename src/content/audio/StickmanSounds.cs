using Brinehold.Engine.Synthesis;
using static Brinehold.Content.Audio.SoundParts;
using static Brinehold.Engine.Synthesis.Synth;

namespace Brinehold.Content.Audio;

/// <summary>
/// The crew and their enemies. Their cries are short vocal-ish blips (a buzz through vowel formants
/// with a pitch contour), never words, so they read as little people without sounding like anyone.
/// </summary>
public static class StickmanSounds
{
    /// <summary>A blip of voice: <paramref name="pitch"/> and the vowel from <paramref name="from"/> to <paramref name="to"/> over <paramref name="seconds"/>.</summary>
    static Signal Cry(Signal pitch, (float F1, float F2, float F3) from, (float F1, float F2, float F3) to, float seconds, float breath = 0.2f) =>
        Voice(pitch, Glide(from.F1, to.F1, seconds), Glide(from.F2, to.F2, seconds), Glide(from.F3, to.F3, seconds), breath);

    /// <summary>Hit: a blow on the body and a short "oof".</summary>
    public static readonly SoundRecipe Hit = new("stickman-hit", 0.45f, v =>
    {
        var p = v.Vary(300f, 0.18f);
        var length = v.Vary(0.16f, 0.2f);
        return Layer(
            Thump(v.Vary(110f, 0.1f), 0.15f, 1.8f) * 0.8f,
            Noise(NoiseColour.Brown).LowPass(1500f) * Decay(0.06f, 0.001f) * 0.8f,
            (Cry(Glide(p * 1.15f, p * 0.8f, length), v.Pick(O, U), U, length)
                * Points((0f, 0f), (0.015f, 1f), (length * 0.6f, 0.7f), (length, 0f)) * 1.2f).At(0.015f));
    })
    { Variants = 4 };

    /// <summary>Death: a falling wail, the voice sliding down and breaking off.</summary>
    public static readonly SoundRecipe Death = new("stickman-death", 1.0f, v =>
    {
        var p = v.Vary(480f, 0.15f);
        var length = v.Vary(0.75f, 0.15f);
        var pitch = Points((0f, p * 0.9f), (0.08f, p * 1.08f), (length, p * 0.42f)) * (1f + Sine(v.Vary(7f, 0.15f)) * Ramp(0.005f, 0.04f, length));
        return Cry(pitch, A, v.Pick(O, U), length, 0.3f)
            * Points((0f, 0f), (0.04f, 1f), (length * 0.7f, 0.75f), (length, 0f));
    })
    { Variants = 4 };

    /// <summary>Jump: a quick rising "hup" and the air of the leap.</summary>
    public static readonly SoundRecipe Jump = new("stickman-jump", 0.35f, v =>
    {
        var p = v.Vary(320f, 0.12f);
        return Layer(
            Cry(Glide(p, p * 1.35f, 0.1f), U, A, 0.1f) * Points((0f, 0f), (0.01f, 1f), (0.08f, 0.8f), (0.12f, 0f)),
            Swish(500f, 1400f, 0.22f, 1.2f).At(0.04f) * 0.5f);
    })
    { Variants = 2 };

    /// <summary>Bleeding: a wet squelch and a few drops spattering.</summary>
    public static readonly SoundRecipe Bleed = new("bleed", 0.5f, v => Layer(
            Noise(NoiseColour.Pink).BandPass(Glide(v.Vary(900f, 0.15f), 350f, 0.08f), 2.5f) * (Noise().LowPass(120f) * 4f).Shape(2f) * Decay(0.12f, 0.003f) * 1.2f,
            Sine(Glide(v.Vary(260f, 0.1f), 120f, 0.05f)) * Decay(0.07f, 0.002f) * 0.5f,
            Scatter(v, 4, 0.05f, 0.35f, i => Sine(Glide(v.Range(700f, 1400f), v.Range(1500f, 2200f), 0.015f)) * Decay(v.Range(0.02f, 0.04f), 0.001f) * v.Range(0.15f, 0.3f))))
    { Variants = 3 };

    /// <summary>An axe striking a stickman: the swing, a meaty chop and a cut-off grunt.</summary>
    public static readonly SoundRecipe AxeHit = new("axe-hit-stickman", 0.6f, v =>
    {
        var swing = v.Vary(0.12f, 0.15f);
        var p = v.Vary(260f, 0.15f);
        return Layer(
            Swish(600f, 2000f, swing + 0.02f, 1.3f) * 0.5f,
            Layer(
                Thump(v.Vary(130f, 0.1f), 0.18f, 1.8f) * 1.1f,
                Noise(NoiseColour.Pink).BandPass(v.Vary(700f, 0.1f), 1.5f) * Decay(0.1f, 0.001f) * 1.1f,
                Click(v.Vary(2800f, 0.1f), 0.01f) * 0.6f,
                (Cry(Glide(p, p * 0.75f, 0.1f), A, U, 0.1f) * Points((0f, 0f), (0.01f, 1f), (0.1f, 0f)) * 0.8f).At(0.02f)).At(swing));
    })
    { Variants = 3 };
}
