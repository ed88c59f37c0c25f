using System.Runtime.InteropServices;

namespace Brinehold.Engine;

public sealed partial class Graphics
{
    // Live visuals are met with the cameras a slice at a time on the worker threads.
    const int CullSlice = 16;

    /// <summary>From how many live visuals their bounds are met with the cameras on the worker threads first.</summary>
    internal int SharedCullFrom { get; set; } = int.MaxValue;

    // Per live visual, in the list's order as the pass began: what the workers found.
    Answer[] answers = [];
    // Per slice: every visual in it is seen as it was, so the pass has nothing to change there.
    bool[] still = [];
    int answered;
    Action<int>? answerSlice;

    struct Answer
    {
        public bool Known;
        public uint Seen;
        public Exception? Fault;
    }

    /// <summary>
    /// A visual is visible when its bounds meet the view of a camera that sees its object's layer.
    /// Every change calls the shown or hidden hook of each component on the visual's object; a visual
    /// switched off while visible counts as hidden. With many live visuals the workers answer first
    /// (<see cref="AnswerAhead"/>); the pass then walks them in order as before, reading those answers
    /// until a hook runs, and passes over whole slices in which nothing changes.
    /// </summary>
    void UpdateVisibility()
    {
        PutLiveInOrder();
        AnswerAhead();
        culling = true;
        var kept = 0;
        var reached = -1L;
        // Until a hook runs, nothing the workers read has changed since: their answers stand. A hook
        // may move or switch anything, so from then on each visual is met here, as one thread would.
        var heard = false;
        // Index loop: a shown hook may switch visuals on, which are looked at in the same pass when
        // they come later in creation order; an earlier one waits for the next frame, as in order.
        for (var i = 0; i < live.Count; i++)
        {
            if (!heard && i < answered && i % CullSlice == 0 && still[i / CullSlice] && live[i].TrackIndex >= reached)
            {
                // Each stays as it is, moved up past those that left.
                var n = Math.Min(CullSlice, answered - i);
                if (kept != i)
                {
                    var visuals = CollectionsMarshal.AsSpan(live);
                    visuals.Slice(i, n).CopyTo(visuals[kept..]);
                }
                kept += n;
                reached = live[kept - 1].TrackIndex;
                i += n - 1;
                continue;
            }
            Fetch.Ahead(CollectionsMarshal.AsSpan(live), i);
            var v = live[i];
            if (v.IsDestroyed)
            {
                if (v.SeenBy != 0) OrderChanged();
                v.InLiveList = false;
                continue;
            }
            if (kept != i) live[kept] = v;
            kept++;
            if (v.TrackIndex < reached) continue;
            reached = v.TrackIndex;
            var seen = v.IsEnabledAndOn ? (!heard && i < answered && answers[i].Known ? Answered(i, v) : SeenBy(v)) : 0u;
            if ((seen != 0) != (v.SeenBy != 0)) Turned(v);
            v.SeenBy = seen;
            var visible = seen != 0;
            if (visible != v.IsVisible)
            {
                v.IsVisible = visible;
                heard |= Announce(v.Object, visible);
            }
            // Switched off and hidden: nothing more to tell until it is switched on again.
            if (!v.IsEnabledLive && !v.IsVisible && !v.IsDestroyed)
            {
                v.InLiveList = false;
                kept--;
            }
        }
        live.RemoveRange(kept, live.Count - kept);
        culling = false;
    }

    /// <summary>
    /// Meets the bounds of the live visuals that may be asked anywhere (<see cref="Visual.BoundsOffThread"/>)
    /// with the cameras on the worker threads, each answer in its visual's place, for the pass to read
    /// in order; the rest (text, interfaces) are met in the pass itself. An exception is kept for the
    /// pass to log in its turn.
    /// </summary>
    void AnswerAhead()
    {
        answered = 0;
        if (live.Count < SharedCullFrom) return;
        answered = live.Count;
        if (answers.Length < answered)
        {
            answers = new Answer[answered * 2];
            still = new bool[answers.Length / CullSlice + 1];
        }
        workers.Run((answered + CullSlice - 1) / CullSlice, answerSlice ??= AnswerSlice);
    }

    void AnswerSlice(int slice)
    {
        var visuals = CollectionsMarshal.AsSpan(live);
        var end = Math.Min(answered, (slice + 1) * CullSlice);
        var unchanged = true;
        var slicing = visuals[..end];
        var start = slice * CullSlice;
        for (var i = start; i < Math.Min(end, start + Fetch.Far); i++) Fetch.Visual(visuals[i]);
        for (var i = start; i < Math.Min(end, start + Fetch.Near); i++) Fetch.Pose(visuals[i]);
        for (var i = start; i < end; i++)
        {
            Fetch.Ahead(slicing, i);
            ref var a = ref answers[i];
            var v = visuals[i];
            a.Known = v.BoundsOffThread && !v.IsDestroyed && v.IsEnabledAndOn;
            a.Fault = null;
            if (!a.Known)
            {
                unchanged = false;
                continue;
            }
            try
            {
                a.Seen = Seen(v.WorldBounds, v.Layer);
            }
            catch (Exception e)
            {
                a.Seen = 0;
                a.Fault = e;
            }
            unchanged &= a.Fault is null && a.Seen == v.SeenBy && (a.Seen != 0) == v.IsVisible;
        }
        still[slice] = unchanged;
    }

    uint Answered(int i, Visual v)
    {
        ref var a = ref answers[i];
        if (a.Fault is not { } fault) return a.Seen;
        a.Fault = null;
        Log.Exception(fault, $"{v} bounds");
        return 0;
    }

    uint SeenBy(Visual v)
    {
        Bounds bounds;
        try
        {
            bounds = v.WorldBounds;
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{v} bounds");
            return 0;
        }
        return Seen(bounds, v.Layer);
    }

    uint Seen(in Bounds bounds, int layer)
    {
        if (bounds.IsEmpty) return 0;
        var layerBit = 1u << layer;
        var seen = 0u;
        for (var k = 0; k < cameraCount; k++)
            if ((cameraMasks[k] & layerBit) != 0 && bounds.Intersects(cameraBounds[k])) seen |= 1u << k;
        return seen;
    }

    /// <summary>Tells the object's components it was shown or hidden; true when any of them has a hook for it.</summary>
    static bool Announce(SceneObject o, bool shown)
    {
        var heard = false;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            heard |= shown ? c.Hooks.Shown : c.Hooks.Hidden;
            if (shown) Safe.Run(c, static x => x.OnShown(), "shown");
            else Safe.Run(c, static x => x.OnHidden(), "hidden");
        }
        return heard;
    }
}
