using Brinehold.Engine;

namespace Logic;

// What a burning piece sets alight: crews, catapult parts, ship parts and any flammable body.
public sealed partial class FireDebris
{
    protected override void OnContactBegin(Contact contact) => Touch(contact.OtherCollider, contact.RelativeSpeed, solid: true);

    protected override void OnTriggerBegin(Collider other) => Touch(other, 0f, solid: false);

    // A catapult part it merely passes (a trigger) and the player's crew are left alone.
    void Touch(Collider other, float relativeSpeed, bool solid)
    {
        var o = other.Object;
        switch (o.Tag)
        {
            case Utilities.TAGS.CATAPULT:
                if (!solid)
                {
                    Ignore(other);
                    break;
                }
                if (_fireOnCatapult is not null && other.Get<CatapultComponent>() is { } part)
                {
                    part.ComponentHit(0.5f);
                    SetOnFire(part, _fireOnCatapult);
                }
                break;
            case Utilities.TAGS.PLAYER when !solid:
                Ignore(other);
                break;
            case Utilities.TAGS.PLAYER or Utilities.TAGS.ENEMY:
                if (!onWaterHit && other.Get<CharacterPart>() is { } limb) SetOnFire(limb, _fireOnStickman);
                break;
            case Utilities.TAGS.CATAPULT_PARTICLE when solid:
                if (relativeSpeed > FragmentFireSpeed && !onWaterHit && fireOnParticle is not null)
                    fireOnParticle.SpawnComponent(o.Transform).Object.Transform.LocalPosition = System.Numerics.Vector3.Zero;
                break;
            case Utilities.TAGS.KAMIKADZE:
                o.GetInParent<KamikadzeShip>(includeInactive: true)?.kamikadzeBomb?.Explode(false, false);
                break;
            case Utilities.TAGS.SCRAP_PART or Utilities.TAGS.SCRAP_PART_AIR:
                if (!onWaterHit && o.Get<ShipScrap>() is { } scrap) SetOnFire(scrap, _fireOnParticle);
                break;
            case Utilities.TAGS.PROJECTILE_PARTICLE:
                Ignore(other);
                break;
            case Utilities.TAGS.GROUND:
                Remove(LandedLifetime);
                break;
            default:
                // Anything else that burns carries a flammable body, on the struck piece or on what it is part of.
                if (!onWaterHit && o.GetInParent<Flammable>() is { } body) SetOnFire(body, _fireOnParticle);
                break;
        }
    }

    void Ignore(Collider other)
    {
        if (_collider is { } mine) mine.IgnoreCollision(other);
    }
}
