using Brinehold.Engine;

namespace Logic;

/// <summary>Raises its designer-bound events whenever it is enabled and disabled.</summary>
public sealed class OnEnableDisableEvents : Component
{
    public BoundEvent OnEnableEvent { get; } = new();
    public BoundEvent OnDisableEvent { get; } = new();

    protected override void OnEnable() => OnEnableEvent.Raise();

    protected override void OnDisable() => OnDisableEvent.Raise();
}
