namespace Brinehold.Engine;

enum InputEventKind : byte
{
    MouseMove,
    ButtonDown,
    ButtonUp,
    Wheel,
    KeyDown,
    KeyUp,
    Text,
    TouchDown,
    TouchMove,
    TouchUp,
}

/// <summary>One thing the host saw happen, in the order it happened.</summary>
readonly record struct InputEvent(InputEventKind Kind, int Code, Vector2 Position, float Value = 0f)
{
    /// <summary>Presses and releases are edges: each one needs a frame of its own.</summary>
    public bool IsEdge => Kind is InputEventKind.ButtonDown or InputEventKind.ButtonUp or InputEventKind.KeyDown
        or InputEventKind.KeyUp or InputEventKind.TouchDown or InputEventKind.TouchUp;
}
