using System.Numerics;
using Brinehold.Content.Config;
using Brinehold.Content.Effects;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Skills;

/// <summary>
/// The two lightning storms. The area storm is dragged over the sea and hangs its cloud above the
/// skill area; the full-map storm is tapped and spreads its clouds over the whole top of the view.
/// Both darken the sky while they strike, and every bolt is a forked ray out of the clouds to what it
/// hits, with a flash where it lands.
/// </summary>
public static class Storms
{
    static SkillEffects.Storms Tuning => SkillEffects.Shipped.storms;

    const float BoltWidth = 1.6f;
    /// <summary>Units the clouds hang below the storm, which hangs a unit under the view's top.</summary>
    static float CloudDrop => Tuning.cloudDrop;
    /// <summary>Both storms strike from the view's top, a unit above the storm.</summary>
    const float SpawnLine = 1f;

    static readonly string[] Bolts = ["lightning-1", "lightning-2", "lightning-3"];

    /// <summary>One bolt, hanging from its start; the ray stretches it down to its end.</summary>
    public static readonly Template<LightningRayController> Ray = new("lightning", o =>
    {
        var start = new SceneObject("start", o.Transform);
        var end = new SceneObject("end", o.Transform);
        var shape = Bolts[Rand.Cosmetic.Next(Bolts.Length)];
        var bolt = SkillArt.Picture(o, "bolt", shape);
        // Stretched to the sea the bolt grows thin: it is drawn half again as wide.
        bolt.Transform.LocalScale = new Vector3(BoltWidth, 1f, 1f);
        return o.Add<LightningRayController>(r =>
        {
            r.start = start;
            r.end = end;
            r.bolt = bolt.Transform;
            r.boltVisual = bolt;
            r.boltLength = bolt.Sprite?.Size.Y ?? 1f;
            r.cloudDepth = SpawnLine + CloudDrop;
            r.DelayToDestroy = Tuning.rayLinger;
        });
    });

    /// <summary>Where a bolt lands: a flash of light and the blast that hurts and pushes.</summary>
    public static readonly Template<LightningExplosion> Blast = new("lightning-blast", o =>
    {
        o.Layer = Layers.BlastProof;
        var glow = SkillArt.Picture(o, "glow", "lightning-glow");
        glow.Color = Color.White.WithAlpha(0f);
        glow.Object.Add<FadeInHoldOut>(f => { f.rise = 0.03f; f.hold = 0.08f; f.fall = 0.2f; });
        var circle = o.Add<CircleCollider>(c => { c.IsTrigger = true; c.Radius = Tuning.blastRadius; c.Enabled = false; });
        var push = o.Add<PointEffector>(p => { p.Enabled = false; p.Falloff = Falloff.Distance; });
        return o.Add<LightningExplosion>(e =>
        {
            e._effectorCollider = circle;
            e._pointEffactor = push;
            e.launchFrom = GameSides.Player1;
            e.damageMultiplier = Tuning.blastDamage;
            e.forceMagnitude = Tuning.blastForce;
            e.forceVariation = Tuning.blastForceVariation;
        });
    });

    public static readonly Template<SkillStormArea> Area = new(nameof(SkillType.AreaStorm), o =>
    {
        var half = Tuning.areaSpanHalf;
        var left = End(o, "left end", -half, SpawnLine);
        var right = End(o, "right end", half, SpawnLine);
        Cloud(o, "cloud", new Vector3(0f, -CloudDrop, 0f), 1.6f);
        Cloud(o, "cloud left", new Vector3(-half * 0.6f, 0.6f - CloudDrop, 0f), 1.1f);
        Cloud(o, "cloud right", new Vector3(half * 0.6f, 0.4f - CloudDrop, 0f), 1.2f);
        Darkening(o, Tuning.areaSeconds + 0.5f);
        return o.Add<SkillStormArea>(s =>
        {
            Storm(s, SkillType.AreaStorm, SkillUseType.DragToPosition, SkillUpgrades.Shipped.AreaStorm, left, right);
            s.duration = Tuning.areaSeconds;
        });
    });

    public static readonly Template<SkillFullMapStorm> FullMap = new(nameof(SkillType.FullMapStorm), o =>
    {
        // The storm sets these on the view's top corners.
        var left = End(o, "left end", -1f, 0f);
        var right = End(o, "right end", 1f, 0f);
        var visuals = FullMapVisuals(o);
        return o.Add<SkillFullMapStorm>(s =>
        {
            Storm(s, SkillType.FullMapStorm, SkillUseType.Click, SkillUpgrades.Shipped.FullMapStorm, left, right);
            s._particleSystems = visuals;
        });
    });

    static void Storm(StormBase s, SkillType kind, SkillUseType use, DefaultUpgradeSettingsWithDuration levels, Transform left, Transform right)
    {
        s.skillType = kind;
        s._useType = use;
        s._upgradeSettings = levels;
        s.minLeft = left;
        s.maxRight = right;
        s.lightningPrefab = Ray;
        s.hitParticle = Blast;
    }

    static Transform End(SceneObject storm, string name, float x, float y)
    {
        var end = new SceneObject(name, storm.Transform);
        end.Transform.LocalPosition = new Vector3(x, y, 0f);
        return end.Transform;
    }

    static void Cloud(SceneObject storm, string name, Vector3 at, float scale)
    {
        var cloud = SkillArt.Picture(storm, name, "storm-cloud", SkillArt.EffectOrder + 1);
        cloud.Transform.LocalPosition = at;
        cloud.Transform.LocalScale = new Vector3(scale, scale, 1f);
        cloud.Color = Color.White.WithAlpha(0f);
        cloud.Object.Add<FadeInHoldOut>(f => { f.peak = 0.95f; f.rise = 0.5f; f.hold = Tuning.areaSeconds - 0.5f; f.fall = 0.5f; });
    }

