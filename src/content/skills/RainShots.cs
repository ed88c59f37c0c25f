using System.Numerics;
using Brinehold.Content.Effects;
using Brinehold.Content.Weapons;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Skills;

/// <summary>What the rains drop, drawn falling head down with their streaks trailing above them.</summary>
public static class RainShots
{
    /// <summary>A plain stone in its falling look; it hits as the catapult's stone does.</summary>
    public static readonly Template<ProjectileStone> Stone = Shot.Round<ProjectileStone>(new()
    {
        Name = "RainStone",
        Type = ProjectileType.SimpleStone,
        Sprite = "shot/stone",
        Falling = "arsenal/falling-stone",
    });

    /// <summary>A bomb in its falling look, with the bomb's fuse, blasts and tuning.</summary>
    public static readonly Template<ProjectileBomb> Bomb = Shot.Round<ProjectileBomb>(new()
    {
        Name = "RainBomb",
        Type = ProjectileType.Bomb,
        Sprite = "arsenal/bomb",
        Falling = "arsenal/falling-bomb",
        TrailTint = Palette.Rock,
        Tuning = "Bomb",
    }, b => Bombs.Arm(b, "arsenal/falling-bomb", FallingFuse(), Blasts.Bomb, Blasts.BombOnGround));

    // The falling drawing's fuse burns above and behind the bomb, about 1.3 of its radius out; the
    // shot flies along its right axis, so behind is -x.
    static Vector2 FallingFuse()
    {
        var radius = 0.5f;
        foreach (var outline in Runtime.Require.Art.Part("arsenal/bomb").Outlines)
            if (outline.Shape == OutlineShape.Circle) radius = outline.Radius;
        return new Vector2(-0.62f, 0.79f) * (1.3f * radius);
    }

    /// <summary>Reach (units) of a fire arrow's burning head: what it touches or sticks in catches fire.</summary>
    const float FireReach = 0.35f;

    /// <summary>
    /// A burning arrow in its falling look: the rain lights the fire at its head as it launches it, and
    /// the fire sets alight the ship part or the stickman the arrow strikes.
    /// </summary>
    public static readonly Template<ArrowControllerD> FireArrow = new("FallingFireArrow", o =>
    {
        const string look = "arsenal/falling-fire-arrow";
        var arrow = Arrows.Build(o, new Arrows.ArrowLook(look, null, 90f));
        var head = Runtime.Require.Art.Mount(look, "point").Position;
        var fire = new SceneObject("fire", o.Find("look")!.Transform) { Tag = Utilities.TAGS.PROJECTILE_PARTICLE, Layer = Layers.Debris };
        fire.Transform.LocalPosition = new Vector3(head, 0f);
        fire.Add<CircleCollider>(c => { c.Radius = FireReach; c.IsTrigger = true; });
        Sprays.Stream(fire, Fires.Flame with { Rate = 30f, Radius = 0.12f, Speed = new(0.3f, 1f), Lifetime = new(0.2f, 0.4f), Size = new(0.3f, 0.55f), Gravity = -0.3f });
        fire.Add<FireDebris>(d =>
        {
            d._isFireArrows = true;
            d._fireOnParticle = Fires.Burning.Specimen;
            d._fireOnCatapult = Fires.Small.Specimen;
            d._fireOnStickman = Fires.Small.Specimen;
            d.fireOnParticle = Fires.Small;
        });
        // Lit by the rain at each launch.
        fire.SetOn(false);
        return arrow;
    });
}
