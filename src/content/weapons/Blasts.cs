using System.Numerics;
using Brinehold.Content.Effects;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Weapons;

/// <summary>What tells one blast from another.</summary>
sealed record BlastLook
{
    public required string Name { get; init; }
    /// <summary>The row of explosions.json.</summary>
    public required string Tuning { get; init; }
    /// <summary>Against the tower and the shore the blast throws up earth rather than fire.</summary>
    public bool Ground { get; init; }
    /// <summary>The layers an ordinary blast of this kind searches.</summary>
    public int Mask { get; init; } = LayerMasks.All;
    /// <summary>A burning blast sets what burns in its circle on fire.</summary>
    public bool Burning { get; init; }
}

/// <summary>
/// The blasts bombs leave: a white flash, a ball of flame licking outwards, iron and splinters
/// thrown wide and a smoke cloud rolling up after them, sized to the blast's circle. Every bomb
/// carries two: its blast in the air and on the water, and the one against the tower and the shore.
/// </summary>
public static class Blasts
{
    /// <summary>Layers a blast pushes: loose wreckage, debris, ship parts, and the stickmen of both sides.</summary>
    static readonly int PushedLayers = LayerMasks.Of(Layers.Wreckage, Layers.Debris, Layers.LooseDebris, Layers.ShipParts, Layers.Crew, Layers.EnemyCrew, Layers.AirshipCrew);

    /// <summary>An enemy's blast leaves the ships' own layers out: their parts, cannons, crews and hulls.</summary>
    static readonly int EnemyMask = LayerMasks.All & ~LayerMasks.Of(Layers.ShipParts, Layers.ShipCannons, Layers.EnemyCrew, Layers.AirshipCrew, Layers.Hulls);

    public static readonly Template<AEffect> Bomb = Blast(new() { Name = "bomb-blast", Tuning = "Bomb" });

    public static readonly Template<AEffect> BombOnGround = Blast(new() { Name = "bomb-ground-blast", Tuning = "Bomb", Ground = true });

    public static readonly Template<AEffect> BigBomb = Blast(new() { Name = "big-bomb-blast", Tuning = "BigBomb", Burning = true });

    public static readonly Template<AEffect> BigBombOnGround = Blast(new() { Name = "big-bomb-ground-blast", Tuning = "BigBomb", Ground = true, Burning = true });

    /// <summary>The blast of an enemy's bomb or warhead: it spares the ships that fired it.</summary>
    public static readonly Template<AEffect> Enemy = Blast(new() { Name = "enemy-blast", Tuning = "Enemy", Mask = EnemyMask });

    public static readonly Template<AEffect> EnemyOnGround = Blast(new() { Name = "enemy-ground-blast", Tuning = "Enemy", Ground = true, Mask = EnemyMask });

    /// <summary>A torpedo's charge, which goes off against the shore below the tower: wide enough to shake the tower's foot.</summary>
    public static readonly Template<AEffect> Torpedo = Blast(new() { Name = "torpedo-blast", Tuning = "Torpedo", Mask = EnemyMask });

    public static readonly Template<AEffect> TorpedoOnGround = Blast(new() { Name = "torpedo-ground-blast", Tuning = "Torpedo", Ground = true, Mask = EnemyMask });

    /// <summary>A kamikaze boat's charge: wider and harder than a bomb, against the tower with the boat's own damage factor.</summary>
    public static readonly Template<AEffect> Kamikaze = Blast(new() { Name = "kamikaze-blast", Tuning = "Kamikaze" });

    public static readonly Template<AEffect> KamikazeOnGround = Blast(new() { Name = "kamikaze-ground-blast", Tuning = "Kamikaze", Ground = true });

    /// <summary>
    /// A bomb's blast against the shore for the eye alone, with no push or damage of its own: what the
    /// catapult's blast leaves where the catapult lands.
    /// </summary>
    internal static readonly Template<AEffect> BombOnGroundLook = Look("bomb-ground-blast-look", BlastTuning.Of("Bomb"));

    /// <summary>Three detectors that rise from the blast, fanned upwards, bringing down the sails above it.</summary>
    public static readonly Template<DestroyObject> SailDetector = new("blast-sail-detector", o =>
    {
        foreach (var angle in (ReadOnlySpan<float>)[-30f, 0f, 30f])
        {
            var child = new SceneObject($"rising {angle}", o.Transform) { Tag = Utilities.TAGS.SAIL_COLLIDER, Layer = Layers.PlayerShots };
            child.Transform.Angle = angle;
            child.Add<ClothTrigger>(t => t.Size = new Vector2(1.2f, 1.2f));
            child.Add<Logic.SailDetector>();
        }
        // Gone as soon as the sails above the blast are down.
        return o.Add<DestroyObject>(d => { d.delayedDestroy = true; d.time = 0.5f; });
    });

