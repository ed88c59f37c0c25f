namespace Brinehold.Engine;

/// <summary>
/// What the host saw between two frames, as an ordered list of events. The desktop host fills one
/// from the mouse and keyboard; tests and bots fill one by hand. Hand it to
/// <see cref="InputSystem.Submit"/> before <see cref="Runtime.Frame"/>; the snapshot is copied, so the
/// host may clear and reuse it. Positions are reference-screen pixels, origin top-left, y down.
/// </summary>
public sealed class InputSnapshot
{
    internal readonly List<InputEvent> Events = [];

    public bool IsEmpty => Events.Count == 0;

    public void Clear() => Events.Clear();

    public InputSnapshot MoveMouse(Vector2 screen) => Add(new(InputEventKind.MouseMove, 0, screen));

    public InputSnapshot PressMouse(MouseButton button = MouseButton.Left) => Add(new(InputEventKind.ButtonDown, (int)button, default));

    public InputSnapshot ReleaseMouse(MouseButton button = MouseButton.Left) => Add(new(InputEventKind.ButtonUp, (int)button, default));

    /// <summary>Wheel turn in notches; positive turns away from the user, which scrolls content down into view from above.</summary>
    public InputSnapshot ScrollWheel(float notches) => Add(new(InputEventKind.Wheel, 0, default, notches));

    public InputSnapshot PressKey(Key key) => Add(new(InputEventKind.KeyDown, (int)key, default));

    public InputSnapshot ReleaseKey(Key key) => Add(new(InputEventKind.KeyUp, (int)key, default));

    public InputSnapshot TypeText(string text)
    {
        foreach (var c in text) Add(new(InputEventKind.Text, c, default));
        return this;
    }

    public InputSnapshot TouchDown(int fingerId, Vector2 screen) => Add(new(InputEventKind.TouchDown, fingerId, screen));

    public InputSnapshot TouchMove(int fingerId, Vector2 screen) => Add(new(InputEventKind.TouchMove, fingerId, screen));

    public InputSnapshot TouchUp(int fingerId, Vector2 screen) => Add(new(InputEventKind.TouchUp, fingerId, screen));

    /// <summary>Moves the mouse to <paramref name="screen"/> and clicks there; the press and the release land on frames of their own.</summary>
    public InputSnapshot Click(Vector2 screen, MouseButton button = MouseButton.Left) =>
        MoveMouse(screen).PressMouse(button).ReleaseMouse(button);

    InputSnapshot Add(InputEvent e)
    {
        Events.Add(e);
        return this;
    }
}
