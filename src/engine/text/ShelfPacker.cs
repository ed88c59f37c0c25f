/*
 * Fixes the page width from the cells' total area, then sets cells left to right on shelves, in
 * slot order with each outline right after its fill, and takes the height from where the last
 * shelf ends.
 */
namespace Brinehold.Engine;

/// <summary>Places glyph cells in rows on a page just wide enough, a pixel apart so filtering never bleeds.</summary>
sealed class ShelfPacker
{
    readonly (int X, int Y)[] fill;
    readonly (int X, int Y)[] outline;

    public ShelfPacker((int X0, int Y0, int W, int H)[] boxes, bool withOutline)
    {
        fill = new (int, int)[boxes.Length];
        outline = new (int, int)[boxes.Length];
        long area = 0;
        foreach (var b in boxes) area += (long)(b.W + 1) * (b.H + 1);
        if (withOutline) area *= 2;
        Width = 64;
        while ((long)Width * Width < area * 1.3) Width *= 2;

        int x = 1, y = 1, shelf = 0;
        (int, int) Place(int w, int h)
        {
            if (x + w + 1 > Width)
            {
                x = 1;
                y += shelf + 1;
                shelf = 0;
            }
            var at = (x, y);
            x += w + 1;
            shelf = Math.Max(shelf, h);
            return at;
        }

        for (var i = 0; i < boxes.Length; i++)
        {
            // Empty glyphs take no room; their slot stays (0, 0), which is never a placed corner,
            // since placing starts at 1.
            if (boxes[i].W == 0) continue;
            fill[i] = Place(boxes[i].W, boxes[i].H);
            if (withOutline) outline[i] = Place(boxes[i].W, boxes[i].H);
        }
        // A last shelf at y = 1 that is 20 tall needs 22 rows, so the height becomes 32.
        Height = 1;
        while (Height < y + shelf + 1) Height *= 2;
    }

    public int Width { get; }

    public int Height { get; }

    public (int X, int Y) Fill(int slot) => fill[slot];

    public (int X, int Y) Outline(int slot) => outline[slot];
}
