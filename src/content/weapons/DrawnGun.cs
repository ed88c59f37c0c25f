using System.Numerics;
using Brinehold.Content.Ships;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Weapons;

/// <summary>
/// A gun drawn into its ship: the barrel (with its "muzzle" mount) turns towards the catapult on
/// whatever carries it, the other pieces (carriage, bed, gear) stand round it and fly off when it
/// is destroyed. It rides on the ship part under it and goes when that part breaks; the ship's
/// cannoneer, when it has one not yet serving a gun, serves it.
/// </summary>
public sealed record DrawnGun(string Barrel, GunLoad Load, params string[] Around) : Fitting
{
    public override IReadOnlyList<string> Pieces => [Barrel, .. Around];

    internal override void Fit(ShipMain ship, Yard.Parts parts, Drawing drawing)
    {
        // The gun stands where the barrel turns, so the barrel's recoil runs from its rest at zero.
        if (GunStand(ship, parts, drawing, Barrel, "gun barrel", $"gun {Barrel}") is not (var barrel, var carrier, var gun)) return;
        var around = new List<SceneObject>();
        foreach (var name in Around)
            if (parts.ByName.TryGetValue(name, out var piece)) around.Add(piece);
        foreach (var piece in around.Prepend(barrel))
        {
            piece.Transform.SetParent(gun.Transform, keepWorldPose: true);
            Solid(piece, drawing.Part(piece.Name), Utilities.TAGS.CANNON, Layers.ShipCannons);
        }
        var muzzle = new SceneObject("muzzle", barrel.Transform);
        muzzle.Transform.LocalPosition = new Vector3(drawing.Part(Barrel).Mount("muzzle").Position, 0f);
        var cannon = gun.Add<BigCannonLogic>(c =>
        {
            c.cannonType = Load.Kind;
            c.cannonParticleType = Load.Flash;
            c._customShootSound = Load.Report;
            c._shootProps = EnemyAim.Of(Load.Aim);
            c.projectilePrefab = Load.Shot;
            c.barrel = barrel.Transform;
            c.projectileSpawnPosition = muzzle.Transform;
            c.rend = barrel.Get<SpriteVisual>();
            c._additionalrenderers = [.. around.Select(p => p.Get<SpriteVisual>()).OfType<SpriteVisual>()];
            c.kinematicPartsCannon = [.. around.Select(p => p.Require<Body>())];
            c.shipMain = ship;
            c._disableCollisionPosition = muzzle.Transform;
            c._disableCollisionRadius = 3f;
            c._disableCollisionLayerMask = LayerMasks.Of(Layers.ShipParts, Layers.ShipCannons, Layers.Hulls, Layers.EnemyCrew);
        });
        ship.enemies.Add(new ShipMain.Enemies { enemy = gun });
        if (carrier is not null) carrier.weapons = [.. carrier.weapons, cannon];
        Serve(ship, cannon);
    }

    /// <summary>The first cannoneer aboard who serves no gun yet takes this one.</summary>
    internal static void Serve(ShipMain ship, CannonMain cannon)
    {
        foreach (var entry in ship.enemies)
        {
            if (entry.enemy?.Get<CharacterLogic>() is not { cannon: null } man) continue;
            if (man.stickmanAnimationController is not { stickmanType: StickmanAnimationController.StickmanType.Cannoneer } decides) continue;
            cannon.cannonier = man;
            cannon.cannonierAnimator = man.Get<StateAnimator>();
            man.cannon = cannon;
            decides.cannonLogic = cannon;
            return;
        }
    }
}
