using Brinehold.Engine;
using Logic;
using static Logic.ShipMain.ShipKind;
using static Logic.ShipMovementController.ShipType;

namespace Brinehold.Content.Ships;

/// <summary>The sailing ships of one to four blocks.</summary>
public static class Ships
{
    public static readonly Template<ShipMain> Rowboat = Shipyard.WaterShip(new() { Drawing = "rowboat", Kind = Ship_1B_Water, Size = Ship_1_Blocks });

    public static readonly Template<ShipMain> Sloop = Shipyard.WaterShip(new() { Drawing = "sloop", Kind = Ship_2B_Water, Size = Ship_2_Blocks });

    public static readonly Template<ShipMain> Brig = Shipyard.WaterShip(new() { Drawing = "brig", Kind = Ship_3B_Water, Size = Ship_3_Blocks });

    public static readonly Template<ShipMain> Galleon = Shipyard.WaterShip(new() { Drawing = "galleon", Kind = Ship_4B_Water1_1, Size = Ship_4_Blocks });

    public static IReadOnlyList<Template<ShipMain>> All => [Rowboat, Sloop, Brig, Galleon];
}
