using Brinehold.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using ReferencePoint = System.Numerics.Vector2;

namespace Brinehold.Desktop.Input;

/// <summary>
/// The window's mouse and keyboard as the engine's input snapshot, polled once before every game
/// frame. Window points become reference-screen pixels through <see cref="Letterbox.WindowToReference"/>,
/// so the game never learns the window's size or the screen's pixel density. Typed characters arrive
/// by the window's text event between polls and are handed over with the next frame.
/// </summary>
public sealed class DesktopInput : IDisposable
{
    // One notch of a wheel is 120 in the platform's units.
    const float WheelUnitsPerNotch = 120f;

    readonly GameWindow window;
    readonly Letterbox screen;
    readonly InputSnapshot snapshot = new();
    readonly List<char> typed = [];
    MouseState lastMouse;
    KeyboardState lastKeys;
    ReferencePoint lastPosition = new(float.NaN);
    bool resync = true;

    public DesktopInput(GameWindow window, Letterbox screen)
    {
        this.window = window;
        this.screen = screen;
        window.TextInput += OnTextInput;
    }

    /// <summary>Hands what changed since the last poll to <paramref name="input"/>; nothing is read while the window is in the background.</summary>
    public void Poll(InputSystem input, bool focused)
    {
        if (!focused)
        {
            Release();
            return;
        }
        snapshot.Clear();
        var mouse = Mouse.GetState(window);
        var keys = Keyboard.GetState();
        if (resync)
        {
            // Back from the background: what is held now was pressed elsewhere and counts from its next press.
            resync = false;
            lastMouse = mouse;
            lastKeys = keys;
        }
        // Within one poll the order is unknown. A button let go is let go where the pointer was, and
        // the move waits for the next frame (a click, then a move away); one pressed is pressed where
        // the pointer now is (a move, then a click).
        if (!Buttons(mouse, ButtonState.Released))
        {
            var position = screen.WindowToReference(mouse.Position);
            if (position != lastPosition) snapshot.MoveMouse(position);
            lastPosition = position;
        }
        Buttons(mouse, ButtonState.Pressed);
        var wheel = mouse.ScrollWheelValue - lastMouse.ScrollWheelValue;
        if (wheel != 0) snapshot.ScrollWheel(wheel / WheelUnitsPerNotch);
        foreach (var (from, to) in KeyMap.All)
        {
            var down = keys.IsKeyDown(from);
            if (down == lastKeys.IsKeyDown(from)) continue;
            if (down) snapshot.PressKey(to);
            else snapshot.ReleaseKey(to);
        }
        foreach (var c in typed)
            if (!char.IsControl(c)) snapshot.TypeText(c.ToString());
        typed.Clear();
        lastMouse = mouse;
        lastKeys = keys;
        if (!snapshot.IsEmpty) input.Submit(snapshot);
    }

    /// <summary>
    /// The window lost focus: the runtime lets go of every button, key and finger itself, and this
    /// forgets them too, so nothing held across the switch is pressed or released on return.
    /// </summary>
    public void Release()
    {
        resync = true;
        typed.Clear();
    }

    /// <summary>Reports the buttons that went to <paramref name="edge"/> since the last poll; true when there were any.</summary>
    bool Buttons(MouseState mouse, ButtonState edge) =>
        Button(mouse.LeftButton, lastMouse.LeftButton, MouseButton.Left, edge)
        | Button(mouse.RightButton, lastMouse.RightButton, MouseButton.Right, edge)
        | Button(mouse.MiddleButton, lastMouse.MiddleButton, MouseButton.Middle, edge);

    bool Button(ButtonState now, ButtonState before, MouseButton button, ButtonState edge)
    {
        if (now == before || now != edge) return false;
        if (now == ButtonState.Pressed) snapshot.PressMouse(button);
        else snapshot.ReleaseMouse(button);
        return true;
    }

    void OnTextInput(object? sender, TextInputEventArgs e) => typed.Add(e.Character);

    public void Dispose() => window.TextInput -= OnTextInput;
}