    static Template<AEffect> Blast(BlastLook look)
    {
        var t = BlastTuning.Of(look.Tuning);
        var r = t.radius;
        var sprays = look.Ground ? GroundSprays(r, t) : AirSprays(r, t);
        return PooledEffects.Effect(look.Name, o => Dress(o, look, t), sprays[0], sprays[1..]);
    }

    static Template<AEffect> Look(string name, BlastTuning t)
    {
        var sprays = GroundSprays(t.radius, t);
        return PooledEffects.Effect(name, null, sprays[0], sprays[1..]);
    }

    static void Dress(SceneObject o, BlastLook look, BlastTuning t)
    {
        o.Tag = Utilities.TAGS.EXPLOSION;
        o.Layer = Layers.BlastProof;
        var circle = o.Add<CircleCollider>(c => { c.Radius = t.radius; c.IsTrigger = true; });
        var push = o.Add<PointEffector>(e => { e.LayerMask = PushedLayers; e.Falloff = Falloff.None; e.Enabled = false; });
        o.Add<ProjectileExplosion>(x =>
        {
            x._effectorCollider = circle;
            x._pointEffactor = push;
            x._explisionAffectedLayer = look.Mask;
            x.bombSailDetector = SailDetector;
            x.forceMagnitude = t.force;
            x.forceVariation = t.forceVariation;
            x.damageMultiplier = t.damage;
            x._explosionPenetration = t.penetration;
        });
        if (look.Burning) o.Add<Molotov>(m => { m._damagePerSecond = t.fireDamagePerSecond; m._defaultFireEffect = Fires.Burning.Specimen.Get<AEffect>(); });
    }

    // Flash and the drawn fireball, licking flames, thrown iron and splinters, sparks, the shock ring, and
    // the smoke behind them.
    static Spray[] AirSprays(float r, BlastTuning t) =>
    [
        new("flash") { Burst = 1, Speed = 0f, Lifetime = 0.22f, Size = r * 1.4f, Tint = Palette.Cream, Growth = Sprays.PopAndShrink, Fade = ColorRamp.FadeOut(Color.White) },
        Fireball(r, t),
        new("flame") { Burst = (int)(8 * r), Shape = EmitShape.Circle, Radius = r * 0.2f, Speed = new(r * 0.6f, r * 1.8f), Lifetime = new(0.3f, 0.6f), Size = new(r * 0.45f, r * 0.8f), Turn = new(-20f, 20f), Gravity = -0.3f, Growth = Sprays.PopAndShrink },
        new("flash") { Burst = 4, Radius = r * 0.3f, Speed = new(0.5f, 2f), Lifetime = new(0.2f, 0.35f), Size = new(r * 0.35f, r * 0.6f), Tint = Palette.Gold, Growth = Sprays.PopAndShrink },
        new("chip") { Burst = (int)(3 * r), Speed = new(r * 2f, r * 4f), Lifetime = new(0.5f, 0.9f), Size = new(0.2f, 0.4f), Spin = new(-400f, 400f), Tint = Palette.Ink, Gravity = 1.6f },
        new("splinter") { Burst = (int)(2 * r), Speed = new(r * 1.5f, r * 3.5f), Lifetime = new(0.6f, 1f), Size = new(0.35f, 0.6f), Spin = new(-300f, 300f), Gravity = 1.4f },
        new("glint") { Burst = (int)(4 * r), Speed = new(r * 2f, r * 5f), Lifetime = new(0.2f, 0.45f), Size = new(0.15f, 0.3f), Tint = Palette.Ember, Gravity = 0.8f, Growth = Sprays.PopAndShrink },
        new("blast/ember") { Burst = (int)(2 * r), Speed = new(r * 1.5f, r * 3.5f), Lifetime = new(0.3f, 0.6f), Size = new(0.2f, 0.35f), Gravity = 0.6f, Growth = Sprays.PopAndShrink },
        Ring(r, t),
        new("puff") { Burst = (int)(2.5f * r), Radius = r * 0.4f, Speed = new(r * 0.3f, r * 0.9f), Lifetime = new(0.9f, 1.5f), Size = new(r * 0.35f, r * 0.6f), Spin = new(-40f, 40f), Tint = Palette.Rock, Gravity = -0.12f, Growth = Sprays.Swell, Fade = Smoke, Behind = true },
        .. DrawnSmoke(r, t, cone: 0f),
    ];

