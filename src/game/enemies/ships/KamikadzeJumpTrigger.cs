using Brinehold.Engine;

namespace Logic;

/// <summary>A trigger in front of the shore that makes a kamikaze boat's rower jump off.</summary>
public sealed class KamikadzeJumpTrigger : Component
{
    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Object.HasTag(Utilities.TAGS.WATER_SHIP) && other.Object.Get<KamikadzeShip>() is { } boat) boat.StickmanJump();
    }
}
