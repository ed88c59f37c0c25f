using Brinehold.Engine.Synthesis;
using static Brinehold.Content.Audio.SoundParts;
using static Brinehold.Engine.Synthesis.Synth;

namespace Brinehold.Content.Audio;

/// <summary>The player's skills and charms: energy shields, the healing of the tower, the whirlpool, hot resin.</summary>
public static class SkillSounds
{
    /// <summary>A shot striking an energy shield: a crackling zap and a wobbling electric ring.</summary>
    public static readonly SoundRecipe EnergyShieldHit = new("energy-shield-hit", 0.7f, v =>
    {
        var f = v.Vary(340f, 0.12f);
        return Layer(
            Fm(f, 1.5f, Glide(4f, 0.5f, 0.4f)) * Decay(0.45f, 0.002f) * 0.6f,
            Saw(v.Vary(110f, 0.1f)).BandPass(Glide(2400f, 700f, 0.2f), 3f) * Decay(0.2f, 0.001f) * 0.5f,
            Sine(f * 4f) * (Sine(v.Vary(19f, 0.1f)) * 0.5f + 0.5f) * Decay(0.4f, 0.005f) * 0.25f,
            Grains(Glide(1500f, 50f, 0.15f), 3600f, 1.5f) * Decay(0.15f, 0.001f) * 0.8f);
    })
    { Variants = 3 };

    /// <summary>Something striking the mega shield's dome: a deep hollow "thoom" and a shimmer across its skin.</summary>
    public static readonly SoundRecipe DomeHit = new("shield-dome-hit", 0.8f, v =>
    {
        var f = v.Vary(150f, 0.1f);
        return Layer(
            Fm(f * Glide(1.4f, 1f, 0.08f), 1.01f, Glide(2f, 0.3f, 0.5f)) * Decay(0.55f, 0.003f) * 0.8f,
            Sine(f * 0.5f) * Decay(0.4f, 0.005f) * 0.6f,
            Noise(NoiseColour.Pink).BandPass(Glide(1800f, 500f, 0.3f), 2f) * Decay(0.3f, 0.002f) * 0.4f,
            Sine(f * v.Vary(9.3f, 0.05f)) * (Sine(23f) * 0.5f + 0.5f) * Decay(0.5f, 0.01f) * 0.1f)
            .Reverb(0.7f, 0.2f, 0.5f);
    })
    { Variants = 3 };

    /// <summary>The mega shield rising: a swelling whoosh under a climbing hum that opens out and sparkles at the top.</summary>
    public static readonly SoundRecipe ShieldActivation = new("shield-up", 1.4f, _ =>
    {
        var shape = Points((0f, 0f), (0.3f, 1f), (0.7f, 0.7f), (1.35f, 0f));
        var hum = Saw(Glide(110f, 220f, 0.3f)) + Saw(Glide(110.8f, 221.5f, 0.3f)) + Saw(Glide(55.2f, 110.3f, 0.3f)) * 0.6f;
        return Layer(
            hum.LowPass(Glide(300f, 2500f, 0.3f), 1.5f) * shape * 0.3f,
            Swish(300f, 2500f, 0.4f, 1.2f) * 0.7f,
            (Bell(1760f, 0.6f) * 0.2f + Bell(2637f, 0.5f) * 0.12f).At(0.28f))
            .Reverb(1f, 0.2f, 0.5f);
    });

    /// <summary>The tower healing: a warm swell with a rising sparkle of bells over it.</summary>
    public static readonly SoundRecipe TowerHeal = new("tower-heal", 1.6f, _ => Heal());

    /// <summary>The healing sound played backwards: everything swells up and stops dead, the closing of the heal.</summary>
    public static readonly SoundRecipe TowerHealBackwards = new("tower-heal-backwards", 1.6f, _ => Heal().Reversed(1.6f));

    static Signal Heal()
    {
        float[] run = [523.25f, 659.26f, 783.99f, 1046.5f, 1318.5f];
        var bells = new List<Signal>();
        for (var i = 0; i < run.Length; i++) bells.Add((Bell(run[i], 0.8f) * 0.35f).At(0.05f + i * 0.09f));
        var pad = (Triangle(261.63f) + Triangle(262.4f) + Triangle(392f) * 0.6f + Triangle(523.25f) * 0.4f)
            * Adsr(0.35f, 0.4f, 0.6f, 0.7f, 0.8f) * 0.25f;
        return Layer(pad, Layer(bells), Grains(Points((0f, 0f), (0.5f, 40f), (1.3f, 0f)), 5200f, 6f) * 0.2f).Reverb(1.2f, 0.25f, 0.5f);
    }

