using static Brinehold.Engine.Synthesis.Synth;

namespace Brinehold.Engine.Synthesis;

/// <summary>
/// The first sounds of the game, one per kind of material and event, each with takes to vary
/// repeats. They show what a recipe looks like; content builds its catalogue the same way.
/// </summary>
public static class StarterSounds
{
    /// <summary>A hollow plank struck: a few damped, inharmonic body modes over a short bright click.</summary>
    public static readonly SoundRecipe WoodKnock = new("wood-knock", 0.45f, v =>
    {
        var f = v.Vary(230f, 0.08f);
        return Layer(
            Sine(f * Glide(1.25f, 1f, 0.012f)) * Decay(v.Vary(0.20f, 0.15f)),
            Sine(f * v.Vary(2.62f, 0.03f)) * Decay(0.12f) * 0.7f,
            Sine(f * v.Vary(4.95f, 0.04f)) * Decay(0.07f) * 0.45f,
            Noise().BandPass(v.Vary(2400f, 0.15f), 1.4f) * Decay(0.018f, 0.0005f) * 0.9f,
            Noise(NoiseColour.Pink).BandPass(f * 3.1f, 4f) * Decay(0.07f) * 0.5f);
    })
    { Variants = 4 };

    /// <summary>A heavy stone landing: a low pitched-down thump, a dull body and a gritty crunch.</summary>
    public static readonly SoundRecipe StoneThud = new("stone-thud", 0.7f, v =>
    {
        var f = v.Vary(68f, 0.1f);
        // Grit: noise chopped by a fast random gate, the crumbs of the contact.
        var grit = Noise().BandPass(v.Vary(2200f, 0.2f), 0.8f) * (Noise().LowPass(180f) * 4f).Shape(3f);
        return Layer(
            Sine(f * Glide(2.2f, 1f, 0.035f)) * Decay(v.Vary(0.32f, 0.1f), 0.002f),
            Noise(NoiseColour.Brown).LowPass(Glide(1200f, 220f, 0.15f)) * Decay(0.22f) * 1.3f,
            grit * Decay(0.14f, 0.0008f) * 1.1f);
    })
    { Variants = 4 };

    /// <summary>Struck iron: inharmonic partials that ring and beat, an FM shimmer and a sharp strike.</summary>
    public static readonly SoundRecipe MetalClang = new("metal-clang", 1.6f, v =>
    {
        var f = v.Vary(410f, 0.07f);
        float[] ratios = [1f, 2.32f, 3.86f, 5.12f, 6.73f];
        float[] rings = [1.4f, 1.0f, 0.75f, 0.55f, 0.4f];
        var partials = new List<Signal>();
        for (var i = 0; i < ratios.Length; i++)
        {
            var pf = f * v.Vary(ratios[i], 0.01f);
            // Two close modes per partial beat slowly, the mark of a real bar or plate.
            partials.Add((Sine(pf) + Sine(pf * 1.0035f, v.Range(0f, 1f))) * Decay(rings[i] * v.Vary(1f, 0.1f)) * (0.5f / (1 + i * 0.4f)));
        }
        partials.Add(Fm(f * 1.5f, 1.41f, Glide(3f, 0.3f, 0.4f)) * Decay(0.5f) * 0.25f);
        partials.Add(Noise().HighPass(3500f) * Decay(0.02f, 0.0003f) * 0.7f);
        return Layer(partials);
    })
    { Variants = 4 };

    /// <summary>Something dropped in water: the plop of a closing cavity, a hiss of spray and a few rising bubbles.</summary>
    public static readonly SoundRecipe WaterSplash = new("water-splash", 0.9f, v =>
    {
        var parts = new List<Signal>
        {
            Sine(Glide(v.Vary(260f, 0.1f), v.Vary(900f, 0.1f), 0.05f)) * Decay(0.07f, 0.002f) * 0.8f,
            Noise().HighPass(400f).LowPass(Glide(7000f, 1200f, 0.45f)) * Adsr(0.008f, 0.18f, 0.25f, 0.35f, 0.15f) * 0.9f,
        };
        var bubbles = 4 + (int)v.Range(0f, 3f);
        for (var i = 0; i < bubbles; i++)
        {
            var pf = v.Range(700f, 1700f);
            parts.Add((Sine(Glide(pf, pf * 1.7f, 0.03f)) * Decay(v.Range(0.03f, 0.06f), 0.001f) * v.Range(0.15f, 0.35f)).At(v.Range(0.06f, 0.5f)));
        }
        return Layer(parts);
    })
    { Variants = 4 };

