using Brinehold.Engine;

namespace Logic;

/// <summary>The water-ship lane: a row of equal blocks from the grid's start, nearest the tower, to the right.</summary>
public sealed class GridBuilder : Component
{
    /// <summary>The left end of the row; its x is the left water border of ship movement.</summary>
    public Transform? startPosition;
    public int maxBlocks;
    /// <summary>The row, index 0 at the left.</summary>
    public List<Transform> gridBlocks = [];
    /// <summary>Reserved blocks, right-most first.</summary>
    public List<Transform> reservedBlocks = [];
    /// <summary>Ships that took at least one reserved block.</summary>
    public List<ShipMain> shipsAtReservedSlot = [];

    public void RemoveShipAtReservedSlot(ShipMain ship) => shipsAtReservedSlot.Remove(ship);
}
