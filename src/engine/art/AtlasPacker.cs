namespace Brinehold.Engine;

/// <summary>
/// Places rectangles on square pages with a skyline: each goes where it rests lowest, then
/// leftmost, taller rectangles first. The rectangles of one group (a drawing's parts) go onto one
/// page whenever they fit it, so a thing made of many parts draws from one texture; groups are placed
/// whole, a page at a time, and only a group larger than a page is spread over several. Deterministic
/// for the same input.
/// </summary>
static class AtlasPacker
{
    public readonly record struct Placement(int Page, int X, int Y);

    /// <summary>Places every size, each rectangle alone in its group.</summary>
    public static (Placement[] Placements, List<(int Width, int Height)> Used) Pack(IReadOnlyList<(int Width, int Height)> sizes, int pageSize)
    {
        var groups = new int[sizes.Count];
        for (var i = 0; i < groups.Length; i++) groups[i] = i;
        return Pack(sizes, groups, pageSize);
    }

    /// <summary>
    /// Places every size; each must fit a page. <paramref name="groups"/> gives each rectangle's group.
    /// Returns the placements and each page's used extent.
    /// </summary>
    public static (Placement[] Placements, List<(int Width, int Height)> Used) Pack(IReadOnlyList<(int Width, int Height)> sizes, IReadOnlyList<int> groups, int pageSize)
    {
        foreach (var (w, h) in sizes)
            if (w > pageSize || h > pageSize) throw new ArgumentException($"A {w}×{h} rectangle cannot fit a {pageSize} page.");
        int Taller(int a, int b)
        {
            var byHeight = sizes[b].Height.CompareTo(sizes[a].Height);
            return byHeight != 0 ? byHeight : sizes[b].Width != sizes[a].Width ? sizes[b].Width.CompareTo(sizes[a].Width) : a.CompareTo(b);
        }
        // Each group's rectangles, tallest first; groups in the order of their tallest.
        var members = new Dictionary<int, List<int>>();
        for (var i = 0; i < sizes.Count; i++)
        {
            if (!members.TryGetValue(groups[i], out var list)) members[groups[i]] = list = [];
            list.Add(i);
        }
        var pending = new List<List<int>>(members.Values);
        foreach (var list in pending) list.Sort(Taller);
        pending.Sort((a, b) => Taller(a[0], b[0]));

        var pages = new List<Skyline>();
        var placements = new Placement[sizes.Count];
        while (pending.Count > 0)
        {
            var page = new Skyline(pageSize);
            pages.Add(page);
            var index = pages.Count - 1;
            for (var g = 0; g < pending.Count; g++)
            {
                if (!page.TryPlaceAll(pending[g], sizes, index, placements)) continue;
                pending.RemoveAt(g--);
            }
            if (!page.IsEmpty) continue;
            // The first group is larger than a page: its rectangles go wherever there is room.
            var big = pending[0];
            pending.RemoveAt(0);
            foreach (var i in big)
            {
                var (w, h) = sizes[i];
                var placed = false;
                for (var p = index; p < pages.Count && !placed; p++)
                    if (pages[p].TryPlace(w, h, out var x, out var y)) { placements[i] = new Placement(p, x, y); placed = true; }
                if (placed) continue;
                var extra = new Skyline(pageSize);
                pages.Add(extra);
                extra.TryPlace(w, h, out var nx, out var ny);
                placements[i] = new Placement(pages.Count - 1, nx, ny);
            }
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

        public bool IsEmpty => UsedWidth == 0;

        /// <summary>Places all of a group, or none of it (the page is left as it was).</summary>
        public bool TryPlaceAll(List<int> group, IReadOnlyList<(int Width, int Height)> sizes, int page, Placement[] placements)
        {
            var kept = segments.ToArray();
            var (usedWidth, usedHeight) = (UsedWidth, UsedHeight);
            foreach (var i in group)
            {
                if (TryPlace(sizes[i].Width, sizes[i].Height, out var x, out var y))
                {
                    placements[i] = new Placement(page, x, y);
                    continue;
                }
                segments.Clear();
                segments.AddRange(kept);
                (UsedWidth, UsedHeight) = (usedWidth, usedHeight);
                return false;
            }
            return true;
        }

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
