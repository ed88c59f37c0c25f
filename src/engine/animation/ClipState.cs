namespace Brinehold.Engine;

/// <summary>A state of an <see cref="StateController"/>: a clip, a speed and the behaviours that run with it.</summary>
public sealed class ClipState
{
    internal readonly List<Func<StateBehaviour>> Behaviours = [];
    internal readonly List<StateTransition> Transitions = [];

    internal ClipState(string name, Clip? clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    public Clip? Clip { get; set; }

    /// <summary>Playback rate; negative plays backwards.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>A float parameter that multiplies <see cref="Speed"/>, such as a hatch's 1 to open and -1 to close.</summary>
    public string? SpeedParameter { get; set; }

    internal int SpeedIndex { get; set; } = -1;

    /// <summary>Seconds of one pass of the clip at speed 1; 0 without a clip.</summary>
    public float Length => Clip?.Length ?? 0f;

    public ClipState Behaviour<T>() where T : StateBehaviour, new()
    {
        Behaviours.Add(static () => new T());
        return this;
    }

    public ClipState Behaviour(Func<StateBehaviour> make)
    {
        Behaviours.Add(make);
        return this;
    }

    public override string ToString() => Name;
}