    /// <summary>
    /// The whirlpool turning: a deep churning roar whose sweep circles round and round, with gulps
    /// of air drawn under. A long sound that the skill stops when it ends; it fades in and lets go slowly.
    /// </summary>
    public static readonly SoundRecipe Whirlpool = new("whirlpool", 8f, v =>
    {
        var turn = Sine(Glide(0.5f, 1.1f, 6f)) * 0.5f + 0.5f;
        var shape = Points((0f, 0f), (0.8f, 1f), (6.5f, 0.9f), (7.9f, 0f));
        return Layer(
            Noise(NoiseColour.Brown).LowPass(220f) * 1.2f * shape,
            Noise(NoiseColour.Pink).BandPass(turn * 700f + 300f, 2f) * shape * 0.8f,
            Noise(NoiseColour.Pink).BandPass(turn * 1200f + 900f, 3f) * shape * 0.3f,
            Sine(Glide(70f, 55f, 7f) + turn * 8f) * shape * 0.2f,
            Scatter(v, 24, 0.5f, 7f, i => Bubble(v.Range(180f, 520f), v.Range(0.06f, 0.14f)) * v.Range(0.15f, 0.35f)));
    });

    /// <summary>The whirlpool closing: the roar sucked down into one deep gulp and the sea slapping shut over it.</summary>
    public static readonly SoundRecipe WhirlpoolClose = new("whirlpool-close", 2.2f, v => Layer(
            Noise(NoiseColour.Pink).BandPass(Glide(1200f, 200f, 0.9f), 1.5f) * Points((0f, 0.8f), (0.5f, 1f), (0.95f, 0f)) * 0.9f,
            (Sine(Glide(220f, 55f, 0.35f)) * Decay(0.5f, 0.01f) * 1.1f).At(0.8f),
            (Noise(NoiseColour.Brown).LowPass(Glide(1500f, 200f, 0.5f)) * Decay(0.6f, 0.005f) * 1.2f).At(0.9f),
            Scatter(v, 10, 1f, 1.9f, i => Bubble(v.Range(200f, 700f), v.Range(0.05f, 0.1f)) * v.Range(0.1f, 0.3f)))
        .Reverb(1f, 0.2f, 0.7f));

    /// <summary>Boiling resin poured from the tower: a thick gurgling stream and the sizzle where it lands.</summary>
    public static readonly SoundRecipe Resin = new("resin-pour", 2f, v => Layer(
        Noise(NoiseColour.Pink).BandPass(v.Vary(850f, 0.1f), 1.2f) * Points((0f, 0f), (0.1f, 1f), (1.2f, 0.8f), (1.6f, 0f)) * 0.5f,
        Scatter(v, 18, 0f, 1.4f, i => Bubble(v.Range(140f, 380f), v.Range(0.06f, 0.12f)) * v.Range(0.3f, 0.6f)),
        (Grains(v.Vary(700f, 0.1f), v.Vary(3800f, 0.1f), 1.3f) * Points((0f, 0f), (0.1f, 1f), (1.3f, 0.5f), (1.5f, 0f)) * 0.6f).At(0.4f),
        (Noise().BandPass(3000f, 1f).LowPass(6500f) * Points((0f, 0f), (0.2f, 1f), (1.4f, 0f)) * 0.12f).At(0.4f)))
    { Variants = 2 };

    /// <summary>Smoke off the resin: a long steaming hiss that thins away, with a last few spits.</summary>
    public static readonly SoundRecipe ResinSmoke = new("resin-smoke", 2f, v => Layer(
        Noise().BandPass(v.Vary(2400f, 0.1f), 0.8f).LowPass(6000f) * Points((0f, 0f), (0.25f, 1f), (1f, 0.5f), (1.95f, 0f)) * 0.4f,
        Noise(NoiseColour.Pink).BandPass(900f, 1f) * Points((0f, 0f), (0.3f, 1f), (1.9f, 0f)) * 0.3f,
        Grains(Points((0f, 40f), (1.8f, 2f)), v.Vary(3000f, 0.1f), 2f) * 0.6f))
    { Variants = 2 };
}
