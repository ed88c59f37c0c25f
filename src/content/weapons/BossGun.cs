using System.Numerics;
using Brinehold.Content.Ships;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Weapons;

/// <summary>
/// A boss's big gun drawn into its ship: the mount turns towards the catapult carrying the parts
/// that ride on it; each part has its own health and is shot off on its own, the barrels among them
/// fire in turn (the last listed first), and a critical part brings the whole gun down. The gun is
/// the boss's special weapon: once it is gone, the boss breaks.
/// </summary>
public sealed record BossGun(string Mount, GunLoad Load, IReadOnlyList<BossGunPart> Parts) : Fitting
{
    /// <summary>How far a barrel kicks back along its own axis when it fires, in units.</summary>
    const float Kick = 0.45f;

    public override IReadOnlyList<string> Pieces => [Mount, .. Parts.Select(p => p.Name)];

    internal override void Fit(ShipMain ship, Yard.Parts parts, Drawing drawing)
    {
        if (GunStand(ship, parts, drawing, Mount, "gun mount", $"boss gun {Mount}") is not (var mount, var carrier, var root)) return;
        // The gun turns a pivot under the mount, set so that at rest its -x runs along the barrels (the
        // first that fires): turned to the aim, the barrels point where the shot goes.
        var pivot = new SceneObject("aim", root.Transform) { Layer = Layers.ShipCannons };
        pivot.Transform.Position = mount.Transform.Position;
        var first = Parts.FirstOrDefault(p => p.Shoots) is { } shooter && parts.ByName.TryGetValue(shooter.Name, out var barrel) ? barrel : mount;
        pivot.Transform.Angle = first.Transform.Angle;
        mount.Transform.SetParent(pivot.Transform, keepWorldPose: true);
        Solid(mount, drawing.Part(Mount), Utilities.TAGS.BOSS_CANNON, Layers.ShipCannons);
        var built = new Dictionary<string, BossCannonComponent>(StringComparer.Ordinal);
        // The ship parts the gun's pieces stand on, read before the gun gathers them: each carries the gun.
        var carriers = carrier is null ? new List<ShipScrap>() : [carrier];
        var carrierOf = new Dictionary<string, ShipScrap>(StringComparer.Ordinal);
        foreach (var piece in Parts)
        {
            if (!parts.ByName.TryGetValue(piece.Name, out var o)) continue;
            if (CarrierOf(o) is { } under)
            {
                carrierOf[piece.Name] = under;
                if (!carriers.Contains(under)) carriers.Add(under);
            }
            // A part riding on the mount (or told to) turns with it; the others stand under the gun.
            if (!o.Transform.IsChildOf(mount.Transform)) o.Transform.SetParent(piece.Turns ? mount.Transform : root.Transform, keepWorldPose: true);
            built[piece.Name] = Part(ship, o, drawing.Part(piece.Name), piece);
        }
        var gun = root.Add<BossCannon>(c =>
        {
            c.cannonType = Load.Kind;
            c.cannonParticleType = Load.Flash;
            c._customShootSound = Load.Report;
            c._shootProps = EnemyAim.Of(Load.Aim);
            c.projectilePrefab = Load.Shot;
            c.barrel = pivot.Transform;
            c.rend = mount.Get<SpriteVisual>();
            c.shipMain = ship;
            c.cannonComponents = [.. Parts.Where(p => built.ContainsKey(p.Name)).Select(p => built[p.Name])];
            c.currentShootingPart = null;
            c._disableCollisionPosition = mount.Transform;
            c._disableCollisionRadius = 4f;
            c._disableCollisionLayerMask = LayerMasks.Of(Layers.ShipParts, Layers.ShipCannons, Layers.Hulls, Layers.EnemyCrew);
        });
        foreach (var piece in Parts)
        {
            if (!built.TryGetValue(piece.Name, out var part)) continue;
            part.bossCannon = gun;
            part.dependantParts = [.. piece.Dependants.Where(built.ContainsKey).Select(d => built[d])];
        }
        ship.specialWeapons = [.. ship.specialWeapons, gun];
        ship.enemies.Add(new ShipMain.Enemies { enemy = root });
        // A part broken off takes the pieces standing on it, then the gun: none is left hanging in the air.
        foreach (var (name, under) in carrierOf)
            if (built.TryGetValue(name, out var part)) under.weapons = [.. under.weapons, part];
        foreach (var under in carriers) under.weapons = [.. under.weapons, gun];
    }

    static BossCannonComponent Part(ShipMain ship, SceneObject o, DrawingPart drawn, BossGunPart piece)
    {
        var body = Solid(o, drawn, Utilities.TAGS.BOSS_CANNON, Layers.ShipCannons);
        Transform? muzzle = null;
        if (drawn.Mounts.Any(m => m.Name == "muzzle"))
        {
            var m = new SceneObject("muzzle", o.Transform);
            m.Transform.LocalPosition = new Vector3(drawn.Mount("muzzle").Position, 0f);
            muzzle = m.Transform;
        }
        Transform? kick = null;
        if (piece.Shoots && o.Transform.Parent is { } parent)
        {
            // Back along the barrel's own axis: the muzzle looks along its -x.
            var k = new SceneObject($"{o.Name} recoil", parent);
            var axis = Vector2.Transform(Vector2.UnitX, Matrix3x2.CreateRotation(o.Transform.LocalAngle * MathF.PI / 180f));
            k.Transform.LocalPosition = o.Transform.LocalPosition + new Vector3(axis * Kick, 0f);
            kick = k.Transform;
        }
        return o.Add<BossCannonComponent>(c =>
        {
            c.cannonType = piece.Grade;
            c.isShootingPart = piece.Shoots;
            c.isCriticalPart = piece.Critical;
            c.rigidbody2D = body;
            c.rend = o.Get<SpriteVisual>();
            c.projectileSpawnPosition = muzzle;
            c.recoilPosition = kick;
            c.shipMain = ship;
            c._disableCollisionPosition = muzzle ?? o.Transform;
            c._disableCollisionRadius = 4f;
            c._disableCollisionLayerMask = LayerMasks.Of(Layers.ShipParts, Layers.ShipCannons, Layers.Hulls, Layers.EnemyCrew);
        });
    }
}

/// <summary>
/// One part of a boss gun: its drawing's part, its grade (the balance row of its health), whether a
/// barrel fires from it, whether its loss takes the gun, and the parts that go with it.
/// </summary>
public sealed record BossGunPart(string Name, CannonType Grade, bool Shoots = false, bool Critical = false, params string[] Dependants)
{
    /// <summary>Turns with the mount though the drawing stands it elsewhere.</summary>
    public bool Turns { get; init; }
}
