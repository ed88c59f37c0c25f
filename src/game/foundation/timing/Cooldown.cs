namespace Logic;

/// <summary>
/// A timed reward's wait, measured from the local ticks of its last claim. The difference to now is
/// taken unsigned: a claim stored later than now (the clock was set back) wraps to a huge elapsed
/// time, so the reward counts as long past its wait and is due at once.
/// </summary>
public readonly record struct Cooldown(ulong LastClaimTicks, double LengthMs)
{
    const ulong TicksPerMs = 10_000;

    /// <summary>Whole milliseconds since the claim, unsigned.</summary>
    public ulong ElapsedMs(ulong nowTicks) => unchecked(nowTicks - LastClaimTicks) / TicksPerMs;

    /// <summary>
    /// Seconds left as the wait's own arithmetic gives them: negative once due, and hugely negative
    /// after a wrap, too large for a <see cref="TimeSpan"/>. Show <see cref="ShownSecondsLeft"/> instead (through <see cref="Utilities.FormatSeconds"/>).
    /// </summary>
    public double SecondsLeft(ulong nowTicks) => (LengthMs - ElapsedMs(nowTicks)) / 1000.0;

    /// <summary>Seconds left to show or count down: never below 0.</summary>
    public double ShownSecondsLeft(ulong nowTicks) => Math.Max(0.0, SecondsLeft(nowTicks));

    /// <summary>
    /// Due once the wait is over by at least a millisecond: the exact end, 0 seconds left, is still
    /// waiting. The daily chests and the free gift are due only below 0; a video button's rest, which
    /// ends at 0, compares its own seconds left.
    /// </summary>
    public bool IsDue(ulong nowTicks) => SecondsLeft(nowTicks) < 0;

    /// <summary>
    /// When the reward falls due, for a reminder: false when it is due already (after a wrap too),
    /// so no reminder is scheduled for a past or unrepresentable time.
    /// </summary>
    public bool TryDueAt(DateTime now, ulong nowTicks, out DateTime due)
    {
        var left = SecondsLeft(nowTicks);
        due = default;
        if (left <= 0 || left > (DateTime.MaxValue - now).TotalSeconds) return false;
        due = now.AddSeconds(left);
        return true;
    }
}
