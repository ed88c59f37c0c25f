namespace Brinehold.Engine;

/// <summary>
/// Game time. Frames come at a fixed 60 a second whatever the display does; physics steps advance
/// scaled time in fixed slices. Inside a step hook <see cref="Delta"/> is the step's length.
/// Time counts from the start of the runtime.
/// </summary>
public sealed class Clock
{
    public const float FrameLength = 1f / 60f;

    /// <summary>Steps one frame may take: with 0.02 s steps, a time scale above 9.6 slows the world down.</summary>
    public const int MaxStepsPerFrame = 8;

    float scale = 1f;

    /// <summary>Frames since the runtime started; the first frame is 1.</summary>
    public long Frame { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public float Time { get; private set; }

    /// <summary>Real seconds since start: frames × 1/60.</summary>
    public float RealTime { get; private set; }

    public float Scale
    {
        get => scale;
        set => scale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Length of one physics step in scaled seconds; 0.02 by default.</summary>
    public float StepLength { get; set; } = 0.02f;

    /// <summary>
    /// Scaled seconds of steps one frame may run at most, beside <see cref="MaxStepsPerFrame"/>; a third
    /// of a second by default, which the step cap reaches first. Time beyond it is let go, as with the cap.
    /// </summary>
    public float MaximumStepsTime
    {
        get => maximumStepsTime;
        set => maximumStepsTime = float.IsFinite(value) && value > 0f ? value : 1f / 3f;
    }

    float maximumStepsTime = 1f / 3f;

    public float Delta => InStep ? StepLength : FrameLength * scale;

    public float UnscaledDelta => FrameLength;

    /// <summary>Scaled time not yet consumed by a step, as a fraction of a step: how far drawing interpolates.</summary>
    public float StepFraction => StepLength > 0 ? Math.Clamp(accumulator / StepLength, 0f, 1f) : 0f;

    internal bool InStep { get; set; }

    float accumulator;

    internal void BeginFrame()
    {
        Frame++;
        RealTime += FrameLength;
        Time += FrameLength * scale;
        accumulator += FrameLength * scale;
    }

    /// <summary>True once for each step that is due this frame, at most <see cref="MaxStepsPerFrame"/> and <see cref="MaximumStepsTime"/>.</summary>
    internal bool TakeStep(ref int taken)
    {
        if (StepLength <= 0f || accumulator + 1e-6f < StepLength) return false;
        if (taken >= MaxStepsPerFrame || (taken > 0 && (taken + 1) * StepLength > maximumStepsTime + 1e-6f))
        {
            // Scaled time the steps cannot keep up with is let go, not owed: owed steps would race
            // the world on for seconds once the scale came down again.
            accumulator %= StepLength;
            return false;
        }
        accumulator -= StepLength;
        taken++;
        return true;
    }
}
