namespace Brinehold.Engine;

/// <summary>Advancing states, firing clip events, taking transitions and posing.</summary>
public sealed partial class StateAnimator
{
    // Events a hair before a frame's time count as reached: frames add up 1/60 s in floats.
    const double EventSlack = 1e-4;

    ClipBinding?[] bindings = [];
    StateBehaviour[][] behaviours = [];
    bool bound;
    int current = -1;
    int next = -1;
    double time;
    double nextTime;
    bool currentFresh;
    bool nextFresh;
    float blend;
    float blendDuration;

    // Grows on every jump (play, reset, controller swap): an event that jumps ends the events of its pass.
    int playVersion;

    /// <summary>Jumps to a state at a normalised time, dropping any transition. The pose follows on the animator's next update.</summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        var index = StateOf(state);
        if (index < 0) return;
        playVersion++;
        Switch(index, normalizedTime * LengthOf(index));
    }

    internal void Advance(float dt)
    {
        if (controller is null) return;
        if (!bound) Bind();
        if (current < 0) Switch(controller.Default, 0.0);
        var version = playVersion;
        var step = dt * Speed;
        var before = Normalized(current, time);
        StepState(current, ref time, ref currentFresh, step);
        if (!IsEnabledAndOn) return;
        if (next >= 0 && version == playVersion)
        {
            StepState(next, ref nextTime, ref nextFresh, step);
            if (!IsEnabledAndOn) return;
            blend += MathF.Abs(step);
            if (next >= 0 && blend >= blendDuration) FinishTransition();
        }
        else if (version == playVersion)
        {
            CheckTransitions(before, Normalized(current, time));
        }
        Pose();
        UpdateBehaviours(current);
        if (next >= 0) UpdateBehaviours(next);
    }

    void StepState(int state, ref double t, ref bool fresh, float step)
    {
        var s = controller!.States[state];
        var rate = s.Speed * (s.SpeedIndex >= 0 ? values[s.SpeedIndex] : 1f);
        var t0 = t;
        var t1 = t0 + (double)step * rate;
        var clip = s.Clip;
        var entering = fresh;
        fresh = false;
        if (clip is null || clip.Length <= 0f) { t = t1; return; }
        if (!clip.Looping) t1 = Math.Clamp(t1, 0.0, clip.Length);
        t = t1;
        if (t1 != t0 && clip.Events.Count > 0) FireEvents(BindingOf(state)!, t0, t1, entering);
    }

    /// <summary>
    /// Fires the events passed between two times, each once per pass of the clip; on entering a state
    /// an event at the very start counts. Backwards play fires them in reverse.
    /// </summary>
    void FireEvents(ClipBinding binding, double t0, double t1, bool entering)
    {
        var clip = binding.Clip;
        var events = clip.Events;
        double length = clip.Length;
        var forward = t1 > t0;
        var lo = forward ? (entering ? t0 - EventSlack : t0 + EventSlack) : t1 - EventSlack;
        var hi = forward ? t1 + EventSlack : (entering ? t0 + EventSlack : t0 - EventSlack);
        var first = clip.Looping ? (int)Math.Floor(lo / length) : 0;
        var last = clip.Looping ? (int)Math.Floor(hi / length) : 0;
        first = Math.Max(first, last - 64);
        var version = playVersion;
        for (var n = 0; n <= last - first; n++)
        {
            var pass = forward ? first + n : last - n;
            for (var j = 0; j < events.Count; j++)
            {
                var i = forward ? j : events.Count - 1 - j;
                var at = pass * length + events[i].Time;
                var inside = forward ? at > lo && at <= hi : at >= lo && at < hi;
                if (!inside) continue;
                binding.Fire(i);
                if (version != playVersion || !IsEnabledAndOn) return;
            }
        }
    }

    void CheckTransitions(double before, double after)
    {
        var state = controller!.States[current];
        var looping = state.Clip?.Looping ?? false;
        foreach (var t in controller.Any)
        {
            if (t.ToIndex == current) continue;
            if (Passes(t, before, after, looping)) { Take(t); return; }
        }
        foreach (var t in state.Transitions)
            if (Passes(t, before, after, looping)) { Take(t); return; }
    }

    bool Passes(StateTransition t, double before, double after, bool looping)
    {
        if (t.ExitTime is { } exit)
        {
            // A looping clip may leave each time it passes the exit time; any other once past it.
            var reached = looping && exit < 1f
                ? Math.Floor(after - exit + 1e-6) != Math.Floor(before - exit + 1e-6)
                : after >= exit - 1e-6;
            if (!reached) return false;
        }
        foreach (var c in t.Conditions)
        {
            if (c.Index < 0) return false;
            var v = values[c.Index];
            var holds = c.Mode switch
            {
                ConditionMode.True => v != 0f,
                ConditionMode.False => v == 0f,
                ConditionMode.Equal => (int)v == (int)c.Threshold,
                ConditionMode.NotEqual => (int)v != (int)c.Threshold,
                ConditionMode.Greater => v > c.Threshold,
                _ => v < c.Threshold,
            };
            if (!holds) return false;
        }
        return true;
    }

    void Take(StateTransition t)
    {
        foreach (var c in t.Conditions)
            if (c.Index >= 0 && controller!.KindOf(c.Index) == ParameterKind.Trigger) values[c.Index] = 0f;
        StartTransition(t.ToIndex, t.Duration);
    }
}
