/*
 * Turns a layout's settings into anchors, sizes and offsets on its children. The children are
 * gathered afresh, then a line or grid pass works out a cell for each, measured right and down
 * from the padded top-left corner, and Put converts that cell to the child's own pivot and scale.
 * Rows and columns share one routine with the axes swapped.
 */
namespace Brinehold.Engine;

public sealed partial class UiLayout
{
    /// <summary>Places the children; runs in the canvas's walk, only while the layout is on.</summary>
    internal void ArrangeChildren(UiRect rect)
    {
        Gather();
        // Stops here when empty, since the passes below divide by the child count or by a column
        // count capped to it.
        if (children.Count == 0) return;
        var size = rect.Size;
        var area = new Vector2(size.X - Padding.Width, size.Y - Padding.Height);
        if (Kind == UiLayoutKind.Grid) ArrangeGrid(size, area);
        else ArrangeLine(area, Kind == UiLayoutKind.Horizontal);
    }

    void ArrangeLine(Vector2 area, bool horizontal)
    {
        var gap = horizontal ? Spacing.X : Spacing.Y;
        var room = horizontal ? area.X : area.Y;
        // Expanding counts only on an axis whose size the layout controls.
        var expandAlong = horizontal ? ExpandWidth && ControlWidth : ExpandHeight && ControlHeight;
        var expandAcross = horizontal ? ExpandHeight && ControlHeight : ExpandWidth && ControlWidth;
        var total = 0f;
        foreach (var child in children) total += horizontal ? Wanted(child).X : Wanted(child).Y;
        total += gap * (children.Count - 1);
        // Three children of 80 with gaps of 10 need 260; in a room of 320 each gets 20 more.
        // Children that overflow are not shrunk.
        var spare = expandAlong ? MathF.Max(0f, room - total) / children.Count : 0f;
        // The shared-out spare fills the room, so alignment must see the full length.
        if (expandAlong) total = MathF.Max(total, room);

        var cursor = horizontal
            ? Align.Start(HorizontalAlign, area.X, total)
            : Align.Start(VerticalAlign, area.Y, total);
        foreach (var child in children)
        {
            var wanted = Wanted(child);
            Vector2 cell;
            float x, y;
            if (horizontal)
            {
                cell = new Vector2(wanted.X + spare, expandAcross ? area.Y : wanted.Y);
                x = cursor;
                y = Align.Start(VerticalAlign, area.Y, cell.Y);
                cursor += cell.X + gap;
            }
            else
            {
                cell = new Vector2(expandAcross ? area.X : wanted.X, wanted.Y + spare);
                x = Align.Start(HorizontalAlign, area.X, cell.X);
                y = cursor;
                cursor += cell.Y + gap;
            }
            Put(child, x, y, cell, sizeIt: (ControlWidth, ControlHeight));
        }
    }

    void ArrangeGrid(Vector2 size, Vector2 area)
    {
        // Takes the unpadded width because GridColumns subtracts the padding itself. The cap lets
        // a single short row be aligned by the width it really uses.
        var columns = Math.Min(GridColumns(size.X), children.Count);
        // Rounds up: 7 children in 3 columns make 3 rows.
        var rows = (children.Count + columns - 1) / columns;
        var block = new Vector2(columns * CellSize.X + (columns - 1) * Spacing.X, rows * CellSize.Y + (rows - 1) * Spacing.Y);
        var left = Align.Start(HorizontalAlign, area.X, block.X);
        var top = Align.Start(VerticalAlign, area.Y, block.Y);
        for (var i = 0; i < children.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            Put(children[i], left + column * (CellSize.X + Spacing.X), top + row * (CellSize.Y + Spacing.Y), CellSize, sizeIt: (true, true));
        }
    }

    /// <summary>Anchors a child to the layout's top-left corner and sets it <paramref name="x"/>, <paramref name="y"/> in from the padding.</summary>
    void Put(UiRect child, float x, float y, Vector2 cell, (bool Width, bool Height) sizeIt)
    {
        // A grid's cells are fixed; rows and columns may see their children scaled.
        var scale = Kind == UiLayoutKind.Grid ? Vector2.One : SeenScale(child);
        // The cell is in seen units, so a child at scale 0.5 in a cell 100 wide is sized 200.
        var size = new Vector2(sizeIt.Width ? cell.X / scale.X : child.Size.X, sizeIt.Height ? cell.Y / scale.Y : child.Size.Y);
        child.AnchorMin = child.AnchorMax = new Vector2(0f, 1f);
        child.ExtraSize = size;
        var seen = size * scale;
        var left = Padding.Left + x + (cell.X - seen.X) * 0.5f;
        var top = Padding.Top + y + (cell.Y - seen.Y) * 0.5f;
        // The offset places the pivot, and y runs up, hence the minus. A child seen as 100×40 at
        // left 10, top 20 with a centred pivot gets (60, -40).
        child.Offset = new Vector2(left + child.Pivot.X * seen.X, -(top + (1f - child.Pivot.Y) * seen.Y));
    }
}
