/*
 * Describes a state machine that many animators can share. The builder methods append to lists and
 * map each name to its place in its list. Freeze, called when an animator takes the controller,
 * turns the names used by transitions and speed parameters into those indices, and from then on
 * the builder methods throw. The current state and the parameter values live in each
 * StateAnimator, whose value array is indexed in the same order as the parameters here.
 */
namespace Brinehold.Engine;

public enum ParameterKind { Bool, Int, Float, Trigger }

/// <summary>
/// States, parameters and the transitions between them, authored in code and shared by every
/// <see cref="StateAnimator"/> that uses it. The first state is the default. It is fixed once an
/// animator uses it.
/// <code>
/// new StateController("crew")
///     .Bool("shoot").Float("aim").Trigger("hit")
///     .State("idle", idle)
///     .State("throw", throwClip, s => s.Speed = 1.5f)
///     .Transition("idle", "throw", t => t.When("shoot").Blend(0.1f))
///     .Transition("throw", "idle", t => t.ExitAt(1f))
///     .FromAny("flinch", t => t.When("hit"));
/// </code>
/// </summary>
public sealed class StateController
{
    /// <summary>
    /// A parameter's place in this list is also its slot in every animator's value array, so
    /// entries are appended and never moved.
    /// </summary>
    readonly List<(string Name, ParameterKind Kind, float Default)> parameters = [];
    readonly Dictionary<string, int> parameterIndex = [];
    readonly List<ClipState> states = [];
    readonly Dictionary<string, int> stateIndex = [];
    readonly List<StateTransition> fromAny = [];
    /// <summary>
    /// Shared by the animators of this controller, so a wrong name is reported once for them all,
    /// not once for each.
    /// </summary>
    readonly HashSet<string> warned = [];
    int defaultState;
    bool frozen;

