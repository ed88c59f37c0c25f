using Brinehold.Engine.Synthesis;
using static Brinehold.Content.Audio.SoundParts;
using static Brinehold.Engine.Synthesis.Synth;

namespace Brinehold.Content.Audio;

/// <summary>The catapult: rope and timber groaning as it is drawn, and the arm let go.</summary>
public static class CatapultSounds
{
    /// <summary>Creaking wood: a jittery pulse train rung through a beam's resonances, its rate following <paramref name="rate"/>.</summary>
    static Signal Creak(Variation v, Signal rate)
    {
        // Stick and slip: the pulse rate wanders and the grip comes and goes, so it never settles into a tone.
        var pulses = Square(rate + Noise(NoiseColour.Brown).LowPass(8f) * 45f, 0.05f) * (Noise(NoiseColour.Brown).LowPass(5f) * 2.5f + 0.6f).Shape(1.5f);
        return pulses.BandPass(v.Vary(540f, 0.1f), 9f) + pulses.BandPass(v.Vary(1180f, 0.1f), 11f) * 0.7f
            + pulses.BandPass(v.Vary(2350f, 0.1f), 12f) * 0.35f;
    }

    /// <summary>
    /// Drawing the arm back: the windlass ratchets, the beam creaks higher as the tension climbs, then
    /// holds and dies away. It plays once per aim, and the launch cuts it off.
    /// </summary>
    public static readonly SoundRecipe Aiming = new("catapult-aiming", 2.6f, v =>
    {
        var draw = v.Vary(1.1f, 0.1f);
        var ratchet = Square(v.Vary(9f, 0.1f), 0.04f).HighPass(400f).BandPass(v.Vary(1900f, 0.1f), 3f);
        return Layer(
            Creak(v, Ramp(v.Vary(22f, 0.1f), v.Vary(60f, 0.1f), draw)) * Points((0f, 0f), (0.15f, 0.5f), (draw, 1f), (2.5f, 0f)) * 1.3f,
            ratchet * Points((0f, 0f), (0.05f, 1f), (draw, 0.8f), (draw + 0.05f, 0f)) * 0.5f,
            Noise(NoiseColour.Brown).LowPass(200f) * Points((0f, 0f), (draw, 0.4f), (2.5f, 0f)) * 0.3f);
    })
    { Variants = 2 };

    /// <summary>The arm let go: the trigger clacks, the arm whooshes over, slams its stop and the rope twangs.</summary>
    public static readonly SoundRecipe Launch = new("catapult-launch", 1.0f, v =>
    {
        var slam = v.Vary(0.16f, 0.15f);
        var thunk = Layer(
            Thump(v.Vary(120f, 0.08f), 0.3f, 1.6f) * 2f,
            Body(v, v.Vary(330f, 0.08f), new(1f, 0.15f, 0.9f), new(2.4f, 0.08f, 0.45f), new(4.3f, 0.04f, 0.2f)),
            Click(1600f, 0.025f) * 1.2f);
        var twang = Saw(v.Vary(92f, 0.08f) * Glide(1.08f, 1f, 0.1f)).LowPass(Glide(2500f, 300f, 0.4f), 2f) * Decay(0.45f) * 0.35f;
        return Layer(
            Click(v.Vary(2600f, 0.1f), 0.01f) * 0.7f,
            Noise(NoiseColour.Pink).BandPass(Points((0f, 300f), (slam * 0.7f, 1200f), (slam + 0.2f, 400f)), 2.5f) * Points((0f, 0f), (slam * 0.5f, 1f), (slam + 0.15f, 0f)) * 0.5f,
            thunk.At(slam), twang.At(slam));
    })
    { Variants = 3 };
}
