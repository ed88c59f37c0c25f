using Brinehold.Engine.Synthesis;
using static Brinehold.Content.Audio.SoundParts;
using static Brinehold.Engine.Synthesis.Synth;

namespace Brinehold.Content.Audio;

/// <summary>The crow that crosses the sky: its rasping caw, and the squawk and flurry when a shot finds it.</summary>
public static class CrowSounds
{
    /// <summary>A rasping "kraa": a rough nasal buzz whose pitch jumps up and sags, chopped by the bird's throat.</summary>
    static Signal Caw(Variation v, float seconds, float pitch)
    {
        var rough = 1f + Noise(NoiseColour.Brown).LowPass(90f) * 0.15f;
        var contour = Points((0f, pitch * 0.8f), (seconds * 0.2f, pitch * 1.1f), (seconds, pitch * 0.85f)) * rough;
        // The rasp: the throat flutters the loudness tens of times a second.
        var rasp = Noise().LowPass(250f) * 1.2f + 1f;
        var voice = (Voice(contour, v.Vary(1150f, 0.08f), v.Vary(1900f, 0.08f), 3200f, 0.35f) * rasp).Shape(2.5f);
        return voice * Points((0f, 0f), (0.02f, 1f), (seconds * 0.7f, 0.8f), (seconds, 0f));
    }

    public static readonly SoundRecipe Scream = new("crow-caw", 0.6f, v =>
        Caw(v, v.Vary(0.34f, 0.15f), v.Vary(560f, 0.1f)))
    { Variants = 3 };

    /// <summary>Struck: a soft thump of feathers, a squawk cut short and wings flurrying.</summary>
    public static readonly SoundRecipe Hit = new("crow-hit", 0.7f, v => Layer(
            Thump(v.Vary(150f, 0.1f), 0.12f, 1.6f) * 0.6f,
            Caw(v, v.Vary(0.15f, 0.15f), v.Vary(820f, 0.1f)).At(0.01f),
            Noise(NoiseColour.Pink).BandPass(v.Vary(1600f, 0.1f), 1.2f) * (Sine(v.Vary(18f, 0.15f)) * 0.5f + 0.5f)
                * Points((0f, 0f), (0.05f, 1f), (0.45f, 0f)) * 0.6f))
    { Variants = 2 };
}
