using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The water-ship lane: a row of equal blocks from the grid's start, nearest the tower, to the right,
/// built when the battle starts; the right-most blocks are reserved for special ships from the end
/// of the first frame.
/// </summary>
public sealed class GridBuilder : Component
{
    /// <summary>The left end of the row; its x is also the left water border of ship movement.</summary>
    public Transform? startPosition;
    /// <summary>Moved to 5 units inside the view's right edge when the grid is built; nothing reads it.</summary>
    public Transform? endPosition;
    public Transform? gridParent;
    /// <summary>One block: a sprite, without behaviour; its width is the block's.</summary>
    public Template? blockTemplate;
    /// <summary>x of the first block from the start; grows by a block's width per block built.</summary>
    public float width;
    public int maxBlocks;
    /// <summary>The row, index 0 at the left.</summary>
    public List<Transform> gridBlocks = [];
    /// <summary>Reserved blocks, right-most first.</summary>
    public List<Transform> reservedBlocks = [];
    /// <summary>Ships that took at least one reserved block.</summary>
    public List<ShipMain> shipsAtReservedSlot = [];
    public float blockWidth;
    public int maxAllowedBlocks = 13;
    public int maxReservedSlots = 5;

    protected override void OnBegin()
    {
        if (blockTemplate is null || startPosition is null)
        {
            Log.Error($"{Name}: the lane needs a block template and a start position.");
            return;
        }
        blockWidth = BlockWidth(blockTemplate);
        if (endPosition is not null && Camera.Main is not null)
            endPosition.Position = endPosition.Position with { X = Utilities.OffsetFromCamera(-5f).Right };
        maxBlocks = maxAllowedBlocks;
        var start = startPosition.Position;
        for (var i = 0; i < maxBlocks; i++)
        {
            var block = blockTemplate.SpawnComponent(gridParent).Object;
            block.Transform.Position = new Vector3(start.X + width, start.Y, start.Z);
            block.Transform.Angle = 0f;
            block.Add<GridBlock>();
            gridBlocks.Add(block.Transform);
            width += blockWidth;
        }
        Utilities.InvokeWaitEndOfFrame(this, () => SetReservedSlots(maxReservedSlots));
    }

    static float BlockWidth(Template template)
    {
        var bounds = Bounds.Empty;
        foreach (var visual in template.SpecimenObject.GetAllInChildren<Visual>(includeInactive: true)) bounds = bounds.Encapsulate(visual.WorldBounds);
        return bounds.IsEmpty ? 0f : bounds.Size.X;
    }

    /// <summary>Reserves the <paramref name="k"/> right-most blocks; blocks reserved already stay so.</summary>
    public void SetReservedSlots(int k)
    {
        var c = gridBlocks.Count;
        if (c == 0) return;
        for (var i = c - 1; i >= Math.Max(c - k, 0); i--)
        {
            var t = gridBlocks[i];
            t.Object.Get<GridBlock>()?.SetReservedSlot(true);
            if (!reservedBlocks.Contains(t)) reservedBlocks.Add(t);
        }
    }

    public void RemoveShipAtReservedSlot(ShipMain ship) => shipsAtReservedSlot.Remove(ship);

    public void ReleaseReservedSlots(ShipMain ship) => RemoveShipAtReservedSlot(ship);

    /// <summary>Un-reserves the reserved blocks from the left-most listed down to <paramref name="startFrom"/>.</summary>
    public void ReleaseLeftReservedPositions(int startFrom)
    {
        for (var i = reservedBlocks.Count - 1; i >= startFrom && i >= 0; i--)
        {
            reservedBlocks[i].Object.Get<GridBlock>()?.SetReservedSlot(false);
            reservedBlocks.RemoveAt(i);
        }
    }
}
