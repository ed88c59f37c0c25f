using Brinehold.Engine;

namespace Logic;

// What a blast does to each kind of thing in its circle.
public sealed partial class ProjectileExplosion
{
    /// <summary>A kamikaze charge's ship sinks this many seconds after its blast.</summary>
    const float KamikadzeSinkDelay = 0.1f;
    /// <summary>A tower part takes a seventh of an ordinary blast, a fifth of a kamikaze blast it can hold.</summary>
    const float TowerDamper = 7f, KamikadzeTowerDamper = 5f;

    void HitByTag(Collider collider, float hitDistance, ProjectileBomb source)
    {
        var o = collider.Object;
        // A mine's blast that reaches a submarine's trail breaks the section the trail rises from.
        if (source.projectileType == ProjectileType.WaterMine && o.Get<WaterMinesTrail>() is { part: { } section })
        {
            PartHit(section, section.collider ?? collider, hitDistance, source);
            return;
        }
        switch (o.Tag)
        {
            case Utilities.TAGS.SCRAP_PART or Utilities.TAGS.SCRAP_PART_AIR:
                ShipPartHit(collider, hitDistance, source);
                break;
            case Utilities.TAGS.PLAYER or Utilities.TAGS.ENEMY:
                StickmanHit(collider, hitDistance);
                break;
            case Utilities.TAGS.CATAPULT:
                CatapultHit(collider, hitDistance, source);
                break;
            case Utilities.TAGS.TOWER_PART:
                if (source.launchFrom != GameSides.AI || collider.Get<TowerComponent>() is not { } part) break;
                ExplodeOnTower(part, CalculateExplosionDamage(hitDistance));
                if (source.projectileType != ProjectileType.BossProjectile) part.HitByExplosion();
                didTowerDamage = true;
                break;
            case Utilities.TAGS.CANNON or Utilities.TAGS.BOSS_CANNON:
                source.OnCannonHit(collider, CalculateExplosionDamage(hitDistance));
                break;
            case Utilities.TAGS.PROJECTILE:
                if (o.Get<ProjectileStone>() is { projectileType: ProjectileType.SimpleStone } stone) stone.DestroySprite();
                break;
            case Utilities.TAGS.BIRD_BONUS:
                (o.Get<BirdBonusLogic>() ?? o.GetInParent<BirdBonusLogic>())?.KilledByPlayer(source.launchFrom, false);
                break;
        }
    }

    // No side test: a blast breaks whichever ship part it reaches.
    void ShipPartHit(Collider collider, float hitDistance, ProjectileBomb source)
    {
        if (collider.Get<ShipScrap>() is { } part) PartHit(part, collider, hitDistance, source);
    }

    void PartHit(ShipScrap part, Collider collider, float hitDistance, ProjectileBomb source)
    {
        var damage = CalculateExplosionDamage(hitDistance);
        if (collider.Get<ExplosionShield>() is { } shield) damage = shield.DampExplosionDamage(damage);
        part.healthModule?.PartsDestruction(part, damage, source, MinShipHitPower);
        if (source.projectileType == ProjectileType.KamikadzeBomb && part.shipMain.IsAlive()) part.shipMain.MakeShipOnScrap(KamikadzeSinkDelay);
    }

    // No side test either: a blast hurts the stickmen of both sides.
    void StickmanHit(Collider collider, float hitDistance)
    {
        if (collider.Get<CharacterPart>() is not { Character: { } stickman }) return;
        var damage = CalculateExplosionDamage(hitDistance);
        if (stickman.ActiveShield is { } shield)
        {
            if (shield.CanBlockExplosion(_explosionPenetration)) return;
            damage = shield.DampExplosionDamage(damage);
        }
        stickman.UnitHit(damage, this);
    }

    void CatapultHit(Collider collider, float hitDistance, ProjectileBomb source)
    {
        if (collider.Get<CatapultComponent>() is not { Catapult: { } catapult } part || catapult.playerSide == source.launchFrom) return;
        var damage = CalculateExplosionDamage(hitDistance);
        if (catapult.ActiveShield is { } shield)
        {
            if (shield.CanBlockExplosion(_explosionPenetration)) return;
            damage = shield.DampExplosionDamage(damage);
        }
        part.ComponentHit(damage);
    }

    void ExplodeOnTower(TowerComponent part, float damage)
    {
        if (isKamikadzeExplosion)
        {
            var holds = part.towerLogic is { } tower && kamikadzeExplosionFactor < tower.kamikadzeExplosionHoldFactor;
            if (holds) damage /= KamikadzeTowerDamper;
        }
        else damage /= TowerDamper;
        part.DealExplosionDamage(damage, _explosionPenetration);
    }
}
