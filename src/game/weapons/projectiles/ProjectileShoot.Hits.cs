/*
 * Handles the ball's touches on two paths: trigger entries deal the damage, while solid contacts
 * decide whether the ball stops, passes through or only makes a sound. The trigger path shares
 * collidedObjects and pointEffectorTime with the rest of the class: InitOnGotFromPool empties the
 * list for the next flight, and OnTick counts the time down and switches the push off. Both paths
 * branch on the touched object's tag, and launchFrom tells friend from foe for characters and
 * catapults.
 */
using Brinehold.Engine;

namespace Logic;

// What the shooting ball does with each kind of thing it touches.
public sealed partial class ProjectileShoot
{
    const float PushSeconds = 0.25f;
    /// <summary>Relative speed above which the ball knocks audibly on a tower part.</summary>
    const float KnockSpeed = 2f;

    protected override void OnTriggerBegin(Collider other)
    {
        // The push comes before the duplicate check, so touching an already recorded object again
        // still restarts the full 0.25 s.
        if (Body is { IsDynamic: true } && _pointEffector is { } effector)
        {
            effector.Enabled = true;
            pointEffectorTime = PushSeconds;
        }
        var o = other.Object;
        // Ids belong to objects, not colliders: two colliders on one object count as one hit, and
        // an object skipped below as friendly is not looked at again this flight.
        if (collidedObjects.Contains(o.Id)) return;
        collidedObjects.Add(o.Id);
        switch (o.Tag)
        {
            case Utilities.TAGS.CANNON or Utilities.TAGS.BOSS_CANNON:
                OnCannonHit(other, 0f);
                break;
            case Utilities.TAGS.PLAYER or Utilities.TAGS.ENEMY:
                if (other.Get<CharacterPart>() is not { Character: { } stickman } part || stickman.playerSide == launchFrom) break;
                part.HelmetHitEffect();
                // With Speed 10 and a scaler of 0.5 the force is 5, or 15 on the head.
                var force = Speed * _damageScaler;
                stickman.UnitHit(part.isHead ? force * 3f : force, this);
                break;
            case Utilities.TAGS.CATAPULT:
                if (InBattle && other.Get<CatapultComponent>() is { Catapult: { } catapult } catapultPart && catapult.playerSide != launchFrom)
                    catapultPart.ComponentHit(Speed);
                break;
            case Utilities.TAGS.PROJECTILE:
                MeetProjectile(other);
                break;
        }
    }

    protected override void OnContactBegin(Contact contact)
    {
        base.OnContactBegin(contact);
        DestroyProjectileOnShipHitDelayed(contact);
        var o = contact.OtherObject;
        switch (o.Tag)
        {
            case Utilities.TAGS.CATAPULT when InBattle && o.Get<CatapultComponent>() is { Catapult: { } catapult } part:
                // A ball stops on a live catapult of the other side; its own, a wreck, or a single piece it passes.
                if (catapult.playerSide == launchFrom || catapult.IsCatapultDestroyed || part.material == GameMaterial.SinglePart) IgnoreFirstColliders(o);
                else ReturnToPool();
                break;
            case Utilities.TAGS.PLAYER when contact.OtherCollider.Get<CharacterPart>() is { Character: { } stickman } && stickman.playerSide == launchFrom:
                IgnoreFirstColliders(o);
                break;
            case Utilities.TAGS.PROJECTILE when o.Get<Projectile>() is { projectileType: ProjectileType.WaterMine }:
                IgnoreFirstColliders(o);
                break;
            case Utilities.TAGS.TOWER_PART when contact.RelativeSpeed > KnockSpeed:
                SoundMgr.instance?.StonePartHit();
                break;
        }
    }
}
