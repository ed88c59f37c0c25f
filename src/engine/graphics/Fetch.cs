using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Brinehold.Engine;

/// <summary>
/// Asks the processor for a visual's fields, and then for its transform's, some visuals before a walk
/// reaches it. The passes over the frame's visuals read a few fields of each, scattered over the heap,
/// and wait on memory far more than they compute: a visual asked for a few steps ahead is mostly there
/// when its turn comes. The transform is asked for once its visual has come, nearer the turn. It only
/// hints: nothing is read but the visual's kept transform, and a visual moved by the collector in
/// between costs one hint. The physics' sync asks for its moved bodies so too.
/// </summary>
static class Fetch
{
    /// <summary>How many visuals ahead of the one in hand a walk asks for a visual's own fields.</summary>
    public const int Far = 8;

    /// <summary>How many visuals ahead of the one in hand a walk asks for a visual's transform.</summary>
    public const int Near = 4;

    // The fields the passes read lie in the first few cache lines of a visual, of a transform and of a body.
    const int VisualReach = 384;
    public const int PoseReach = 256;
    public const int BodyReach = 256;
    // A move's walk down a subtree reads a transform's first fields alone.
    public const int TreeReach = 128;

    /// <summary>Asks for what the walk over <paramref name="visuals"/> reads next, <paramref name="at"/> being in hand.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Ahead(ReadOnlySpan<Visual> visuals, int at)
    {
        if (at + Far < visuals.Length) Visual(visuals[at + Far]);
        if (at + Near < visuals.Length) Pose(visuals[at + Near]);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Visual(Visual? v)
    {
        if (v is not null) Lines(v, VisualReach);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Pose(Visual? v)
    {
        if (v?.KeptPose is { } t) Lines(t, PoseReach);
    }

    /// <summary>Asks for the first <paramref name="reach"/> bytes of an object.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Object(object? o, int reach)
    {
        if (o is not null) Lines(o, reach);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static unsafe void Lines(object o, int reach)
    {
        if (!Sse.IsSupported) return;
        var at = (byte*)Unsafe.As<object, nint>(ref o);
        for (var line = 0; line < reach; line += 64) Sse.Prefetch0(at + line);
    }
}
