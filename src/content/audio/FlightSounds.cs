using Brinehold.Engine.Synthesis;
using static Brinehold.Content.Audio.SoundParts;
using static Brinehold.Engine.Synthesis.Synth;

namespace Brinehold.Content.Audio;

/// <summary>
/// Sounds that ride on a moving thing for as long as it lives: a fuse, a rocket, a burning shot and a
/// boat's motor. All loop; every steady rhythm in them repeats a whole number of times per loop.
/// </summary>
public static class FlightSounds
{
    /// <summary>A lit fuse: a hissing sizzle full of sparks, sputtering unevenly.</summary>
    public static readonly SoundRecipe BombFuse = new("bomb-fuse", 2f, v =>
    {
        var sputter = Noise(NoiseColour.Brown).LowPass(6f) * 1.5f + 0.7f;
        return Layer(
            Noise().BandPass(v.Vary(3000f, 0.1f), 1.2f).LowPass(6000f) * sputter * 0.35f,
            Grains(v.Vary(260f, 0.15f), v.Vary(4200f, 0.1f), 1.5f) * sputter * 0.12f,
            Grains(v.Vary(40f, 0.2f), v.Vary(1800f, 0.1f), 3f) * 0.15f,
            Noise(NoiseColour.Pink).BandPass(700f, 1f) * 0.1f);
    })
    { Variants = 2, Loops = true, Seam = 0.4f };

    /// <summary>A rocket in flight: a rushing roar with a rough crackle and a thin whistle riding on it.</summary>
    public static readonly SoundRecipe Rocket = new("rocket-roar", 2f, v =>
    {
        var whistle = v.Vary(1300f, 0.1f);
        return Layer(
            Noise(NoiseColour.Brown).LowPass(1200f) * 1.2f,
            Noise(NoiseColour.Pink).BandPass(v.Vary(900f, 0.1f), 0.7f) * (Sine(3f, v.Range(0f, 1f)) * 0.15f + 0.85f) * 0.6f,
            Grains(v.Vary(90f, 0.2f), v.Vary(1500f, 0.15f), 1.5f) * 0.8f,
            Sine(whistle + Sine(5f) * 12f) * 0.05f);
    })
    { Variants = 2, Loops = true, Seam = 0.4f };

    /// <summary>A shot on fire: the soft roar of the flame, its flutter as it flies, crackles and the odd pop.</summary>
    public static readonly SoundRecipe Burning = new("fire-burning", 3f, v =>
    {
        var flutter = Noise(NoiseColour.Brown).LowPass(4f) * 1.2f + 0.8f;
        return Layer(
            Noise(NoiseColour.Brown).LowPass(v.Vary(420f, 0.1f)) * flutter * 1.1f,
            Noise(NoiseColour.Pink).BandPass(v.Vary(900f, 0.1f), 0.8f) * flutter * 0.35f,
            Grains(v.Vary(22f, 0.2f), v.Vary(2300f, 0.15f), 3f) * 1.2f,
            Grains(v.Vary(4f, 0.2f), v.Vary(700f, 0.15f), 2f) * 1.5f);
    })
    { Variants = 2, Loops = true, Seam = 0.5f };

    /// <summary>A small boat's motor: a putting engine beat (9 or 11 strokes a second) over exhaust and a mechanical rattle.</summary>
    public static readonly SoundRecipe BoatEngine = new("boat-engine", 2f, v =>
    {
        // Whole strokes per 2 s loop, so the beat runs straight across the seam; each take a different motor.
        var beat = v.Index == 0 ? 9f : 11f;
        var firing = Square(beat, v.Range(0.18f, 0.26f), 0.37f);
        return Layer(
            firing.LowPass(v.Vary(180f, 0.1f), 2f) * 1.2f,
            Saw(beat * 4f, 0.37f).LowPass(420f) * (Square(beat, 0.4f, 0.37f) * 0.3f + 0.7f) * 0.4f,
            Noise(NoiseColour.Pink).BandPass(v.Vary(260f, 0.15f), 2f) * (firing * 0.4f + 0.6f) * 0.5f,
            Grains(beat * 3f, v.Vary(2100f, 0.1f), 5f) * 0.25f);
    })
    { Variants = 2, Loops = true, Seam = 0.3f };
}
