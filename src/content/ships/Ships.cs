/*
 * Each ship here is a record handed to Shipyard.WaterShip, whose template callback builds the hull
 * from the drawing and then places crew and guns. No record sets an Id, so the drawing's name also
 * names the template and picks the balance row. Mount names are keys into that drawing, so the two
 * must change together.
 */
using Brinehold.Content.Characters;
using Brinehold.Content.Weapons;
using Brinehold.Engine;
using Logic;
using static Logic.ShipMain.ShipKind;
using static Logic.ShipMovementController.ShipType;
using static Logic.StickmanAnimationController.StickmanType;

namespace Brinehold.Content.Ships;

/// <summary>The sailing ships of one to four blocks, each its drawing, its kind and its crew at their mounts.</summary>
public static class Ships
{
    public static readonly Template<ShipMain> Rowboat = Shipyard.WaterShip(new()
    {
        Drawing = "rowboat",
        Kind = Ship_1B_Water,
        Size = Ship_1_Blocks,
        Crew = [new(Rower, "rower"), new(Archer, "archer")],
    });

    public static readonly Template<ShipMain> Sloop = Shipyard.WaterShip(new()
    {
        Drawing = "sloop",
        Kind = Ship_2B_Water,
        Size = Ship_2_Blocks,
        Crew = [new(Archer, "archer"), new(Warrior, "crew")],
    });

    /// <summary>
    /// Shipyard mans the crew before it arms the guns, so the "cannoneer" berth is handled before
    /// the bow gun.
    /// </summary>
    public static readonly Template<ShipMain> Brig = Shipyard.WaterShip(new()
    {
        Drawing = "brig",
        Kind = Ship_3B_Water,
        Size = Ship_3_Blocks,
        Crew = [new(Archer, "archer"), new(Static, "crew"), new(Cannoneer, "cannoneer")],
        Guns = [new(Cannons.Deck, "bow-gun")],
    });

    /// <summary>
    /// Captain and officer are both Static berths given the same character through Who; the other
    /// berths leave it null.
    /// </summary>
    public static readonly Template<ShipMain> Galleon = Shipyard.WaterShip(new()
    {
        Drawing = "galleon",
        Kind = Ship_4B_Water1_1,
        Size = Ship_4_Blocks,
        Crew = [new(Archer, "archer"), new(Warrior, "crew"), new(Static, "captain", Stickmen.Pirate.Captain), new(Static, "officer", Stickmen.Pirate.Captain), new(Archer, "lookout")],
        Guns = [new(Cannons.Deck, "gun"), new(Cannons.Deck, "gun-fore")],
    });

    /// <summary>
    /// Builds a new list on each read, around the same four templates, from one block to four.
    /// </summary>
    public static IReadOnlyList<Template<ShipMain>> All => [Rowboat, Sloop, Brig, Galleon];
}