    // The drawn fireball, grown from a third of its size as it fades; its picture is as wide as the blast's circle.
    static Spray Fireball(float r, BlastTuning t) =>
        new($"blast/explosion-{t.fireball}") { Burst = 1, Speed = 0f, Lifetime = t.fireballSeconds, Size = 2f * r * t.fireballSize, Turn = new(-20f, 20f), Growth = Grow, Fade = ColorRamp.FadeOut(Color.White) };

    // The shock ring, widening to most of the blast's circle.
    static Spray Ring(float r, BlastTuning t) =>
        new("blast/explosion-ring") { Burst = 1, Speed = 0f, Lifetime = t.fireballSeconds, Size = 1.6f * r, Growth = Widen, Fade = ColorRamp.FadeOut(Color.White) };

    // A few of the drawn smoke puffs, left rising where the fireball was; a cone throws them up off the ground.
    static Spray[] DrawnSmoke(float r, BlastTuning t, float cone)
    {
        var shape = cone > 0f ? EmitShape.Cone : EmitShape.Circle;
        return
        [
            new("blast/smoke-1") { Burst = 3, Shape = shape, Cone = cone, Radius = r * 0.3f, Speed = new(r * 0.15f, r * 0.4f), Lifetime = new(t.smokeSeconds * 0.7f, t.smokeSeconds), Size = new(r * 0.5f, r * 0.8f), Spin = new(-30f, 30f), Gravity = -0.1f, Growth = Sprays.Swell, Fade = Smoke, Behind = true },
            new("blast/smoke-2") { Burst = 2, Shape = shape, Cone = cone, Radius = r * 0.3f, Speed = new(r * 0.15f, r * 0.4f), Lifetime = new(t.smokeSeconds * 0.7f, t.smokeSeconds), Size = new(r * 0.5f, r * 0.8f), Spin = new(-30f, 30f), Gravity = -0.1f, Growth = Sprays.Swell, Fade = Smoke, Behind = true },
        ];
    }

    static readonly Curve Grow = Curve.Linear((0f, 0.33f), (1f, 1f));
    static readonly Curve Widen = Curve.Linear((0f, 0.33f), (1f, 1f));

    // Against the shore the blast throws earth up in a fan rather than spreading fire all round.
    static Spray[] GroundSprays(float r, BlastTuning t) =>
    [
        new("flash") { Burst = 1, Speed = 0f, Lifetime = 0.14f, Size = r * 0.9f, Tint = Palette.Cream, Growth = Sprays.PopAndShrink, Fade = ColorRamp.FadeOut(Color.White) },
        Fireball(r * 0.75f, t),
        new("flame") { Burst = (int)(4 * r), Shape = EmitShape.Cone, Cone = 50f, Radius = r * 0.2f, Speed = new(r * 1f, r * 2.4f), Lifetime = new(0.2f, 0.4f), Size = new(r * 0.25f, r * 0.45f), Turn = new(-20f, 20f), Gravity = -0.2f, Growth = Sprays.PopAndShrink },
        new("clod") { Burst = (int)(4 * r), Shape = EmitShape.Cone, Cone = 40f, Radius = r * 0.2f, Speed = new(r * 2f, r * 4f), Lifetime = new(0.6f, 1.1f), Size = new(0.25f, 0.5f), Spin = new(-300f, 300f), Tint = Palette.Tar, Gravity = 1.8f },
        new("chip") { Burst = (int)(2 * r), Shape = EmitShape.Cone, Cone = 60f, Speed = new(r * 2f, r * 3.5f), Lifetime = new(0.5f, 0.8f), Size = new(0.2f, 0.35f), Spin = new(-400f, 400f), Tint = Palette.Stone, Gravity = 1.6f },
        new("puff") { Burst = (int)(3 * r), Shape = EmitShape.Cone, Cone = 70f, Radius = r * 0.4f, Speed = new(r * 0.3f, r * 1f), Lifetime = new(1f, 1.6f), Size = new(r * 0.35f, r * 0.65f), Spin = new(-40f, 40f), Tint = Palette.Canvas, Gravity = -0.08f, Growth = Sprays.Swell, Fade = Smoke, Behind = true },
        .. DrawnSmoke(r, t, cone: 60f),
    ];

    static readonly ColorRamp Smoke = new((0f, Color.White.WithAlpha(0f)), (0.15f, Color.White.WithAlpha(0.85f)), (1f, Color.White.WithAlpha(0f)));
}
