/*
 * Turns barrels already built from a ship's drawing into working guns. Arm looks up each barrel's
 * built object and drawn data under the same part name, hangs it on a new mount, and registers a
 * BigCannonLogic with the ship. The crew must be in ship.enemies beforehand, since that list is
 * searched for a gunner once the guns are made.
 */
using System.Numerics;
using Brinehold.Content.Weapons;
using Brinehold.Engine;
using Logic;
using Type = Logic.StickmanAnimationController.StickmanType;

namespace Brinehold.Content.Ships;

/// <summary>
/// The barrels drawn with an airship that fire: each turns on its own pivot toward the catapult,
/// rides on the part its drawing names, is hit as a cannon and breaks with its carrier. The ship's
/// cannoneer serves the first.
/// </summary>
static class AirGuns
{
    public static void Arm(ShipMain ship, Yard.Parts parts, Drawing drawing, IReadOnlyList<AirGun> barrels)
    {
        CannonMain? first = null;
        foreach (var gun in barrels)
        {
            if (!parts.ByName.TryGetValue(gun.Part, out var barrel) || !drawing.TryGetPart(gun.Part, out var drawn))
            {
                Log.Warning($"{drawing.Name} has no barrel '{gun.Part}'");
                continue;
            }
            // The drawing's "on" entry wins if it names a built part; otherwise the barrel's
            // current parent carries the gun, and failing that the ship itself.
            var carrier = drawn.Data.TryGetValue("on", out var on) && parts.ByName.TryGetValue(on, out var c) ? c : barrel.Parent ?? ship.Object;
            var mount = new SceneObject($"{gun.Part} gun", carrier.Transform) { Layer = Layers.ShipCannons };
            // The mount takes the barrel's position before the barrel moves under it, so the
            // barrel sits at the mount's origin without shifting on screen.
            mount.Transform.Position = barrel.Transform.Position;
            barrel.Transform.SetParent(mount.Transform, keepWorldPose: true);
            barrel.Tag = Utilities.TAGS.CANNON;
            var body = barrel.Add<Body>(b => b.Type = BodyType.Kinematic);
            Outlines.AddColliders(barrel, drawn.Outlines);
            var muzzle = new SceneObject("muzzle", barrel.Transform);
            muzzle.Transform.LocalPosition = new Vector3(drawn.Mount("muzzle").Position, 0f);
            var cannon = mount.Add<BigCannonLogic>(b =>
            {
                b.cannonType = gun.Type;
                b.cannonParticleType = CannonMain.CannonParticleType.Small;
                b._shootProps = EnemyAim.Of(gun.Aim);
                b.projectilePrefab = gun.Shot;
                b.barrel = barrel.Transform;
                b.projectileSpawnPosition = muzzle.Transform;
                b.rend = barrel.Get<SpriteVisual>();
                b.kinematicPartsCannon = [body];
                b._disableCollisionPosition = muzzle.Transform;
                b._disableCollisionRadius = 1.5f;
                b._disableCollisionLayerMask = LayerMasks.Of(Layers.ShipParts, Layers.ShipCannons, Layers.Hulls, Layers.EnemyCrew, Layers.AirshipCrew);
                b.shipMain = ship;
            });
            ship.enemies.Add(new ShipMain.Enemies { enemy = cannon.Object });
            // Appending keeps the weapons already listed, so several guns can share one carrier.
            if (carrier.Get<ShipScrap>() is { } scrap) scrap.weapons = [.. scrap.weapons, cannon];
            // Skipped barrels don't count: if the first entry is missing, the second becomes the
            // served gun.
            first ??= cannon;
        }
        if (first is null) return;
        var gunner = ship.enemies.Select(e => e.enemy?.Get<CharacterLogic>())
            .FirstOrDefault(ch => ch?.stickmanAnimationController?.stickmanType == Type.Cannoneer);
        if (gunner is null) return;
        // Gunner and gun are linked in both directions, including through the animation
        // controller.
        first.cannonier = gunner;
        first.cannonierAnimator = gunner.Get<StateAnimator>();
        gunner.cannon = first;
        gunner.stickmanAnimationController!.cannonLogic = first;
    }
}