    public StateController(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<ClipState> States => states;

    /// <summary>
    /// Every kind is stored as a float; a bool is 1 or 0, and conditions test it against 0.
    /// </summary>
    public StateController Bool(string name, bool value = false) => Parameter(name, ParameterKind.Bool, value ? 1f : 0f);

    public StateController Int(string name, int value = 0) => Parameter(name, ParameterKind.Int, value);

    public StateController Float(string name, float value = 0f) => Parameter(name, ParameterKind.Float, value);

    public StateController Trigger(string name) => Parameter(name, ParameterKind.Trigger, 0f);

    public StateController State(string name, Clip? clip, Action<ClipState>? configure = null)
    {
        ThrowIfFrozen();
        if (stateIndex.ContainsKey(name)) throw new InvalidOperationException($"'{Name}' already has a state '{name}'.");
        var state = new ClipState(name, clip);
        // Runs before the state is registered, so a callback that throws leaves the controller
        // without it.
        configure?.Invoke(state);
        // The count before the add is the new state's index: the first state gets 0, which is also
        // where defaultState starts.
        stateIndex[name] = states.Count;
        states.Add(state);
        return this;
    }

    /// <summary>
    /// The state it leaves must already be declared, while the target may come later, since Freeze
    /// looks that up. Order matters: the animator tests a state's transitions as they were added
    /// and takes the first that passes.
    /// </summary>
    public StateController Transition(string from, string to, Action<StateTransition>? configure = null)
    {
        ThrowIfFrozen();
        var transition = new StateTransition(from, to);
        configure?.Invoke(transition);
        if (!stateIndex.TryGetValue(from, out var index)) throw new InvalidOperationException($"'{Name}' has no state '{from}'.");
        states[index].Transitions.Add(transition);
        return this;
    }

    /// <summary>A transition checked in every state, before the state's own.</summary>
    public StateController FromAny(string to, Action<StateTransition>? configure = null)
    {
        ThrowIfFrozen();
        var transition = new StateTransition(null, to);
        configure?.Invoke(transition);
        // The animator skips such a transition while its target is the current state, so a
        // condition that stays true does not restart it.
        fromAny.Add(transition);
        return this;
    }

    public StateController DefaultState(string name)
    {
        ThrowIfFrozen();
        defaultState = stateIndex.TryGetValue(name, out var index) ? index : throw new InvalidOperationException($"'{Name}' has no state '{name}'.");
        return this;
    }

    public ClipState? FindState(string name) => stateIndex.TryGetValue(name, out var i) ? states[i] : null;

    /// <summary>The lengths of the states' clips added up, each clip once.</summary>
    public float ClipsLength
    {
        get
        {
            // Several states may play one clip; two states on the same 2 s clip add 2, not 4.
            var seen = new HashSet<Clip>();
            var sum = 0f;
            foreach (var s in states)
                if (s.Clip is { } clip && seen.Add(clip)) sum += clip.Length;
            return sum;
        }
    }

    internal int ParameterCount => parameters.Count;

    internal ParameterKind KindOf(int index) => parameters[index].Kind;

    internal float DefaultOf(int index) => parameters[index].Default;

    /// <summary>
    /// Gives -1 for an unknown name; callers test for that before they index.
    /// </summary>
    internal int ParameterIndex(string name) => parameterIndex.TryGetValue(name, out var i) ? i : -1;

    internal int StateIndex(string name) => stateIndex.TryGetValue(name, out var i) ? i : -1;

    internal int Default => defaultState;

    internal List<StateTransition> Any => fromAny;

    /// <summary>True the first time a key is given, so that a complaint about it is logged once.</summary>
    internal bool FirstWarning(string key) => warned.Add(key);

    /// <summary>Resolves names to indices, once, when the first animator takes this controller.</summary>
    internal void Freeze()
    {
        if (frozen) return;
        // An animator starts in the default state, so there must be one. The check comes before
        // the flag is set, so states can still be added after this throws.
        if (states.Count == 0) throw new InvalidOperationException($"'{Name}' has no states.");
        frozen = true;
        foreach (var s in states)
        {
            // An unknown name leaves the index at -1, and the animator then plays the state at its
            // plain Speed.
            if (s.SpeedParameter is { } speed) s.SpeedIndex = Resolve(speed, $"state '{s.Name}'");
            foreach (var t in s.Transitions) Resolve(t);
        }
        foreach (var t in fromAny) Resolve(t);
    }

    /// <summary>
    /// A missing target throws, as there would be nowhere to go. A missing parameter is only warned
    /// about: its condition keeps index -1, which the animator counts as failed, so the transition
    /// is never taken.
    /// </summary>
    void Resolve(StateTransition t)
    {
        t.ToIndex = StateIndex(t.To);
        if (t.ToIndex < 0) throw new InvalidOperationException($"'{Name}' has a transition to '{t.To}', which is no state.");
        // Conditions are structs, so the copy that carries the index has to be written back into
        // the list.
        for (var i = 0; i < t.Conditions.Count; i++)
            t.Conditions[i] = t.Conditions[i] with { Index = Resolve(t.Conditions[i].Parameter, $"transition {t}") };
    }

    int Resolve(string parameter, string user)
    {
        var index = ParameterIndex(parameter);
        if (index < 0) Log.Warning($"Animator '{Name}': {user} reads '{parameter}', which is no parameter; it never holds.");
        return index;
    }

    /// <summary>
    /// Parameters are numbered as declared: Bool("shoot") then Float("aim") get 0 and 1. A name can
    /// be used once, whatever its kind.
    /// </summary>
    StateController Parameter(string name, ParameterKind kind, float value)
    {
        ThrowIfFrozen();
        if (parameterIndex.ContainsKey(name)) throw new InvalidOperationException($"'{Name}' already has a parameter '{name}'.");
        parameterIndex[name] = parameters.Count;
        parameters.Add((name, kind, value));
        return this;
    }

    /// <summary>
    /// Animators size their value arrays from the parameter count and keep indices into these
    /// lists, so a parameter added later would have no slot in them.
    /// </summary>
    void ThrowIfFrozen()
    {
        if (frozen) throw new InvalidOperationException($"Animator '{Name}' is in use and cannot change.");
    }

    public override string ToString() => Name;
}
