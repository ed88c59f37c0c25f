/*
 * Keeps the list of fingers, from real touches and the left mouse button alike. Each frame
 * BeginTouchFrame first ages the list, then queued events change it through ApplyTouch or the
 * mouse press and release, and FollowMouseTouch runs last, once the pointer has settled. Fingers
 * that had an edge are noted so that a second edge for the same id waits a frame.
 */
namespace Brinehold.Engine;

public sealed partial class InputSystem
{
    /// <summary>The finger id the mouse's left button appears as.</summary>
    public const int MouseFingerId = 0;

    readonly List<Touch> touches = [];
    readonly List<int> fingerEdges = [];
    /// <summary>
    /// Index of the mouse's finger in touches, or -1; every removal or insertion must keep it in
    /// step.
    /// </summary>
    int mouseTouch = -1;

    /// <summary>Fingers on the screen this frame, including the ones that ended this frame. The mouse's left button is finger 0.</summary>
    public ReadOnlySpan<Touch> Touches => AsSpan(touches);

    public int TouchCount => touches.Count;

    public Touch GetTouch(int index) => touches[index];

    void BeginTouchFrame()
    {
        fingerEdges.Clear();
        // Backwards, so a removal never shifts an entry still to be visited.
        for (var i = touches.Count - 1; i >= 0; i--)
        {
            var t = touches[i];
            if (!t.IsActive)
            {
                touches.RemoveAt(i);
                // With the mouse at index 2, removing entry 0 moves it to 1.
                if (i == mouseTouch) mouseTouch = -1;
                else if (i < mouseTouch) mouseTouch--;
                continue;
            }
            touches[i] = t with { Phase = FingerPhase.Held, Delta = Vector2.Zero };
        }
    }

    bool FingerHadEdge(int fingerId) => fingerEdges.Contains(fingerId);

    int IndexOf(int fingerId)
    {
        for (var i = 0; i < touches.Count; i++)
            if (touches[i].FingerId == fingerId) return i;
        return -1;
    }

    void ApplyTouch(in InputEvent e)
    {
        var i = IndexOf(e.Code);
        switch (e.Kind)
        {
            case InputEventKind.TouchDown:
                // A down dropped here adds no finger, so its later moves and up find none and are
                // ignored.
                if (!HasFocus) return;
                fingerEdges.Add(e.Code);
                var began = new Touch(e.Code, e.Position, Vector2.Zero, FingerPhase.Down, e.Position);
                if (i >= 0) touches[i] = began;
                else touches.Add(began);
                break;
            case InputEventKind.TouchMove:
                if (i >= 0 && touches[i].IsActive) touches[i] = Moved(touches[i], e.Position);
                break;
            case InputEventKind.TouchUp:
                if (i < 0 || !touches[i].IsActive) return;
                fingerEdges.Add(e.Code);
                touches[i] = Moved(touches[i], e.Position) with { Phase = FingerPhase.Up };
                break;
        }
    }

    /// <summary>
    /// Deltas add up within a frame: from x 10 to 14 to 20 gives 10. A finger that came down this
    /// frame stays Down even if it moves.
    /// </summary>
    static Touch Moved(in Touch t, Vector2 to)
    {
        if (to == t.Position) return t;
        var phase = t.Phase == FingerPhase.Down ? FingerPhase.Down : FingerPhase.Moving;
        return t with { Position = to, Delta = t.Delta + (to - t.Position), Phase = phase };
    }

    void PressMouseTouch()
    {
        fingerEdges.Add(MouseFingerId);
        var began = new Touch(MouseFingerId, MousePosition, Vector2.Zero, FingerPhase.Down, MousePosition);
        var i = IndexOf(MouseFingerId);
        if (i >= 0) touches[i] = began;
        else
        {
            touches.Insert(0, began);
            i = 0;
        }
        mouseTouch = i;
    }

    void ReleaseMouseTouch()
    {
        if (mouseTouch < 0 || !touches[mouseTouch].IsActive) return;
        fingerEdges.Add(MouseFingerId);
        touches[mouseTouch] = Moved(touches[mouseTouch], MousePosition) with { Phase = FingerPhase.Up };
    }

    // The held mouse drags finger 0 wherever the pointer went this frame.
    void FollowMouseTouch()
    {
        if (mouseTouch < 0) return;
        var t = touches[mouseTouch];
        // A finger released this frame stays where it was let go.
        if (t.IsActive) touches[mouseTouch] = Moved(t, MousePosition);
    }

    void CancelAllTouches()
    {
        for (var i = 0; i < touches.Count; i++)
            if (touches[i].IsActive) touches[i] = touches[i] with { Phase = FingerPhase.Lost };
    }
}
