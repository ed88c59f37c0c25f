using Logic;

namespace Brinehold.Game.Tests.Foundation.Touches;

/// <summary>What an input reported in one poll.</summary>
readonly record struct Poll(bool Proceeded, InputState State, float Distance, Vector2 Click, Vector2 Pointer);

/// <summary>Polls one input every frame, as the catapult does, and keeps what it reported.</summary>
class Poller : Component
{
    public IUserInput Subject = null!;
    public readonly List<Poll> Polls = [];

    public Poll Last => Polls[^1];

    protected override void OnTick() => Take();

    public void Take()
    {
        var proceeded = Subject.Proceed();
        Polls.Add(new Poll(proceeded, Subject.State, Subject.SwipeDistance, Subject.ClickPosition, Subject.PointerPosition));
    }

    /// <summary>The states reported, each run of equal ones told once.</summary>
    public List<InputState> Road()
    {
        var road = new List<InputState>();
        foreach (var poll in Polls)
            if (road.Count == 0 || road[^1] != poll.State) road.Add(poll.State);
        return road;
    }
}

/// <summary>An owner that asks to run before the others.</summary>
[RunOrder(-1000)]
sealed class EarlyPoller : Poller;

/// <summary>The scene the inputs are read in: a main camera at the origin, 22 world units from the screen's centre to its top.</summary>
static class InputRig
{
    public const int Finger0 = Brinehold.Engine.InputSystem.MouseFingerId;
    public const InputState Released = InputState.RELEACED;
    public const InputState Clicked = InputState.RELEACED | InputState.CLICK;

    /// <summary>The catapult's options: blocked by the interface unless dragging or releasing, a new finger only when idle or released.</summary>
    public static UserTouchInput CatapultInput() =>
        new(true, false, InputState.UNSET | InputState.RELEACED, InputState.SWIPE | InputState.RELEACED, null, 0.01f);

    /// <summary>The skills' options: never blocked, a new finger may also be taken up mid-drag.</summary>
    public static UniversalUserInput SkillInput() =>
        new(false, false, InputState.UNSET | InputState.SWIPE | InputState.RELEACED, null, 0.01f);

    public static UserTouchInput TouchInput(bool independent = false) =>
        new(false, independent, InputState.UNSET | InputState.RELEACED, InputState.SWIPE | InputState.RELEACED, null, 0.01f);

    public static Camera MainCamera()
    {
        var eye = new SceneObject("Camera");
        eye.Transform.Position = new Vector3(0f, 0f, -10f);
        return eye.Add<Camera>(c => c.IsMain = true);
    }

    /// <summary>A poller made now, whose first poll comes in the next frame.</summary>
    public static Poller Poll(IUserInput input) => new SceneObject("poller").Add<Poller>(p => p.Subject = input);

    public static void Near(Vector2 expected, Vector2 actual, string what) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"{what}: expected {expected}, got {actual}");
}
