using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Counts clicks in a row on one map object, as a pointer system does: a click within
/// <see cref="Interval"/> seconds of real time of the last one on the same object counts one more.
/// </summary>
public static class ConsecutiveClicks
{
    /// <summary>Seconds of real time between two clicks that still make a row.</summary>
    public const float Interval = 0.3f;

    static object? last;
    static float lastTime = float.NegativeInfinity;
    static int count;

    /// <summary>The count of this click in its row, from 1.</summary>
    public static int Count(object target)
    {
        var now = Runtime.Require.Clock.RealTime;
        count = ReferenceEquals(target, last) && now - lastTime <= Interval ? count + 1 : 1;
        last = target;
        lastTime = now;
        return count;
    }
}
