using System.Numerics;
using Brinehold.Engine;

namespace Logic;

public sealed partial class ShipMovementController
{
    // World units below the view's bottom edge where a submarine's drown point lies.
    const float DrownPointDepth = 10f;

    /// <summary>Places the ship in its lane slot and starts it; a second placement does nothing.</summary>
    public void SetPosition(ShipSpawnerManager.ShipPosition position)
    {
        if (hasPosition) return;
        if (shipMain is { isKamikadze: true })
        {
            if (shipSpawner.IsAlive())
            {
                shipSpawner.SetShipParent();
                positionToMove = shipSpawner.kamikadzePositionToMove;
            }
            canMove = true;
        }
        else if (shipSpawner.IsAlive() && shipSpawner.nextPosition is not null)
        {
            shipSpawner.SetShipParent();
            shipPosition = position;
            positionToMove = position.blocks.Count > 0 ? position.blocks[0] : null;
            if (shipMain is { shipCategory: ShipMain.ShipCategory.Submarine })
            {
                CreateDrownPoint();
                // The periscope rises 20 pixels below the screen's bottom edge, under the slot.
                if (drownShip?.periscopeSubmarine is { } periscope && positionToMove is { } target && _camera is { } camera)
                    periscope.CreatePeriscope(new Vector3(target.Position.X, camera.ScreenToWorld(new Vector2(0f, Camera.ReferenceHeight + 20f)).Y, 0f));
            }
        }
        AdjustTargetMovePositionToFullVisibleShip();
        hasPosition = true;
        ResetMoveStates();
        shipStop = false;
        if (shipMain.IsAlive()) shipMain.OnShipStartMoving(true);
    }

    /// <summary>Sets the ship moving again toward its present target.</summary>
    public void StartMove()
    {
        ResetMoveStates();
        AdjustTargetMovePositionToFullVisibleShip();
        shipStop = false;
        canMove = true;
        canMoveToPosition = true;
    }

    void ResetMoveStates()
    {
        shipStop = false;
        moveToDrownPoint = false;
        arrivedAtDestinationPoint = false;
        canMove = true;
        canMoveToPosition = true;
        if (shipMain?.rigidBody2D is { } body && body.Type == BodyType.Kinematic) body.Type = BodyType.Dynamic;
    }

    public void SetPositionToMove(Transform position)
    {
        positionToMove = position;
        AdjustTargetMovePositionToFullVisibleShip();
    }

    /// <summary>Stops the ship where it is and marks it arrived.</summary>
    public void StopShipMoving()
    {
        shipStop = true;
        if (rigidbody2D is { } body && body.Type != BodyType.Static) body.Velocity = Vector2.Zero;
        IsArrivedAtDestinationPoint = true;
    }

    /// <summary>
    /// Sets a ship that has arrived but was knocked out past the view's right margin sailing back to its
    /// place, where it can be seen and fought again; true when it sets off.
    /// </summary>
    public bool SailBackIntoView()
    {
        if (!arrivedAtDestinationPoint || !shipStop || moveToDrownPoint || positionToMove is null || startSpeed <= 0f) return false;
        if (shipMain is { isDrowned: true } or { drownByWhirlpool: true } || drownShip is { drown: true }) return false;
        if (IsShipFullyVisible(out _)) return false;
        StartMove();
        return true;
    }

    void CreateDrownPoint()
    {
        if (submarineDrownPosition.IsAlive()) submarineDrownPosition.Destroy();
        if (positionToMove is not { } target || _camera is not { } camera) return;
        submarineDrownPosition = new SceneObject("SubmarineDrownPosition", target.Parent);
        submarineDrownPosition.Transform.Position = new Vector3(target.Position.X, camera.Transform.Position.Y - camera.HalfHeight - DrownPointDepth, 0f);
    }

    /// <summary>Sends a submarine down to its drown point at the balance's sink speed.</summary>
    public void MoveShipToDrownPointOnly()
    {
        if (!submarineDrownPosition.IsAlive()) return;
        positionToMove = submarineDrownPosition.Transform;
        ResetMoveStates();
        moveToDrownPoint = true;
    }

    /// <summary>A boss claims the blocks of its reserved slot.</summary>
    public void SetSpecialShipPosition()
    {
        if (shipMain is not { isBoss: true } || !shipSpawner.IsAlive() || shipPosition is not { } position) return;
        if (shipSpawner.gridBuilder is not { } grid) return;
        for (var i = bossReservedPos; i < bossReservedPos + ShipSize; i++) shipSpawner.SetShipPosition(position, grid.gridBlocks, i, this);
    }

    /// <summary>Gives the ship's grid blocks back.</summary>
    public void ReleasePosition()
    {
        hasPosition = false;
        foreach (var block in blocksTaken)
        {
            if (!block.IsAlive()) continue;
            block.ToggleEmptySpaceBlock(false);
            if (block.isBlockReserved) block.ToggleReservedBlock(false);
            else block.ToggleBlock(false);
            block.ReleaseShip();
        }
        blocksTaken.Clear();
        if (shipMain is { useReservedPosition: true } ship && shipSpawner?.gridBuilder is { } grid) grid.RemoveShipAtReservedSlot(ship);
    }

    /// <summary>Sends the ship to a random block near the middle of the lane.</summary>
    public void SetForceMoveToPosition()
    {
        shipStop = false;
        canMove = true;
        if (shipSpawner?.gridBuilder is not { gridBlocks.Count: > 0 } grid) return;
        var n = grid.maxBlocks / 2;
        var index = Math.Clamp(Rand.Range(n - 3, n + 2), 0, grid.gridBlocks.Count - 1);
        positionToMove = grid.gridBlocks[index];
        AdjustTargetMovePositionToFullVisibleShip();
    }

    public void RemoveSail(ParusSpeedPercent sail) => shipParuses?.Remove(sail);
}
