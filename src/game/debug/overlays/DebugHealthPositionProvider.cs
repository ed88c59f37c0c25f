using Brinehold.Engine;

namespace Logic;

/// <summary>Beside something with health: the transform its debug label follows instead of its own.</summary>
public sealed class DebugHealthPositionProvider : Component
{
    public Transform? _followTarget;

    public Transform? TransformToFollow => _followTarget;
}
