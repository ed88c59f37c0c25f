namespace Brinehold.Engine;

/// <summary>
/// What a routine waits for before its next step. <c>yield return null</c> waits one frame.
/// A wait object may be kept and yielded again: each yield starts it afresh.
/// </summary>
public abstract class Wait
{
    internal Wait() { }

    /// <summary>Waits for seconds of scaled time; stalls while the time scale is 0. Zero still waits a frame.</summary>
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds, scaled: true);

    /// <summary>Waits for real seconds, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new WaitSeconds(seconds, scaled: false);

    /// <summary>Resumes after the next physics step.</summary>
    public static readonly Wait Step = new WaitPhase(RoutinePhase.AfterStep);

    /// <summary>Resumes at the end of the current frame, after drawing.</summary>
    public static readonly Wait EndOfFrame = new WaitPhase(RoutinePhase.EndOfFrame);
}

enum RoutinePhase { Frame, AfterStep, EndOfFrame }

sealed class WaitSeconds(float seconds, bool scaled) : Wait
{
    public float Duration { get; } = seconds;
    public bool Scaled { get; } = scaled;
}

sealed class WaitPhase(RoutinePhase phase) : Wait
{
    public RoutinePhase Phase { get; } = phase;
}

