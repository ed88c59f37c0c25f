namespace Brinehold.Desktop;

/// <summary>
/// Turns real time into whole game frames of 1/60 s. A slow moment runs a few frames to catch up;
/// a long stall (a dragged window, a breakpoint) drops the rest instead of racing to make it up.
/// </summary>
public sealed class FixedStepLoop(double frameSeconds = 1.0 / 60.0, int maxCatchUp = 4)
{
    double pending;

    public double FrameSeconds { get; } = frameSeconds;

    /// <summary>How far real time is into the next frame, 0..1: where drawing interpolates.</summary>
    public float Fraction => (float)(pending / FrameSeconds);

    /// <summary>Adds elapsed real seconds; returns how many game frames to run now.</summary>
    public int Advance(double elapsedSeconds)
    {
        pending += Math.Clamp(elapsedSeconds, 0, 1);
        var due = (int)(pending / FrameSeconds);
        if (due > maxCatchUp)
        {
            pending = 0;
            return maxCatchUp;
        }
        pending -= due * FrameSeconds;
        return due;
    }
}
