using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Playtest;

/// <summary>
/// The mouse a bot holds, in reference-screen pixels (1920×1080, y down). Before each frame it hands
/// the runtime what changed since the last one, as a desktop host does. Only the state asked for
/// last before a frame counts, so a bot holds a press for at least one frame before letting go.
/// </summary>
sealed class Pointer
{
    readonly InputSnapshot snapshot = new();
    Vector2 sent = new(float.NaN);
    bool downSent;
    bool wantDown;
    float wheel;

    public Vector2 Position { get; private set; } = new(Camera.ReferenceWidth / 2f, Camera.ReferenceHeight / 2f);

    /// <summary>Whether the button is held as the runtime sees it after the last frame.</summary>
    public bool IsDown => downSent;

    /// <summary>Counts presses handed over: what a recorded replay would hold.</summary>
    public int Presses { get; private set; }

    public void MoveTo(Vector2 screen) => Position = Clamp(screen);

    public void Press() => wantDown = true;

    public void Release() => wantDown = false;

    /// <summary>Turns the wheel by some notches on the next frame, where the pointer is (positive rolls the view up).</summary>
    public void Wheel(float notches) => wheel += notches;

    /// <summary>Hands the runtime this frame's events.</summary>
    public void Feed(InputSystem input)
    {
        snapshot.Clear();
        if (Position != sent) snapshot.MoveMouse(Position);
        sent = Position;
        if (wantDown != downSent)
        {
            if (wantDown)
            {
                snapshot.PressMouse();
                Presses++;
            }
            else
            {
                snapshot.ReleaseMouse();
            }
            downSent = wantDown;
        }
        if (wheel != 0f) snapshot.ScrollWheel(wheel);
        wheel = 0f;
        if (!snapshot.IsEmpty) input.Submit(snapshot);
    }

    // A person's pointer stays on the screen.
    static Vector2 Clamp(Vector2 p) =>
        new(Math.Clamp(p.X, 0f, Camera.ReferenceWidth - 1f), Math.Clamp(p.Y, 0f, Camera.ReferenceHeight - 1f));
}
