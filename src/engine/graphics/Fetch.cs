using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Brinehold.Engine;

/// <summary>
/// Asks the processor for a visual's fields some visuals before a walk reaches it. The passes over the
/// frame's visuals read a few fields of each, scattered over the heap, and wait on memory far more
/// than they compute: a visual asked for a few steps ahead is mostly there when its turn comes. It
/// only hints: nothing is read, and a visual moved by the collector in between costs one hint.
/// </summary>
static class Fetch
{
    /// <summary>How many visuals ahead of the one in hand a walk asks for.</summary>
    public const int Ahead = 4;

    // The fields the passes read lie in the first few cache lines of a visual.
    const int Reach = 384;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Visual(Visual? v)
    {
        if (v is null || !Sse.IsSupported) return;
        var at = (byte*)Unsafe.As<Visual, nint>(ref v);
        for (var line = 0; line < Reach; line += 64) Sse.Prefetch0(at + line);
    }
}
