using System.Numerics;
using Brinehold.Engine;

namespace Logic;

public partial class ShipSpawnerManager
{
    const int BossReservedSlots = 5;
    // The tutorial's first ship waits at block 5, close in, until the first kill; the next ones at block 9.
    const int TutorialFirstBlock = 5;
    const int TutorialLaterBlock = 9;
    // Beyond block 5 by this much; the lane lies on the waterline here, so the ship keeps its height.
    const float TutorialFirstShift = 2f;

    static ShipMovementController? Controller(ShipMain ship) =>
        ship.shipMovementController.IsAlive() ? ship.shipMovementController : ship.GetInChildren<ShipMovementController>(true);

    /// <summary>
    /// Chooses the ship's blocks: a random free run long enough, or for ships on the reserved slots a
    /// reserved run; kamikaze boats get none and steer for themselves. Submarines start under their blocks.
    /// </summary>
    public ShipPosition? SetNormalPosition(ShipMain ship)
    {
        if (Controller(ship) is not { } controller || gridBuilder is null) return nextPosition;
        if (!runningShips.Contains(controller)) runningShips.Add(controller);
        if (ship.isKamikadze) return nextPosition;
        var position = new ShipPosition();
        var n = ship.ShipSize;
        if (ship.useReservedPosition && ship.isBoss) TakeBossSlot(position, controller, n);
        else if (ship.useReservedPosition) TakeRightmostRun(position, controller, n);
        else TakeRandomRun(position, controller, n);
        positions.Add(position);
        nextPosition = position;
        if (ship.GetShipCategory() == ShipMain.ShipCategory.Submarine && position.blocks.Count > 0)
        {
            var x = position.blocks[0].Position.X;
            var offset = controller.Transform.Position.X - ship.Transform.Position.X;
            ship.Transform.Position = new Vector3(x - offset, -30f, 0f);
        }
        return position;
    }

    void TakeRandomRun(ShipPosition position, ShipMovementController controller, int n)
    {
        var blocks = gridBuilder!.gridBlocks;
        freePositionsList.Clear();
        for (var i = 0; i < gridBuilder.maxBlocks && i < blocks.Count; i++)
        {
            if (!IsFree(i, 1)) continue;
            var run = new FreePositions();
            for (var j = i; j < blocks.Count && IsFree(j, 1); j++) run.blocks.Add(blocks[j].Object.Require<GridBlock>());
            if (run.PositionSize >= n) freePositionsList.Add(run);
        }
        if (freePositionsList.Count > 0)
        {
            pickedPosition = freePositionsList[Rand.Range(0, freePositionsList.Count)];
            var first = blocks.IndexOf(pickedPosition.blocks[0].Transform);
            for (var i = first; i < first + n; i++) SetShipPosition(position, blocks, i, controller);
        }
        freePositionsList.Clear();
    }

    void TakeBossSlot(ShipPosition position, ShipMovementController controller, int n)
    {
        var grid = gridBuilder!;
        grid.SetReservedSlots(BossReservedSlots);
        var reserved = grid.reservedBlocks;
        if (reserved.Count == 0)
        {
            Log.Error(NoReservedBlock);
            return;
        }
        var pick = n <= 4 && reserved.Count >= 2 ? reserved[^(Rand.Range(0, 2) + 1)] : reserved[^1];
        var start = grid.gridBlocks.IndexOf(pick);
        controller.bossReservedPos = start;
        for (var i = start; i < start + n; i++) SetShipPosition(position, grid.gridBlocks, i, controller);
    }

    void TakeRightmostRun(ShipPosition position, ShipMovementController controller, int n)
    {
        var blocks = gridBuilder!.gridBlocks;
        for (var e = Math.Min(gridBuilder.maxBlocks, blocks.Count) - 1; e - n + 1 >= 0; e--)
        {
            if (!IsFree(e - n + 1, n)) continue;
            for (var i = e - n + 1; i <= e; i++) SetShipPosition(position, blocks, i, controller);
            return;
        }
    }

    // While the tutorial's first step is on, the first ship sits close in so the player learns to aim.
    void SetTutorialPosition(ShipMain ship)
    {
        if (Controller(ship) is not { } controller || gridBuilder is not { } grid) return;
        if (!runningShips.Contains(controller)) runningShips.Add(controller);
        var position = new ShipPosition();
        var first = WavesSpawner.Instance is { KilledShipsTotalCount: > 0 } ? TutorialLaterBlock : TutorialFirstBlock;
        for (var i = first; i < first + ship.ShipSize; i++) SetShipPosition(position, grid.gridBlocks, i, controller);
        if (first == TutorialFirstBlock && position.blocks.Count > 0)
        {
            foreach (var scare in ship.Object.GetAllInChildren<Collider>(includeInactive: true))
                if (scare.Object.HasTag(Utilities.TAGS.STICKMAN_SCARE_TRIGGER)) scare.Enabled = false;
            var shift = position.blocks[0].Position.X + TutorialFirstShift - controller.Transform.Position.X;
            ship.Transform.Position += new Vector3(shift, 0f, 0f);
        }
        positions.Add(position);
        nextPosition = position;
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

    /// <summary>
    /// The ship gives its blocks back and leaves the count. A destroyed ship is released by the ship and
    /// by its controller, so the count falls twice for it: the cap on ships present is a soft one.
    /// </summary>
    public void ReleasePosition(ShipMovementController ship)
    {
        if (!ship.IsAlive()) return;
        lastDestroyedShipData = new LastDestroyedShipData { shipType = (int)ship.shipType, shipSize = ship.ShipSize };
        if (ship.blocksTaken.Count > 0)
        {
            lastDestroyedShipData.shipStartIndex = ship.blocksTaken[0].positionIndex;
            lastDestroyedShipData.shipEndIndex = ship.blocksTaken[^1].positionIndex;
        }
        ship.ReleasePosition();
        runningShips.Remove(ship);
        positions.RemoveAll(p => p.ship == ship);
        if (spwanedShipsCount > 0) spwanedShipsCount--;
    }
}
