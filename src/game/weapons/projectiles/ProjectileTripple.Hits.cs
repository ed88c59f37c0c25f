/*
 * Handles a triple stone's touches along two paths. Triggers deal the damage, at most once per
 * object until `InitOnGotFromPool` clears `collidedObjects`, and mostly end in `Push`, whose timer
 * `OnTick` runs down. Solid contacts set up ignored collisions, play the tower sound and pass ship
 * parts on. Both paths can lead to `DestroySprite`, which leaves fragments and returns the stone
 * to its pool.
 */
using Brinehold.Engine;

namespace Logic;

// What a triple stone does with each kind of thing it touches.
public sealed partial class ProjectileTripple
{
    /// <summary>Speed above which a triple stone hurts a cannon and breaks on it.</summary>
    const float CannonHitSpeed = 5f;
    /// <summary>A catapult part takes three times the stone's speed.</summary>
    const float CatapultHitFactor = 3f;

    protected override void OnTriggerBegin(Collider other)
    {
        var o = other.Object;
        // The id is recorded before any speed or side test, so a first touch that does nothing
        // still uses up the object: a cannon met at speed 4 stays unhurt if touched again at 9.
        if (collidedObjects.Contains(o.Id)) return;
        collidedObjects.Add(o.Id);
        switch (o.Tag)
        {
            case Utilities.TAGS.CANNON or Utilities.TAGS.BOSS_CANNON:
                if (launchFrom != GameSides.AI && Speed > CannonHitSpeed)
                {
                    OnCannonHit(other, 0f);
                    DestroySprite();
                }
                break;
            case Utilities.TAGS.PLAYER or Utilities.TAGS.ENEMY:
                if (other.Get<CharacterPart>() is { Character: { } stickman } part && stickman.playerSide != launchFrom)
                {
                    part.HelmetHitEffect();
                    // With speed 10 and a scaler of 2, a body part takes 20 and a head 60.
                    var force = Speed * _damageScaler;
                    stickman.UnitHit(part.isHead ? force * 3f : force, this);
                }
                break;
            case Utilities.TAGS.CATAPULT:
                if (InBattle && other.Get<CatapultComponent>() is { Catapult: { } catapult } piece && catapult.playerSide != launchFrom)
                    piece.ComponentHit(CatapultHitFactor * Speed);
                break;
            case Utilities.TAGS.TOWER_PART:
                DestroySprite();
                break;
            case Utilities.TAGS.PROJECTILE:
                // A false result skips the push; the other cases reach it even when their own
                // conditions failed.
                if (!MeetProjectile(other)) return;
                break;
        }
        Push();
    }

    void Push()
    {
        if (_pointEffector is not { } effector) return;
        effector.Enabled = true;
        // Sets the time rather than adding to it, so a hit with 0.1 seconds left brings it back to
        // 0.25.
        pointEffectorTime = PushSeconds;
    }

    /// <summary>Breaks into stone fragments and goes back to its pool, once.</summary>
    public void DestroySprite()
    {
        // Several touches can ask for the break before the stone is reused; only the first plays
        // the sound and leaves fragments.
        if (isDestroyed) return;
        SoundMgr.instance?.StoneBreak();
        isDestroyed = true;
        Transform.SetParent(null);
        if (IngameShop.instance is { } shop && shop.GetFragmentFromPool(ProjectileType.SimpleStone) is { } fragments)
        {
            fragments.Transform.LocalScale = Transform.LocalScale;
            fragments.ActivateDestroyedPart(Transform.Position, Velocity);
        }
        // Comes last because the fragments take their scale, position and velocity from this
        // stone, which the pool may hand out again.
        ReturnToPool();
    }

    /// <summary>
    /// Breaks on a projectile at least as sturdy, whatever its side, unless it is of the same split or
    /// this stone was spared it; a bomb it breaks on goes off at once.
    /// </summary>
    public override void ProjectileHit(Collider collision)
    {
        if (collision.Object.Get<Projectile>() is not { Body: not null } other) return;
        if (other.projectileType == ProjectileType.TrippleStone) IgnoreFirstColliders(other.Object);
        // Equal durability does not return here, so two equally sturdy projectiles can break each
        // other.
        if (other.projectileType.GetDurabilityValue(0f) < projectileType.GetDurabilityValue(0f)) return;
        // A split's middle stone is its own `_mainProjectile` and both copies point to it, so all
        // three match.
        if (other is ProjectileTripple sibling && sibling._mainProjectile == _mainProjectile) return;
        if (IsDontDestroyOnCollision(other)) return;
        if (other is ProjectileBomb bomb) bomb.Explode(false, false);
        DestroySprite();
    }

    protected override void OnContactBegin(Contact contact)
    {
        base.OnContactBegin(contact);
        DestroyProjectileOnShipHitDelayed(contact);
        var o = contact.OtherObject;
        switch (o.Tag)
        {
            case Utilities.TAGS.PROJECTILE when o.Get<Projectile>() is { projectileType: ProjectileType.TrippleStone }:
                IgnoreFirstColliders(o);
                break;
            case Utilities.TAGS.CATAPULT when InBattle && o.Get<CatapultComponent>() is { Catapult: { } catapult } && catapult.playerSide == launchFrom:
                IgnoreFirstColliders(o);
                break;
            case Utilities.TAGS.PLAYER when contact.OtherCollider.Get<CharacterPart>() is { Character: { } stickman } && stickman.playerSide == launchFrom:
                IgnoreFirstColliders(o);
                break;
            case Utilities.TAGS.TOWER_PART when contact.RelativeSpeed > 2f:
                SoundMgr.instance?.StonePartHit();
                break;
            case Utilities.TAGS.SCRAP_PART or Utilities.TAGS.SCRAP_PART_AIR:
                // `DestroySprite` is handed over as a callback, so the stone does not break at
                // this line by itself.
                OnHitShipPart(contact, DestroySprite);
                break;
        }
    }
}
