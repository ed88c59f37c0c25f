using System.Numerics;
using Brinehold.Content.Effects;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Weapons;

/// <summary>
/// The enemy's self-steering ordnance, drawn in ordnance.svg nose to the left: the homing missile
/// with its flame-and-smoke exhaust, the winged glider, and the torpedo with its wake. Each is a
/// bomb warhead on the enemy side that goes off in an enemy blast; it flies nose first along its
/// own up axis, so its drawing is turned a quarter turn on a child.
/// </summary>
public static class Missiles
{
    const string Sheet = "ordnance";
    /// <summary>The drawing's left (its nose) turned to the object's up.</summary>
    const float NoseUp = -90f;
    /// <summary>How much larger the trigger is than the hull, so a hit is read before the bounce.</summary>
    const float TriggerMargin = 1.15f;
    const float Mass = 10f;

    public static readonly Template<HomingMissile> Homing = new("HomingMissile", o =>
    {
        var t = MissileTuning.HomingMissile;
        Warhead(o, "missile", gravity: 0f);
        var exhaust = Exhaust(o, "missile");
        return o.Add<HomingMissile>(m =>
        {
            m.particle = exhaust;
            m.moveSpeed = t.moveSpeed;
            m.lerpFactor = t.lerpFactor;
            m.rotationSpeed = t.rotationSpeed;
            m.maxRotationSpeed = t.maxRotationSpeed;
            m.minRandomPathPoins = t.minPathPoints;
            m.maxRandomPathPoins = t.maxPathPoints;
            m.sphereRadius = t.sphereRadius;
            m.firstPointOffset = t.firstPointOffset;
            m.minLaunchWaitTime = t.minLaunchWait;
            m.maxLaunchWaitTime = t.maxLaunchWait;
            m.timeToChangeRotationSpeed = t.waypointSeconds;
            m.moveMissleOffset = t.riseOffset;
            m.moveToPositionSpeed = t.riseSpeed;
        });
    });

    public static readonly Template<GliderMissile> Glider = new("GliderMissile", o =>
    {
        var t = MissileTuning.Glider;
        // The glider never lets its launcher choose how it goes back: its warhead returns itself to the pools.
        Warhead(o, "glider", gravity: 0f).UseLegacyPool = false;
        Exhaust(o, "glider").Require<ParticleEmitter>().PlayOnEnable = true;
        o.Add<Logic.Glider>(g =>
        {
            g._speed = t.speed;
            g._velocityChangeSpeed = t.blend;
            g._pathPointsCount = t.pathPoints;
            g._baseHeight = t.baseHeight;
            g._ringWidth = t.ringWidth;
            g._ringHeight = t.ringHeight;
            g._ringBaseWidth = t.ringBaseWidth;
            g._ringBaseHeight = t.ringBaseHeight;
            g._minDistanceScaletToAllowPathRing = t.ringDistanceScale;
        });
        // Its nose follows the curve it flies.
        o.Add<PointingToMovementDirection>(p => p._rotationSpeed = 10f);
        return o.Add<GliderMissile>();
    });

    public static readonly Template<Torpedo> Torpedo = new("Torpedo", o =>
    {
        var t = MissileTuning.Torpedo;
        var bomb = Warhead(o, "torpedo", gravity: Shot.GravityScale);
        bomb._defaultExplosionEffectTemplate = Blasts.Torpedo.Specimen;
        bomb._groundExplosionEffectTemplate = Blasts.TorpedoOnGround.Specimen;
        // It runs in the sea: it floats there, lightly braked, and still goes off.
        bomb._canFloat = true;
        bomb._canExplodeInWater = true;
        bomb._floatingDrag = t.floatingDrag;
        bomb._floatingDrag_2 = t.floatingDragLater;
        bomb._floatingMass = t.floatingMass;
        bomb._restoredMass = Mass;
        var wake = Wake(o);
        o.Add<RotatorToMovementDirection>(r => r.Enabled = false);
        return o.Add<Logic.Torpedo>(p =>
        {
            p._speed = t.engineForce;
            p._launchingVelocity = new Vector2(t.launchVelocity[0], t.launchVelocity[1]);
            p._rotationAdjustment = t.rotationAdjustment;
            p._particles = wake;
        });
    });

