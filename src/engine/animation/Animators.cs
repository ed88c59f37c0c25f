namespace Brinehold.Engine;

/// <summary>
/// Advances every enabled <see cref="StateAnimator"/> once a frame, after the ticks and before the
/// late ticks, in the order they were enabled. An animator enabled during the pass starts next frame.
/// </summary>
public sealed class Animators
{
    readonly Clock clock;
    readonly List<StateAnimator?> active = [];
    bool holes;

    internal Animators(Clock clock) => this.clock = clock;

    public int Count => active.Count - (holes ? CountHoles() : 0);

    internal void Add(StateAnimator animator)
    {
        if (animator.RunnerSlot >= 0) return;
        animator.RunnerSlot = active.Count;
        active.Add(animator);
    }

    internal void Remove(StateAnimator animator)
    {
        if (animator.RunnerSlot < 0) return;
        active[animator.RunnerSlot] = null;
        animator.RunnerSlot = -1;
        holes = true;
    }

    internal void Advance()
    {
        var count = active.Count;
        for (var i = 0; i < count; i++)
        {
            var a = active[i];
            if (a is null || !a.IsActiveAndEnabled) continue;
            a.Advance(a.Unscaled ? clock.UnscaledDelta : Clock.FrameLength * clock.Scale);
        }
        if (holes) Compact();
    }

    void Compact()
    {
        holes = false;
        var kept = 0;
        for (var i = 0; i < active.Count; i++)
        {
            var a = active[i];
            if (a is null) continue;
            a.RunnerSlot = kept;
            active[kept++] = a;
        }
        active.RemoveRange(kept, active.Count - kept);
    }

    int CountHoles()
    {
        var n = 0;
        foreach (var a in active)
            if (a is null) n++;
        return n;
    }
}
