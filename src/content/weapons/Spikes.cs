using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Weapons;

/// <summary>The shooting ball's spikes: the dart itself, and the ring of mounts it sits on until fired.</summary>
static class Spikes
{
    /// <summary>Spikes around one ball, evenly spaced.</summary>
    const int Count = 8;
    /// <summary>Distance of a spike's foot from the ball's centre, in the ball's own units before scaling.</summary>
    const float MountRadius = 0.5f;

    /// <summary>Targets a ball looks for ahead of itself: ships, their crews and cannons, the catapult for an enemy's ball.</summary>
    static readonly int Targets = Layers.Mask(Layers.ShipParts, Layers.ShipCannons, Layers.Hulls, Layers.EnemyCrew, Layers.AirshipCrew, Layers.Catapult);

    public static readonly Template<ProjectileShootPart> Spike = new("ShootPart", o =>
    {
        var tuning = ShotTuning.Of("ShootPart");
        var art = Runtime.Require.Art;
        o.Tag = Utilities.TAGS.PROJECTILE;
        o.Layer = Layers.PlayerShots;
        // The first child holds the spike's sail colliders.
        _ = new SceneObject("sails", o.Transform);
        var look = new SceneObject("look", o.Transform);
        // The drawing points along x; the spike flies along its up axis.
        look.Transform.Angle = 90f;
        var sprite = look.Add<SpriteVisual>(s => { s.Sprite = art.Sprite("particles/sliver"); s.Color = Palette.Steel; });
        look.Add<ProjectileSpriteVisibility>();
        o.Add<Body>(b =>
        {
            b.Mass = 3.5f;
            b.GravityScale = Shot.GravityScale;
            b.Type = BodyType.Kinematic;
            b.Continuous = true;
        });
        var solid = o.Add<CircleCollider>(c => c.Radius = tuning.radius);
        o.Add<CircleCollider>(c => { c.Radius = tuning.radius * 1.3f; c.IsTrigger = true; });
        var trail = o.Add<TrailVisual>(t =>
        {
            t.Time = 0.15f;
            t.StartWidth = tuning.trailWidth;
            t.EndWidth = 0f;
            t.StartColor = Palette.Cream.WithAlpha(0.7f);
            t.EndColor = Palette.Cream.WithAlpha(0f);
            t.Enabled = false;
        });
        return o.Add<ProjectileShootPart>(p =>
        {
            p.projectileType = ProjectileType.ShootPart;
            p._spriteRenderer = sprite;
            p._trailRenderer = trail;
            p._mainCollider = solid;
        });
    });

    /// <summary>Studs a ball with the ring of spike mounts and the target check it fires by.</summary>
    public static void Stud(ProjectileShoot ball)
    {
        var mounts = new Transform[Count];
        for (var i = 0; i < Count; i++)
        {
            var angle = i * 360f / Count;
            var mount = new SceneObject($"spike-{i}", ball.Transform);
            var radians = angle * MathF.PI / 180f;
            mount.Transform.LocalPosition = new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f) * MountRadius;
            // A spike's up axis points out of the ball.
            mount.Transform.Angle = angle - 90f;
            mounts[i] = mount.Transform;
        }
        ball._shootPartPrefab = Spike;
        ball._projectileBaseRenderer = ball._spriteRenderer;
        ball._spikesPositions = mounts;
        ball._shootDetonateCheckLayer = Targets;
    }
}