    /// <summary>The drawn hull on the enemy side: body, solid outline, a slightly larger trigger and a bomb that goes off in an enemy blast.</summary>
    static ProjectileBomb Warhead(SceneObject o, string name, float gravity)
    {
        var art = Runtime.Require.Art;
        var part = art.Part($"{Sheet}/{name}");
        o.Tag = Utilities.TAGS.PROJECTILE;
        o.Layer = Layers.EnemyShots;
        var look = new SceneObject("look", o.Transform) { Layer = o.Layer };
        look.Transform.LocalAngle = NoseUp;
        var sprite = look.Add<SpriteVisual>(s => s.Sprite = art.Sprite($"{Sheet}/{name}"));
        look.Add<ProjectileSpriteVisibility>();
        o.Add<Body>(b =>
        {
            b.Mass = Mass;
            b.GravityScale = gravity;
            b.Continuous = true;
        });
        Outlines.AddColliders(o, part.Outlines, p => Turned(p));
        var solid = o.GetAll<Collider>()[^1];
        Outlines.AddColliders(o, part.Outlines, p => Turned(p) * TriggerMargin);
        var trigger = o.GetAll<Collider>()[^1];
        trigger.IsTrigger = true;
        o.Add<SoundSource>(s => s.Loop = true);
        return o.Add<ProjectileBomb>(b =>
        {
            b.projectileType = ProjectileType.KamikadzeBomb;
            b._spriteRenderer = sprite;
            b._mainCollider = solid;
            b._waterCollider = trigger;
            b._defaultExplosionEffectTemplate = Blasts.Enemy.Specimen;
            b._groundExplosionEffectTemplate = Blasts.EnemyOnGround.Specimen;
            b._restoredMass = Mass;
        });
    }

    static Vector2 Turned(Vector2 p) => new(p.Y, -p.X);

    static Vector2 TailOf(string name) => Turned(Runtime.Require.Art.Part($"{Sheet}/{name}").Mount("tail").Position);

    /// <summary>Flame turning to smoke behind the tail, left in the air.</summary>
    static SceneObject Exhaust(SceneObject o, string name)
    {
        var exhaust = new SceneObject("exhaust", o.Transform);
        exhaust.Transform.LocalPosition = new Vector3(TailOf(name), 0f);
        // Its cone points back, down the object's up axis.
        exhaust.Transform.LocalAngle = 180f;
        var flame = Sprays.Add(exhaust, new Spray("puff")
        {
            Rate = 70f,
            Emitting = 1f,
            Shape = EmitShape.Cone,
            Cone = 12f,
            Radius = 0.08f,
            Speed = new(2f, 4f),
            Lifetime = new(0.35f, 0.7f),
            Size = new(0.25f, 0.5f),
            Growth = Sprays.Swell,
            Fade = new ColorRamp((0f, Palette.Gold), (0.15f, Palette.Ember), (0.45f, Palette.Rock.WithAlpha(0.6f)), (1f, Palette.Rock.WithAlpha(0f))),
            Space = SimulationSpace.World,
        }, playOnEnable: false, order: Sprays.EffectOrder - 2);
        flame.Looping = true;
        return exhaust;
    }

    /// <summary>Bubbles streaming from the screw while the torpedo runs in the sea.</summary>
    static ParticleEmitter Wake(SceneObject o)
    {
        var wake = new SceneObject("wake", o.Transform);
        wake.Transform.LocalPosition = new Vector3(TailOf("torpedo"), 0f);
        wake.Transform.LocalAngle = 180f;
        var bubbles = Sprays.Add(wake, new Spray("drop")
        {
            Rate = 40f,
            Emitting = 1f,
            Shape = EmitShape.Cone,
            Cone = 30f,
            Radius = 0.15f,
            Speed = new(1f, 2.5f),
            Lifetime = new(0.4f, 0.9f),
            Size = new(0.12f, 0.28f),
            Tint = Palette.Mist,
            Gravity = -0.3f,
            Fade = Sprays.Thin,
            Space = SimulationSpace.World,
        }, playOnEnable: false, order: Sprays.EffectOrder - 2);
        bubbles.Looping = true;
        return bubbles;
    }
}
