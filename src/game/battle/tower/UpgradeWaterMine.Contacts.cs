using Brinehold.Engine;

namespace Logic;

// What the mine lets touch it: ship parts, submarines' trails and the water. Anything else passes from its first touch,
// and the touch's push is taken back, so a stone bouncing off the mine leaves it where it floated.
public sealed partial class UpgradeWaterMine
{
    protected override void OnContactBegin(Contact contact) => Touched(contact.OtherCollider);

    protected override void OnTriggerBegin(Collider other)
    {
        if (Touched(other) && coll is null && other.Object.HasTag(Utilities.TAGS.WATER_TRIGGER)) coll = other.Object.Get<VornelWater2DCollider>();
    }

    // Whether the mine keeps interacting with the collider.
    bool Touched(Collider other)
    {
        var o = other.Object;
        if (o.HasTag(Utilities.TAGS.SCRAP_PART) || o.HasTag(Utilities.TAGS.WATER) || o.HasTag(Utilities.TAGS.WATER_TRIGGER) || o.Layer is Layers.Water or Layers.MineTrails)
            return true;
        waterCollider?.IgnoreCollision(other);
        hitCollider?.IgnoreCollision(other);
        if (_bombBody is { IsDynamic: true } body)
        {
            body.Position = _cahcedPosition;
            body.Velocity = _cahcedVelocity;
        }
        return false;
    }
}
