using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The shore: a kamikaze boat that touches it starts its explosion run, the player's catapult that
/// falls on it blows up, and a dead stickman that lands on it stays dead.
/// </summary>
public sealed class Ground : Component
{
    // Right-hand play puts the shore a little behind what stands on it.
    const float RightHandDepth = 0.1f;

    protected override void OnWake()
    {
        if (NewDataController.IsRightHanded)
            Transform.Position = Transform.Position with { Z = RightHandDepth };
    }

    protected override void OnContactBegin(Contact contact)
    {
        var other = contact.OtherObject;
        if (other.HasTag(Utilities.TAGS.WATER_SHIP) && other.Get<KamikadzeShip>() is { } boat) boat.OnGroundHit();
        if (other.HasTag(Utilities.TAGS.CATAPULT) && other.GetInParent<CatapultLogic>(true) is { IsCatapultDestroyed: false } catapult && catapult.IsAlive())
            catapult.ExplodeCatapultAndDie(1, new Vector3(contact.GetPoint(0), 0f), true);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Object.HasTag(Utilities.TAGS.ENEMY_BODY) && other.GetInParent<CharacterLogic>() is { } character) character.FallOnGround();
    }
}
