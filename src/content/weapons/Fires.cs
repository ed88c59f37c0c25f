using Brinehold.Content.Audio;
using Brinehold.Content.Effects;
using Brinehold.Engine;
using Logic;
using View;

namespace Brinehold.Content.Weapons;

/// <summary>
/// The fire that burns on whatever catches it (a ship part, a stickman, a catapult part, a cannon):
/// tongues of flame licking up unevenly, embers flying off and a thin smoke above. It ticks its
/// owner's damage once a second, crackles while it burns and goes out in the water.
/// </summary>
public static class Fires
{
    /// <summary>Tongues of the particle sheet's flame, turned a little either way, popping out and shrinking away.</summary>
    internal static readonly Spray Flame = new("flame") { Turn = new(-15f, 15f), Growth = Sprays.PopAndShrink };

    /// <summary>Small glowing sparks flying off a fire.</summary>
    internal static readonly Spray Embers = new("glint") { Size = new(0.1f, 0.2f), Tint = Palette.Ember };

    /// <summary>The fire every igniter hands out unless its target has its own.</summary>
    public static readonly Template<FireParticle> Burning = Fire("burning", 0.45f);

    /// <summary>A smaller fire for a stickman's trunk and the catapult's parts.</summary>
    public static readonly Template<FireParticle> Small = Fire("burning-small", 0.3f);

    /// <summary>The radius (units) the fire's flames rise from; its trigger is as big, so the water puts it out.</summary>
    static Template<FireParticle> Fire(string name, float radius) => new(name, o =>
    {
        o.Layer = Layers.LooseDebris;
        var flames = Sprays.Stream(o, Flame with
        {
            Rate = 26f,
            Radius = radius,
            Speed = new(0.6f, 1.6f),
            Lifetime = new(0.35f, 0.65f),
            Size = new(radius * 1.1f, radius * 2f),
            Gravity = -0.35f,
        });
        var embers = Sprays.StreamChild(o, $"{name} embers", Embers with { Rate = 8f, Radius = radius, Speed = new(1f, 2.5f), Lifetime = new(0.4f, 0.8f), Gravity = -0.2f });
        // The drawn tongues, standing on their foot at the fire's heart and flickering as one
        // frame hands over to the next.
        var tongues = new List<ParticleEmitter>();
        foreach (var frame in (ReadOnlySpan<string>)["flame-1", "flame-2", "flame-3"])
        {
            var tongue = Sprays.StreamChild(o, $"{name} {frame}", new Spray($"blast/{frame}")
            {
                Rate = 7f,
                Radius = radius * 0.4f,
                Speed = new(0f, 0.3f),
                Lifetime = new(0.18f, 0.3f),
                Size = new(radius * 2.2f, radius * 3f),
                Turn = 0f,
                Gravity = -0.05f,
                Fade = Flicker,
            });
            tongues.Add(tongue);
        }
        var smoke = Sprays.StreamChild(o, $"{name} smoke", new Spray("puff")
        {
            Rate = 5f,
            Radius = radius,
            Speed = new(0.6f, 1.2f),
            Lifetime = new(0.9f, 1.4f),
            Size = new(radius * 1.2f, radius * 2f),
            Tint = Palette.Rock,
            Gravity = -0.12f,
            Growth = Sprays.Swell,
            Fade = Sprays.Thin,
            Behind = true,
        });
        var trigger = o.Add<CircleCollider>(c => { c.Radius = radius; c.IsTrigger = true; });
        // The fire starts its crackle as it is lit and lets it fade as it goes out.
        var crackle = o.Add<AudioEffectPlayer>();
        // An igniter that offers this fire as an effect still finds the fire on it.
        o.Add<SimpleParticleEffect>(e =>
        {
            e._particles = flames;
            e._initOnAwake = false;
        });
        return o.Add<FireParticle>(f =>
        {
            f._particleSystem = flames;
            f._particleSystems = [flames, embers, smoke, .. tongues];
            f.collider = trigger;
            f._audioPlayer = crackle;
            f._crackle = static () => PartSounds.Current?.Burning;
        });
    });

    /// <summary>A drawn tongue comes in quickly and goes as quickly, so the frames seem to flicker.</summary>
    static readonly ColorRamp Flicker = new((0f, Color.White.WithAlpha(0f)), (0.2f, Color.White), (0.7f, Color.White), (1f, Color.White.WithAlpha(0f)));
}
