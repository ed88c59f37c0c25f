using System.Runtime.InteropServices;

namespace Brinehold.Engine;

/// <summary>
/// The input of the current frame, built at the start of each frame from the events the host
/// submitted. Events are consumed in order, but an edge (a press or a release) whose button, key or
/// finger already had an edge this frame waits for the next frame with everything after it, so a
/// click made inside one host frame still shows its press and its release on frames of their own.
/// </summary>
public sealed partial class InputSystem
{
    const int KeyCount = (int)Key.Backquote + 1;
    const int ButtonCount = 3;

    readonly Queue<InputEvent> pending = new();
    readonly bool[] keysHeld = new bool[KeyCount];
    readonly bool[] keysDown = new bool[KeyCount];
    readonly bool[] keysUp = new bool[KeyCount];
    readonly bool[] buttonsHeld = new bool[ButtonCount];
    readonly bool[] buttonsDown = new bool[ButtonCount];
    readonly bool[] buttonsUp = new bool[ButtonCount];
    readonly System.Text.StringBuilder typed = new();
    string typedText = "";
    Vector2 previousMouse;

    internal InputSystem() { }

    /// <summary>Mouse position in reference-screen pixels, origin top-left, y down.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Mouse movement since the last frame, in reference-screen pixels.</summary>
    public Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel turn this frame in notches; positive turns away from the user.</summary>
    public float Wheel { get; private set; }

    public bool HasFocus { get; private set; } = true;

    /// <summary>Characters typed this frame, as text fields take them.</summary>
    public string TypedText => typedText;

    public bool KeyDown(Key key) => keysDown[(int)key];

    public bool KeyHeld(Key key) => keysHeld[(int)key];

    public bool KeyUp(Key key) => keysUp[(int)key];

    public bool AnyKeyDown
    {
        get
        {
            foreach (var k in keysDown) if (k) return true;
            return false;
        }
    }

    /// <summary>Escape, which a phone reports for its back key.</summary>
    public bool BackPressed => keysDown[(int)Key.Escape];

    public bool MouseDown(MouseButton button = MouseButton.Left) => buttonsDown[(int)button];

    public bool MouseHeld(MouseButton button = MouseButton.Left) => buttonsHeld[(int)button];

    public bool MouseUp(MouseButton button = MouseButton.Left) => buttonsUp[(int)button];

    /// <summary>Queues what the host saw; it is read from the next frame on.</summary>
    public void Submit(InputSnapshot snapshot)
    {
        foreach (var e in snapshot.Events) pending.Enqueue(e);
    }

    /// <summary>Events submitted but not yet shown to the game; edges wait a frame each.</summary>
    internal int PendingCount => pending.Count;

    /// <summary>The window gained or lost focus, as the host heard it outside any snapshot.</summary>
    internal void SetFocus(bool focused)
    {
        if (focused == HasFocus) return;
        HasFocus = focused;
        if (!focused) LoseHold();
    }

    internal void BeginFrame()
    {
        Array.Clear(keysDown);
        Array.Clear(keysUp);
        Array.Clear(buttonsDown);
        Array.Clear(buttonsUp);
        Wheel = 0f;
        typed.Clear();
        previousMouse = MousePosition;
        BeginTouchFrame();

        while (pending.Count > 0)
        {
            var e = pending.Peek();
            if (e.IsEdge && HadEdge(e)) break;
            pending.Dequeue();
            Apply(e);
        }

        MouseDelta = MousePosition - previousMouse;
        FollowMouseTouch();
        typedText = typed.Length == 0 ? "" : typed.ToString();
    }

    bool HadEdge(in InputEvent e) => e.Kind switch
    {
        InputEventKind.ButtonDown or InputEventKind.ButtonUp => buttonsDown[e.Code] || buttonsUp[e.Code],
        InputEventKind.KeyDown or InputEventKind.KeyUp => keysDown[e.Code] || keysUp[e.Code],
        _ => FingerHadEdge(e.Code),
    };

    void Apply(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.MouseMove: MousePosition = e.Position; break;
            case InputEventKind.ButtonDown:
                if (!HasFocus || buttonsHeld[e.Code]) break;
                buttonsHeld[e.Code] = buttonsDown[e.Code] = true;
                if (e.Code == (int)MouseButton.Left) PressMouseTouch();
                break;
            case InputEventKind.ButtonUp:
                if (!buttonsHeld[e.Code]) break;
                buttonsHeld[e.Code] = false;
                buttonsUp[e.Code] = true;
                if (e.Code == (int)MouseButton.Left) ReleaseMouseTouch();
                break;
            case InputEventKind.Wheel: Wheel += e.Value; break;
            case InputEventKind.KeyDown:
                if (!HasFocus || keysHeld[e.Code]) break;
                keysHeld[e.Code] = keysDown[e.Code] = true;
                break;
            case InputEventKind.KeyUp:
                if (!keysHeld[e.Code]) break;
                keysHeld[e.Code] = false;
                keysUp[e.Code] = true;
                break;
            case InputEventKind.Text: typed.Append((char)e.Code); break;
            default: ApplyTouch(e); break;
        }
    }

    // Focus loss lets go silently: no release edges, and every finger reads as lost.
    void LoseHold()
    {
        Array.Clear(keysHeld);
        Array.Clear(buttonsHeld);
        CancelAllTouches();
    }

    static ReadOnlySpan<T> AsSpan<T>(List<T> list) => CollectionsMarshal.AsSpan(list);
}
