using Brinehold.Engine;

namespace Logic;

/// <summary>Holds the idle animator controller that objects switch to when they rest.</summary>
public sealed class RuntimeAnimatorControllerProvider : Component
{
    public AnimatorController? _idle;

    public AnimatorController? Idle => _idle;
}
