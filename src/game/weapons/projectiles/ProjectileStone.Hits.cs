/*
 * Routes a stone's touches by tag: trigger entries deal damage to cannons, characters, catapults
 * and the tower, while solid contacts let it pass its own side and hand ship parts to
 * OnHitShipPart. The trigger path records handled objects in collidedObjects, emptied when the
 * stone returns to its pool, and ends with EnablingPointEffector unless a branch returns early.
 * The hit methods check launchFrom before any damage. Breaking goes through DestroySprite, which
 * for a steel ball only schedules the return.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// What a stone does with each kind of thing it touches.
public partial class ProjectileStone
{
    /// <summary>Speed above which a stone hurts a cannon and breaks on it.</summary>
    const float CannonHitSpeed = 7f;
    /// <summary>Damage (speed × scaler) above which an enemy stone hurts a tower part.</summary>
    const float TowerHitDamage = 3f;
    /// <summary>Speed above which a stone that hurt a tower part breaks on it.</summary>
    const float TowerBreakSpeed = 3f;

    protected override void OnTriggerBegin(Collider other)
    {
        if (InMenu) return;
        var o = other.Object;
        if (collidedObjects.Contains(o.Id)) return;
        // Mines are let through before the id is recorded, so they take neither a list entry nor a
        // push.
        if (o.HasTag(Utilities.TAGS.WATER_MINE))
        {
            if (_mainCollider is { } main) other.IgnoreCollision(main);
            return;
        }
        collidedObjects.Add(o.Id);
        switch (o.Tag)
        {
            case Utilities.TAGS.CANNON or Utilities.TAGS.BOSS_CANNON:
                CannonHit(other);
                break;
            case Utilities.TAGS.PLAYER or Utilities.TAGS.ENEMY:
                StickmanHit(other);
                break;
            case Utilities.TAGS.CATAPULT:
                CatapultHit(other);
                break;
            case Utilities.TAGS.TOWER_PART:
                // When no damage is dealt the stone and this collider ignore each other, so a
                // player's stone or a weak hit passes through. Damage alone does not break the
                // stone: at Speed 2 with a scaler of 2 it deals 4 and stays whole.
                if (TowerHit(other))
                {
                    if (Speed > TowerBreakSpeed) DestroySprite();
                }
                else if (Object.IsOnInTree && _mainCollider is { } main) other.IgnoreCollision(main);
                break;
            case Utilities.TAGS.PROJECTILE:
                // A false result also skips the push at the end.
                if (!MeetProjectile(other)) return;
                break;
        }
        EnablingPointEffector(o);
    }

    void CannonHit(Collider other)
    {
        if (launchFrom == GameSides.AI) return;
        if (Speed > CannonHitSpeed) OnCannonHit(other, 0f);
        // The limit is squared to match LengthSquared, 49 for a speed of 7. Velocity is read after
        // OnCannonHit, so a change made there counts.
        if (projectileType != ProjectileType.SteelBall && Velocity.LengthSquared() > CannonHitSpeed * CannonHitSpeed) DestroySprite();
    }

    void StickmanHit(Collider other)
    {
        if (other.Get<CharacterPart>() is not { Character: { } stickman } part) return;
        if ((part.NoCollisonWithMe && launchFrom == GameSides.Player1) || stickman.playerSide == launchFrom) return;
        part.HelmetHitEffect();
        // A hardened stone at Speed 10 with a scaler of 0.5 gives 10, or 30 on the head; a steel
        // ball gives 20 or 60.
        var force = Speed * _damageScaler * projectileType switch
        {
            ProjectileType.SteelBall => 4f,
            ProjectileType.HardenedStone => 2f,
            _ => 1f,
        };
        stickman.UnitHit(part.isHead ? force * 3f : force, this);
        // Read after UnitHit, so isKilled includes the outcome of this hit.
        OnStickmanHit(stickman.isKilled);
    }

    void CatapultHit(Collider other)
    {
        if (other.Get<CatapultComponent>() is not { Catapult: { } catapult } part || catapult.playerSide == launchFrom) return;
        var body = Body;
        part.ComponentHit(GetDamageByProjectileType(), new Vector3(body?.Position ?? Transform.Position2, 0f), new Vector3(Velocity, 0f));
    }

    /// <summary>An enemy stone hurts the tower once in its flight; true when it dealt damage.</summary>
    bool TowerHit(Collider other)
    {
        if (launchFrom == GameSides.Player1 || other.Get<TowerComponent>() is not { } tower) return false;
        var hit = Speed * _damageScaler;
        // The limit itself is not enough: 6 × 0.5 = 3 does nothing, 7 × 0.5 = 3.5 hurts. A hit
        // that is too weak leaves didTowerDamage unset, so a harder one on another part can still
        // count.
        if (hit <= TowerHitDamage || didTowerDamage) return false;
        tower.DealDamage(hit, Transform.Position, true);
        didTowerDamage = true;
        return true;
    }

    /// <summary>
    /// IsFreePush relies on this, so touching its own catapult in battle costs the stone no push.
    /// </summary>
    bool IsOwnCatapultInBattle(SceneObject other) =>
        other.HasTag(Utilities.TAGS.CATAPULT) && InBattle && other.Get<CatapultComponent>() is { Catapult: { } catapult } && catapult.playerSide == launchFrom;

    /// <summary>Breaks on a projectile of another side that is at least as sturdy, unless this volley spared it.</summary>
    public override void ProjectileHit(Collider collision)
    {
        if (collision.Object.Get<Projectile>() is not { } other || other.Body is null || other.launchFrom == launchFrom) return;
        if (projectileType.GetDurabilityValue(0f) <= other.projectileType.GetDurabilityValue(0f) && !IsDontDestroyOnCollision(other))
            DestroySprite();
    }

    protected override void OnContactBegin(Contact contact)
    {
        var o = contact.OtherObject;
        // Checked before the base call, so a mine gets neither the common contact handling nor the
        // ship-hit step.
        if (o.HasTag(Utilities.TAGS.WATER_MINE) && _mainCollider is { } main)
        {
            contact.OtherCollider.IgnoreCollision(main);
            return;
        }
        base.OnContactBegin(contact);
        DestroyProjectileOnShipHitDelayed(contact);
        // Taken after the two calls above, so it reflects the tree as they leave it.
        var bothOn = Object.IsOnInTree && o.IsOnInTree;
        switch (o.Tag)
        {
            case Utilities.TAGS.PROJECTILE when InMenu && bothOn:
                IgnoreFirstColliders(o);
                break;
            case Utilities.TAGS.PLAYER when bothOn && contact.OtherCollider.Get<CharacterPart>() is { Character: { } stickman } && stickman.playerSide == launchFrom:
                IgnoreFirstColliders(o);
                break;
            case Utilities.TAGS.CATAPULT when bothOn && (InMenu || InBattle) && o.Get<CatapultComponent>() is { Catapult: { } catapult } && catapult.playerSide == launchFrom:
                IgnoreFirstColliders(o);
                break;
            case Utilities.TAGS.SCRAP_PART or Utilities.TAGS.SCRAP_PART_AIR:
                // DestroySprite is handed over rather than called, which leaves the breaking to
                // OnHitShipPart.
                OnHitShipPart(contact, DestroySprite);
                break;
        }
    }
}
