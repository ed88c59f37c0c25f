using Brinehold.Engine;

namespace Brinehold.Testing;

// Pointer and keys. Every call runs the frames it needs, and a press and its release each get a
// frame of their own, as a click inside one frame does on a real host.
public sealed partial class Game
{
    readonly HashSet<Key> keysDown = [];
    readonly HashSet<Key> keysSent = [];
    readonly InputSnapshot snapshot = new();
    Vector2 pointerSent = new(float.NaN);
    bool downSent;

    /// <summary>The pointer in reference-screen pixels; it is the mouse and touch 0 at once.</summary>
    public Vector2 Pointer { get; private set; } = new(Camera.ReferenceWidth / 2f, Camera.ReferenceHeight / 2f);

    public bool PointerDown { get; private set; }

    /// <summary>Hands the runtime what changed since the last frame, as a host does before each frame.</summary>
    void FeedInput()
    {
        snapshot.Clear();
        if (Pointer != pointerSent) snapshot.MoveMouse(Pointer);
        pointerSent = Pointer;
        if (PointerDown != downSent)
        {
            if (PointerDown) snapshot.PressMouse();
            else snapshot.ReleaseMouse();
            downSent = PointerDown;
        }
        foreach (var key in keysDown)
            if (keysSent.Add(key)) snapshot.PressKey(key);
        keysSent.RemoveWhere(key =>
        {
            if (keysDown.Contains(key)) return false;
            snapshot.ReleaseKey(key);
            return true;
        });
        if (!snapshot.IsEmpty) Runtime.Input.Submit(snapshot);
    }
    /// <summary>Moves the pointer there and presses it, for one frame.</summary>
    public void Press(Vector2 screen)
    {
        Pointer = screen;
        PointerDown = true;
        Frame();
    }

    /// <summary>
    /// Presses at <paramref name="from"/> and is at <paramref name="to"/> already when the frame
    /// begins, as a quick hand that sets off in the very moment it presses: one frame.
    /// </summary>
    public void PressMovingTo(Vector2 from, Vector2 to)
    {
        FeedInput();
        snapshot.Clear();
        Runtime.Input.Submit(snapshot.MoveMouse(from).PressMouse().MoveMouse(to));
        Pointer = pointerSent = to;
        PointerDown = downSent = true;
        Frame();
    }

    /// <summary>Lets the pointer go where it is, for one frame.</summary>
    public void Release()
    {
        PointerDown = false;
        Frame();
    }

    /// <summary>Moves the pointer without a frame; the next frame sees it there.</summary>
    public void Move(Vector2 screen) => Pointer = screen;

    /// <summary>Turns the mouse wheel over a point by notches (away from the user is positive), for one frame.</summary>
    public void Wheel(Vector2 screen, float notches)
    {
        FeedInput();
        snapshot.Clear();
        Runtime.Input.Submit(snapshot.MoveMouse(screen).ScrollWheel(notches));
        Pointer = pointerSent = screen;
        Frame();
    }

    /// <summary>Press and release at one point: two frames.</summary>
    public void Click(Vector2 screen)
    {
        Press(screen);
        Release();
    }

    /// <summary>
    /// Presses at <paramref name="from"/>, moves in a straight line to <paramref name="to"/> over
    /// <paramref name="seconds"/> (one position a frame, reaching the end on the last), then releases there.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, float seconds = 0.25f)
    {
        Press(from);
        var steps = Math.Max(1, FramesIn(seconds));
        for (var i = 1; i <= steps; i++)
        {
            Pointer = Vector2.Lerp(from, to, i / (float)steps);
            Frame();
        }
        Release();
    }

    public void PressWorld(Vector2 world) => Press(ScreenOf(world));

    public void ClickWorld(Vector2 world) => Click(ScreenOf(world));

    public void DragWorld(Vector2 from, Vector2 to, float seconds = 0.25f) => Drag(ScreenOf(from), ScreenOf(to), seconds);

    /// <summary>A world point in reference-screen pixels, through the main camera.</summary>
    public Vector2 ScreenOf(Vector2 world) => MainCamera.WorldToScreen(world);

    /// <summary>The world point under a reference-screen pixel, through the main camera.</summary>
    public Vector2 WorldOf(Vector2 screen) => MainCamera.ScreenToWorld(screen);

    Camera MainCamera => Camera.Main ?? throw new GameFailure($"World points need a main camera, and the scene has none.{Context()}");

    /// <summary>Holds a key down from the next frame on, for one frame.</summary>
    public void KeyDown(Key key)
    {
        keysDown.Add(key);
        Frame();
    }

    public void KeyUp(Key key)
    {
        keysDown.Remove(key);
        Frame();
    }

    /// <summary>Presses and releases a key: two frames.</summary>
    public void PressKey(Key key)
    {
        KeyDown(key);
        KeyUp(key);
    }

    /// <summary>The back key.</summary>
    public void Back() => PressKey(Key.Escape);
}
