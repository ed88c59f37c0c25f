namespace Brinehold.Engine;

/// <summary>
/// Components with one scheduled hook, kept in run order; safe to change while it runs. A run walks
/// the list itself: what is added or removed meanwhile waits in order until the run ends, so a run
/// calls exactly what the list held when it began, less what was switched off or destroyed before
/// its turn.
/// </summary>
sealed class ScheduleList(Action<Component> hook)
{
    readonly List<Component> items = [];
    readonly List<(Component Item, bool Add)> deferred = [];
    bool running;

    public static int Compare(Component a, Component b)
    {
        var byOrder = a.Hooks.Order.CompareTo(b.Hooks.Order);
        return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
    }

    static readonly Comparer<Component> comparer = Comparer<Component>.Create(Compare);

    public void Add(Component c)
    {
        if (running) deferred.Add((c, true));
        else Insert(c);
    }

    public void Remove(Component c)
    {
        if (running) deferred.Add((c, false));
        else Delete(c);
    }

    void Insert(Component c)
    {
        var index = items.BinarySearch(c, comparer);
        if (index >= 0) return;
        items.Insert(~index, c);
    }

    void Delete(Component c)
    {
        var index = items.BinarySearch(c, comparer);
        if (index >= 0) items.RemoveAt(index);
    }

    public void Run()
    {
        // A hook that runs the list again gets no second pass inside the first.
        if (running) return;
        running = true;
        try
        {
            for (var i = 0; i < items.Count; i++)
            {
                var c = items[i];
                // A component switched off by an earlier one this pass is skipped.
                if (!c.IsEnabledLive || c.IsDestroyed) continue;
                if (!c.IsBegun) continue; // its begin runs first, on the next begin pass
                Safe.Run(c, hook, "tick");
            }
        }
        finally
        {
            running = false;
            for (var i = 0; i < deferred.Count; i++)
            {
                var (c, add) = deferred[i];
                if (add) Insert(c);
                else Delete(c);
            }
            deferred.Clear();
        }
    }
}