    // The sky darkens under the storm: the veil stretched far to both sides of the storm, so it
    // covers the view wherever the storm hangs, and down to the view's foot from under the top.
    static void Darkening(SceneObject storm, float seconds)
    {
        var veil = new SceneObject("darkening", storm.Transform);
        var sprite = SkillArt.Get("storm-veil");
        SkillArt.Stretch(veil.Transform, sprite, new Vector2(0f, -VeilDrop), new Vector2(VeilWidth, VeilHeight));
        veil.Add<SpriteVisual>(v =>
        {
            v.Sprite = sprite;
            v.SortingLayer = 0;
            v.Order = Battle.Weather.VeilOrder;
            v.Color = Color.White.WithAlpha(0f);
        });
        veil.Add<FadeInHoldOut>(f => { f.peak = VeilAlpha; f.rise = 0.8f; f.hold = seconds - 1.6f; f.fall = 0.8f; });
    }

    // The storm hangs a unit under the view's top (y 22): the veil's middle is the view's, and it is
    // a little taller than the view's 44 units; wide enough for a storm at either end of the view.
    const float VeilDrop = 21f, VeilHeight = 48f, VeilWidth = 200f, VeilAlpha = 0.85f;

    // Five systems, as the storm sets their lives to its own: the clouds along the top, the veil
    // that darkens the sky, heavy rain, the light rain behind it, and distant flashes in the clouds.
    static ParticleEmitter?[] FullMapVisuals(SceneObject storm)
    {
        var veil = Emitter(storm, "veil", "storm-veil", rate: 0f, size: VeilHeight * 1.1f, box: Vector2.Zero, order: Battle.Weather.VeilOrder);
        veil.SortingLayer = 0;
        veil.Puffs = [new Puff(0f, 1)];
        veil.Transform.LocalPosition = new Vector3(0f, -VeilDrop, 0f);
        veil.ColorByAge = new ColorRamp((0f, Color.White.WithAlpha(0f)), (0.15f, Color.White.WithAlpha(VeilAlpha)), (0.85f, Color.White.WithAlpha(VeilAlpha)), (1f, Color.White.WithAlpha(0f)));
        var flashes = Emitter(storm, "flashes", "lightning-glow", rate: 2.5f, size: new(1.5f, 3f), box: new(RainWidth, 2f), order: SkillArt.EffectOrder);
        flashes.ColorByAge = new ColorRamp((0f, Color.White.WithAlpha(0f)), (0.1f, Color.White), (0.3f, Color.White.WithAlpha(0f)), (1f, Color.White.WithAlpha(0f)));
        var rain = Falling(storm, "rain", rate: 90f, size: new(0.3f, 0.45f), speed: new(24f, 30f), order: SkillArt.EffectOrder + 2);
        var clouds = Emitter(storm, "clouds", "storm-cloud", rate: 3f, size: new(3f, 4.5f), box: new(RainWidth, 3f), order: SkillArt.EffectOrder + 1);
        clouds.Transform.LocalPosition = new Vector3(0f, -CloudDrop, 0f);
        clouds.ColorByAge = new ColorRamp((0f, Color.White.WithAlpha(0f)), (0.2f, Color.White), (0.8f, Color.White), (1f, Color.White.WithAlpha(0f)));
        // Enough at once to close the band along the top, so that a bolt anywhere falls out of a cloud.
        clouds.Puffs = [new Puff(0f, 24)];
        var drizzle = Falling(storm, "drizzle", rate: 60f, size: new(0.18f, 0.28f), speed: new(16f, 20f), order: SkillArt.EffectOrder - 1);
        var all = new ParticleEmitter?[] { veil, flashes, rain, clouds, drizzle };
        foreach (var e in all) e!.Object.SetOn(false);
        return all;
    }

    // The full-map storm's systems span more than the view's 78 units, centred on x 0.
    const float RainWidth = 90f;

    // Rain falls from the top: the emitter is turned over so its box shoots downwards.
    static ParticleEmitter Falling(SceneObject storm, string name, float rate, FloatRange size, FloatRange speed, int order)
    {
        var e = Emitter(storm, name, "drop", rate, size, new Vector2(RainWidth, 1f), order, particleSheet: true);
        e.Transform.LocalAngle = 180f;
        e.Speed = speed;
        e.Lifetime = 1.6f;
        e.ColorByAge = new ColorRamp((0f, Palette.Mist.WithAlpha(0.7f)), (1f, Palette.Mist.WithAlpha(0.5f)));
        return e;
    }

    static ParticleEmitter Emitter(SceneObject storm, string name, string part, float rate, FloatRange size, Vector2 box, int order, bool particleSheet = false)
    {
        var o = new SceneObject(name, storm.Transform);
        return o.Add<ParticleEmitter>(e =>
        {
            e.Sprite = particleSheet ? ParticleArt.Get(part) : SkillArt.Get(part);
            e.Looping = false;
            e.PlayOnEnable = true;
            e.Rate = rate;
            e.Speed = 0f;
            e.Size = size;
            e.Angle = 0f;
            e.Shape = box == Vector2.Zero ? EmitShape.Point : EmitShape.Box;
            e.BoxSize = box;
            // Local: the storm stays where it was put, and its whole sky scales with it.
            e.Space = SimulationSpace.Local;
            e.SortingLayer = SkillArt.EffectLayer;
            e.Order = order;
            e.MaxParticles = 400;
        });
    }
}
