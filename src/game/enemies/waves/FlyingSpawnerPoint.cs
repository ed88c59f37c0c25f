using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The air spawner's probe, shaped like the airship it places, and the marker left at every place
/// taken in the sky, which remembers the size of the airship holding it. The probe's test is blocked
/// by an edge of the active air box, and by an airship or a taken place that the size rule does not
/// let this airship overlap.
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
    public Vector2[] currentPoints = [];
    readonly List<Collider> _found = [];

    protected override void OnWake() => collider ??= Get<CapsuleCollider>();

    protected override void OnBegin() => flyingShipSpawnerManager ??= GetInParent<FlyingShipSpawnerManager>();

    /// <summary>Tests the probe's place, shaped like <paramref name="flyingShip"/>'s outline.</summary>
    public void CheckForCollision(FlyingShip flyingShip)
    {
        if (collider is { } shape && flyingShip.boundingCollider is { } outline)
        {
            shape.Axis = outline.Axis;
            shape.Offset = outline.Offset;
            shape.Size = outline.Size;
        }
        _found.Clear();
        if (collider is { } probe)
            Runtime.Require.Physics.FindAllInCapsule(Transform.Position2 + probe.Offset, probe.Size, probe.Axis, 0f, _found);
        var blocked = false;
        foreach (var other in _found)
            if (other != collider && Blocks(other, flyingShip)) { blocked = true; break; }
        if (!blocked)
        {
            hittingCollider = false;
            return;
        }
        hittingCollider = true;
        countTrys += 1;
        if (countTrys < maxTrys) return;
        countTrys = 0;
        Object.SetOn(false);
        if (flyingShipSpawnerManager is { } spawner)
        {
            spawner.hasSpaceForShip = false;
            spawner.noSpaceShipIndex += 1;
        }
    }

    bool Blocks(Collider other, FlyingShip flyingShip)
    {
        var o = other.Object;
        if (o.HasTag(Utilities.TAGS.AIR_BOUNDING_BOX)) return true;
        if (o.HasTag(Utilities.TAGS.ACTIVE_COLLIDERS))
            return o.GetInParent<FlyingShip>() is { } airship && airship != flyingShip && !FlyingShipSpawnerManager.CanSpawnShipInFront(flyingShip.ShipSize, airship.ShipSize);
        if (o.HasTag(Utilities.TAGS.AIR_POSITION))
            return !FlyingShipSpawnerManager.CanSpawnShipInFront(flyingShip.ShipSize, o.Get<FlyingSpawnerPoint>()?.shipWithSize ?? -1);
        return false;
    }

    /// <summary>Starts the count of blocked tries anew and puts the probe away.</summary>
    public void ResetTrys()
    {
        countTrys = 0;
        Object.SetOn(false);
    }

    public void SetPositionSize(int size) => shipWithSize = size;

    public void HittingCollider() => hittingCollider = true;

    public void NoHittingCollider() => hittingCollider = false;
}
