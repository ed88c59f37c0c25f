using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Weapons;

/// <summary>What tells one shot of a family from another.</summary>
public sealed record ShotLook
{
    /// <summary>The name of the template and of its row in shots.json.</summary>
    public required string Name { get; init; }
    public required ProjectileType Type { get; init; }
    /// <summary>The drawing part: a round sprite whose collider outline is a circle.</summary>
    public required string Sprite { get; init; }
    public Color TrailTint { get; init; } = Palette.Cream;
    /// <summary>
    /// A drawing of the shot falling head down with its streaks above it, drawn instead of
    /// <see cref="Sprite"/> and kept along the flight; <see cref="Sprite"/> still gives the collider.
    /// </summary>
    public string? Falling { get; init; }
    /// <summary>The row of shots.json; the name's by default.</summary>
    public string? Tuning { get; init; }
}

/// <summary>
/// The builder every round shot shares: one body with a solid circle and a slightly larger trigger,
/// sized from the drawing's collider to the radius of its tuning, with a trail, a point effector for
/// the push after a hit, and the sprite visibility the projectile listens to.
/// </summary>
static class Shot
{
    /// <summary>Mass of every shot in its template; every init sets it again.</summary>
    public const float Mass = 10f;
    public const float GravityScale = 3.5f;
    /// <summary>How much larger the trigger is than the solid collider, so hits are read before the bounce.</summary>
    const float TriggerMargin = 1.15f;
    /// <summary>Layers the push after a hit moves: loose wreckage, debris and stickmen.</summary>
    static readonly int PushedLayers = LayerMasks.Of(Layers.Wreckage, Layers.Debris, Layers.LooseDebris, Layers.EnemyCrew, Layers.AirshipCrew, Layers.ShipParts);

    public static Template<T> Round<T>(ShotLook look, Action<T>? configure = null) where T : Projectile, new() => new(look.Name, o =>
    {
        var tuning = ShotTuning.Of(look.Tuning ?? look.Name);
        var art = Runtime.Require.Art;
        var outline = CircleOf(art.Part(look.Sprite).Outlines);
        o.Tag = Utilities.TAGS.PROJECTILE;
        o.Layer = Layers.PlayerShots;
        o.Transform.LocalScale = Vector3.One * (tuning.radius / outline.Radius);
        var sprite = look.Falling is { } falling ? FallingLook(o, art.Sprite(falling)) : o.Add<SpriteVisual>(s => s.Sprite = art.Sprite(look.Sprite));
        var body = o.Add<Body>(b =>
        {
            b.Mass = Mass;
            b.GravityScale = GravityScale;
            b.Continuous = true;
        });
        var solid = o.Add<CircleCollider>(c => { c.Radius = outline.Radius; c.Offset = outline.Center; });
        o.Add<CircleCollider>(c => { c.Radius = outline.Radius * TriggerMargin; c.Offset = outline.Center; c.IsTrigger = true; });
        var push = tuning.pushForce > 0f ? o.Add<PointEffector>(e => { e.Strength = tuning.pushForce; e.LayerMask = PushedLayers; e.Enabled = false; }) : null;
        var trail = tuning.trailWidth > 0f ? AddTrail(o, look, tuning) : null;
        sprite.Object.Add<ProjectileSpriteVisibility>();
        // Its trigger's touch on a ship part is the hit that damages ships.
        o.Add<OnShipCollisions>();
        // A sail it passes through comes down.
        var sails = new SceneObject("sail detector", o.Transform) { Tag = Utilities.TAGS.SAIL_COLLIDER, Layer = Layers.PlayerShots };
        sails.Add<ClothTrigger>(t => { t.Size = Vector2.One * (outline.Radius * 2f); t.Offset = outline.Center; });
        sails.Add<SailDetector>();
        return o.Add<T>(p =>
        {
            p.projectileType = look.Type;
            p.isFollowTrajectory = look.Falling is not null;
            p._spriteRenderer = sprite;
            p._trailRenderer = trail;
            p._mainCollider = solid;
            p._pointEffector = push;
            configure?.Invoke(p);
        });
    });

    // The falling drawing's head points down; the shot's flight runs along its right axis.
    static SpriteVisual FallingLook(SceneObject o, Sprite sprite)
    {
        var look = new SceneObject("look", o.Transform) { Layer = o.Layer };
        look.Transform.LocalAngle = 90f;
        return look.Add<SpriteVisual>(s => s.Sprite = sprite);
    }

    static TrailVisual AddTrail(SceneObject o, ShotLook look, ShotTuning tuning)
    {
        var trail = o.Add<TrailVisual>(t =>
        {
            t.Time = 0.25f;
            t.StartWidth = tuning.trailWidth;
            t.EndWidth = 0f;
            t.StartColor = look.TrailTint.WithAlpha(0.8f);
            t.EndColor = look.TrailTint.WithAlpha(0f);
            t.Order = -1;
            t.Enabled = false;
        });
        o.Add<ProjectileTrail>(t =>
        {
            t._renderers = [trail];
            t._speedRange = new RangedFloat(tuning.trailSpeed[0], tuning.trailSpeed[1]);
            t._colorAlphaRange = new RangedFloat(tuning.trailAlpha[0], tuning.trailAlpha[1]);
        });
        return trail;
    }

    static ColliderOutline CircleOf(IReadOnlyList<ColliderOutline> outlines)
    {
        foreach (var outline in outlines)
            if (outline.Shape == OutlineShape.Circle) return outline;
        Log.Error("A round shot's drawing has no circle collider outline; it gets a circle of half a unit");
        return new ColliderOutline { Shape = OutlineShape.Circle, Radius = 0.5f };
    }
}
