using System.Numerics;
using Brinehold.Engine;
using Color = Brinehold.Engine.Color;

namespace Logic;

/// <summary>
/// One block of the water-ship lane: which ship holds it, whether it is reserved for special ships,
/// and where it stood when the battle started. Its sprite is a debug aid and stays hidden.
/// </summary>
public sealed class GridBlock : Component
{
    public bool isBlockTaken;
    public bool isBlockReserved;
    public ShipMovementController? ship;
    public ShipMovementController.ShipType shipType;
    public int positionIndex;
    public Vector3 cachedPosition;
    public SpriteVisual? renderer;
    Color cachedColor = Color.White;
    public Color blockTakenColor = new(0.5f, 0.3f, 0.2f);
    public Color reservedSlotColor = new(0.45f, 0.25f, 0.7f);
    public Color emptySpaceColor = new(0f, 0f, 1f);

    protected override void OnBegin()
    {
        renderer ??= Get<SpriteVisual>();
        if (renderer is { } r)
        {
            r.Enabled = false;
            cachedColor = r.Color;
        }
        positionIndex = Transform.SiblingIndex;
        cachedPosition = Transform.Position;
    }

    public void ToggleBlock(bool isTaken)
    {
        if (IsDestroyed) return;
        isBlockTaken = isTaken;
        Tint(isTaken ? blockTakenColor : cachedColor);
    }

    public void ToggleReservedBlock(bool isTaken)
    {
        if (IsDestroyed) return;
        isBlockTaken = isTaken;
        if (isBlockReserved) Tint(reservedSlotColor);
    }

    /// <summary>Puts the block back where it started; a ship pulls its target block in while it looks for room.</summary>
    public void ToggleEmptySpaceBlock(bool isTaken)
    {
        if (IsDestroyed) return;
        isBlockTaken = isTaken;
        Transform.Position = cachedPosition;
        if (!isBlockReserved) Tint(isTaken ? emptySpaceColor : cachedColor);
    }

    public void ReleaseShip()
    {
        if (IsDestroyed) return;
        ship = null;
        shipType = ShipMovementController.ShipType.None;
    }

    void Tint(Color color)
    {
        if (renderer.IsAlive()) renderer.Color = color;
    }
}
