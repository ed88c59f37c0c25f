namespace Brinehold.Engine;

/// <summary>
/// Behaviour attached to a scene object. Override the hooks you need; the runtime calls only the
/// hooks a type overrides. Order of a live component's life: wake (once, when its object is first
/// active), enable, begin (before its first tick, on a later phase), ticks and steps while enabled,
/// disable, remove.
/// </summary>
public abstract class Component
{
    bool enabled = true;
    SceneObject? owner;

    /// <summary>
    /// Read on every hot path (through <see cref="Transform"/> too): the getter stays small enough to
    /// be inlined, with the failure and its message built apart.
    /// </summary>
    public SceneObject Object
    {
        get => owner ?? NotAttached();
        internal set => owner = value;
    }

    SceneObject NotAttached() => throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => Object.Transform;

    public string Name => Object.Name;

    public string Tag => Object.Tag;

    public int Layer => Object.Layer;

    internal ComponentHooks Hooks { get; private set; } = null!;

    /// <summary>Creation order across the runtime; ties in run order resolve by it.</summary>
    internal long Sequence { get; private set; }

    internal bool IsWoken { get; set; }

    internal bool IsBegun { get; set; }

    /// <summary>Waiting on the lifecycle's list for its begin hook.</summary>
    internal bool IsPendingBegin { get; set; }

    internal bool IsEnabledLive { get; set; }

    /// <summary>Routines hosted here; none until the first starts.</summary>
    internal List<Routine>? HostedRoutines { get; set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// A disabled component gets no ticks or steps but keeps its routines and contact callbacks.
    /// Switching it runs the enable or disable hook inside the call.
    /// </summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || IsDestroyed) return;
            enabled = value;
            if (owner is { IsLive: true }) Runtime.Require.Lifecycle.RefreshEnabled(this);
        }
    }

    public bool IsEnabledAndOn => enabled && !IsDestroyed && owner is { IsOnInTree: true, IsLive: true } && IsEnabledLive;

    internal void Attached()
    {
        Hooks = ComponentHooks.For(GetType());
        Sequence = Runtime.Current?.Lifecycle.NextSequence() ?? 0;
        OnAttached();
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    // ---- hooks -----------------------------------------------------------------------

    /// <summary>Runs when the component is added, before it wakes; builders use it for defaults that need the object.</summary>
    protected virtual void OnAttached() { }

    protected internal virtual void OnWake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnBegin() { }

    protected internal virtual void OnTick() { }

    protected internal virtual void OnLateTick() { }

    /// <summary>Runs before every physics step, in scaled time.</summary>
    protected internal virtual void OnStep() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnRemove() { }

    protected internal virtual void OnFocusChanged(bool focused) { }

    protected internal virtual void OnQuit() { }

    protected internal virtual void OnContactBegin(Contact contact) { }

    protected internal virtual void OnContactStay(Contact contact) { }

    protected internal virtual void OnContactEnd(Contact contact) { }

    protected internal virtual void OnTriggerBegin(Collider other) { }

    protected internal virtual void OnTriggerStay(Collider other) { }

    protected internal virtual void OnTriggerEnd(Collider other) { }

    /// <summary>A renderer on this object came into the view of a camera.</summary>
    protected internal virtual void OnShown() { }

    /// <summary>A renderer on this object left the view of every camera.</summary>
    protected internal virtual void OnHidden() { }

    /// <summary>Called when the object's layer changes; colliders refresh their filters.</summary>
    internal virtual void LayerChanged() { }

    /// <summary>Called when the object or an ancestor moves to another parent.</summary>
    internal virtual void HierarchyChanged() { }

    /// <summary>Called when the object or an ancestor is switched off or destroyed, whether or not this component is enabled.</summary>
    internal virtual void Deactivated() { }

    // ---- routines --------------------------------------------------------------------

    /// <summary>
    /// Starts a routine hosted on this component. Its first step runs inside this call. It ends when
    /// it finishes, is stopped, or this object (or an ancestor) is deactivated or destroyed.
    /// Returns none when the object is not active.
    /// </summary>
    public Routine? StartRoutine(IEnumerator<Wait?> body) => Runtime.Require.Routines.Start(this, body);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Host == this) routine.Stop();
    }

    public void StopAllRoutines() => Runtime.Current?.Routines.StopAll(this);

    // ---- lookups ---------------------------------------------------------------------

    public T? Get<T>() where T : class => owner?.Get<T>();

    public T Require<T>() where T : class => Object.Require<T>();

    public T? GetInParent<T>(bool includeInactive = false) where T : class => owner?.GetInParent<T>(includeInactive);

    public T? GetInChildren<T>(bool includeInactive = false) where T : class => owner?.GetInChildren<T>(includeInactive);

    public List<T> GetAllInChildren<T>(bool includeInactive = false, List<T>? into = null) where T : class =>
        Object.GetAllInChildren(includeInactive, into);

    /// <summary>Removes this component alone at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed || owner is null) return;
        if (!owner.IsLive) { owner.DetachComponent(this); IsDestroyed = true; return; }
        Runtime.Require.Lifecycle.ScheduleDestroy(this);
    }

    public override string ToString() => owner is null ? GetType().Name : $"{owner.Name}.{GetType().Name}";
}
