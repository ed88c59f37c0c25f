/*
 * Passes each query to the running game's input system, fetched through Runtime.Require on every
 * access, so no input state is kept here.
 */
namespace Brinehold.Engine;

/// <summary>The running game's input for the current frame; see <see cref="InputSystem"/>.</summary>
public static class Input
{
    static InputSystem State => Runtime.Require.Input;

    /// <summary>
    /// The span looks into the system's own list, so read it within the frame: the next one edits
    /// that list.
    /// </summary>
    public static ReadOnlySpan<Touch> Touches => State.Touches;

    public static Vector2 MousePosition => State.MousePosition;

    public static bool MouseDown(MouseButton button = MouseButton.Left) => State.MouseDown(button);

    public static bool MouseHeld(MouseButton button = MouseButton.Left) => State.MouseHeld(button);

    public static bool MouseUp(MouseButton button = MouseButton.Left) => State.MouseUp(button);

    public static bool KeyDown(Key key) => State.KeyDown(key);

    public static bool AnyKeyDown => State.AnyKeyDown;

    public static bool BackPressed => State.BackPressed;

    public static bool HasFocus => State.HasFocus;
}
