namespace Brinehold.Engine;

/// <summary>Callbacks and playback control. Each callback setter replaces the one set before.</summary>
public readonly partial struct Tween
{
    /// <summary>Called when a run begins moving: after the delay, and again after a restart, rewind or reversal from an end.</summary>
    public Tween OnBegin(Action action)
    {
        if (Live is { } c) c.OnBegin = action;
        return this;
    }

    /// <summary>Called after every update that moved the tween.</summary>
    public Tween OnUpdate(Action action)
    {
        if (Live is { } c) c.OnUpdate = action;
        return this;
    }

    /// <summary>Called at the end of every loop, the last one included.</summary>
    public Tween OnLoop(Action action)
    {
        if (Live is { } c) c.OnLoop = action;
        return this;
    }

    /// <summary>Called when a run ends: at the end going forwards, at the start going backwards. Endless tweens end only by <see cref="Complete"/>.</summary>
    public Tween OnDone(Action action)
    {
        if (Live is { } c) c.OnDone = action;
        return this;
    }

    /// <summary>Called when the tween is stopped, also by finishing unkept; not when its owner is destroyed.</summary>
    public Tween OnStop(Action action)
    {
        if (Live is { } c) c.OnStop = action;
        return this;
    }

    /// <summary>Resumes in the direction it was going.</summary>
    public Tween Play()
    {
        if (Live is { Done: false, IsNested: false } c) c.Playing = true;
        return this;
    }

    public Tween Pause()
    {
        if (Live is { IsNested: false } c) c.Playing = false;
        return this;
    }

    /// <summary>Plays towards the end from where it is; nothing when it is already there.</summary>
    public Tween PlayToEnd()
    {
        if (Live is { IsNested: false } c && c.Position < c.Total)
        {
            c.Backwards = false;
            c.Done = false;
            c.Playing = true;
        }
        return this;
    }

    /// <summary>Plays towards the start from where it is; nothing when it is already there.</summary>
    public Tween PlayToStart()
    {
        if (Live is { IsNested: false } c && c.Position > 0f)
        {
            c.Backwards = true;
            c.Done = false;
            c.Playing = true;
        }
        return this;
    }

    /// <summary>Turns round: a tween going forwards goes back, and the other way; a finished kept tween plays back.</summary>
    public Tween Reverse()
    {
        if (Live is { IsNested: false } c)
        {
            c.Backwards = !c.Backwards;
            if (c.Done)
            {
                c.Done = false;
                c.Playing = true;
            }
        }
        return this;
    }

    /// <summary>From the start again, forwards, waiting the delay again unless told not to.</summary>
    public Tween Restart(bool withDelay = true)
    {
        if (Live is { IsNested: false } c) c.Restart(withDelay);
        return this;
    }

    /// <summary>Back to the start and paused, with the delay counted as waited.</summary>
    public Tween Rewind()
    {
        if (Live is { IsNested: false } c) c.Rewind();
        return this;
    }

    /// <summary>Jumps to the end of the run in progress with its callbacks; an unkept tween is then stopped.</summary>
    public void Complete()
    {
        if (Live is { IsNested: false } c) c.Complete();
    }

    /// <summary>Places the tween at <paramref name="time"/> seconds into its loops, without callbacks.</summary>
    public Tween JumpTo(float time, bool play = false)
    {
        if (Live is { IsNested: false } c) c.JumpTo(time, play);
        return this;
    }

    /// <summary>Ends the tween where it is, or at its end with <paramref name="complete"/>. Parts of a sequence end with it.</summary>
    public void Stop(bool complete = false)
    {
        if (Live is not { IsNested: false } c) return;
        if (complete) c.Complete();
        if (core!.Version == version) c.Stop();
    }
}
