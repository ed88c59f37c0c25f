using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Playtest;

/// <summary>
/// A press, a straight pull to an end point over some frames, a short hold there, and the release:
/// the way a person charges the catapult. One call per frame moves the pointer one step.
/// </summary>
sealed class DragGesture
{
    readonly Vector2 from;
    readonly Vector2 to;
    readonly int pullFrames;
    readonly int holdFrames;
    int frame;

    public DragGesture(Vector2 from, Vector2 to, float pullSeconds, float holdSeconds)
    {
        this.from = from;
        this.to = to;
        pullFrames = Math.Max(1, (int)MathF.Round(pullSeconds * 60f));
        holdFrames = Math.Max(1, (int)MathF.Round(holdSeconds * 60f));
    }

    public bool IsDone { get; private set; }

    /// <summary>
    /// Where the pull starts and ends on the screen for a drag of <paramref name="worldLength"/> units:
    /// from <paramref name="anchor"/>, away from the side the catapult is on, and slightly down, as a
    /// hand pulls a spoon back.
    /// </summary>
    public static DragGesture Pull(Camera camera, Vector2 anchor, Vector2 catapultOnScreen, float worldLength, float pullSeconds, float holdSeconds)
    {
        var pixelsPerUnit = Vector2.Distance(camera.WorldToScreen(Vector2.Zero), camera.WorldToScreen(Vector2.UnitX));
        var back = catapultOnScreen.X < Camera.ReferenceWidth / 2f ? -1f : 1f;
        var direction = Vector2.Normalize(new Vector2(back, 0.45f));
        return new DragGesture(anchor, anchor + direction * worldLength * pixelsPerUnit, pullSeconds, holdSeconds);
    }

    public void Advance(Pointer pointer)
    {
        if (IsDone) return;
        if (frame == 0)
        {
            pointer.MoveTo(from);
            pointer.Press();
        }
        else if (frame <= pullFrames)
        {
            pointer.MoveTo(Vector2.Lerp(from, to, frame / (float)pullFrames));
        }
        else if (frame > pullFrames + holdFrames)
        {
            pointer.Release();
            IsDone = true;
        }
        frame++;
    }
}
