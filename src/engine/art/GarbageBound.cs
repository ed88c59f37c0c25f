using System.Runtime;

namespace Brinehold.Engine;

/// <summary>
/// Bounds the garbage that work on many threads leaves between collections. The rasteriser leaves a
/// great deal, much of it large and much held by native objects that only their finalizers free, and the
/// collector, left to itself, let a first start grow by some 150 MB of it before it came back. Each time
/// the process has allocated <c>every</c> bytes since the last collection, the thread that notices collects
/// while the others go on; a thread that finds one under way does not wait for it.
/// </summary>
public sealed class GarbageBound(long every, Func<long> allocated, Action collect)
{
    readonly Lock collecting = new();
    long collectedAt = allocated();

    public GarbageBound(long every) : this(every, () => GC.GetTotalAllocatedBytes(), Collect) { }

    /// <summary>Collects if the bound is passed and no other thread is collecting.</summary>
    public void Check()
    {
        if (allocated() - Volatile.Read(ref collectedAt) < every || !collecting.TryEnter()) return;
        try
        {
            if (allocated() - collectedAt < every) return;
            collect();
            Volatile.Write(ref collectedAt, allocated());
        }
        finally
        {
            collecting.Exit();
        }
    }

    /// <summary>
    /// A full collection that compacts the large objects too and gives the memory it frees back to the
    /// system, then waits for the finalizers to free the native objects found dead.
    /// </summary>
    public static void Collect()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
    }
}
