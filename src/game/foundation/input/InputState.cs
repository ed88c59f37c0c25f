namespace Logic;

/// <summary>
/// Where a polled input stands in the road of a press. A click always comes with its release
/// (<see cref="RELEACED"/> | <see cref="CLICK"/> = 24); the other flags come alone.
/// </summary>
[Flags]
public enum InputState
{
    /// <summary>No press is being followed.</summary>
    UNSET = 1,

    /// <summary>A finger went down this frame.</summary>
    PRESSED = 2,

    /// <summary>The followed finger is held after a press.</summary>
    SWIPE = 4,

    /// <summary>The followed finger was lifted this frame.</summary>
    RELEACED = 8,

    /// <summary>The release was a click: it moved less than the input's click threshold.</summary>
    CLICK = 16,
}
