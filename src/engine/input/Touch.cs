namespace Brinehold.Engine;

/// <summary>
/// One finger as seen in one frame. Positions are reference-screen pixels (1920×1080, origin
/// top-left, y down). A finger that came down or went up shows that phase for exactly one frame.
/// </summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 Delta, FingerPhase Phase, Vector2 StartPosition)
{
    /// <summary>True in the frames from down to up or lost, both included.</summary>
    public bool IsActive => Phase is not (FingerPhase.Up or FingerPhase.Lost);
}
