using System.Numerics;
using Brinehold.Content.Characters;
using Brinehold.Engine;
using Logic;
using Type = Logic.StickmanAnimationController.StickmanType;

namespace Brinehold.Content.Ships;

/// <summary>
/// The crew at their mounts: each stickman stands on the part whose mount it takes, rides on it,
/// dies when it breaks, and counts in the ship's crew. Rowers, cannoneers and warriors jump low.
/// </summary>
static class Crews
{
    public static void Man(ShipMain ship, Yard.Parts parts, Drawing drawing, IReadOnlyList<Berth> berths)
    {
        foreach (var berth in berths)
        {
            if (Find(drawing, parts, berth.Mount) is not { } at)
            {
                Log.Warning($"{drawing.Name} has no mount '{berth.Mount}' for its {berth.Type}");
                continue;
            }
            var (carrier, position) = at;
            // A warrior stands in a post of its own, which it takes along when it leaves the ship.
            var stand = berth.Type == Type.Warrior ? new SceneObject("warrior post", carrier.Transform).Transform : carrier.Transform;
            var character = (berth.Who ?? Template(berth.Type)).Spawn(stand);
            if (character.Get<DrawGroup>() is { } group) group.Order = parts.CrewOrder;
            if (stand == carrier.Transform) character.Transform.LocalPosition = new Vector3(position, 0f);
            else stand.LocalPosition = new Vector3(position, 0f);
            character.shipMain = ship;
            // Dead, it is tied to the ship's body it comes to rest on and rides along instead of sliding off.
            character.Object.Add<AttachTransformOnRigidbodMinVelocity>();
            var scare = berth.Type == Type.Archer ? Scare(character) : null;
            var decides = character.Get<StickmanAnimationController>() ?? character.Object.Add<StickmanAnimationController>();
            character.stickmanAnimationController = decides;
            decides.scareTrigger = scare;
            decides.stickmanType = berth.Type;
            decides.stickmanAnimation = berth.Type is Type.Rower or Type.Cannoneer or Type.Warrior or Type.KamikadzeRower
                ? StickmanAnimationController.StickmanPosition.JumpLow
                : StickmanAnimationController.StickmanPosition.JumpHigh;
            decides.shipMain = ship;
            ship.enemies.Add(new ShipMain.Enemies { enemy = character.Object });
            if (carrier.Get<ShipScrap>() is { } scrap) scrap.characters = [.. scrap.characters, character];
        }
    }

    // How near a passing shot must fly to scare an archer, in units around its waist.
    const float ScareRadius = 2.5f;
    static readonly Vector2 ScareCentre = new(0f, 2f);

    /// <summary>A trigger around the stickman that notices the player's shots flying by.</summary>
    static ScareTrigger Scare(CharacterLogic character)
    {
        var o = new SceneObject("scare trigger", character.Transform) { Tag = Utilities.TAGS.STICKMAN_SCARE_TRIGGER, Layer = Layers.EnemyCrew };
        o.Add<CircleCollider>(c => { c.IsTrigger = true; c.Radius = ScareRadius; c.Offset = ScareCentre; });
        return o.Add<ScareTrigger>();
    }

    static Template<CharacterLogic> Template(Type type) => type switch
    {
        Type.Rower or Type.KamikadzeRower => Stickmen.Pirate.Rower,
        Type.Archer => Stickmen.Pirate.Archer,
        Type.Cannoneer => Stickmen.Pirate.Cannoneer,
        Type.Warrior => Stickmen.Pirate.Warrior,
        _ => Stickmen.Pirate.Deckhand,
    };

    /// <summary>
    /// The guns at their mounts: each rides on its carrier, breaks with it and counts in the crew; the
    /// ship's cannoneer serves the first. The ship lets them fire once it comes into view.
    /// </summary>
    public static void Arm(ShipMain ship, Yard.Parts parts, Drawing drawing, IReadOnlyList<Gun> guns)
    {
        CannonMain? first = null;
        foreach (var gun in guns)
        {
            if (Find(drawing, parts, gun.Mount) is not { } at)
            {
                Log.Warning($"{drawing.Name} has no mount '{gun.Mount}' for a gun");
                continue;
            }
            var (carrier, position) = at;
            var cannon = gun.Cannon.Spawn(carrier.Transform);
            cannon.Transform.LocalPosition = new Vector3(position, 0f);
            cannon.shipMain = ship;
            cannon.Object.Add<DrawGroup>(g => g.Order = parts.CrewOrder + 1);
            ship.enemies.Add(new ShipMain.Enemies { enemy = cannon.Object });
            if (carrier.Get<ShipScrap>() is { } scrap) scrap.weapons = [.. scrap.weapons, cannon];
            first ??= cannon;
        }
        if (first is not null && ship.enemies.Select(e => e.enemy?.Get<CharacterLogic>()).FirstOrDefault(c => c?.stickmanAnimationController?.stickmanType == Type.Cannoneer) is { } gunner)
        {
            first.cannonier = gunner;
            first.cannonierAnimator = gunner.Get<StateAnimator>();
            gunner.cannon = first;
            gunner.stickmanAnimationController!.cannonLogic = first;
        }
        // The permission comes as a drawn part of the ship comes into view: the root draws nothing itself.
        var drawn = ship.Object.GetInChildren<SpriteVisual>(includeInactive: true)?.Object ?? ship.Object;
        drawn.Add<ShootAllower>(a => a._root = ship.Object);
    }

    /// <summary>The part that carries the mount, and the mount's place in that part's frame.</summary>
    static (SceneObject Carrier, Vector2 Position)? Find(Drawing drawing, Yard.Parts parts, string mount)
    {
        foreach (var part in drawing.Parts)
            foreach (var m in part.Mounts)
                if (m.Name == mount && parts.ByName.TryGetValue(part.Name, out var o)) return (o, m.Position);
        return null;
    }
}
