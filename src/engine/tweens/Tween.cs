namespace Brinehold.Engine;

/// <summary>
/// A handle to a running tween. It is a small value: copying it is free, and once its tween has
/// ended every call on it does nothing and <see cref="IsActive"/> reads false, so a stale handle can
/// never steer a tween made later. The default handle is such an ended one.
/// Setters return the handle, so a tween reads as one line:
/// <c>transform.MoveTo(goal, 0.3f).Eased(Ease.OutBack).OnDone(Land)</c>.
/// </summary>
public readonly partial struct Tween : IEquatable<Tween>
{
    readonly TweenCore? core;
    readonly int version;

    internal Tween(TweenCore core)
    {
        this.core = core;
        version = core.Version;
    }

    TweenCore? Live => core is not null && core.Version == version && core.InUse && !core.Stopped ? core : null;

    /// <summary>Not yet stopped; a kept tween stays active after it completes.</summary>
    public bool IsActive => Live is not null;

    /// <summary>Moving or waiting out its delay.</summary>
    public bool IsPlaying => Live is { Playing: true, Done: false };

    public bool IsBackwards => Live is { Backwards: true };

    /// <summary>Seconds played into the loops, 0..<see cref="TotalDuration"/>; the delay is not counted.</summary>
    public float Elapsed => Live?.Position ?? 0f;

    /// <summary>Seconds of one loop; for a sequence, its whole timeline.</summary>
    public float Duration => Live?.Duration ?? 0f;

    /// <summary>Seconds of all loops; infinite for endless ones.</summary>
    public float TotalDuration => Live?.Total ?? 0f;

    public float Delay => Live?.Delay ?? 0f;

    public object? Owner => Live?.Target;

    // ---- settings -------------------------------------------------------------------

    public Tween Eased(Ease ease)
    {
        if (Live is { } c) { c.Ease = ease; c.Curve = null; }
        return this;
    }

    /// <summary>Eases by a curve read over 0..1.</summary>
    public Tween Eased(Curve curve)
    {
        if (Live is { } c) c.Curve = curve;
        return this;
    }

    /// <summary>Waits this many seconds before the first run; backwards runs never wait.</summary>
    public Tween Delayed(float seconds)
    {
        if (Live is { } c && !c.IsNested && !c.Begun)
        {
            c.Delay = c.DelayLeft = Math.Max(0f, seconds);
        }
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> times; -1 plays for ever.</summary>
    public Tween Repeat(int loops, LoopKind kind = LoopKind.Restart)
    {
        if (Live is { } c)
        {
            c.Loops = loops < 0 ? -1 : Math.Max(1, loops);
            c.LoopKind = kind;
        }
        return this;
    }

    public Tween RunOn(TweenUpdate update)
    {
        if (Live is { } c)
        {
            c.Phase = update switch { TweenUpdate.Late => TweenPhase.Late, TweenUpdate.Step => TweenPhase.Step, _ => TweenPhase.Frame };
            c.Unscaled = update == TweenUpdate.Unscaled;
        }
        return this;
    }

    /// <summary>Runs by real frame time, also while the game's time scale is 0. Physics-step tweens ignore it.</summary>
    public Tween Unscaled(bool unscaled = true)
    {
        if (Live is { } c) c.Unscaled = unscaled;
        return this;
    }

    /// <summary>Reads the end value as an offset from the value the target has when the tween begins.</summary>
    public Tween Relative(bool relative = true)
    {
        if (Live is { } c && !c.Captured) c.Relative = relative;
        return this;
    }

    /// <summary>
    /// Swaps the ends: the target jumps to the given value now and tweens back to the value it had.
    /// With <paramref name="relative"/> the given value is an offset from that value.
    /// </summary>
    public Tween From(bool relative = false)
    {
        if (Live is { } c && !c.Captured) c.ApplyFrom(c.Given, relative);
        return this;
    }

    /// <summary>The object the tween belongs to: stopping by it finds the tween, and its destruction ends it.</summary>
    public Tween OwnedBy(object? owner)
    {
        Live?.SetTarget(owner);
        return this;
    }

    /// <summary>Stays after its run ends, paused there, so it can be rewound, reversed or replayed.</summary>
    public Tween Keep(bool keep = true)
    {
        if (Live is { } c) c.Keep = keep;
        return this;
    }

    public bool Equals(Tween other) => core == other.core && version == other.version;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(core, version);

    public static bool operator ==(Tween a, Tween b) => a.Equals(b);

    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
