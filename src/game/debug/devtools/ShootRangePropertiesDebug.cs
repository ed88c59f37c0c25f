using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Holds an enemy shot model with a shooter and a target beside it, for a scene builder to look at the
/// range between the two. The game draws nothing of it.
/// </summary>
public sealed class ShootRangePropertiesDebug : Component
{
    public ShootRangeProperties? _shootProperties;
    public Transform? _shooterPosition;
    public Transform? _targetPosition;
}
