using Brinehold.Engine.Synthesis;
using static Brinehold.Content.Audio.SoundParts;
using static Brinehold.Engine.Synthesis.Synth;

namespace Brinehold.Content.Audio;

/// <summary>Canvas, rope and the airships' gas bags.</summary>
public static class ShipSounds
{
    /// <summary>A sail coming down: rope running through blocks, canvas flapping, and the heap landing on deck.</summary>
    public static readonly SoundRecipe SailDown = new("sail-down", 1.2f, v =>
    {
        var fall = v.Vary(0.75f, 0.12f);
        // Canvas flaps unevenly: a slowing beat pushed about by the wind.
        var flap = Sine(Glide(v.Vary(9f, 0.15f), 4f, fall) + Noise(NoiseColour.Brown).LowPass(3f) * 6f) * 0.35f + 0.65f;
        return Layer(
            Grains(Glide(140f, 40f, fall), v.Vary(1500f, 0.1f), 4f) * Points((0f, 0f), (0.05f, 1f), (fall, 0.5f), (fall + 0.05f, 0f)) * 0.8f,
            Noise(NoiseColour.Pink).BandPass(v.Vary(650f, 0.15f), 1.1f) * flap * Points((0f, 0f), (0.1f, 1f), (fall, 0.7f), (fall + 0.1f, 0f)) * 0.9f,
            Layer(Thump(v.Vary(90f, 0.1f), 0.2f, 1.4f) * 0.7f, Noise(NoiseColour.Pink).LowPass(1200f) * Decay(0.18f, 0.004f) * 0.6f).At(fall));
    })
    { Variants = 2 };

    /// <summary>A gas bag pierced: air rushing out in a hiss, the loose skin fluttering as it empties.</summary>
    public static readonly SoundRecipe AirOut = new("air-out", 1.6f, v =>
    {
        var empty = v.Vary(1.3f, 0.1f);
        var flutter = Sine(Glide(v.Vary(34f, 0.1f), 12f, empty)) * 0.5f + 0.5f;
        var shape = Points((0f, 0f), (0.03f, 1f), (empty * 0.5f, 0.7f), (empty, 0f));
        return Layer(
            Noise().BandPass(Glide(v.Vary(2600f, 0.1f), 1100f, empty), 1.1f).LowPass(6500f) * shape * 0.6f,
            Noise(NoiseColour.Pink).BandPass(Glide(600f, 250f, empty), 2.5f) * flutter * shape * 1.2f,
            Saw(Glide(v.Vary(320f, 0.1f), 140f, empty)).BandPass(v.Vary(900f, 0.1f), 3f) * flutter * shape * 0.12f);
    })
    { Variants = 2 };

    /// <summary>A shot striking a gas bag: a rubbery bounce and a shiver of the taut skin.</summary>
    public static readonly SoundRecipe BalloonHit = new("balloon-hit", 0.6f, v =>
    {
        var f = v.Vary(95f, 0.12f);
        return Layer(
            Sine(f * Glide(1.8f, 1f, 0.05f) * (1f + Sine(v.Vary(11f, 0.15f)) * Ramp(0.15f, 0.02f, 0.4f))) * Decay(0.45f, 0.003f) * 1.1f,
            Sine(f * 2.3f * (1f + Sine(13f) * Ramp(0.12f, 0.02f, 0.3f))) * Decay(0.3f, 0.003f) * 0.5f,
            Noise(NoiseColour.Pink).BandPass(v.Vary(800f, 0.1f), 1.8f) * Decay(0.12f, 0.002f) * 0.7f,
            Click(1500f, 0.01f) * 0.3f);
    })
    { Variants = 2 };
}
