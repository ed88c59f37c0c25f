using Brinehold.Engine;

namespace Logic;

/// <summary>Marks the bow of a ship for whoever looks for it; it has no behaviour.</summary>
public sealed class CheckFrontShip : Component
{
    public ShipMovementController? shipMovementController;
}
