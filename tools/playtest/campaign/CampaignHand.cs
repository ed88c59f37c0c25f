using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Playtest;

/// <summary>
/// The campaign player's hand on the menus: one gesture at a time (a click, a tap, a turn of the
/// wheel, a drag), each a run of frames, through the pointer a battle's player uses too. Before each
/// frame it moves the gesture on and hands the runtime what changed.
/// </summary>
sealed class CampaignHand(Action<string>? told = null)
{
    IEnumerator<int>? gesture;
    int wait;

    public Pointer Pointer { get; } = new();

    public bool Busy => gesture is not null;

    /// <summary>What the hand did last, for telling where a stuck came from.</summary>
    public Queue<string> Recent { get; } = new();

    public void Start(IEnumerator<int> next, string what)
    {
        gesture = next;
        wait = 0;
        Recent.Enqueue(what);
        told?.Invoke(what);
        while (Recent.Count > 8) Recent.Dequeue();
    }

    /// <summary>Moves the gesture on by a frame, then hands the runtime its input.</summary>
    public void Feed(InputSystem input)
    {
        if (gesture is not null)
        {
            if (wait > 0) wait--;
            else if (gesture.MoveNext()) wait = gesture.Current;
            else gesture = null;
        }
        Pointer.Feed(input);
    }

    /// <summary>Comes to the point, presses, lets go a few frames later, and gives the screen a moment to answer.</summary>
    public IEnumerator<int> Click(Vector2 at)
    {
        Pointer.MoveTo(at);
        yield return 1;
        Pointer.Press();
        yield return 2;
        Pointer.Release();
        yield return 12;
    }

    /// <summary>Turns the wheel over a point, one notch a frame.</summary>
    public IEnumerator<int> Roll(Vector2 at, int notches)
    {
        Pointer.MoveTo(at);
        yield return 1;
        for (var i = 0; i < Math.Abs(notches); i++)
        {
            Pointer.Wheel(Math.Sign(notches));
            yield return 1;
        }
        yield return 4;
    }

    /// <summary>Presses on one point, pulls to another over some frames, holds and lets go.</summary>
    public IEnumerator<int> Drag(Vector2 from, Vector2 to, float seconds)
    {
        var drag = new DragGesture(from, to, seconds, 0.15f);
        while (!drag.IsDone)
        {
            drag.Advance(Pointer);
            yield return 0;
        }
        yield return 12;
    }

    /// <summary>A gesture, then the pointer brought to rest somewhere out of the way.</summary>
    public IEnumerator<int> Then(IEnumerator<int> gesture, Vector2 rest)
    {
        while (gesture.MoveNext()) yield return gesture.Current;
        Pointer.MoveTo(rest);
        yield return 1;
    }
}
