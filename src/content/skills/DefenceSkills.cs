using System.Numerics;
using Brinehold.Content.Config;
using Brinehold.Content.Effects;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Skills;

/// <summary>
/// The two defensive skills, both fired with a tap: the mega shield, a dome that grows in front of
/// the tower and swallows enemy shots, and the tower heal, whose glow rises beside the tower as its
/// broken parts fly back into place.
/// </summary>
public static class DefenceSkills
{
    // The dome's drawing is a circle of about 6 units' radius at scale 1.
    const float DomeRadius = 6f;
    const int DomeCorners = 20;

    static SkillEffects.MegaShield Dome => SkillEffects.Shipped.megaShield;

    public static readonly Template<SkillMegaShield> MegaShield = new(nameof(SkillType.MegaShield), o =>
    {
        // Default layer: it meets every enemy shot and arrow; the player's own shots pass by the rules.
        var picture = o.Add<SpriteVisual>(v =>
        {
            v.Sprite = SkillArt.Get("mega-shield");
            v.SortingLayer = SkillArt.EffectLayer;
            v.Order = SkillArt.EffectOrder - 10;
        });
        var outline = new Vector2[DomeCorners];
        for (var i = 0; i < DomeCorners; i++)
        {
            var a = MathF.Tau * i / DomeCorners;
            outline[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * DomeRadius;
        }
        var catcher = o.Add<PolygonCollider>(c => { c.IsTrigger = true; c.SetPoints(outline); c.Enabled = false; });
        return o.Add<SkillMegaShield>(s =>
        {
            s.skillType = SkillType.MegaShield;
            s._useType = SkillUseType.Click;
            s._upgradeSettigs = SkillUpgrades.Shipped.MegaShield;
            s._collider2D = catcher;
            s.toScale = new Vector3(Dome.width, Dome.height, 1f);
            s.spawnPosition = new Vector3(Dome.x, Dome.y, 0f);
            s.destroyPrefab = ShotSparks;
            s.destroyArrowPrefab = ArrowSplinters;
        });
    });

    /// <summary>What is left of an enemy shot the dome swallowed: a spray of sparks drifting on.</summary>
    public static readonly Template<Body> ShotSparks = Debris("dome-sparks", new Spray("glint")
    {
        Burst = 14,
        Speed = new(2f, 6f),
        Lifetime = new(0.25f, 0.5f),
        Size = new(0.25f, 0.45f),
        Gravity = 0.5f,
        Tint = Palette.Blue,
        Growth = Sprays.PopAndShrink,
    });

    /// <summary>What is left of an enemy arrow the dome swallowed: splinters of its shaft.</summary>
    public static readonly Template<Body> ArrowSplinters = Debris("dome-splinters", new Spray("splinter")
    {
        Burst = 6,
        Speed = new(1.5f, 4f),
        Lifetime = new(0.4f, 0.7f),
        Size = new(0.2f, 0.35f),
        Spin = new(-720f, 720f),
        Gravity = 1.5f,
    });

    static Template<Body> Debris(string name, Spray spray) => new(name, o =>
    {
        Sprays.Add(o, spray, playOnEnable: true);
        o.Add<ParticleDestroyer>(d => d.liveTime = spray.Span);
        return o.Add<Body>(b => b.Type = BodyType.Dynamic);
    });

    public static readonly Template<SkillTowerHeal> TowerHeal = new(nameof(SkillType.TowerHeal), o =>
    {
        // Two looks of the heal, one shown at random: the glow with crosses rising, or the crosses alone.
        var glow = Glow(o, "glow and crosses", withGlow: true);
        var crosses = Glow(o, "crosses", withGlow: false);
        return o.Add<SkillTowerHeal>(h =>
        {
            h.skillType = SkillType.TowerHeal;
            h._useType = SkillUseType.Click;
            h._upgradeSettings = SkillUpgrades.Shipped.TowerHeal;
            h.particles = [glow, crosses];
        });
    });

    // The heal object stands 5 units landward of the tower's anchor, at height 0: the glow is put
    // back over the tower, about its middle.
    static readonly Vector3 OverTower = new(5f, -8f, 0f);
    const float GlowScale = 2.6f;

    static SceneObject Glow(SceneObject heal, string name, bool withGlow)
    {
        var o = new SceneObject(name, heal.Transform);
        o.Transform.LocalPosition = OverTower;
        if (withGlow)
        {
            var glow = SkillArt.Picture(o, "glow", "heal-glow", SkillArt.EffectOrder - 20);
            glow.Color = Color.White.WithAlpha(0f);
            // The drawn glow is about 5.6 units across; the tower stands some 14 high.
            glow.Transform.LocalScale = new Vector3(GlowScale, GlowScale, 1f);
            glow.Object.Add<FadeInHoldOut>(f => { f.peak = 0.9f; f.rise = 0.4f; f.hold = 2.2f; f.fall = 1.4f; });
        }
        var rising = new SceneObject("rising crosses", o.Transform);
        rising.Transform.LocalPosition = new Vector3(0f, -2f, 0f);
        rising.Add<ParticleEmitter>(e =>
        {
            e.Sprite = SkillArt.Get("heal-cross");
            e.Looping = false;
            e.PlayOnEnable = true;
            e.Duration = 2.5f;
            e.Rate = withGlow ? 10f : 16f;
            e.Speed = new(1.5f, 3f);
            e.Lifetime = new(1.2f, 2f);
            e.Size = new(1.2f, 1.9f);
            e.Angle = 0f;
            e.Shape = EmitShape.Box;
            e.BoxSize = new Vector2(7f, 10f);
            e.Space = SimulationSpace.World;
            e.ColorByAge = new ColorRamp((0f, Color.White.WithAlpha(0f)), (0.2f, Color.White), (1f, Color.White.WithAlpha(0f)));
            e.SortingLayer = SkillArt.EffectLayer;
            e.Order = SkillArt.EffectOrder - 19;
            e.MaxParticles = 40;
        });
        o.SetOn(false);
        return o;
    }
}
