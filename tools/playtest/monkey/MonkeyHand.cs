using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Playtest;

/// <summary>
/// A careless player: one gesture after another, drawn from the seed. Mostly a click on a button it
/// can reach, else a tap on a thing of the world that answers taps (a day on the map), in a battle a
/// stretch of aimed throws, a click anywhere, a drag (which throws in a battle), Escape, a while away
/// from the window (focus lost and back) or a pause. It acts only through the pointer, the keys and the focus.
/// </summary>
sealed class MonkeyHand
{
    readonly Random rand;
    readonly Pointer pointer = new();
    readonly InputSnapshot keys = new();
    readonly Queue<string> recent = new();
    IEnumerator<int>? gesture;
    bool pressedButton;
    int wait;
    // Frames the game's clock has stood still: a person facing a stopped screen looks for its way out.
    int stoodFrames;
    float lastClock = float.NaN;

    /// <summary>Frames of a stood clock after which the monkey only presses buttons it can reach or Escape.</summary>
    public const int LooksForAWayOutAfter = 30 * 60;

    public MonkeyHand(int seed) => rand = new Random(seed);

    /// <summary>The last few gestures, for telling where a stuck came from.</summary>
    public IReadOnlyCollection<string> Recent => recent;

    public int Presses => pointer.Presses;

    /// <summary>Acts for this frame, then hands the runtime its input; true when it pressed on a button it could reach.</summary>
    public bool Act(Runtime runtime)
    {
        pressedButton = false;
        var clock = runtime.Clock.Time;
        stoodFrames = clock == lastClock ? stoodFrames + 1 : 0;
        lastClock = clock;
        if (wait > 0) wait--;
        else
        {
            gesture ??= Next(runtime);
            if (gesture.MoveNext()) wait = gesture.Current;
            else gesture = null;
        }
        if (!keys.IsEmpty) runtime.Input.Submit(keys);
        keys.Clear();
        pointer.Feed(runtime.Input);
        return pressedButton;
    }

    IEnumerator<int> Next(Runtime runtime)
    {
        // Under a screen that has stopped the game for a while only buttons and Escape are tried, so a
        // stop that offers a way on (a shop's back, a pause's resume) is left as a person would leave it.
        var roll = stoodFrames >= LooksForAWayOutAfter ? (rand.Next(2) == 0 ? rand.Next(20, 55) : rand.Next(80, 86)) : rand.Next(100);
        if (roll < 20)
        {
            var things = Reachable.WorldThings(runtime);
            if (things.Count > 0)
            {
                var (thing, at) = things[rand.Next(things.Count)];
                Note($"tap '{thing.Name}'");
                return Click(at);
            }
        }
        if (roll < 55)
        {
            var buttons = Reachable.Buttons(runtime);
            if (buttons.Count > 0)
            {
                var (button, at) = buttons[rand.Next(buttons.Count)];
                Note($"click '{button.Object.Name}'");
                return Click(at, onButton: true);
            }
        }
        if (roll < 63 && Battlefield.Find(runtime, LevelManager.Instance.IsAlive() ? LevelManager.Instance.CurrentLevel : 1) is { } field)
        {
            var seconds = 5f + rand.NextSingle() * 25f;
            Note($"play the battle well for {seconds:0} s");
            return Fight(runtime, field, seconds);
        }
        if (roll < 67)
        {
            var at = Anywhere();
            Note($"click at {at.X:0},{at.Y:0}");
            return Click(at);
        }
        if (roll < 80) return Drag();
        if (roll < 86)
        {
            Note("escape");
            return Escape();
        }
        if (roll < 90) return Away(runtime);
        var frames = rand.Next(1, 120);
        Note($"idle {frames} frames");
        return Idle(frames);
    }

    IEnumerator<int> Click(Vector2 at, bool onButton = false)
    {
        pointer.MoveTo(at);
        yield return 1;
        pointer.Press();
        pressedButton = onButton;
        yield return rand.Next(1, 8);
        pointer.Release();
        yield return rand.Next(2, 40);
    }

    IEnumerator<int> Drag()
    {
        var from = Anywhere();
        var to = Anywhere();
        var frames = rand.Next(6, 60);
        Note($"drag {from.X:0},{from.Y:0} to {to.X:0},{to.Y:0} in {frames} frames");
        pointer.MoveTo(from);
        yield return 1;
        pointer.Press();
        yield return 1;
        for (var i = 1; i <= frames; i++)
        {
            pointer.MoveTo(Vector2.Lerp(from, to, i / (float)frames));
            yield return 0;
        }
        pointer.Release();
        yield return rand.Next(2, 60);
    }

    // A stretch of aimed throws, as the careful player makes them, so that days are won and lost.
    IEnumerator<int> Fight(Runtime runtime, Battlefield field, float seconds)
    {
        var player = Players.Make(PlayerKind.Careful, rand.Next());
        var until = runtime.Clock.RealTime + seconds;
        while (runtime.Clock.RealTime < until && GlobalLogic.instance.IsAlive() && field.Outcome is null && Camera.Main is { } camera)
        {
            player.Act(field, pointer, camera, runtime.Clock.Time);
            yield return 0;
        }
        pointer.Release();
        yield return 1;
    }

    IEnumerator<int> Escape()
    {
        keys.PressKey(Key.Escape);
        yield return 1;
        keys.ReleaseKey(Key.Escape);
        yield return rand.Next(2, 40);
    }

    IEnumerator<int> Away(Runtime runtime)
    {
        var frames = rand.Next(30, 240);
        Note($"focus away for {frames} frames");
        pointer.Release();
        yield return 1;
        runtime.SetFocus(false);
        yield return frames;
        runtime.SetFocus(true);
        yield return 1;
    }

    static IEnumerator<int> Idle(int frames)
    {
        yield return frames;
    }

    Vector2 Anywhere() => new(rand.NextSingle() * Camera.ReferenceWidth, rand.NextSingle() * Camera.ReferenceHeight);

    void Note(string what)
    {
        recent.Enqueue(what);
        while (recent.Count > 8) recent.Dequeue();
    }
}
