using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Weapons;

/// <summary>
/// The launchers that carry the enemy's self-steering ordnance: a rack that turns the next missile
/// or glider toward the shot and lets it go, and a fixed tube that pushes a torpedo out. They are
/// mechanisms without a drawing of their own: the ship draws its rack or tube, and the launcher
/// stands at that mount with the next round in its holder. Each launch is heard as it leaves. The air
/// bosses' bomb throwers work the same way with a plain bomb, thrown on its arc.
/// </summary>
public static class Launchers
{
    public static readonly Template<MissileLauncher> HomingRack = Launcher("HomingMissileLauncher", Missiles.Homing, CannonType.HomingMissileLauncher, turns: true);

    /// <summary>
    /// A glider rack: the next glider lies in the rack's cradle for all to see, from the ship's setting
    /// out and from the start of each loading, until the rack has turned it along the shot and lets it go.
    /// </summary>
    public static readonly Template<MissileLauncher> GliderRack = new("GliderMissileLauncher", o =>
    {
        var launcher = Build(o, Missiles.Glider, CannonType.HomingMissileLauncher, turns: true);
        var reloader = (DirectionBasedMissileReloader)launcher._reloader!;
        reloader._reloadingDelay = GliderHeldSeconds;
        var held = HeldRound(reloader._projectileHolder!, Missiles.Glider, "held glider");
        launcher.OnReloadingEngineEvent.Add(() => held.SetOn(true));
        launcher.OnLaunchedEngineEvent.Add(() => held.SetOn(false));
        return launcher;
    });

    public static readonly Template<MissileLauncher> TorpedoTube = Launcher("TorpedoLauncher", Missiles.Torpedo, CannonType.TorpedoMissileLauncher, turns: false);

    /// <summary>
    /// A boss's bomb thrower: the next bomb shows in the claw, or under the keel, while the thrower
    /// loads it, and is thrown at the catapult; the hand stays empty a while after each throw.
    /// </summary>
    public static readonly Template<ProjectileLauncher> BombThrower = new("BombThrower", o =>
    {
        var reloader = Reloader(o, turns: true);
        reloader._reloadingDelay = BombHeldSeconds;
        var holder = reloader._projectileHolder!;
        // The bomb the thrower holds is drawn until the real one, hidden in the holder as it loads, is thrown.
        var held = new SceneObject("held bomb", holder) { Layer = o.Layer };
        held.Transform.LocalScale = Shots.BossBomb.Specimen.Transform.LocalScale;
        held.Add<SpriteVisual>(v => v.Sprite = Runtime.Require.Art.Sprite("ordnance/mortar-bomb"));
        return o.Add<ProjectileLauncher>(l =>
        {
            l._type = CannonType.AirMortier;
            l._iProjectilePrefab = Shots.BossBomb;
            l._reloader = reloader;
            l._shootProperties = EnemyAim.Of("air-mortar");
            l.OnReloadingEngineEvent.Add(() => held.SetOn(true));
            l.OnLaunchedEngineEvent.Add(() => held.SetOn(false));
            l.OnLaunchedEngineEvent.Add(() => SoundMgr.instance?.WhipSound());
        });
    });

    /// <summary>Seconds of its loading a bomb thrower holds the next bomb before it turns to throw.</summary>
    const float BombHeldSeconds = 3f;

    /// <summary>The whole load-and-turn takes this long at its natural pace; the launcher stretches it to its rate.</summary>
    const float TurnSeconds = 0.8f;
    const float WaitSeconds = 0.6f;

    /// <summary>Seconds of its loading a glider rack shows the next glider lying in its cradle before it turns it.</summary>
    const float GliderHeldSeconds = 2f;

    static Template<MissileLauncher> Launcher(string name, Template round, CannonType type, bool turns) => new(name, o => Build(o, round, type, turns));

    // The round's own look, drawn in the holder: it stands for the round the reloader keeps hidden there until it lets it go.
    static SceneObject HeldRound(Transform holder, Template round, string name)
    {
        var held = new SceneObject(name, holder) { Layer = holder.Object.Layer };
        var specimen = round.SpecimenObject.Transform;
        held.Transform.LocalScale = specimen.LocalScale;
        foreach (var visual in specimen.Object.GetAllInChildren<SpriteVisual>(includeInactive: true))
        {
            var look = visual.Transform;
            var drawn = new SceneObject(look.Object.Name, held.Transform) { Layer = held.Layer };
            drawn.Transform.LocalPosition = look.LocalPosition;
            drawn.Transform.LocalAngle = look.LocalAngle;
            drawn.Transform.LocalScale = look.LocalScale;
            drawn.Add<SpriteVisual>(v => v.Sprite = visual.Sprite);
        }
        return held;
    }

    static MissileLauncher Build(SceneObject o, Template round, CannonType type, bool turns)
    {
        var reloader = Reloader(o, turns);
        return o.Add<MissileLauncher>(l =>
        {
            l._type = type;
            l._iProjectilePrefab = round;
            l._reloader = reloader;
            l._shootProperties = EnemyAim.Of("missile");
            l.OnLaunchedEngineEvent.Add(turns ? () => SoundMgr.instance?.RocketSound() : () => SoundMgr.instance?.CannonShoot());
        });
    }

    static DirectionBasedMissileReloader Reloader(SceneObject o, bool turns)
    {
        o.Layer = Layers.ShipCannons;
        var rack = new SceneObject("rack", o.Transform) { Layer = o.Layer };
        var holder = new SceneObject("holder", (turns ? rack : o).Transform) { Layer = o.Layer };
        // A tube holds its round nose to the left, as the ships sail.
        if (!turns) holder.Transform.LocalAngle = 90f;
        return o.Add<DirectionBasedMissileReloader>(r =>
        {
            r._root = rack.Transform;
            r._projectileHolder = holder.Transform;
            // The round's nose is its up axis: the rack turns it along the shot.
            r._angleAdjustment = 0f;
            r._reloadingDuraton = TurnSeconds;
            r._reloadingDelay = WaitSeconds;
        });
    }
}
