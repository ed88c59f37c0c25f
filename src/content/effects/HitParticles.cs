using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Effects;

/// <summary>
/// The particle manager's short effects, each shown by switching its object on and taken back when
/// its main emitter (the longest-lived spray, on the root) stops by itself.
/// </summary>
public static class HitParticles
{
    public static readonly Template<ParticleCallback> Wood = Hit("wood-hit",
        new Spray("chip") { Burst = 9, Speed = new(2.5f, 6f), Lifetime = new(0.5f, 0.9f), Size = new(0.3f, 0.5f), Spin = new(-720f, 720f), Gravity = 1.6f },
        new Spray("splinter") { Burst = 6, Speed = new(3.5f, 7f), Lifetime = new(0.3f, 0.6f), Size = new(0.2f, 0.35f), Spin = new(-900f, 900f), Gravity = 1.2f },
        new Spray("puff") { Burst = 3, Speed = new(0.4f, 1.2f), Lifetime = new(0.3f, 0.5f), Size = new(0.4f, 0.7f), Tint = Palette.Canvas, Fade = Sprays.Thin, Growth = Sprays.Swell, Behind = true });

    public static readonly Template<ParticleCallback> Stone = Hit("stone-hit",
        new Spray("shard") { Burst = 8, Speed = new(2f, 5.5f), Lifetime = new(0.5f, 0.9f), Size = new(0.25f, 0.45f), Spin = new(-540f, 540f), Gravity = 2f },
        new Spray("puff") { Burst = 5, Speed = new(0.6f, 1.6f), Lifetime = new(0.4f, 0.7f), Size = new(0.5f, 0.8f), Tint = Palette.Stone, Fade = Sprays.Thin, Growth = Sprays.Swell, Behind = true });

    public static readonly Template<ParticleCallback> Metal = Hit("metal-hit",
        new Spray("sliver") { Burst = 4, Speed = new(2f, 5f), Lifetime = new(0.45f, 0.65f), Size = new(0.2f, 0.3f), Spin = new(-720f, 720f), Gravity = 1.8f },
        new Spray("glint") { Burst = 12, Speed = new(4f, 9f), Lifetime = new(0.2f, 0.45f), Size = new(0.2f, 0.4f), Gravity = 1f, Growth = Sprays.PopAndShrink });

    public static readonly Template<ParticleCallback> Ground = Hit("ground-hit",
        new Spray("clod") { Burst = 7, Shape = EmitShape.Cone, Cone = 35f, Speed = new(3f, 6.5f), Lifetime = new(0.5f, 0.8f), Size = new(0.25f, 0.45f), Spin = new(-540f, 540f), Gravity = 2.2f },
        new Spray("puff") { Burst = 4, Shape = EmitShape.Cone, Cone = 60f, Speed = new(0.6f, 1.5f), Lifetime = new(0.4f, 0.7f), Size = new(0.5f, 0.8f), Tint = Palette.Rock, Fade = Sprays.Thin, Growth = Sprays.Swell, Behind = true });

    /// <summary>
    /// Spray thrown up where something meets the water. The water sets speed and lifetime by how hard
    /// it was struck, emits the drops itself and gives the object back after a fixed time.
    /// </summary>
    public static readonly Template<ParticleCallback> Water = new("water-hit", o =>
    {
        Sprays.Add(o, new Spray("drop")
        {
            Shape = EmitShape.Cone,
            Cone = 18f,
            Radius = 0.4f,
            Speed = new(8f, 13f),
            Lifetime = new(0.6f, 1.1f),
            Size = new(0.25f, 0.5f),
            Turn = 0f,
            Gravity = 2f,
        }, playOnEnable: false).MaxParticles = 200;
        return o.Add<ParticleCallback>(c => c.isParticleSystem = false);
    });

