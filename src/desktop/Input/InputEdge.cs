using Brinehold.Engine;
using Microsoft.Xna.Framework;

namespace Brinehold.Desktop.Input;

enum InputEdgeKind : byte
{
    ButtonDown,
    ButtonUp,
    KeyDown,
    KeyUp,
    Move,
}

/// <summary>
/// One press or release of a mouse button or a key, as the host heard or polled it, or a move of the
/// pointer heard between them. A button's edge and a move carry the pointer's place in window points
/// (not drawable pixels) at that moment.
/// </summary>
readonly record struct InputEdge(InputEdgeKind Kind, int Code, Point Window)
{
    public static InputEdge Button(bool down, MouseButton button, Point window) =>
        new(down ? InputEdgeKind.ButtonDown : InputEdgeKind.ButtonUp, (int)button, window);

    public static InputEdge Key(bool down, Key key) =>
        new(down ? InputEdgeKind.KeyDown : InputEdgeKind.KeyUp, (int)key, default);

    public static InputEdge Move(Point window) => new(InputEdgeKind.Move, 0, window);

    public bool IsButton => Kind is InputEdgeKind.ButtonDown or InputEdgeKind.ButtonUp;

    public bool IsDown => Kind is InputEdgeKind.ButtonDown or InputEdgeKind.KeyDown;
}
