namespace Brinehold.Engine;

/// <summary>
/// Plays an <see cref="StateController"/> on its object: it advances after the ticks and before
/// the late ticks, takes transitions, blends, poses the objects its clips name, and calls the
/// methods its clip events name. Parameters are set by name; a name the controller lacks is logged
/// once and otherwise ignored. Disabling it resets it unless <see cref="KeepStateOnDisable"/>.
/// </summary>
public sealed partial class StateAnimator : Component, IFramePassed
{
    StateController? controller;
    float[] values = [];
    bool resetOnEnable;
    bool warnedNoController;

    int IRostered.RosterSlot { get; set; } = -1;

    void IFramePassed.Advance(float dt) => Advance(dt);

    /// <summary>Swapping the controller starts its default state afresh with its default parameters.</summary>
    public StateController? Controller
    {
        get => controller;
        set
        {
            if (controller == value) return;
            value?.Freeze();
            controller = value;
            ResetState();
        }
    }

    /// <summary>Multiplies every state's speed; 0 holds the pose where it is.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Advances by real frame time, also while the game's time scale is 0.</summary>
    public bool Unscaled { get; set; }

    /// <summary>Keeps state and parameters while the object is switched off, as pooled objects want.</summary>
    public bool KeepStateOnDisable { get; set; }

    /// <summary>Off silences the complaints about unknown parameters and states, for code that probes on purpose.</summary>
    public bool LogWarnings { get; set; } = true;

    public string? CurrentState => current >= 0 ? controller!.States[current].Name : null;

    public bool HasParameter(string name) => controller?.ParameterIndex(name) >= 0;

    public void PutBool(string name, bool value) => Set(name, ParameterKind.Bool, value ? 1f : 0f);

    public void PutInt(string name, int value) => Set(name, ParameterKind.Int, value);

    public void PutFloat(string name, float value) => Set(name, ParameterKind.Float, value);

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken.</summary>
    public void PutTrigger(string name) => Set(name, ParameterKind.Trigger, 1f);

    public void ClearTrigger(string name) => Set(name, ParameterKind.Trigger, 0f);

    public bool ReadBool(string name) => Read(name, ParameterKind.Bool) != 0f;

    public int ReadInt(string name) => (int)Read(name, ParameterKind.Int);

    public float ReadFloat(string name) => Read(name, ParameterKind.Float);

    protected internal override void OnEnable()
    {
        if (resetOnEnable) ResetState();
        resetOnEnable = false;
        Runtime.Require.Animators.Add(this);
    }

    protected internal override void OnDisable()
    {
        Runtime.Current?.Animators.Remove(this);
        if (!KeepStateOnDisable) resetOnEnable = true;
    }

    void ResetState()
    {
        var count = controller?.ParameterCount ?? 0;
        if (values.Length != count) values = new float[count];
        for (var i = 0; i < count; i++) values[i] = controller!.DefaultOf(i);
        bound = false;
        current = next = -1;
        blend = 0f;
        playVersion++;
    }

    void Set(string name, ParameterKind kind, float value)
    {
        var index = Find(name, kind);
        if (index >= 0) values[index] = value;
    }

    float Read(string name, ParameterKind kind)
    {
        var index = Find(name, kind);
        return index >= 0 ? values[index] : 0f;
    }

    int Find(string name, ParameterKind kind)
    {
        if (controller is null)
        {
            if (!warnedNoController && LogWarnings) Log.Warning($"The animator of '{Name}' has no controller; '{name}' is ignored.");
            warnedNoController = true;
            return -1;
        }
        var index = controller.ParameterIndex(name);
        if (index >= 0 && controller.KindOf(index) == kind) return index;
        if (LogWarnings && controller.FirstWarning(name))
        {
            Log.Warning(index < 0
                ? $"Animator '{controller.Name}' has no parameter '{name}'."
                : $"Animator '{controller.Name}': '{name}' is a {controller.KindOf(index)}, not a {kind}.");
        }
        return -1;
    }
}
