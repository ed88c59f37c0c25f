/*
 * Moves the animator between states. StartTransition begins a blend in which current and next both
 * play, FinishTransition makes next the current one, and Switch replaces both at once. Advance
 * calls Bind before it steps a state, because the arrays indexed by state are made there, and
 * calls Pose after stepping.
 */
namespace Brinehold.Engine;

/// <summary>Entering and leaving states, their behaviours, and posing the objects.</summary>
public sealed partial class StateAnimator
{
    /// <summary>
    /// The old state stays current while the blend runs. Advance adds the size of each step,
    /// already scaled by Speed, so a 0.1 s blend at Speed 2 lasts 0.05 s.
    /// </summary>
    void StartTransition(int to, float seconds)
    {
        if (seconds <= 0f || current < 0)
        {
            Switch(to, 0.0);
            return;
        }
        if (next >= 0) Exit(next);
        next = to;
        nextTime = 0.0;
        nextFresh = true;
        blend = 0f;
        blendDuration = seconds;
        Enter(to);
    }

    void Switch(int to, double start)
    {
        if (next >= 0)
        {
            var blending = next;
            // Cleared before OnExit runs, so a behaviour that calls Play from there does not leave
            // the same state twice.
            next = -1;
            Exit(blending);
        }
        var old = current;
        current = -1;
        if (old >= 0) Exit(old);
        current = to;
        time = start;
        currentFresh = true;
        Enter(to);
    }

    /// <summary>
    /// Keeps the time the new state has already played, so its clip runs on without a jump.
    /// StartTransition has called its OnEnter, so only the old state's OnExit is due.
    /// </summary>
    void FinishTransition()
    {
        var old = current;
        current = next;
        time = nextTime;
        currentFresh = nextFresh;
        next = -1;
        Exit(old);
    }

    void Bind()
    {
        bound = true;
        var states = controller!.States;
        bindings = new ClipBinding?[states.Count];
        behaviours = new StateBehaviour[states.Count][];
        for (var i = 0; i < states.Count; i++)
        {
            var makers = states[i].Behaviours;
            behaviours[i] = new StateBehaviour[makers.Count];
            for (var j = 0; j < makers.Count; j++) behaviours[i][j] = makers[j]();
        }
        // Play may have picked a state before the first update, when Enter could do nothing; its
        // OnEnter is made up for here.
        if (current >= 0) Enter(current);
    }

    /// <summary>
    /// The clip of a state tied to this animator's objects, found the first time the state plays or
    /// fires an event: a stickman's controller holds a score of states, and one battle sees a few of
    /// them. States playing one clip share its binding.
    /// </summary>
    ClipBinding? BindingOf(int state)
    {
        if (bindings[state] is { } known) return known;
        if (controller!.States[state].Clip is not { } clip) return null;
        foreach (var other in bindings)
            if (other?.Clip == clip) return bindings[state] = other;
        return bindings[state] = new ClipBinding(clip, this);
    }

    /// <summary>
    /// The incoming state is applied second, over the current one: 0.05 s into a 0.1 s blend its
    /// weight is 0.5. A state without a clip poses nothing.
    /// </summary>
    void Pose()
    {
        if (current >= 0 && BindingOf(current) is { } b) b.Apply(LocalTime(current, time), 1f);
        if (next >= 0 && BindingOf(next) is { } n)
            n.Apply(LocalTime(next, nextTime), blendDuration > 0f ? Math.Clamp(blend / blendDuration, 0f, 1f) : 1f);
    }

    void Enter(int state)
    {
        if (!bound) return; // entered when bound
        foreach (var b in behaviours[state])
        {
            // Caught one by one, so a behaviour that throws does not keep the rest from running.
            try { b.OnEnter(this); }
            catch (Exception e) { Log.Exception(e, $"{this} state {controller!.States[state].Name} enter"); }
        }
    }

    void Exit(int state)
    {
        if (!bound) return;
        foreach (var b in behaviours[state])
        {
            try { b.OnExit(this); }
            catch (Exception e) { Log.Exception(e, $"{this} state {controller!.States[state].Name} exit"); }
        }
    }

    void UpdateBehaviours(int state)
    {
        // A clip event may have swapped the controller during this update, which leaves current at
        // -1.
        if (state < 0 || state >= behaviours.Length) return;
        foreach (var b in behaviours[state])
        {
            try { b.OnUpdate(this); }
            catch (Exception e) { Log.Exception(e, $"{this} state {controller!.States[state].Name} update"); }
        }
    }

    int StateOf(string name)
    {
        if (controller is null)
        {
            if (!warnedNoController && LogWarnings) Log.Warning($"The animator of '{Name}' has no controller; state '{name}' is ignored.");
            warnedNoController = true;
            return -1;
        }
        var index = controller.StateIndex(name);
        // The prefix keeps a state's key apart from a parameter of the same name, as both share
        // one set of warnings.
        if (index < 0 && LogWarnings && controller.FirstWarning("state:" + name)) Log.Warning($"Animator '{controller.Name}' has no state '{name}'.");
        return index;
    }

    float LengthOf(int state) => controller!.States[state].Length;

    /// <summary>
    /// Not wrapped, so whole passes can be counted: 2.5 s into a 2 s looping clip is 1.25. Without
    /// a clip the result is plain seconds.
    /// </summary>
    double Normalized(int state, double t)
    {
        var length = LengthOf(state);
        return t / (length > 0f ? length : 1f);
    }

    float LocalTime(int state, double t)
    {
        var clip = controller!.States[state].Clip!;
        if (!clip.Looping) return (float)Math.Clamp(t, 0.0, clip.Length);
        // The remainder keeps the sign of t: backwards play at -0.5 s in a 2 s clip gives -0.5,
        // which becomes 1.5.
        var wrapped = t % clip.Length;
        return (float)(wrapped < 0 ? wrapped + clip.Length : wrapped);
    }
}
