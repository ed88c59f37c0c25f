namespace Brinehold.Engine;

/// <summary>
/// Runs the game's tweens: each frame after the ticks (scaled and unscaled ones), after the late
/// ticks, and in every physics step. Tweens run in the order they were made. Their state is pooled,
/// so steady tweening allocates nothing; a tween ends quietly when its target is destroyed.
/// </summary>
public sealed class Tweens
{
    readonly Clock clock;
    readonly List<TweenCore> running = new(256);
    readonly Stack<TweenCore> pool = new(256);
    bool dirty;

    internal Tweens(Clock clock) => this.clock = clock;

    /// <summary>Tweens that are active and not part of a sequence, paused and kept ones included.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var t in running)
                if (t.InUse && !t.Stopped && !t.IsNested) n++;
            return n;
        }
    }

    internal TweenCore Rent(TweenKind kind, TweenChannel channel, float duration)
    {
        var core = pool.Count > 0 ? pool.Pop() : new TweenCore(this);
        core.Reset(kind, channel, duration);
        running.Add(core);
        return core;
    }

    internal void MarkDirty() => dirty = true;

    internal void Frame() => Advance(TweenPhase.Frame);

    internal void Late() => Advance(TweenPhase.Late);

    internal void Step() => Advance(TweenPhase.Step);

    void Advance(TweenPhase phase)
    {
        // Tweens made during the pass wait for the next one.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var t = running[i];
            if (!t.InUse || t.Stopped || t.IsNested || t.Phase != phase) continue;
            if (!t.TargetAlive)
            {
                t.EndQuietly();
                continue;
            }
            if (!t.Playing) continue;
            var dt = phase == TweenPhase.Step ? clock.StepLength : t.Unscaled ? clock.UnscaledDelta : Clock.FrameLength * clock.Scale;
            t.Advance(dt);
        }
        if (dirty) Compact();
    }

    /// <summary>Stops every tween owned by <paramref name="owner"/>: a component, a transform, or an object with all its parts.</summary>
    public int StopAllOf(object owner, bool complete = false)
    {
        var stopped = 0;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var t = running[i];
            if (!t.InUse || t.Stopped || t.IsNested || !t.Concerns(owner)) continue;
            if (complete) t.Complete();
            t.Stop();
            stopped++;
        }
        return stopped;
    }

    void Compact()
    {
        dirty = false;
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var t = running[i];
            if (t.InUse && !t.Stopped && !t.IsNested) running[kept++] = t;
            else if (t.InUse && t.Stopped) Recycle(t);
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    void Recycle(TweenCore core)
    {
        if (core.Parts is { } parts)
        {
            foreach (var part in parts) Recycle(part);
        }
        core.Clear();
        pool.Push(core);
    }
}
