namespace Brinehold.Engine;

enum ConditionMode { True, False, Equal, NotEqual, Greater, Less }

readonly record struct TransitionCondition(string Parameter, ConditionMode Mode, float Threshold)
{
    public int Index { get; init; } = -1;
}

/// <summary>
/// A way from one state (or from any) to another: taken when every condition holds and, with an exit
/// time, once the clip has played that far. A trigger it tests is used up when it is taken.
/// </summary>
public sealed class StateTransition
{
    internal readonly List<TransitionCondition> Conditions = [];

    internal StateTransition(string? from, string to)
    {
        From = from;
        To = to;
    }

    /// <summary>The state it leaves; none for a transition from any state.</summary>
    public string? From { get; }

    public string To { get; }

    internal int ToIndex { get; set; } = -1;

    /// <summary>Normalised time of the clip it waits for; none when it may leave at any time.</summary>
    public float? ExitTime { get; private set; }

    /// <summary>Seconds over which the two states blend; 0 switches at once.</summary>
    public float Duration { get; private set; }

    /// <summary>The bool is true, or the trigger is set.</summary>
    public StateTransition When(string parameter) => Add(parameter, ConditionMode.True, 0f);

    public StateTransition WhenNot(string parameter) => Add(parameter, ConditionMode.False, 0f);

    public StateTransition WhenEqual(string parameter, int value) => Add(parameter, ConditionMode.Equal, value);

    public StateTransition WhenGreater(string parameter, float value) => Add(parameter, ConditionMode.Greater, value);

    public StateTransition WhenLess(string parameter, float value) => Add(parameter, ConditionMode.Less, value);

    /// <summary>Waits until the clip reaches this normalised time (in any loop, for a looping clip below 1).</summary>
    public StateTransition ExitAt(float normalizedTime)
    {
        ExitTime = Math.Max(0f, normalizedTime);
        return this;
    }

    public StateTransition Blend(float seconds)
    {
        Duration = Math.Max(0f, seconds);
        return this;
    }

    StateTransition Add(string parameter, ConditionMode mode, float threshold)
    {
        Conditions.Add(new TransitionCondition(parameter, mode, threshold));
        return this;
    }

    public override string ToString() => $"{From ?? "any"} -> {To}";
}
