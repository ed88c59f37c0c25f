using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Weapons;

/// <summary>
/// The launchers that carry the enemy's self-steering ordnance: a rack that turns the next missile
/// or glider toward the shot and lets it go, and a fixed tube that pushes a torpedo out. They are
/// mechanisms without a drawing of their own: the ship draws its rack or tube, and the launcher
/// stands at that mount with the next round in its holder. Each launch is heard as it leaves.
/// </summary>
public static class Launchers
{
    public static readonly Template<MissileLauncher> HomingRack = Launcher("HomingMissileLauncher", Missiles.Homing, CannonType.HomingMissileLauncher, turns: true);

    public static readonly Template<MissileLauncher> GliderRack = Launcher("GliderMissileLauncher", Missiles.Glider, CannonType.HomingMissileLauncher, turns: true);

    public static readonly Template<MissileLauncher> TorpedoTube = Launcher("TorpedoLauncher", Missiles.Torpedo, CannonType.TorpedoMissileLauncher, turns: false);

    /// <summary>The whole load-and-turn takes this long at its natural pace; the launcher stretches it to its rate.</summary>
    const float TurnSeconds = 0.8f;
    const float WaitSeconds = 0.6f;

    static Template<MissileLauncher> Launcher(string name, Template round, CannonType type, bool turns) => new(name, o =>
    {
        o.Layer = Layers.ShipCannons;
        var rack = new SceneObject("rack", o.Transform) { Layer = o.Layer };
        var holder = new SceneObject("holder", (turns ? rack : o).Transform) { Layer = o.Layer };
        // A tube holds its round nose to the left, as the ships sail.
        if (!turns) holder.Transform.LocalAngle = 90f;
        var reloader = o.Add<DirectionBasedMissileReloader>(r =>
        {
            r._root = rack.Transform;
            r._projectileHolder = holder.Transform;
            // The round's nose is its up axis: the rack turns it along the shot.
            r._angleAdjustment = 0f;
            r._reloadingDuraton = TurnSeconds;
            r._reloadingDelay = WaitSeconds;
        });
        return o.Add<MissileLauncher>(l =>
        {
            l._type = type;
            l._iProjectilePrefab = round;
            l._reloader = reloader;
            l._shootProperties = EnemyAim.Of("missile");
            l.OnLaunchedEngineEvent.Add(turns ? () => SoundMgr.instance?.RocketSound() : () => SoundMgr.instance?.CannonShoot());
        });
    });
}
