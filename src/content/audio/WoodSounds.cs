using Brinehold.Engine.Synthesis;
using static Brinehold.Content.Audio.SoundParts;
using static Brinehold.Engine.Synthesis.Synth;

namespace Brinehold.Content.Audio;

/// <summary>Timber struck, split and smashed: planks, hulls, doors, barrels and the catapult's spoon.</summary>
public static class WoodSounds
{
    /// <summary>A hollow plank struck: a few damped, inharmonic body modes over a short bright click.</summary>
    public static readonly SoundRecipe Hit = new("wood-hit", 0.45f, v =>
    {
        var f = v.Vary(230f, 0.12f);
        return Layer(
            Sine(f * Glide(1.25f, 1f, 0.012f)) * Decay(v.Vary(0.20f, 0.15f)),
            Body(v, f, new(2.62f, 0.12f, 0.7f), new(4.95f, 0.07f, 0.45f)),
            Click(v.Vary(2400f, 0.15f), 0.018f, 1.4f) * 0.9f,
            Noise(NoiseColour.Pink).BandPass(f * 3.1f, 4f) * Decay(0.07f) * 0.5f);
    })
    { Variants = 4 };

    /// <summary>A beam giving way: one sharp crack, a tearing run of splinters, then pieces knocking as they fall.</summary>
    public static readonly SoundRecipe Broke = new("wood-broke", 1.2f, v =>
    {
        var f = v.Vary(190f, 0.12f);
        var tear = v.Vary(0.18f, 0.25f);
        return Layer(
            Click(v.Vary(1800f, 0.2f), 0.03f, 0.8f) * 1.3f,
            Body(v, f, new(1f, 0.18f, 0.8f), new(2.4f, 0.1f, 0.5f), new(4.1f, 0.05f, 0.3f)),
            (Grains(Glide(900f, 120f, tear), v.Vary(2200f, 0.2f), 1.4f) * Points((0f, 1f), (tear, 0.6f), (tear + 0.1f, 0f))).At(0.01f) * 1.6f,
            (Grains(300f, 1100f, 3f) * Decay(tear, 0.002f)).At(0.02f) * 1.2f,
            Scatter(v, 3 + (int)v.Range(0f, 3f), 0.25f, 0.8f, i => Body(v, f * v.Range(1.3f, 2.6f), new(1f, 0.08f, 0.5f), new(2.7f, 0.04f, 0.25f)) * v.Range(0.3f, 0.7f)));
    })
    { Variants = 3 };

    /// <summary>A shot against a hull: a deep hollow boom of planks and a crunch of splintering boards.</summary>
    public static readonly SoundRecipe ShipHit = new("ship-wood-hit", 0.7f, v =>
    {
        var f = v.Vary(105f, 0.15f);
        return Layer(
            Thump(f, v.Vary(0.3f, 0.15f), 1.6f) * 1.2f,
            Body(v, f, new(1.9f, 0.22f, 0.6f), new(3.3f, 0.12f, 0.4f), new(5.2f, 0.06f, 0.25f)),
            Noise(NoiseColour.Brown).LowPass(Glide(1400f, 250f, 0.2f)) * Decay(0.25f, 0.002f) * 0.9f,
            (Grains(Glide(1500f, 100f, 0.15f), v.Vary(1400f, 0.2f), 1.5f) * Decay(0.18f, 0.001f)) * 1.3f,
            Click(v.Vary(2000f, 0.2f), 0.02f) * 0.7f);
    })
    { Variants = 4 };

    /// <summary>A blow on the tower's iron-bound door: a heavy boom and its fittings rattling.</summary>
    public static readonly SoundRecipe DoorHit = new("door-hit", 0.8f, v =>
    {
        var f = v.Vary(85f, 0.12f);
        return Layer(
            Thump(f, v.Vary(0.4f, 0.1f), 1.8f) * 1.3f,
            Body(v, f, new(1.55f, 0.3f, 0.7f), new(2.8f, 0.16f, 0.4f), new(4.6f, 0.08f, 0.25f)),
            Noise(NoiseColour.Brown).LowPass(Glide(900f, 200f, 0.3f)) * Decay(0.3f, 0.003f) * 0.8f,
            (Grains(Glide(120f, 15f, 0.35f), v.Vary(2600f, 0.1f), 6f) * Decay(0.4f, 0.005f)).At(0.02f) * 1.5f,
            Click(1200f, 0.02f) * 0.6f);
    })
    { Variants = 3 };

