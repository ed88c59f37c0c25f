using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The air spawner's probe, shaped like the airship it places, and the marker left at every place
/// taken in the sky, which remembers the size of the airship holding it.
/// </summary>
public sealed class FlyingSpawnerPoint : Component
{
    /// <summary>The last probe test was blocked.</summary>
    public bool hittingCollider;
    public FlyingShipSpawnerManager? flyingShipSpawnerManager;
    /// <summary>The probe's shape.</summary>
    public CapsuleCollider? collider;
    /// <summary>On a marker: the size of the airship that holds it.</summary>
    public int shipWithSize;
    /// <summary>Blocked tests in a row, and their limit.</summary>
    public int countTrys;
    public int maxTrys = 35;
}
