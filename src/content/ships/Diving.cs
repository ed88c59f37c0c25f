using System.Numerics;
using Brinehold.Content.Weapons;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Ships;

/// <summary>
/// A submarine's ways under the water. A hiding one starts its show-and-hide turns once it has reached
/// its slot. A periscope one carries its launch tubes in its silos, its hatches on their hinges and the
/// periscope that rises before it. Either keeps its controller running while it goes down whole, and
/// leaves its trails up to the surface for the tower's mines.
/// </summary>
static class Diving
{
    /// <summary>Degrees a hatch swings open on its hinge, and how long it takes.</summary>
    const float HatchSwing = -110f;
    const float HatchSeconds = 0.4f;

    public static void Hiding(ShipMain ship, Yard.Parts parts, Drawing drawing)
    {
        KeepSteering(ship);
        MineTrails.Lay(ship, parts, drawing);
        var hiding = ship.Object.Add<HidingSubmarine>();
        // Its deck guns go under with it at every dive, and hold their fire from the dive until it is up again.
        foreach (var gun in ship.Object.GetAllInChildren<CannonMain>(includeInactive: true))
        {
            gun.Object.Add<SubmarineDeckGun>(g => g.gun = gun);
            hiding.OnStartHiding.Add(() => gun.CanShoot = false);
            hiding.OnShowing.Add(() => gun.CanShoot = true);
        }
        Mover(ship)?.ArriveAtDestinationPointEngineEvent.Add(hiding.StartBehaviour);
    }

    public static void Periscope(ShipMain ship, Yard.Parts parts, Drawing drawing, IReadOnlyList<(string Carrier, Vector2 At)> tubes, IReadOnlyList<string> hatches)
    {
        KeepSteering(ship);
        MineTrails.Lay(ship, parts, drawing);
        var rootMount = drawing.Mount("root").Position;
        var spawns = new List<Transform>();
        foreach (var (carrier, at) in tubes)
        {
            var tube = new SceneObject($"launch tube {spawns.Count + 1}", ship.Transform) { Layer = Layers.ShipCannons };
            tube.Transform.LocalPosition = new Vector3(at - rootMount, 0f);
            tube.Add<DrawGroup>(g => g.Order = parts.CrewOrder - 1);
            if (parts.ByName.TryGetValue(carrier, out var part)) tube.Transform.SetParent(part.Transform, keepWorldPose: true);
            spawns.Add(tube.Transform);
        }
        var swinging = new List<ShipScrap>();
        foreach (var name in hatches)
            if (parts.ByName.TryGetValue(name, out var hatch) && hatch.Get<ShipScrap>() is { } scrap)
            {
                hatch.Add<StateAnimator>(a => a.Controller = Hatch(drawing.Part(name).Angle));
                swinging.Add(scrap);
            }
        ship.Object.Add<PeriscopeSubmarine>(p =>
        {
            p._projectilePrefab = Missiles.Homing;
            p.projectileSpawnPositions = [.. spawns];
            p.hatch = [.. swinging];
            p._periscopePrefab = PeriscopeOf(drawing.Name);
        });
    }

    // The whole descent to the drown point is a move of the controller, which a sinking would stop.
    static void KeepSteering(ShipMain ship)
    {
        if (Mover(ship) is { } mover) mover._stopMovementIfShipDrown = false;
    }

    // Found again: the ship learns its controller only when it wakes.
    static ShipMovementController? Mover(ShipMain ship) => ship.GetInChildren<ShipMovementController>(includeInactive: true);

    public static Vector2 AtMount(Drawing drawing, string mount) => drawing.Mount(mount).Position;

    public static Vector2 AtPivot(Drawing drawing, string part) => drawing.Part(part).Pivot;

    static readonly Dictionary<float, StateController> hatchControllers = [];

    /// <summary>Shut at its drawn turn; the trigger with a positive direction swings it open, with a negative one shut.</summary>
    static StateController Hatch(float shut)
    {
        if (hatchControllers.TryGetValue(shut, out var known)) return known;
        var open = shut + HatchSwing;
        var controller = new StateController($"hatch {shut}")
            .Trigger("HatchOpen").Float("Direction")
            .State("shut", new Clip("hatch-rest", HatchSeconds).Angle("", (0f, shut), (HatchSeconds, shut)))
            .State("opening", new Clip("hatch-open", HatchSeconds).Angle("", (0f, shut), (HatchSeconds, open)))
            .State("closing", new Clip("hatch-close", HatchSeconds).Angle("", (0f, open), (HatchSeconds, shut)))
            .Transition("shut", "opening", t => t.When("HatchOpen").WhenGreater("Direction", 0f))
            .Transition("closing", "opening", t => t.When("HatchOpen").WhenGreater("Direction", 0f))
            .Transition("opening", "closing", t => t.When("HatchOpen").WhenLess("Direction", 0f));
        return hatchControllers[shut] = controller;
    }

    static readonly Dictionary<string, Template<Periscope>> periscopes = [];

    /// <summary>The submarine's own periscope, drawn alone above the sea where it will come up.</summary>
    static Template<Periscope> PeriscopeOf(string drawing)
    {
        if (periscopes.TryGetValue(drawing, out var known)) return known;
        return periscopes[drawing] = new Template<Periscope>($"{drawing} periscope", o =>
        {
            o.Add<SpriteVisual>(s => s.Sprite = Runtime.Require.Art.Sprite($"{drawing}/periscope"));
            return o.Add<Periscope>();
        });
    }
}
