using Brinehold.Engine.Synthesis;
using static Brinehold.Content.Audio.SoundParts;
using static Brinehold.Engine.Synthesis.Synth;

namespace Brinehold.Content.Audio;

/// <summary>Iron and steel struck: a cannon's barrel, a helmet, a shield that throws a shot back.</summary>
public static class MetalSounds
{
    /// <summary>Struck iron: inharmonic partials that ring and beat, an FM shimmer and a sharp strike.</summary>
    public static readonly SoundRecipe Clang = new("metal-clang", 1.4f, v =>
    {
        var f = v.Vary(330f, 0.08f);
        return Layer(
            Ring(v, f, 1.3f, 1f, 2.32f, 3.86f, 5.12f, 6.73f),
            Fm(f * 1.5f, 1.41f, Glide(3f, 0.3f, 0.4f)) * Decay(0.5f) * 0.25f,
            Thump(v.Vary(120f, 0.1f), 0.15f) * 0.5f,
            Click(v.Vary(4500f, 0.1f), 0.015f, 0.8f) * 0.7f);
    })
    { Variants = 3 };

    /// <summary>A blow glancing off a helmet: a small bright ping over a dull knock on the head inside.</summary>
    public static readonly SoundRecipe HelmetHit = new("helmet-hit", 0.6f, v =>
    {
        var f = v.Vary(1250f, 0.12f);
        return Layer(
            Ring(v, f, 0.45f, 1f, 1.62f, 2.47f, 3.1f) * 0.8f,
            Body(v, v.Vary(260f, 0.1f), new(1f, 0.06f, 0.6f), new(2.2f, 0.04f, 0.3f)),
            Click(v.Vary(3800f, 0.1f), 0.008f) * 0.8f);
    })
    { Variants = 4 };

    /// <summary>A shot thrown back by a metal shield: a clang and the whine of the ricochet flying off.</summary>
    public static readonly SoundRecipe ShieldReflect = new("shield-reflect", 0.9f, v =>
    {
        var f = v.Vary(780f, 0.1f);
        var whine = v.Vary(3000f, 0.1f);
        return Layer(
            Ring(v, f, 0.6f, 1f, 1.93f, 2.9f, 4.2f) * 0.8f,
            Click(v.Vary(3500f, 0.1f), 0.01f) * 0.7f,
            (Sine(Glide(whine, whine * 0.45f, 0.35f) * (1f + Sine(v.Vary(28f, 0.2f)) * 0.012f))
                * Points((0f, 0f), (0.02f, 1f), (0.3f, 0.4f), (0.4f, 0f)) * 0.22f).At(0.03f));
    })
    { Variants = 3 };
}
