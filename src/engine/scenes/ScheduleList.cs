namespace Brinehold.Engine;

/// <summary>Components with one scheduled hook, kept in run order; safe to change while it runs.</summary>
sealed class ScheduleList(Action<Component> hook)
{
    readonly List<Component> items = [];
    Component[] snapshot = new Component[64];

    public int Count => items.Count;

    public static int Compare(Component a, Component b)
    {
        var byOrder = a.Hooks.Order.CompareTo(b.Hooks.Order);
        return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
    }

    static readonly Comparer<Component> comparer = Comparer<Component>.Create(Compare);

    public void Add(Component c)
    {
        var index = items.BinarySearch(c, comparer);
        if (index >= 0) return;
        items.Insert(~index, c);
    }

    public void Remove(Component c)
    {
        var index = items.BinarySearch(c, comparer);
        if (index >= 0) items.RemoveAt(index);
    }

    public void Run()
    {
        var count = items.Count;
        if (snapshot.Length < count) snapshot = new Component[Math.Max(count, snapshot.Length * 2)];
        items.CopyTo(snapshot);
        for (var i = 0; i < count; i++)
        {
            var c = snapshot[i];
            snapshot[i] = null!;
            // A component switched off by an earlier one this pass is skipped.
            if (!c.IsEnabledLive || c.IsDestroyed) continue;
            if (!c.IsBegun) continue; // its begin runs first, on the next begin pass
            Safe.Run(c, hook, "tick");
        }
    }
}
