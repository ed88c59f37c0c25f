using Brinehold.Engine;
using Microsoft.Xna.Framework.Input;

namespace Brinehold.Desktop.Input;

/// <summary>
/// Edges found by comparing the mouse and keyboard with how they were at the last poll: what stands
/// in when SDL's events cannot be heard. A press and release that both fall between two polls are
/// not seen at all.
/// </summary>
sealed class PolledEdges
{
    MouseState lastMouse;
    KeyboardState lastKeys;

    /// <summary>Takes the present state as the starting point: what is held now counts from its next press.</summary>
    public void Resync(MouseState mouse, KeyboardState keys)
    {
        lastMouse = mouse;
        lastKeys = keys;
    }

    /// <summary>Adds the edges since the last poll to <paramref name="into"/>.</summary>
    public void Compare(MouseState mouse, KeyboardState keys, List<InputEdge> into)
    {
        // Within one poll the order is unknown. A button let go is let go where the pointer was (a
        // click, then a move away); one pressed is pressed where the pointer now is (a move, then a click).
        Buttons(mouse, ButtonState.Released, into);
        Buttons(mouse, ButtonState.Pressed, into);
        foreach (var (from, to) in KeyMap.All)
        {
            var down = keys.IsKeyDown(from);
            if (down != lastKeys.IsKeyDown(from)) into.Add(InputEdge.Key(down, to));
        }
        Resync(mouse, keys);
    }

    void Buttons(MouseState mouse, ButtonState edge, List<InputEdge> into)
    {
        Button(mouse.LeftButton, lastMouse.LeftButton, MouseButton.Left, edge, mouse, into);
        Button(mouse.RightButton, lastMouse.RightButton, MouseButton.Right, edge, mouse, into);
        Button(mouse.MiddleButton, lastMouse.MiddleButton, MouseButton.Middle, edge, mouse, into);
    }

    void Button(ButtonState now, ButtonState before, MouseButton button, ButtonState edge, MouseState mouse, List<InputEdge> into)
    {
        if (now == before || now != edge) return;
        var pressed = now == ButtonState.Pressed;
        into.Add(InputEdge.Button(pressed, button, pressed ? mouse.Position : lastMouse.Position));
    }
}
