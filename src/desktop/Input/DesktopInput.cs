using Brinehold.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using EngineKey = Brinehold.Engine.Key;
using ReferencePoint = System.Numerics.Vector2;

namespace Brinehold.Desktop.Input;

/// <summary>
/// Turns the window's mouse and keyboard into the engine's input snapshot once per host frame.
/// Window pixels become reference-screen pixels through the letterboxed view, so the game never
/// learns the window's size. Typed characters arrive by the window's text event, between polls.
/// </summary>
public sealed class DesktopInput : IDisposable
{
    // One notch of a wheel is 120 in the platform's units.
    const float WheelUnitsPerNotch = 120f;

    static readonly (Keys From, EngineKey To)[] keyMap = BuildKeyMap();

    readonly GameWindow window;
    readonly InputSnapshot snapshot = new();
    readonly List<char> typed = [];
    MouseState lastMouse;
    KeyboardState lastKeys;
    ReferencePoint lastPosition = new(float.NaN);
    bool lastFocused = true;

    public DesktopInput(GameWindow window)
    {
        this.window = window;
        window.TextInput += OnTextInput;
        lastMouse = Mouse.GetState(window);
        lastKeys = Keyboard.GetState();
    }

    /// <summary>
    /// Reads what changed since the last call and hands it to the runtime.
    /// <paramref name="view"/> is where the 1920×1080 picture lies in the window, in window pixels.
    /// </summary>
    public void Submit(Runtime runtime, Rectangle view, bool focused)
    {
        snapshot.Clear();
        if (focused != lastFocused) snapshot.SetFocus(focused);
        lastFocused = focused;

        var mouse = Mouse.GetState(window);
        var keys = Keyboard.GetState();
        var position = ToReference(mouse.X, mouse.Y, view);
        if (position != lastPosition) snapshot.MoveMouse(position);
        lastPosition = position;
        Button(mouse.LeftButton, lastMouse.LeftButton, MouseButton.Left);
        Button(mouse.RightButton, lastMouse.RightButton, MouseButton.Right);
        Button(mouse.MiddleButton, lastMouse.MiddleButton, MouseButton.Middle);
        var wheel = mouse.ScrollWheelValue - lastMouse.ScrollWheelValue;
        if (wheel != 0) snapshot.ScrollWheel(wheel / WheelUnitsPerNotch);

        foreach (var (from, to) in keyMap)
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
        if (!snapshot.IsEmpty) runtime.Input.Submit(snapshot);
    }

    static ReferencePoint ToReference(int x, int y, Rectangle view) => new(
        (x - view.X) * UiCanvas.ReferenceWidth / Math.Max(1, view.Width),
        (y - view.Y) * UiCanvas.ReferenceHeight / Math.Max(1, view.Height));

    void Button(ButtonState now, ButtonState before, MouseButton button)
    {
        if (now == before) return;
        if (now == ButtonState.Pressed) snapshot.PressMouse(button);
        else snapshot.ReleaseMouse(button);
    }

    void OnTextInput(object? sender, TextInputEventArgs e) => typed.Add(e.Character);

    public void Dispose() => window.TextInput -= OnTextInput;

    static (Keys, EngineKey)[] BuildKeyMap()
    {
        var map = new List<(Keys, EngineKey)>();
        for (var i = 0; i < 26; i++) map.Add((Keys.A + i, EngineKey.A + i));
        for (var i = 0; i < 10; i++) map.Add((Keys.D0 + i, EngineKey.D0 + i));
        for (var i = 0; i < 12; i++) map.Add((Keys.F1 + i, EngineKey.F1 + i));
        map.AddRange([
            (Keys.Escape, EngineKey.Escape), (Keys.Enter, EngineKey.Enter), (Keys.Space, EngineKey.Space),
            (Keys.Back, EngineKey.Backspace), (Keys.Tab, EngineKey.Tab), (Keys.Delete, EngineKey.Delete),
            (Keys.Insert, EngineKey.Insert), (Keys.Left, EngineKey.Left), (Keys.Right, EngineKey.Right),
            (Keys.Up, EngineKey.Up), (Keys.Down, EngineKey.Down), (Keys.Home, EngineKey.Home), (Keys.End, EngineKey.End),
            (Keys.PageUp, EngineKey.PageUp), (Keys.PageDown, EngineKey.PageDown),
            (Keys.LeftShift, EngineKey.LeftShift), (Keys.RightShift, EngineKey.RightShift),
            (Keys.LeftControl, EngineKey.LeftControl), (Keys.RightControl, EngineKey.RightControl),
            (Keys.LeftAlt, EngineKey.LeftAlt), (Keys.RightAlt, EngineKey.RightAlt),
            (Keys.OemMinus, EngineKey.Minus), (Keys.OemPlus, EngineKey.Plus), (Keys.OemComma, EngineKey.Comma),
            (Keys.OemPeriod, EngineKey.Period), (Keys.OemQuestion, EngineKey.Slash), (Keys.OemTilde, EngineKey.Backquote),
        ]);
        return [.. map];
    }
}
