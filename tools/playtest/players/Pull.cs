using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Playtest;

/// <summary>
/// One shot as a hand makes it: press on open sky (the press loads the spoon), then, once the shot
/// can be read, pull back the chosen length and let go. A press that loads nothing is let go.
/// </summary>
sealed class Pull
{
    Camera? camera;
    Vector2 anchor;
    Vector2 catapultOnScreen;
    float pressedAt;
    DragGesture? gesture;

    public bool Busy { get; private set; }

    public void Press(Camera camera, Vector2 catapult, Pointer pointer, float time)
    {
        this.camera = camera;
        catapultOnScreen = camera.WorldToScreen(catapult);
        anchor = Anchor(catapultOnScreen);
        pointer.MoveTo(anchor);
        pointer.Press();
        pressedAt = time;
        gesture = null;
        Busy = true;
    }

    /// <summary>Each frame after the press: choose the drag once the shot is loaded, then pull, hold and release.</summary>
    public void Go(Battlefield field, Pointer pointer, float time, float patience, Func<ShotModel, float?> choose,
        float pullSeconds, float holdSeconds)
    {
        if (gesture is null)
        {
            if (field.Shot is { } shot && choose(shot) is { } swipe)
            {
                var length = field.DragMin + Math.Clamp(swipe, 0f, 1f) * (field.DragMax - field.DragMin);
                gesture = DragGesture.Pull(camera!, anchor, catapultOnScreen, length, pullSeconds, holdSeconds);
            }
            else if (time - pressedAt > patience)
            {
                pointer.Release();
                Busy = false;
                return;
            }
            else
            {
                return;
            }
        }
        gesture.Advance(pointer);
        if (gesture.IsDone) Busy = false;
    }

    /// <summary>Open sky above the catapult's side, clear of the item bar and the edges.</summary>
    public static Vector2 Anchor(Vector2 catapultOnScreen) =>
        new(catapultOnScreen.X < Camera.ReferenceWidth / 2f ? Camera.ReferenceWidth * 0.45f : Camera.ReferenceWidth * 0.55f, Camera.ReferenceHeight * 0.3f);
}
