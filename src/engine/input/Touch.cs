namespace Brinehold.Engine;

/// <summary>
/// One finger as seen in one frame. Positions are reference-screen pixels (1920×1080, origin
/// top-left, y down). A finger that began or ended shows that phase for exactly one frame.
/// </summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 Delta, TouchPhase Phase, Vector2 StartPosition)
{
    /// <summary>True in the frames between began and ended or cancelled, both included.</summary>
    public bool IsActive => Phase is not (TouchPhase.Ended or TouchPhase.Cancelled);

    /// <summary>True in the one frame when the finger left the screen or was cancelled.</summary>
    public bool IsOver => !IsActive;
}
