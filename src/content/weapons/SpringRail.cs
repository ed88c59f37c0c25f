using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Weapons;

/// <summary>
/// A homing missile's spring rail, drawn in the armoury: a rail with a coil spring anchored at its
/// breech and a pusher plate at the spring's free end. The next missile comes onto the rail's
/// muzzle end in its two sabot petals and is pushed down the rail, winding the spring; the spring
/// lets go, throws it back up to the muzzle, the petals fall away and the missile's motor lights.
/// The rail stands along its launcher's up axis, the muzzle up; the ship turns it as its mount points.
/// </summary>
public static class SpringRail
{
    const string Sheet = "armoury";
    /// <summary>The drawing's left (the rail's muzzle) turned to the object's up, as the missiles are drawn.</summary>
    const float MuzzleUp = -90f;
    /// <summary>Orders inside the launcher's draw group: a held missile draws at 0 once it is set up, and its petals over it.</summary>
    const int RailOrder = -40, SpringOrder = -36, PlateOrder = -34, PetalOrder = 5;
    /// <summary>Seconds of the loading push at its natural pace (the launcher stretches it), and of the spring's throw.</summary>
    const float LoadSeconds = 2f, ThrowSeconds = 0.3f;

    /// <summary>The push down the rail eases in and out; the throw is all in its start, as a spring lets go.</summary>
    static readonly Curve Push = Curve.Smooth((0f, 0f), (1f, 1f));
    static readonly Curve Throw = Curve.Smooth((0f, 0f), (0.35f, 0.8f), (1f, 1f));

    /// <summary>The two petals round a missile on the rail: they ride still with it and fly apart when dropped.</summary>
    public static readonly Template<SabotPetals> Sabot = new("SabotPetals", o =>
    {
        o.Layer = Layers.Debris;
        o.Transform.LocalAngle = MuzzleUp;
        var petals = new[] { Petal(o, "sabot-petal-upper", 1f), Petal(o, "sabot-petal-lower", -1f) };
        return o.Add<SabotPetals>(s =>
        {
            s._bodies = petals;
            // They fly apart from the missile's axis, thrown up and back as it leaves them.
            s._inverceDirection = true;
            s._useParentBodyVelocity = false;
            s._directionForce = new Vector2(2.5f, 3f);
            s._torque = 160f;
        });
    });

    public static readonly Template<MissileLauncher> Launcher = new("SpringRailLauncher", o =>
    {
        var art = Runtime.Require.Art;
        o.Layer = Layers.ShipCannons;
        var look = WeaponParts.Child("look", o, MuzzleUp);
        look.Add<SpriteVisual>(s => { s.Sprite = art.Sprite($"{Sheet}/spring-rail"); s.Order = RailOrder; });
        var rail = art.Part($"{Sheet}/spring-rail");
        var slack = -rail.Mount("rest").Position.X;
        var wound = -rail.Mount("home").Position.X;

        var plate = WeaponParts.Child("pusher plate", look, 0f);
        plate.Add<SpriteVisual>(s => { s.Sprite = art.Sprite($"{Sheet}/spring-end"); s.Order = PlateOrder; });
        var springAt = WeaponParts.Child("spring", look, 0f);
        // The coil is drawn from its pivot along +x; turned about, it stretches toward the muzzle.
        var coil = WeaponParts.Child("coil", springAt, 180f);
        var coilSprite = coil.Add<SpriteVisual>(s => { s.Sprite = art.Sprite($"{Sheet}/spring"); s.Order = SpringOrder; });
        var spring = springAt.Add<Spring>(s =>
        {
            s._springHolder = coil.Transform;
            s._springEnd = plate.Transform;
            s._sprite = coilSprite;
            s._maxLength = slack;
            s._minLength = wound;
            s._releaseDuration = ThrowSeconds;
            s._releaseEase = Throw;
        });

        // The missile's centre rides this far ahead of the spring's free end: the plate's face, then its tail.
        var plateFace = -art.Sprite($"{Sheet}/spring-end").LocalBounds.Min.X;
        var tail = art.Part("ordnance/missile").Mount("tail").Position.X;
        Vector3 Seat(float springLength) => new(0f, springLength + plateFace + tail, 0f);

        var holder = new SceneObject("missile holder", o.Transform) { Layer = o.Layer };
        var dropper = holder.Add<SabotPetalsDropper>();
        var reloader = o.Add<PathMissileReloader>(r =>
        {
            r._missileHolder = holder.Transform;
            r._firstPhaseDuration = LoadSeconds;
            r._firstPhasePathByTime = Push;
            r._firstPhasePathProvider = Path(o, "loading path", Seat(slack), Seat(wound));
            r._secondPhaseDuration = ThrowSeconds;
            r._secondPhasePathByTime = Throw;
            r._secondPhasePathProvider = Path(o, "throwing path", Seat(wound), Seat(slack));
        });
        // The missile comes on in its petals and winds the spring as it goes down the rail; the
        // spring unwinds as it throws it. Both follow the phases' own progress, so the plate stays
        // at the missile's tail each way. A load broken off lets the empty spring go.
        reloader.FirstPhaseReloadingStarts.Add(() => Sabot.Spawn(holder.Transform));
        reloader.FirstPhasePath.Add(spring.Compress);
        reloader.SecondPhasePath.Add(t => spring.Compress(1f - t));
        reloader.SecondPhaseEnded.Add(dropper.DropChilds);
        reloader.ReloadingInterrupted.Add(dropper.DropChilds);
        reloader.ReloadingInterrupted.Add(spring.Release);
        return o.Add<MissileLauncher>(l =>
        {
            l._iProjectilePrefab = Missiles.Homing;
            l._reloader = reloader;
            l._shootProperties = EnemyAim.Of("missile");
            l.OnLaunchedEngineEvent.Add(() => SoundMgr.instance?.WhipSound());
        });
    });

    /// <summary>One petal: its body at the middle of its half, so it flies off that side; its drawing about the missile's axis.</summary>
    static Body Petal(SceneObject sabot, string name, float side)
    {
        var art = Runtime.Require.Art;
        var sprite = art.Sprite($"{Sheet}/{name}");
        var (min, max) = sprite.LocalBounds;
        var middle = new Vector3(0f, side * 0.5f * (side > 0f ? max.Y : -min.Y), 0f);
        var petal = new SceneObject(name, sabot.Transform) { Layer = sabot.Layer };
        petal.Transform.LocalPosition = middle;
        var look = new SceneObject("look", petal.Transform) { Layer = sabot.Layer };
        look.Transform.LocalPosition = -middle;
        look.Add<SpriteVisual>(s => { s.Sprite = sprite; s.Order = PetalOrder; });
        return petal.Add<Body>(b => { b.Mass = 0.2f; b.GravityScale = 2f; });
    }

    /// <summary>A straight path for the holder, in the launcher's own space; the reloader hides it.</summary>
    static LineVisual Path(SceneObject o, string name, Vector3 from, Vector3 to)
    {
        var path = new SceneObject(name, o.Transform) { Layer = o.Layer };
        return path.Add<LineVisual>(l =>
        {
            l.WorldSpace = false;
            l.SetPoints([new Vector2(from.X, from.Y), new Vector2(to.X, to.Y)]);
        });
    }
}
