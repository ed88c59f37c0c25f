namespace Brinehold.Engine;

/// <summary>A rectangle of a sprite's pixels, from its top-left: columns x0..x1, rows y0..y1, the ends excluded.</summary>
readonly record struct PixelRect(int X0, int Y0, int X1, int Y1);

/// <summary>
/// Where a large sprite holds any colour: rectangles of its pixels that leave out the cells whose
/// pixels, and a margin round them that filtering reaches, are all transparent. Drawn in place of the
/// whole sprite they give the same picture: a transparent pixel adds nothing in any blend. A software
/// renderer pays for every pixel a quad covers, and a band of clouds or a far coast is mostly empty.
/// </summary>
static class SpriteCover
{
    // Cells of 32 pixels; the margin covers bilinear filtering on the two largest mip levels.
    const int Cell = 32;
    const int Margin = 8;
    // Sprites smaller than 128×128 pixels are drawn whole: their quad costs less than a cover's.
    const int SmallestArea = 128 * 128;
    // A cover that keeps more of the sprite than this saves too little for its extra quads.
    const float MostKept = 0.8f;

    /// <summary>The sprite's cover, or none: a small sprite, a page without pixels, or one mostly filled.</summary>
    public static PixelRect[]? Of(Sprite sprite)
    {
        if (sprite.Width < Cell || sprite.Height < Cell || sprite.Width * sprite.Height < SmallestArea) return null;
        var page = sprite.Page;
        if (page.AnyVisible(sprite.X, sprite.Y, sprite.X + 1, sprite.Y + 1) is null) return null;
        int columns = (sprite.Width + Cell - 1) / Cell, rows = (sprite.Height + Cell - 1) / Cell;
        var kept = new bool[columns * rows];
        var keptCount = 0;
        for (var j = 0; j < rows; j++)
            for (var i = 0; i < columns; i++)
            {
                var (x0, y0, x1, y1) = CellAt(sprite, i, j);
                var visible = page.AnyVisible(sprite.X + x0 - Margin, sprite.Y + y0 - Margin, sprite.X + x1 + Margin, sprite.Y + y1 + Margin);
                if (visible is null) return null;
                if (!visible.Value) continue;
                kept[j * columns + i] = true;
                keptCount++;
            }
        if (keptCount > MostKept * columns * rows) return null;

        // Each row's runs of kept cells; a row whose runs are those of the row above lengthens them.
        var rects = new List<PixelRect>();
        var open = new List<int>();
        for (var j = 0; j < rows; j++)
        {
            var (_, y0, _, y1) = CellAt(sprite, 0, j);
            var runs = new List<(int X0, int X1)>();
            for (var i = 0; i < columns; i++)
            {
                if (!kept[j * columns + i]) continue;
                var start = i;
                while (i + 1 < columns && kept[j * columns + i + 1]) i++;
                runs.Add((CellAt(sprite, start, j).X0, CellAt(sprite, i, j).X1));
            }
            var same = runs.Count == open.Count;
            for (var r = 0; same && r < runs.Count; r++) same = rects[open[r]].X0 == runs[r].X0 && rects[open[r]].X1 == runs[r].X1;
            if (same)
            {
                foreach (var o in open) rects[o] = rects[o] with { Y1 = y1 };
                continue;
            }
            open.Clear();
            foreach (var (x0, x1) in runs)
            {
                open.Add(rects.Count);
                rects.Add(new PixelRect(x0, y0, x1, y1));
            }
        }
        return [.. rects];
    }

    static (int X0, int Y0, int X1, int Y1) CellAt(Sprite sprite, int i, int j) =>
        (i * Cell, j * Cell, Math.Min(sprite.Width, (i + 1) * Cell), Math.Min(sprite.Height, (j + 1) * Cell));
}
