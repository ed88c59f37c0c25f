using System.Numerics;
using Brinehold.Engine;
using Logic;
using static Logic.ShipMain.ShipKind;
using static Logic.ShipMovementController.ShipType;
using static Logic.StickmanAnimationController.StickmanType;

namespace Brinehold.Content.Ships;

/// <summary>
/// The ships that carry ships. The maw is the carrier boss: a five-block whale of a ship whose hold
/// opens its hatch and lets a rowing boat drop out into the sea every few seconds while it may fire,
/// each boat taking a lane slot like any other. One more boat rides in the hold with the maw's
/// archer in it; it is the maw's own, pays nothing itself, and floats free when the maw goes down,
/// so the maw is paid for once both are sunk. A pump floats before its bow, and over the pump the maw
/// keeps a flyboard in the air.
/// </summary>
public static class Carriers
{
    // The hatch swings up on its hinge this far, degrees, in this many seconds.
    const float HatchOpen = -105f;
    const float HatchSeconds = 0.5f;
    // Seconds between the boats it lets out: a boat at a time the player can answer, not a swarm.
    static readonly RangedFloat BoatEvery = new(6f, 8f);
    // Units above the sea where a landed pod's skiff appears.
    const float PodHatchHeight = 2f;
    // Seconds an emptied pod takes to sink out of sight before it is removed.
    const float PodSinkSeconds = 4f;

    public static readonly Template<ShipMain> Maw = Shipyard.WaterShip(new()
    {
        Drawing = "maw",
        Kind = Ship_5B_Water_Boss3,
        Size = Ship_5_Blocks,
        IsBoss = true,
        // A water boss finds its room only on the lane's reserved blocks.
        UseReservedPosition = true,
        Crew = [new(Static, "captain", Characters.Stickmen.Pirate.Captain)],
        Fit = FitHold,
    });

    /// <summary>The stubby skiff a missile airship's drop pod lets out once it lies on the sea.</summary>
    public static readonly Template<ShipMain> PodBoat = Shipyard.WaterShip(new()
    {
        Drawing = "pod-boat",
        Kind = Ship_1B_Water,
        Size = Ship_1_Blocks,
        Crew = [new(Rower, "rower"), new(Archer, "archer")],
    });

    public static IReadOnlyList<Template<ShipMain>> All => [Maw];

    /// <summary>
    /// Puts the skiff in a drop pod: once the pod has landed on the sea a summoner on it lets the
    /// skiff out, one boat for the pod; a lane with no room defers it to the next cooldown. The
    /// summoner comes only with the landing, so the airship's own permission to fire never reaches it;
    /// it is given its own then, which holds only while enemy fire is on.
    /// </summary>
    public static void StowBoat(AirShipDropPod pod)
    {
        // Every touch of the sea reports a landing; the boat leaves the pod once.
        var aboard = true;
        pod.Landed.Add(() =>
        {
            if (!aboard || !pod.IsAlive() || pod.Get<IngameShipSpawner>() is not null) return;
            // The skiff comes out over the pod, above the sea whatever depth the pod has sunk to, and drops onto it.
            var hatch = new SceneObject("pod hatch");
            hatch.Transform.Position = new Vector3(pod.Transform.Position.X, Water.WaterTuning.Shipped.level + PodHatchHeight, 0f);
            var summoner = pod.Object.Add<IngameShipSpawner>(s =>
            {
                s._ship = PodBoat;
                s._spawnPosition = hatch.Transform;
            });
            summoner.OnSpawn.Add(() =>
            {
                aboard = false;
                summoner.Destroy();
                Scuttle(pod);
            });
            summoner.Destroyed.Add(() => hatch.Destroy());
            summoner.CanShoot = true;
        });
    }

    /// <summary>
    /// The emptied pod lets the sea in: its own outline gone, it sinks out of sight and is removed. A
    /// skiff still under it then (one let out already afloat stays with its summoner) is set free first.
    /// </summary>
    static void Scuttle(AirShipDropPod pod)
    {
        if (!pod.IsAlive()) return;
        foreach (var c in pod.Object.GetAllInChildren<Collider>(includeInactive: true))
            if (c.GetInParent<ShipMain>(includeInactive: true) is null) c.Enabled = false;
        Utilities.InvokeDelayed(pod, () =>
        {
            foreach (var child in pod.Transform.Children.ToArray())
                if (child.Object.Get<ShipMain>() is not null) child.SetParent(null, keepWorldPose: true);
            pod.Object.Destroy();
        }, PodSinkSeconds);
    }

    static void FitHold(ShipMain ship, Yard.Parts parts, Drawing drawing)
    {
        var root = drawing.Mount("root").Position;
        Vector2 At(string mount) => drawing.Mount(mount).Position - root;
        var hold = parts.ByName["hold"];
        var hatch = parts.ByName["hatch"];
        var hinge = hatch.Transform.Parent!.Object;
        var animator = hinge.Add<StateAnimator>(a => a.Controller = HatchController(hatch.Name));

        // The summoner stands in the hold where the boats wait; it breaks with the hold.
        var way = new SceneObject("hatchway", ship.Transform);
        way.Transform.LocalPosition = new Vector3(At("boat-1"), 0f);
        way.Add<IngameShipSpawner>(s =>
        {
            s._ship = Ships.Rowboat;
            s._spawnPosition = way.Transform;
            s._hatchesAnimator = animator;
            s._cooldown = BoatEvery;
        });
        ship.enemies.Add(new ShipMain.Enemies { enemy = way });
        var scrap = hold.Require<ShipScrap>();
        scrap._iShootersToDisallowShoot = [.. scrap._iShootersToDisallowShoot, way];

        // The boat in the hold rides on the hull until the maw goes down.
        var boat = Ships.Rowboat.Spawn(ship.Transform);
        boat.Transform.LocalPosition = new Vector3(At("boat-2"), 0f);
        boat._isInternalShip = true;
        if (boat.rigidBody2D is { } body) body.Type = BodyType.Kinematic;
        if (boat.Get<DrawGroup>() is { } group && ship.Get<DrawGroup>() is { } carrier) group.Order = carrier.Order + 1;

        // Its flyboard comes out once the maw holds its place.
        Flyboards.Carry(ship, drawing);
    }

    static StateController HatchController(string hatch) => new StateController("maw hatch")
        .Float("Speed")
        .State("hatch", new Clip("hatch", HatchSeconds).Angle(hatch, (0f, 0f), (HatchSeconds, HatchOpen)), s => s.SpeedParameter = "Speed")
        .DefaultState("hatch");
}
