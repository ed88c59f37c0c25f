using Brinehold.Engine;

namespace Logic;

/// <summary>The battle's water-ship spawner, which places ships in the lane grid. The scene references hold it.</summary>
public partial class ShipSpawnerManager : Component
{
    static ShipSpawnerManager? _instance;

    public static ShipSpawnerManager? Instance => _instance.IsAlive() ? _instance : null;

    /// <summary>Positioned water ships, in order of placement.</summary>
    public List<ShipMovementController> runningShips = [];
    public GridBuilder? gridBuilder;
    /// <summary>Where placed ships are re-parented.</summary>
    public Transform? shipParent;
    public Transform? kamikadzePositionToMove;
    public Transform? kamikadzePositionToExplode_Small_Ship;
    public Transform? kamikadzePositionToExplode_Big_Ship;
    /// <summary>The ship spawned last.</summary>
    public ShipMain? lastRunningShip;
    /// <summary>The position chosen for the ship being spawned.</summary>
    public ShipPosition? nextPosition;
    /// <summary>Ships counted as present: spawns minus releases, never below 0.</summary>
    public int spwanedShipsCount;
    /// <summary>Positions handed out and not released.</summary>
    public List<ShipPosition> positions = [];
    public List<GridBlock> untakenBlocks = [];

    protected override void OnWake()
    {
        _instance = this;
        gridBuilder ??= Get<GridBuilder>();
    }

    protected override void OnRemove()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>The x of the lane's left end.</summary>
    public float LeftBorderX => gridBuilder?.startPosition?.Position.X ?? 0f;

    /// <summary>Re-parents the ship spawned last under <see cref="shipParent"/>, keeping its world pose.</summary>
    public void SetShipParent()
    {
        if (lastRunningShip.IsAlive()) lastRunningShip.Transform.SetParent(shipParent, keepWorldPose: true);
    }

    /// <summary>Rebuilds the list of free blocks.</summary>
    public void GetAllUntakenBlocks()
    {
        untakenBlocks.Clear();
        if (gridBuilder is not { } grid) return;
        for (var i = 0; i < grid.maxBlocks && i < grid.gridBlocks.Count; i++)
            if (grid.gridBlocks[i].Object.Get<GridBlock>() is { isBlockTaken: false } block) untakenBlocks.Add(block);
    }

    /// <summary>The ship takes block <paramref name="index"/> of the row into its position.</summary>
    public void SetShipPosition(ShipPosition position, IReadOnlyList<Transform> blocks, int index, ShipMovementController ship)
    {
        if (index < 0 || index >= blocks.Count || blocks[index].Object.Get<GridBlock>() is not { } block) return;
        position.blocks.Add(blocks[index]);
        position.name = ship.shipType.ToString();
        position.ship = ship;
        position.shipType = ship.shipType;
        position.canMoveToPosition = true;
        if (block.isBlockReserved && gridBuilder is { } grid && ship.shipMain is { } main && !grid.shipsAtReservedSlot.Contains(main))
            grid.shipsAtReservedSlot.Add(main);
        ship.blocksTaken.Add(block);
        block.ship = ship;
        block.shipType = ship.shipType;
        block.ToggleBlock(true);
    }

    /// <summary>The ship gives its blocks back and leaves the count; nothing once its controller is gone.</summary>
    public void ReleasePosition(ShipMovementController ship)
    {
        if (!ship.IsAlive()) return;
        ship.ReleasePosition();
        runningShips.Remove(ship);
        positions.RemoveAll(p => p.ship == ship);
        if (spwanedShipsCount > 0) spwanedShipsCount--;
    }

    /// <summary>The blocks a ship holds in the lane, left to right.</summary>
    public sealed class ShipPosition
    {
        public string name = "";
        public ShipMovementController? ship;
        public ShipMovementController.ShipType shipType;
        public List<Transform> blocks = [];
        public bool canMoveToPosition;
    }
}
