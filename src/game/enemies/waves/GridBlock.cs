using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// One block of the water-ship lane. Its sprite is hidden; the colours it would show (taken,
/// reserved) are there for a designer who shows it.
/// </summary>
public sealed class GridBlock : Component
{
    public bool isBlockTaken;
    public bool isBlockReserved;
    public ShipMovementController? ship;
    public ShipMovementController.ShipType shipType;
    /// <summary>The block's place among the lane's blocks, read when it starts.</summary>
    public int positionIndex;
    public Vector3 cachedPosition;
    public SpriteVisual? renderer;
    public Color cachedColor = Color.White;
    public Color blockTakenColor = new(0.5f, 0.3f, 0.2f, 1f);
    public Color reservedSlotColor = new(0.45f, 0.25f, 0.7f, 1f);
    public Color emptySpaceColor = new(0f, 0f, 1f, 1f);

    protected override void OnBegin()
    {
        renderer ??= Get<SpriteVisual>();
        if (renderer is not null)
        {
            renderer.Enabled = false;
            cachedColor = renderer.Color;
        }
        positionIndex = Transform.SiblingIndex;
        cachedPosition = Transform.Position;
    }

    /// <summary>Takes or frees the block, showing the taken colour or its own.</summary>
    public void ToggleBlock(bool b)
    {
        if (!this.IsAlive()) return;
        isBlockTaken = b;
        Show(b ? blockTakenColor : cachedColor);
    }

    /// <summary>Takes or frees a block; a reserved one keeps showing the reserved colour.</summary>
    public void ToggleReservedBlock(bool b)
    {
        if (!this.IsAlive()) return;
        isBlockTaken = b;
        if (isBlockReserved) Show(reservedSlotColor);
    }

    /// <summary>Takes or frees the block and puts it back where it started.</summary>
    public void ToggleEmptySpaceBlock(bool b)
    {
        if (!this.IsAlive()) return;
        isBlockTaken = b;
        Transform.Position = cachedPosition;
        if (!isBlockReserved) Show(b ? emptySpaceColor : cachedColor);
    }

    public void SetReservedSlot(bool reserved)
    {
        isBlockReserved = reserved;
        if (reserved) Show(reservedSlotColor);
    }

    public void ReleaseShip()
    {
        if (!this.IsAlive()) return;
        ship = null;
        shipType = ShipMovementController.ShipType.None;
    }

    public void SetShipOnBlock(ShipMovementController? holder) => ship = holder;

    public bool HasShipOnBlock() => ship.IsAlive();

    void Show(Color color)
    {
        if (renderer.IsAlive()) renderer.Color = color;
    }
}
