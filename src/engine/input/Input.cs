namespace Brinehold.Engine;

/// <summary>The running game's input for the current frame; see <see cref="InputSystem"/>.</summary>
public static class Input
{
    static InputSystem State => Runtime.Require.Input;

    public static ReadOnlySpan<Touch> Touches => State.Touches;

    public static int TouchCount => State.TouchCount;

    public static Touch GetTouch(int index) => State.GetTouch(index);

    public static bool TryGetFinger(int fingerId, out Touch touch) => State.TryGetFinger(fingerId, out touch);

    public static Vector2 MousePosition => State.MousePosition;

    public static Vector2 MouseDelta => State.MouseDelta;

    public static float Wheel => State.Wheel;

    public static bool MouseDown(MouseButton button = MouseButton.Left) => State.MouseDown(button);

    public static bool MouseHeld(MouseButton button = MouseButton.Left) => State.MouseHeld(button);

    public static bool MouseUp(MouseButton button = MouseButton.Left) => State.MouseUp(button);

    public static bool KeyDown(Key key) => State.KeyDown(key);

    public static bool KeyHeld(Key key) => State.KeyHeld(key);

    public static bool KeyUp(Key key) => State.KeyUp(key);

    public static bool AnyKeyDown => State.AnyKeyDown;

    public static bool BackPressed => State.BackPressed;

    public static string TypedText => State.TypedText;

    public static bool HasFocus => State.HasFocus;
}
