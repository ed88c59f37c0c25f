using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Weapons;

/// <summary>The shooting ball's spikes: the dart itself, and the mounts of the drawing it sits on until fired.</summary>
static class Spikes
{
    /// <summary>Targets a ball looks for ahead of itself: ships, their crews and cannons, the catapult for an enemy's ball.</summary>
    static readonly int Targets = LayerMasks.Of(Layers.ShipParts, Layers.ShipCannons, Layers.Hulls, Layers.EnemyCrew, Layers.AirshipCrew, Layers.Catapult);

    /// <summary>A spike flies along its up axis; its drawing points along x from its base.</summary>
    public static readonly Template<ProjectileShootPart> Spike = new("ShootPart", o =>
    {
        var tuning = ShotTuning.Of("ShootPart");
        var art = Runtime.Require.Art;
        var part = art.Part("shot/spike");
        var tip = part.Mount("tip").Position;
        o.Tag = Utilities.TAGS.PROJECTILE;
        o.Layer = Layers.PlayerShots;
        // The first child holds the spike's sail colliders.
        _ = new SceneObject("sails", o.Transform);
        var look = new SceneObject("look", o.Transform) { Tag = Utilities.TAGS.PROJECTILE, Layer = Layers.PlayerShots };
        look.Transform.Angle = 90f;
        var sprite = look.Add<SpriteVisual>(s => s.Sprite = art.Sprite("shot/spike"));
        look.Add<ProjectileSpriteVisibility>();
        Outlines.AddColliders(look, part.Outlines);
        o.Add<Body>(b =>
        {
            b.Mass = 3.5f;
            b.GravityScale = Shot.GravityScale;
            b.Type = BodyType.Kinematic;
            b.Continuous = true;
        });
        // The trigger sits round the middle of the dart, a little wider than it.
        o.Add<CircleCollider>(c =>
        {
            c.Radius = tip.Length() / 2f + tuning.radius;
            c.Offset = new Vector2(0f, tip.Length() / 2f);
            c.IsTrigger = true;
        });
        var trail = o.Add<TrailVisual>(t =>
        {
            t.Time = 0.15f;
            t.StartWidth = tuning.trailWidth;
            t.EndWidth = 0f;
            t.StartColor = Palette.Cream.WithAlpha(0.7f);
            t.EndColor = Palette.Cream.WithAlpha(0f);
            t.Enabled = false;
        });
        o.Add<OnShipCollisions>();
        return o.Add<ProjectileShootPart>(p =>
        {
            p.projectileType = ProjectileType.ShootPart;
            p._spriteRenderer = sprite;
            p._trailRenderer = trail;
            p._mainCollider = look.Get<Collider>();
        });
    });

    /// <summary>Studs a ball with a spike mount on each of the drawing's spike mounts, and the target check it fires by.</summary>
    public static void Stud(ProjectileShoot ball)
    {
        var mounts = new List<Transform>();
        foreach (var m in Runtime.Require.Art.Mounts("shot/shooting-ball"))
        {
            if (!m.Name.StartsWith("spike", StringComparison.Ordinal)) continue;
            var mount = new SceneObject(m.Name, ball.Transform);
            mount.Transform.LocalPosition = new Vector3(m.Position, 0f);
            // A spike's up axis points out of the ball, along the mount's direction.
            mount.Transform.LocalAngle = m.Angle - 90f;
            mounts.Add(mount.Transform);
        }
        ball._shootPartPrefab = Spike;
        ball._projectileBaseRenderer = ball._spriteRenderer;
        ball._spikesPositions = [.. mounts];
        ball._shootDetonateCheckLayer = Targets;
    }
}
