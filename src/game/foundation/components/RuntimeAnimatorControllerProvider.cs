using Brinehold.Engine;

namespace Logic;

/// <summary>Holds the idle animator controller that objects switch to when they rest.</summary>
public sealed class RuntimeAnimatorControllerProvider : Component
{
    public StateController? _idle;

    public StateController? Idle => _idle;
}
