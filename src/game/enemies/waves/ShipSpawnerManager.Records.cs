using Brinehold.Engine;

namespace Logic;

public partial class ShipSpawnerManager
{
    /// <summary>The blocks a ship holds in the lane, left to right.</summary>
    public sealed class ShipPosition
    {
        /// <summary>The name of the ship's size class.</summary>
        public string name = "";
        public ShipMovementController? ship;
        public ShipMovementController.ShipType shipType;
        public List<Transform> blocks = [];
        public bool canMoveToPosition;
    }

    /// <summary>A run of free blocks, from its first block rightwards.</summary>
    public sealed class FreePositions
    {
        public List<GridBlock> blocks = [];

        /// <summary>The number of blocks; -1 for an empty run.</summary>
        public int PositionSize => blocks.Count > 0 ? blocks.Count : -1;

        public int GetPositionIndex => blocks.Count > 0 ? blocks[0].positionIndex : -1;
    }

    /// <summary>What the last release gave back: kept for the record, and read by nothing.</summary>
    public sealed class LastDestroyedShipData
    {
        public int shipType;
        public int shipSize = -1;
        public int shipStartIndex = -1;
        public int shipEndIndex = -1;
    }

    public enum SpawnByCategory
    {
        All = 0,
        WaterShipsOnly = 1,
        WaterKamikazdeOnly = 2,
        SubmarinesOnly = 3,
    }
}
