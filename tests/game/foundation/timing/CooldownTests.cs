/*
 * Checks the arithmetic of a timed reward: seconds left, whether it is due, when a reminder would
 * fall, and how a stored claim time is read. Cooldown takes the claim in ticks and the wait in
 * milliseconds but answers in seconds, and the tests pass in a fixed Now, so no real clock is
 * involved.
 */
using Logic;

namespace Brinehold.Game.Tests.Foundation.Timing;

public sealed class CooldownTests
{
    static readonly DateTime Now = new(2026, 12, 29, 18, 0, 0, DateTimeKind.Local);
    static readonly ulong NowTicks = (ulong)Now.Ticks;
    const double Hour = 3_600_000;

    /// <summary>
    /// Seconds left are the wait less the time since the claim: 3600 - 600 = 3000, and 3600 - 7200
    /// = -3600, shown as 0. At exactly 0 the reward is not yet due; it has to go below zero.
    /// </summary>
    [Theory]
    // claimed (seconds before now), wait (ms), seconds left, due
    [InlineData(600, Hour, 3000, false)]
    [InlineData(3600, Hour, 0, false)]
    [InlineData(7200, Hour, -3600, true)]
    public void Seconds_left_count_down_from_the_claim(int claimedSecondsAgo, double wait, double left, bool due)
    {
        var cooldown = new Cooldown((ulong)Now.AddSeconds(-claimedSecondsAgo).Ticks, wait);
        Assert.Equal(left, cooldown.SecondsLeft(NowTicks), 3);
        Assert.Equal(Math.Max(0, left), cooldown.ShownSecondsLeft(NowTicks), 3);
        Assert.Equal(due, cooldown.IsDue(NowTicks));
    }

    [Fact]
    public void A_claim_never_made_is_due_at_once()
    {
        var cooldown = new Cooldown(0, Hour);
        Assert.True(cooldown.IsDue(NowTicks));
        // TryDueAt returns false for a reward that is already due, as there is no future moment to
        // give.
        Assert.False(cooldown.TryDueAt(Now, NowTicks, out _));
    }

    [Fact]
    public void A_clock_set_back_before_the_claim_leaves_the_reward_due_and_schedules_no_reminder()
    {
        // The claim lies five minutes ahead of now. Plain subtraction would leave 3900 seconds,
        // but such a claim counts as due and shows 0.
        var cooldown = new Cooldown((ulong)Now.AddMinutes(5).Ticks, Hour);
        Assert.True(cooldown.IsDue(NowTicks));
        Assert.Equal(0, cooldown.ShownSecondsLeft(NowTicks));
        Assert.Equal("00:00:00", Utilities.FormatSeconds((float)cooldown.ShownSecondsLeft(NowTicks)));
        Assert.False(cooldown.TryDueAt(Now, NowTicks, out _));
    }

    [Fact]
    public void A_waiting_reward_is_due_when_its_wait_ends()
    {
        var cooldown = new Cooldown((ulong)Now.AddMinutes(-15).Ticks, Hour);
        Assert.True(cooldown.TryDueAt(Now, NowTicks, out var due));
        // Claimed 15 minutes ago with a 60 minute wait, so 45 minutes remain.
        Assert.Equal(Now.AddMinutes(45), due);
    }

    /// <summary>
    /// Text that does not parse as an unsigned whole number gives 0 instead of throwing, and a
    /// Cooldown with claim 0 is due at once.
    /// </summary>
    [Theory]
    [InlineData(null, 0UL)]
    [InlineData("", 0UL)]
    [InlineData("-5", 0UL)]
    [InlineData("12.5", 0UL)]
    [InlineData("not a time", 0UL)]
    [InlineData("638712345678901234", 638712345678901234UL)]
    public void Stored_claim_times_that_are_not_unsigned_numbers_read_as_long_ago(string? text, ulong ticks) =>
        Assert.Equal(ticks, WallClock.ParseTicks(text));
}
