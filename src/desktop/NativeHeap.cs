using System.Runtime.InteropServices;
using Brinehold.Engine;

namespace Brinehold.Desktop;

/// <summary>
/// The C library's heap, which the rasteriser, the drawing and the sound libraries allocate from. By
/// default it gives each thread that allocates at once an arena of its own, raises the size it maps
/// apart each time such a block is freed, and shrinks an arena only past twice that: a first start,
/// which rasterises the art on every core, kept some 150 MB of arenas it no longer used. With fixed
/// sizes and few arenas it ends as a warm start does.
/// </summary>
static partial class NativeHeap
{
    // mallopt's parameters (malloc.h).
    const int TrimThreshold = -1;
    const int MmapThreshold = -3;
    const int ArenaMax = -8;

    /// <summary>Blocks from this size on are mapped apart and given back whole when freed.</summary>
    const int MappedFrom = 1 << 20;

    /// <summary>An arena gives back the free space at its end once it grows past this.</summary>
    const int TrimmedPast = 4 << 20;

    /// <summary>Sets the heap up so; call it before the threads that rasterise start. Elsewhere than on Linux's C library it does nothing.</summary>
    public static void Tune()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(ArenaMax, 2);
            mallopt(MmapThreshold, MappedFrom);
            mallopt(TrimThreshold, TrimmedPast);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its own ways hold.
        }
    }

    /// <summary>
    /// Collects, lets the finalizers free the native objects they hold (the rasteriser leaves many
    /// to them), and gives the heap's free pages back to the system. The collection compacts, the
    /// large objects too, and gives back what it freed (<see cref="GarbageBound.Collect"/>), which a
    /// plain collection left committed until the first picture's.
    /// </summary>
    public static void Release()
    {
        GarbageBound.Collect();
        Trim();
    }

    /// <summary>Gives the heap's free pages back to the system.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, without the call: it keeps its pages as it sees fit.
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
