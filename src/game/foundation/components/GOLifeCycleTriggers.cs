using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Turns the moments of its object's life into designer-bound events: waking, the first frame,
/// enabling, disabling, removal, and its visuals coming into or leaving every camera's view.
/// </summary>
public class GOLifeCycleTriggers : Component
{
    public BoundEvent OnAwakeEvent { get; } = new();
    public BoundEvent OnStartEvent { get; } = new();
    public BoundEvent OnEnableEvent { get; } = new();
    public BoundEvent OnDisableEvent { get; } = new();
    public BoundEvent OnDestroyEvent { get; } = new();
    public BoundEvent OnBecameVisibleEvent { get; } = new();
    public BoundEvent OnBecameInvisibleEvent { get; } = new();

    protected override void OnWake() => OnAwakeEvent.Raise();

    protected override void OnBegin() => OnStartEvent.Raise();

    protected override void OnEnable() => OnEnableEvent.Raise();

    protected override void OnDisable() => OnDisableEvent.Raise();

    protected override void OnRemove() => OnDestroyEvent.Raise();

    protected override void OnShown() => OnBecameVisibleEvent.Raise();

    protected override void OnHidden() => OnBecameInvisibleEvent.Raise();
}
