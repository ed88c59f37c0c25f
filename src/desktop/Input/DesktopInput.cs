using Brinehold.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using ReferencePoint = System.Numerics.Vector2;

namespace Brinehold.Desktop.Input;

/// <summary>
/// The window's mouse and keyboard as the engine's input snapshot, handed over before every game
/// frame. Button and key edges are heard as SDL raises them, so each press and release since the
/// last frame arrives in order, with the pointer where it was at that moment; where that cannot be
/// heard they are polled. Where SDL is heard, so are the pointer's moves between them, since the
/// polled place stands still while a button is held on X11 and a drag would read as one jump at
/// its release; elsewhere, and once at the start, the pointer's place is polled. The wheel is
/// polled. Window points become reference-screen pixels through <see cref="Letterbox.WindowToReference"/>, so the game
/// never learns the window's size or the screen's pixel density. Typed characters arrive by the
/// window's text event between frames. The window's own keys, F11 and Alt+Enter, are heard among
/// the same edges, so a tap shorter than a frame switches full screen as surely as a held key.
/// </summary>
public sealed class DesktopInput : IDisposable
{
    // One notch of a wheel is 120 in the platform's units.
    const float WheelUnitsPerNotch = 120f;

    readonly GameWindow window;
    readonly Letterbox screen;
    readonly SdlEventWatch? watch;
    readonly PolledEdges? polled;
    readonly InputSnapshot snapshot = new();
    readonly List<InputEdge> edges = new(64);
    readonly List<char> typed = [];
    ReferencePoint lastPosition = new(float.NaN);
    int lastWheel;
    bool resync = true;
    bool leftAlt, rightAlt;
    int fullScreenPresses;

    public DesktopInput(GameWindow window, Letterbox screen)
    {
        this.window = window;
        this.screen = screen;
        watch = SdlEventWatch.TryInstall();
        if (watch is null) polled = new PolledEdges();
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
        edges.Clear();
        var mouse = Mouse.GetState(window);
        if (resync)
        {
            // Back from the background (or just started): what happened before this was elsewhere,
            // and what is held now counts from its next press.
            resync = false;
            watch?.Clear();
            var keys = Keyboard.GetState();
            polled?.Resync(mouse, keys);
            (leftAlt, rightAlt) = (keys.IsKeyDown(Keys.LeftAlt), keys.IsKeyDown(Keys.RightAlt));
            lastWheel = mouse.ScrollWheelValue;
            MoveTo(mouse.Position);
        }
        watch?.TakeAll(edges);
        polled?.Compare(mouse, Keyboard.GetState(), edges);
        var released = false;
        foreach (var edge in edges) released = Report(edge) ?? released;
        // The engine shows a release on the frame after its press, with what came after it; the
        // pointer's move away waits one more frame, so the release is read where it happened.
        // Heard moves come in order with the edges, so only a polled place needs the wait.
        if (watch is null && !released) MoveTo(mouse.Position);
        if (mouse.ScrollWheelValue != lastWheel) snapshot.ScrollWheel((mouse.ScrollWheelValue - lastWheel) / WheelUnitsPerNotch);
        lastWheel = mouse.ScrollWheelValue;
        foreach (var c in typed)
            if (!char.IsControl(c)) snapshot.TypeText(c.ToString());
        typed.Clear();
        if (!snapshot.IsEmpty) input.Submit(snapshot);
    }

    /// <summary>The presses of F11, or of Enter with Alt held, since the last call: each is one switch of full screen.</summary>
    public int TakeFullScreenPresses()
    {
        var presses = fullScreenPresses;
        fullScreenPresses = 0;
        return presses;
    }

    /// <summary>
    /// The window lost focus: the runtime lets go of every button, key and finger itself, and this
    /// forgets them too, so nothing held across the switch is pressed or released on return.
    /// </summary>
    public void Release()
    {
        resync = true;
        watch?.Clear();
        typed.Clear();
        fullScreenPresses = 0;
    }

    /// <summary>Adds one edge to the snapshot; for a button, whether it was let go, and null for a key or a move.</summary>
    bool? Report(in InputEdge edge)
    {
        if (edge.Kind == InputEdgeKind.Move)
        {
            MoveTo(edge.Window);
            return null;
        }
        if (!edge.IsButton)
        {
            WatchFullScreenKeys((Key)edge.Code, edge.IsDown);
            if (edge.IsDown) snapshot.PressKey((Key)edge.Code);
            else snapshot.ReleaseKey((Key)edge.Code);
            return null;
        }
        // A button goes down or up where the pointer was at that moment.
        MoveTo(edge.Window);
        if (edge.IsDown) snapshot.PressMouse((MouseButton)edge.Code);
        else snapshot.ReleaseMouse((MouseButton)edge.Code);
        return !edge.IsDown;
    }

    // The game is handed these keys as any other.
    void WatchFullScreenKeys(Key key, bool down)
    {
        switch (key)
        {
            case Key.LeftAlt: leftAlt = down; break;
            case Key.RightAlt: rightAlt = down; break;
            case Key.F11 when down:
            case Key.Enter when down && (leftAlt || rightAlt):
                fullScreenPresses++;
                break;
        }
    }

    void MoveTo(Point window)
    {
        var position = screen.WindowToReference(window);
        if (position != lastPosition) snapshot.MoveMouse(position);
        lastPosition = position;
    }

    void OnTextInput(object? sender, TextInputEventArgs e) => typed.Add(e.Character);

    public void Dispose()
    {
        window.TextInput -= OnTextInput;
        watch?.Dispose();
    }
}
