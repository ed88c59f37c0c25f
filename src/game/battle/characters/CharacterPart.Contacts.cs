/*
 * Decides what a limb does when it touches something: pass through it, hurt the stickman, or only
 * show an effect. OnContactBegin runs the three Ignores helpers first; each switches off the
 * collider pair itself and returns true to end the handling. What remains is matched by tag, and
 * hits are handed to the shared _character. OnTriggerBegin only switches off pairs and deals no
 * damage.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Logic;

public sealed partial class CharacterPart
{
    // A falling tower part faster than this kills an enemy it strikes.
    const float DeadlyTowerPartSpeed = 2f;
    // Projectile debris slower than this only bruises.
    const float DebrisHitSpeed = 10f;

    protected override void OnContactBegin(Contact contact)
    {
        if (_character is null) return;
        var other = contact.OtherObject;
        if (IgnoresShip(contact) || IgnoresMine(contact) || IgnoresTowerPart(contact)) return;
        if (other.HasTag(Utilities.TAGS.PLAYER) || other.HasTag(Utilities.TAGS.ENEMY) || other.HasTag(Utilities.TAGS.CATAPULT))
        {
            contact.Collider.IgnoreCollision(contact.OtherCollider);
            return;
        }
        var speed = contact.RelativeSpeed;
        // The part's own velocity is tested, not the contact's relative speed, so a stickman
        // running into a resting part survives. Doors never kill here, and there is no return, so
        // the tag checks below still run.
        if (_character.playerSide == GameSides.AI && other.HasTag(Utilities.TAGS.TOWER_PART)
            && other.Get<TowerComponent>() is { isDoor: false } falling && falling.rigidbody is { } body && body.Velocity.Length() > DeadlyTowerPartSpeed)
        {
            _character.StickmanDeath(falling);
        }
        if (other.HasTag(Utilities.TAGS.CATAPULT_PARTICLE) && !isHands)
        {
            _character.ParticleHit(speed, contact.OtherCollider);
            if (contact.PointCount > 0) _character.ParticleEffect(contact.GetPoint(0), speed, this);
            return;
        }
        if (other.HasTag(Utilities.TAGS.PROJECTILE_PARTICLE) && !isHands && other.Get<PartParticle>() is { } piece)
        {
            // The threshold applies to the raw speed, before the factor: a Barrel piece at 20
            // passes on 20 * 0.25 = 5, while one at 10 passes on nothing. The effect below does
            // not depend on it.
            if (speed > DebrisHitSpeed) _character.ParticleHit(speed * DebrisFactor(piece.brokenPartType), piece);
            if (contact.PointCount > 0) _character.ParticleEffect(contact.GetPoint(0), speed, this);
            return;
        }
        if (other.HasTag(Utilities.TAGS.PROJECTILE) && other.Get<Projectile>() is { } projectile)
        {
            // A shot from the stickman's own side passes through; a hostile one only draws the
            // effect here, with no damage call. GetPoint(0) needs at least one contact point,
            // hence the count check.
            if (projectile.launchFrom == _character.playerSide) contact.Collider.IgnoreCollision(contact.OtherCollider);
            else if (projectile.projectileType != ProjectileType.FireStone && contact.PointCount > 0)
                _character.ParticleEffect(contact.GetPoint(0), speed, this);
        }
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (_collider2D is null || _character is null) return;
        if (other.Object.HasTag(Utilities.TAGS.PROJECTILE) && other.Object.Get<Projectile>() is { launchFrom: GameSides.Player1 } && _character.playerSide == GameSides.Player1)
            _collider2D.IgnoreCollision(other);
        else if (other.Object.HasTag(Utilities.TAGS.WATER_MINE))
            _collider2D.IgnoreCollision(other);
    }

    /// <summary>How hard a piece of a broken projectile strikes per unit of speed.</summary>
    public static float DebrisFactor(PartParticle.BrokenPartType kind) => kind switch
    {
        PartParticle.BrokenPartType.Stone => 1f,
        PartParticle.BrokenPartType.StoneThorns => 1.25f,
        PartParticle.BrokenPartType.Barrel => 0.25f,
        PartParticle.BrokenPartType.AcidBarrel => 0.3f,
        _ => 0f,
    };

    // Another ship, or its own once it may no longer hold the stickman: they pass through each other.
    bool IgnoresShip(Contact contact)
    {
        if (_character?.shipMain is not { } own) return false;
        var ship = contact.OtherObject.GetInParent<ShipMain>();
        // The own ship stays solid only while CollideWithOwnerShip is true; once it is false, the
        // next contact to begin switches the pair off.
        if (ship is null || (ship == own && _character.CollideWithOwnerShip)) return false;
        contact.Collider.IgnoreCollision(contact.OtherCollider);
        return true;
    }

    bool IgnoresMine(Contact contact)
    {
        if (!contact.OtherObject.HasTag(Utilities.TAGS.WATER_MINE)) return false;
        contact.Collider.IgnoreCollision(contact.OtherCollider);
        return true;
    }

    bool IgnoresTowerPart(Contact contact)
    {
        if (!contact.OtherObject.HasTag(Utilities.TAGS.TOWER_PART) || contact.OtherObject.Get<TowerComponent>() is not { } part) return false;
        if (!part.ignoreCatapultCollisions) return false;
        contact.Collider.IgnoreCollision(contact.OtherCollider);
        return true;
    }
}
