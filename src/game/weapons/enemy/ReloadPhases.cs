namespace Logic;

/// <summary>
/// A loading motion in four parts: a first delay and duration, a second delay and duration. Asked to
/// take another length, it keeps the last part (the launching swing or flight) and stretches or
/// squeezes the other three alike, never below twice the last part between them.
/// </summary>
public struct ReloadPhases(float firstDelay, float firstDuration, float secondDelay, float secondDuration)
{
    public float FirstDelay = firstDelay;
    public float FirstDuration = firstDuration;
    public float SecondDelay = secondDelay;
    public float SecondDuration = secondDuration;

    public readonly float Total => FirstDelay + FirstDuration + SecondDelay + SecondDuration;

    /// <summary>Scales the first three parts so that, in proportion, the whole takes <paramref name="seconds"/>.</summary>
    public void ScaleTo(float seconds)
    {
        var last = SecondDuration;
        var floor = 2f * last;
        var factor = MathF.Max(seconds - last, floor) / MathF.Max(Total - last, floor);
        if (!float.IsFinite(factor)) return;
        FirstDelay *= factor;
        FirstDuration *= factor;
        SecondDelay *= factor;
    }
}
