using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Calls made later, each a routine hosted on a component the caller names. A call ends with its
/// host: deactivating or destroying the host's object drops it. Every starter returns the routine's
/// handle, or none when the host is missing or inactive, in which case nothing is ever called.
/// </summary>
public static partial class Utilities
{
    static readonly Wait endOfFrameWaiter = Wait.EndOfFrame;
    static readonly Wait fixedUpdateWaiter = Wait.Step;

    public static Routine? InvokeDelayed(Component? host, Action? callback, float delay) =>
        Start(host, DelayedBody(callback, delay, scaled: true));

    public static Routine? InvokeDelayedUnscaled(Component? host, Action? callback, float delay) =>
        Start(host, DelayedBody(callback, delay, scaled: false));

    public static Routine? InvokeDelayedRepeating(Component? host, Action? callback, float delay, float repeatRate) =>
        Start(host, RepeatingBody(callback, delay, repeatRate, scaled: true));

    public static Routine? InvokeDelayedRepeatingUnscaled(Component? host, Action? callback, float delay, float repeatRate) =>
        Start(host, RepeatingBody(callback, delay, repeatRate, scaled: false));

    /// <summary>Calls at once, inside this call, then after every physics step.</summary>
    public static Routine? InvokeRepeatingAfterFixedUpdate(Component? host, Action? callback) =>
        Start(host, AfterEveryStepBody(callback));

    public static Routine? InvokeWaitEndOfFrame(Component? host, Action? callback) =>
        Start(host, SingleWaitBody(callback, endOfFrameWaiter));

    public static Routine? InvokeWaitForFixedUpdate(Component? host, Action? callback) =>
        Start(host, SingleWaitBody(callback, fixedUpdateWaiter));

    /// <summary>Calls after <paramref name="framesCount"/> frames; at once when the count is 0 or less.</summary>
    public static Routine? InvokeSkipFrames(Component? host, Action? callback, int framesCount) =>
        Start(host, SkipFramesBody(callback, framesCount));

    public static Routine? InvokeSkipOneFrame(Component? host, Action? callback) => InvokeSkipFrames(host, callback, 1);

    /// <summary>Stops every routine on the host, whoever started it.</summary>
    public static void StopRoutines(Component host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.StopAllRoutines();
    }

    static Routine? Start(Component? host, IEnumerator<Wait?> body)
    {
        EnsureStarted();
        if (!host.IsAlive() || !host.Object.IsOnInTree) return null;
        return host.StartRoutine(body);
    }

    // ---- routine bodies: they start nothing by themselves -------------------------------

    public static IEnumerator<Wait?> DelayedBody(Action? callback, float delay, bool scaled)
    {
        if (callback is null) yield break;
        yield return scaled ? Wait.Seconds(delay) : Wait.RealSeconds(delay);
        callback();
    }

    public static IEnumerator<Wait?> RepeatingBody(Action? callback, float delay, float repeatRate, bool scaled)
    {
        if (callback is null) yield break;
        yield return scaled ? Wait.Seconds(delay) : Wait.RealSeconds(delay);
        // One wait object for every repeat, so a running repeat allocates nothing.
        var repeat = scaled ? Wait.Seconds(repeatRate) : Wait.RealSeconds(repeatRate);
        while (true)
        {
            callback();
            yield return repeat;
        }
    }

    public static IEnumerator<Wait?> AfterEveryStepBody(Action? callback)
    {
        if (callback is null) yield break;
        while (true)
        {
            callback();
            yield return fixedUpdateWaiter;
        }
    }

    public static IEnumerator<Wait?> SingleWaitBody(Action? callback, Wait wait)
    {
        yield return wait;
        callback?.Invoke();
    }

    public static IEnumerator<Wait?> SkipFramesBody(Action? callback, int framesCount)
    {
        if (callback is null) yield break;
        for (var i = 0; i < framesCount; i++) yield return null;
        callback();
    }
}
