using Brinehold.Content.Weapons;
using Brinehold.Engine;
using Logic;
using static Logic.ShipMain.ShipKind;
using static Logic.ShipMovementController.ShipType;
using static Logic.StickmanAnimationController.StickmanType;
using Launch = Brinehold.Content.Weapons.Launchers;

namespace Brinehold.Content.Ships;

/// <summary>
/// The submarines: three that surface and hide by turns and fire torpedoes from their bow tubes (the
/// cruiser its deck gun too, while it is up), and two that first show only a periscope, then come up,
/// open their silos and fire homing missiles.
/// </summary>
public static class Submarines
{
    public static readonly Template<ShipMain> Midget = Shipyard.WaterShip(new()
    {
        Drawing = "midget-sub",
        Kind = Submarine_1B_Water,
        Size = Submarine_1_Blocks,
        Category = ShipMain.ShipCategory.Submarine,
        Crew = [new(Submariner, "driver")],
        Racks = [new(Launch.TorpedoTube, "torpedo", "tube")],
        Fit = Diving.Hiding,
    });

    public static readonly Template<ShipMain> TorpedoSub = Shipyard.WaterShip(new()
    {
        Drawing = "torpedo-sub",
        Kind = Submarine_2B_Water,
        Size = Submarine_2_Blocks,
        Category = ShipMain.ShipCategory.Submarine,
        Racks = [new(Launch.TorpedoTube, "torpedo", "tube")],
        Fit = Diving.Hiding,
    });

    public static readonly Template<ShipMain> Cruiser = Shipyard.WaterShip(new()
    {
        Drawing = "sub-cruiser",
        Kind = Submarine_4B_Water,
        Size = Submarine_4_Blocks,
        Category = ShipMain.ShipCategory.Submarine,
        Crew = [new(Submariner, "lookout"), new(Cannoneer, "cannoneer")],
        Racks = [new(Launch.TorpedoTube, "torpedo-1", "tube-1"), new(Launch.TorpedoTube, "torpedo-2", "tube-2")],
        Fittings = [new DrawnGun("barrel", GunLoad.DeckGun, "deck-gun")],
        Fit = Diving.Hiding,
    });

    public static readonly Template<ShipMain> RocketSub = Shipyard.WaterShip(new()
    {
        Drawing = "rocket-sub",
        Kind = Submarine_2B_Water_Periscope,
        Size = Submarine_2_Blocks,
        Category = ShipMain.ShipCategory.Submarine,
        Crew = [new(Submariner, "lookout")],
        Fit = (ship, parts, drawing) => Diving.Periscope(ship, parts, drawing, [("silo", Diving.AtMount(drawing, "missile"))], ["hatch"]),
    });

    public static readonly Template<ShipMain> MissileSub = Shipyard.WaterShip(new()
    {
        Drawing = "missile-sub",
        Kind = Submarine_3B_Water_Periscope,
        Size = Submarine_3_Blocks,
        Category = ShipMain.ShipCategory.Submarine,
        Crew = [new(Submariner, "lookout")],
        Fit = (ship, parts, drawing) => Diving.Periscope(ship, parts, drawing,
            [("silo-1", Diving.AtPivot(drawing, "silo-1")), ("silo-2", Diving.AtPivot(drawing, "silo-2"))], ["hatch-2", "hatch-3"]),
    });

    /// <summary>Every kind of the fleet, each passing the fleet's table.</summary>
    public static IReadOnlyList<Template<ShipMain>> All => [Midget, TorpedoSub, Cruiser, RocketSub, MissileSub];
}