    public static readonly Template<ParticleCallback> Lightning = Hit("lightning-hit",
        new Spray("puff") { Burst = 5, Speed = new(0.4f, 1.2f), Lifetime = new(0.5f, 0.8f), Size = new(0.6f, 1f), Tint = Palette.Cream, Fade = Sprays.Thin, Growth = Sprays.Swell, Behind = true },
        new Spray("bolt") { Burst = 6, Speed = new(2f, 5f), Lifetime = new(0.12f, 0.3f), Size = new(0.5f, 0.9f), Growth = Sprays.PopAndShrink },
        new Spray("glint") { Burst = 10, Speed = new(3f, 7f), Lifetime = new(0.2f, 0.4f), Size = new(0.25f, 0.4f), Gravity = 0.6f });

    public static readonly Template<ParticleCallback> MuzzleSmall = Muzzle("muzzle-small", 1f);

    public static readonly Template<ParticleCallback> MuzzleMedium = Muzzle("muzzle-medium", 1.35f);

    public static readonly Template<ParticleCallback> MuzzleLarge = Muzzle("muzzle-large", 1.75f);

    /// <summary>A battle's particle manager with every effect above.</summary>
    public static ParticleManager AddManager(SceneObject o) => o.Add<ParticleManager>(m =>
    {
        m.woodParticlePrefab = Wood;
        m.stoneParticlePrefab = Stone;
        m.metalParticlePrefab = Metal;
        m.groundHitParticlePrefab = Ground;
        m.waterEffectParticlePrefab = Water;
        m.thunderBoltHitParticalPrefab = Lightning;
        m.cannonMuzzleSmallPrefab = MuzzleSmall;
        m.cannonMuzzleMediumPrefab = MuzzleMedium;
        m.cannonMuzzleLargePrefab = MuzzleLarge;
    });

    /// <summary>The first spray lives longest and sits on the root, so its stop is the effect's end.</summary>
    static Template<ParticleCallback> Hit(string name, Spray main, params Spray[] others) => new(name, o =>
    {
        Sprays.Add(o, main, playOnEnable: true);
        for (var i = 0; i < others.Length; i++)
        {
            // The object is put away when the root's spray ends, taking any particle still alive with it.
            if (others[i].Span > main.Span) throw new InvalidOperationException($"{name}: spray {others[i].Sprite} outlives the main spray {main.Sprite}.");
            Sprays.AddChild(o, $"{name}-{i + 1}", others[i], playOnEnable: true);
        }
        return o.Add<ParticleCallback>();
    });

    /// <summary>
    /// A flash at the muzzle, pointing along the barrel (the emitter's up), smoke rolling after it
    /// and a few sparks; <paramref name="scale"/> sizes the gun.
    /// </summary>
    static Template<ParticleCallback> Muzzle(string name, float scale) => Hit(name,
        new Spray("puff")
        {
            Burst = (int)(5 * scale),
            Shape = EmitShape.Cone,
            Cone = 20f,
            Speed = new FloatRange(1f, 2.5f) * scale,
            Lifetime = new(0.6f, 1f),
            Size = new FloatRange(0.45f, 0.75f) * scale,
            Tint = Palette.Rock,
            Fade = Sprays.Thin,
            Gravity = -0.05f,
            Growth = Sprays.Swell,
        },
        new Spray("flash")
        {
            Burst = 2,
            Shape = EmitShape.Point,
            Speed = 0f,
            Lifetime = new(0.08f, 0.12f),
            Size = new FloatRange(0.9f, 1.2f) * scale,
            Growth = Sprays.PopAndShrink,
            Fade = ColorRamp.FadeOut(Color.White),
            Space = SimulationSpace.Local,
        },
        new Spray("glint")
        {
            Burst = (int)(6 * scale),
            Shape = EmitShape.Cone,
            Cone = 15f,
            Speed = new FloatRange(4f, 8f) * scale,
            Lifetime = new(0.12f, 0.25f),
            Size = new(0.2f, 0.35f),
            Gravity = 0.3f,
        });
}
