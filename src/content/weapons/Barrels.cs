using System.Numerics;
using Brinehold.Content.Effects;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Weapons;

/// <summary>
/// The barrels: the oak powder barrel, which floats where it falls, and the tar barrel brimming with
/// acid, which fumes in flight, sinks, and bursts in a green splash that poisons the pirates round it.
/// Either leaves its staves flying where it burst.
/// </summary>
public static class Barrels
{
    /// <summary>Each stave's mass.</summary>
    const float StaveMass = 1.5f;
    /// <summary>Staves of one burst: short planks and splinters, turned about the barrel's centre.</summary>
    static readonly (string Part, Vector2 At, float Angle)[] Staves =
    [
        ("debris/plank-short", new(-0.35f, 0f), 90f), ("debris/plank-short", new(0.35f, 0f), 90f),
        ("debris/splinter", new(0f, 0.4f), 0f), ("debris/splinter", new(0f, -0.4f), 180f),
    ];
    /// <summary>The staves are drawn for a ship; a barrel's are half as big.</summary>
    const float StaveScale = 0.5f;

    /// <summary>Green acid fumes, swelling and thinning as they rise.</summary>
    static readonly Spray Fumes = new("puff") { Tint = Palette.Moss, Growth = Sprays.Swell, Fade = Sprays.Thin };

    public static readonly Template<ProjectileBarrel> Barrel = Shot.Round<ProjectileBarrel>(new()
    {
        Name = "Barrel",
        Type = ProjectileType.Barrel,
        Sprite = "arsenal/barrel",
        TrailTint = Palette.Oak,
    }, b => Fill(b, floats: true));

    public static readonly Template<ProjectileBarrel> AcidBarrel = Shot.Round<ProjectileBarrel>(new()
    {
        Name = "AcidBarrel",
        Type = ProjectileType.AcidBarrel,
        Sprite = "arsenal/acid-barrel",
        TrailTint = Palette.Moss,
    }, b => Fill(b, floats: false));

    /// <summary>The staves a barrel leaves, flung on with its velocity and sinking heavily.</summary>
    public static readonly Template<DestroyedProjectilePart> StavesSet = new("barrel-staves", o =>
    {
        var art = Runtime.Require.Art;
        var parts = new List<SceneObject>();
        for (var i = 0; i < Staves.Length; i++)
        {
            var (name, at, angle) = Staves[i];
            var piece = new SceneObject($"stave {i + 1}", o.Transform) { Tag = Utilities.TAGS.PROJECTILE_PARTICLE, Layer = Layers.Debris };
            piece.Transform.LocalPosition = new Vector3(at, 0f);
            piece.Transform.LocalAngle = angle;
            piece.Transform.LocalScale = Vector3.One * StaveScale;
            piece.Add<SpriteVisual>(s => { s.Sprite = art.Sprite(name); s.Order = 4; });
            piece.Add<Body>(b => { b.Mass = StaveMass; b.GravityScale = Shot.GravityScale; });
            Outlines.AddColliders(piece, art.Part(name).Outlines);
            piece.Add<PartParticle>(p => p.brokenPartType = PartParticle.BrokenPartType.Barrel);
            parts.Add(piece);
        }
        return o.Add<DestroyedProjectilePart>(d =>
        {
            d.allParts = [.. parts];
            d._randomXVelocity = new RangedFloat(-5f, 5f);
            d._randomYVelocity = new RangedFloat(0f, 8f);
        });
    });

    /// <summary>The green splash of an acid barrel's burst: the drawing's splash popping up, drops and fumes round it.</summary>
    public static readonly Template<AEffect> AcidSplash = PooledEffects.Effect("acid-splash", o =>
    {
        // The drawn splash is one particle of its own that pops and fades.
        var splash = Sprays.AddChild(o, "splash", new Spray("blot") { Burst = 1, Speed = 0f, Lifetime = 0.7f, Size = 3f, Turn = 0f, Growth = Sprays.PopAndShrink }, playOnEnable: true);
        splash.Sprite = Runtime.Require.Art.Sprite("arsenal/acid-splash");
    },
        new Spray("drop") { Burst = 24, Radius = 0.6f, Speed = new(4f, 9f), Lifetime = new(0.5f, 0.9f), Size = new(0.25f, 0.45f), Tint = Palette.Moss, Gravity = 1.6f },
        new Spray("puff") { Burst = 8, Radius = 1f, Speed = new(0.5f, 1.5f), Lifetime = new(0.9f, 1.4f), Size = new(1f, 1.8f), Tint = Palette.Moss, Gravity = -0.1f, Growth = Sprays.Swell, Fade = Sprays.Thin, Behind = true });

    /// <summary>The poison's look on a poisoned pirate: green fumes rising off him while the poison lasts.</summary>
    public static readonly Template<DestroyObject> Poisoned = new("poisoned", o =>
    {
        Sprays.Stream(o, Fumes with { Rate = 10f, Radius = 0.4f, Speed = new(0.4f, 1f), Lifetime = new(0.6f, 1f), Size = new(0.4f, 0.8f), Gravity = -0.15f });
        return o.Add<DestroyObject>(d => { d.delayedDestroy = true; d.time = 3f; });
    });

    /// <summary>
    /// A floating barrel's mass in the water: the sea carries 4 kg per square unit it displaces, and a
    /// barrel of radius 0.8 under 3.5 times gravity rides with about two thirds of it under at 1.5 kg.
    /// </summary>
    const float FloatingMass = 1.5f;

    static void Fill(ProjectileBarrel barrel, bool floats)
    {
        barrel._canFloat = floats;
        if (floats) barrel._floatingMass = FloatingMass;
        barrel.barrelsDebris = StavesSet;
        if (floats) return;
        barrel._acidEffect = AcidSplash.Specimen;
        barrel.acidHitParticle = Poisoned;
        Sprays.StreamChild(barrel.Object, "fumes", Fumes with { Rate = 12f, Radius = 0.3f, Speed = new(0.3f, 0.8f), Lifetime = new(0.4f, 0.7f), Size = new(0.3f, 0.6f), Gravity = -0.2f, Behind = true });
    }
}
