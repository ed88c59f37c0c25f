using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Weapons;

/// <summary>
/// Arms a ship: a deck cannon on every gun mount of its drawing ("bow-gun", "gun", "gun-fore"...),
/// each manned by the nearest cannoneer of its crew, and the switch that lets the ship's weapons
/// fire once the ship comes into view.
/// </summary>
public static class Guns
{
    /// <summary>Places the cannons on the parts that carry the gun mounts; call it once the crew stands at its mounts.</summary>
    public static void Arm(ShipMain ship, Drawing drawing, IReadOnlyDictionary<string, SceneObject> partsByName)
    {
        foreach (var part in drawing.Parts)
        {
            if (!partsByName.TryGetValue(part.Name, out var carrier)) continue;
            foreach (var mount in part.Mounts)
            {
                if (!IsGunMount(mount.Name)) continue;
                var cannon = Cannons.Deck.Spawn(carrier.Transform);
                cannon.Transform.LocalPosition = new Vector3(mount.Position, 0f);
                cannon.shipMain = ship;
                Man(cannon, ship);
            }
        }
        Allow(ship);
    }

    static bool IsGunMount(string name) => name == "gun" || name.EndsWith("-gun", StringComparison.Ordinal) || name.StartsWith("gun-", StringComparison.Ordinal);

    // The nearest cannoneer of the crew who has no gun yet serves this one.
    static void Man(CannonMain cannon, ShipMain ship)
    {
        StickmanAnimationController? nearest = null;
        var best = float.MaxValue;
        foreach (var crew in ship.Object.GetAllInChildren<StickmanAnimationController>(includeInactive: true))
        {
            if (crew.stickmanType != StickmanAnimationController.StickmanType.Cannoneer || crew.cannonLogic is not null) continue;
            var d = Vector2.DistanceSquared(crew.Transform.Position2, cannon.Transform.Position2);
            if (d < best) (best, nearest) = (d, crew);
        }
        if (nearest is null) return;
        nearest.cannonLogic = cannon;
        cannon.cannonier = nearest.Get<CharacterLogic>();
        cannon.cannonierAnimator = nearest.Get<StateAnimator>();
    }

    // The permission comes as the first part that is drawn comes into view.
    static void Allow(ShipMain ship)
    {
        if (ship.Object.Get<ShootAllower>() is not null) return;
        var shown = ship.Object.GetInChildren<SpriteVisual>(includeInactive: true);
        (shown?.Object ?? ship.Object).Add<ShootAllower>(a => a._root = ship.Object);
    }
}
