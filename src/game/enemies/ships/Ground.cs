using Brinehold.Engine;

namespace Logic;

/// <summary>The shore: a kamikaze boat that touches it starts its explosion run, and a dead stickman that lands on it stays dead.</summary>
public sealed class Ground : Component
{
    protected override void OnContactBegin(Contact contact)
    {
        var other = contact.OtherObject;
        if (other.HasTag(Utilities.TAGS.WATER_SHIP) && other.Get<KamikadzeShip>() is { } boat) boat.OnGroundHit();
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Object.HasTag(Utilities.TAGS.ENEMY_BODY) && other.GetInParent<CharacterLogic>() is { } character) character.FallOnGround();
    }
}