    /// <summary>An explosion: a crack, a low sub punch, a ground-shaking body and a rumbling tail in the open.</summary>
    public static readonly SoundRecipe Blast = new("blast", 2.2f, v => Layer(
            Noise() * Decay(0.05f, 0.0005f) * 0.9f,
            Sine(Glide(v.Vary(62f, 0.1f), 32f, 0.35f)) * Decay(0.7f, 0.003f) * 1.2f,
            (Noise(NoiseColour.Brown).LowPass(Glide(2400f, 140f, 0.9f)) * Decay(1.5f, 0.004f) * 1.6f).Shape(1.8f),
            Noise(NoiseColour.Pink).LowPass(Glide(1200f, 300f, 1.2f)) * Adsr(0.03f, 0.6f, 0.2f, 1.0f, 0.6f) * 0.5f)
        .Reverb(1.4f, 0.25f, 0.6f))
    { Variants = 3 };

    /// <summary>The catapult: rope and timber creaking under tension, then the arm let go and striking its stop.</summary>
    public static readonly SoundRecipe CatapultCreakRelease = new("catapult-creak-release", 1.5f, v =>
    {
        const float release = 0.75f;
        // Creak: a jittery pulse train through the resonances of a wooden beam.
        var rate = Ramp(v.Vary(38f, 0.1f), v.Vary(75f, 0.1f), release) + Noise(NoiseColour.Brown).LowPass(10f) * 25f;
        var pulses = Square(rate, 0.05f);
        var creak = (pulses.BandPass(v.Vary(540f, 0.1f), 14f) + pulses.BandPass(v.Vary(1180f, 0.1f), 16f) * 0.7f
                + pulses.BandPass(v.Vary(2350f, 0.1f), 18f) * 0.35f)
            * Points((0f, 0f), (0.1f, 0.7f), (release - 0.05f, 1f), (release, 0f));
        var whoosh = Noise(NoiseColour.Pink).BandPass(Points((0f, 300f), (0.12f, 1500f), (0.35f, 500f)), 1.6f)
            * Points((0f, 0f), (0.08f, 1f), (0.35f, 0f)) * 0.6f;
        var thunk = Layer(
            Sine(v.Vary(120f, 0.08f) * Glide(1.6f, 1f, 0.02f)) * Decay(0.25f) * 1.4f,
            Sine(v.Vary(330f, 0.05f)) * Decay(0.12f) * 0.4f,
            Noise().BandPass(1600f, 1.2f) * Decay(0.025f, 0.0005f) * 0.8f);
        var twang = Saw(v.Vary(92f, 0.05f) * Glide(1.08f, 1f, 0.1f)).LowPass(Glide(2500f, 300f, 0.4f), 2f) * Decay(0.45f) * 0.35f;
        return Layer(creak * 1.6f, whoosh.At(release), thunk.At(release + 0.16f), twang.At(release + 0.16f));
    })
    { Variants = 3 };

    /// <summary>A button: a short bright tick with a little body, the same every time.</summary>
    public static readonly SoundRecipe UiClick = new("ui-click", 0.08f, v => Layer(
        Sine(Glide(2600f, 1900f, 0.01f)) * Decay(0.025f, 0.0004f) * 0.8f,
        Noise().BandPass(5200f, 2f) * Decay(0.006f, 0.0002f) * 0.7f,
        Sine(640f) * Decay(0.03f, 0.0008f) * 0.3f));

    /// <summary>
    /// The sea below the tower, 8 s that loop: a constant deep wash under waves that swell, break
    /// into spray and draw back. Every swell repeats a whole number of times per loop, so the loop
    /// is seamless by construction and the crossfade only has the noise to blend.
    /// </summary>
    public static readonly SoundRecipe SeaLoop = new("sea-loop", 8f, v =>
    {
        var a = Sine(0.25f, v.Range(0f, 1f)) * 0.5f + 0.5f;
        var b = Sine(0.375f, v.Range(0f, 1f)) * 0.5f + 0.5f;
        var swell = a * a * 0.7f + b * b * b * 0.3f;
        return Layer(
            Noise(NoiseColour.Brown).LowPass(260f) * 0.9f,
            Noise(NoiseColour.Pink).LowPass(swell * 2200f + 350f) * (swell * 0.9f + 0.15f),
            Noise().HighPass(2500f).LowPass(9000f) * swell * swell * swell * 0.25f);
    })
    { Loops = true, Seam = 1f };

    public static IReadOnlyList<SoundRecipe> All { get; } = [WoodKnock, StoneThud, MetalClang, WaterSplash, Blast, CatapultCreakRelease, UiClick, SeaLoop];
}
