namespace Brinehold.Engine;

/// <summary>
/// Places rectangles on square pages with a skyline: each goes where it rests lowest, then
/// leftmost. Taller rectangles go first; a page is added when none has room. Deterministic for
/// the same input.
/// </summary>
static class AtlasPacker
{
    public readonly record struct Placement(int Page, int X, int Y);

    /// <summary>Places every size; each must fit a page. Returns the placements and each page's used extent.</summary>
    public static (Placement[] Placements, List<(int Width, int Height)> Used) Pack(IReadOnlyList<(int Width, int Height)> sizes, int pageSize)
    {
        var order = new int[sizes.Count];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) =>
        {
            var byHeight = sizes[b].Height.CompareTo(sizes[a].Height);
            return byHeight != 0 ? byHeight : sizes[b].Width != sizes[a].Width ? sizes[b].Width.CompareTo(sizes[a].Width) : a.CompareTo(b);
        });

        var pages = new List<Skyline>();
        var placements = new Placement[sizes.Count];
        foreach (var i in order)
        {
            var (w, h) = sizes[i];
            if (w > pageSize || h > pageSize) throw new ArgumentException($"A {w}×{h} rectangle cannot fit a {pageSize} page.");
            var placed = false;
            for (var p = 0; p < pages.Count && !placed; p++)
                if (pages[p].TryPlace(w, h, out var x, out var y)) { placements[i] = new Placement(p, x, y); placed = true; }
            if (placed) continue;
            var page = new Skyline(pageSize);
            pages.Add(page);
            page.TryPlace(w, h, out var nx, out var ny);
            placements[i] = new Placement(pages.Count - 1, nx, ny);
        }

        var used = new List<(int, int)>(pages.Count);
        foreach (var page in pages) used.Add((page.UsedWidth, page.UsedHeight));
        return (placements, used);
    }

    sealed class Skyline(int size)
    {
        // Segments of the top edge of what is placed, left to right, covering the page's width.
        readonly List<(int X, int Y, int Width)> segments = [(0, 0, size)];

        public int UsedWidth { get; private set; }
        public int UsedHeight { get; private set; }

        public bool TryPlace(int w, int h, out int x, out int y)
        {
            int best = -1, bestX = 0, bestY = int.MaxValue;
            for (var i = 0; i < segments.Count; i++)
            {
                var left = segments[i].X;
                if (left + w > size) break;
                var top = 0;
                for (var j = i; j < segments.Count && segments[j].X < left + w; j++) top = Math.Max(top, segments[j].Y);
                if (top + h <= size && top < bestY) { best = i; bestX = left; bestY = top; }
            }
            x = bestX;
            y = bestY;
            if (best < 0) return false;
            Raise(best, x, y + h, w);
            UsedWidth = Math.Max(UsedWidth, x + w);
            UsedHeight = Math.Max(UsedHeight, y + h);
            return true;
        }

        void Raise(int index, int x, int top, int w)
        {
            var right = x + w;
            // Segments under the new one are cut away; one reaching past its right edge keeps the rest.
            var i = index;
            while (i < segments.Count && segments[i].X < right)
            {
                var s = segments[i];
                segments.RemoveAt(i);
                if (s.X + s.Width > right) { segments.Insert(i, (right, s.Y, s.X + s.Width - right)); break; }
            }
            segments.Insert(index, (x, top, w));
        }
    }
}