    /// <summary>An axe biting into wood: a short dry chock with the blade's faint ring.</summary>
    public static readonly SoundRecipe TreeChop = new("tree-chop", 0.5f, v =>
    {
        var f = v.Vary(520f, 0.1f);
        return Layer(
            Swish(700f, 2200f, 0.08f, 1.2f) * 0.3f,
            Layer(
                Body(v, f, new(1f, 0.09f, 1f), new(2.3f, 0.05f, 0.5f), new(3.9f, 0.03f, 0.3f)),
                Thump(v.Vary(150f, 0.1f), 0.12f) * 0.8f,
                Click(v.Vary(3200f, 0.15f), 0.01f) * 0.9f,
                Sine(v.Vary(2900f, 0.05f)) * Decay(0.25f, 0.001f) * 0.06f).At(0.07f));
    })
    { Variants = 3 };

    /// <summary>A barrel bursting: the hollow staves, their cracks, and an iron hoop ringing as it falls free.</summary>
    public static readonly SoundRecipe BarrelDestroy = new("barrel-destroy", 1.1f, v =>
    {
        var f = v.Vary(160f, 0.12f);
        return Layer(
            Body(v, f, new(1f, 0.2f, 1f), new(2.1f, 0.12f, 0.5f), new(3.4f, 0.07f, 0.3f)),
            Noise(NoiseColour.Pink).BandPass(v.Vary(320f, 0.1f), 4f) * Decay(0.15f, 0.001f) * 1.2f,
            Click(v.Vary(1600f, 0.2f), 0.025f, 0.9f),
            (Grains(Glide(700f, 60f, 0.2f), v.Vary(2000f, 0.15f), 1.6f) * Decay(0.25f, 0.002f)) * 1.2f,
            Ring(v, v.Vary(620f, 0.08f), 0.7f, 1f, 2.41f, 3.9f).At(v.Range(0.05f, 0.12f)) * 0.3f,
            Scatter(v, 4, 0.2f, 0.75f, i => Body(v, f * v.Range(1.5f, 3f), new(1f, 0.06f, 0.5f), new(2.5f, 0.03f, 0.2f)) * v.Range(0.3f, 0.6f)));
    })
    { Variants = 3 };

    /// <summary>The catapult's spoon snapping: a groan under load, a loud split and the halves clattering down.</summary>
    public static readonly SoundRecipe SpoonDestroy = new("spoon-destroy", 1.2f, v =>
    {
        var f = v.Vary(130f, 0.1f);
        var snap = v.Vary(0.16f, 0.2f);
        var groan = Square(Ramp(v.Vary(30f, 0.1f), 70f, snap) + Noise(NoiseColour.Brown).LowPass(12f) * 20f, 0.06f);
        return Layer(
            (groan.BandPass(v.Vary(480f, 0.1f), 12f) + groan.BandPass(v.Vary(1050f, 0.1f), 14f) * 0.6f) * Points((0f, 0f), (snap * 0.6f, 0.6f), (snap, 1f), (snap + 0.01f, 0f)) * 0.8f,
            Layer(
                Click(v.Vary(1500f, 0.2f), 0.04f, 0.7f) * 1.4f,
                Thump(f, 0.3f, 1.7f),
                Body(v, f, new(2.2f, 0.15f, 0.6f), new(3.7f, 0.08f, 0.35f)),
                Grains(Glide(1200f, 80f, 0.25f), v.Vary(2400f, 0.15f), 1.4f) * Decay(0.3f, 0.002f) * 1.5f,
                Scatter(v, 3, 0.3f, 0.8f, i => Body(v, f * v.Range(1.4f, 2.2f), new(1f, 0.1f, 0.6f), new(2.6f, 0.05f, 0.3f)) * v.Range(0.4f, 0.7f))).At(snap));
    })
    { Variants = 2 };
}
