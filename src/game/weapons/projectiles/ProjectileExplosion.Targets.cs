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
        // A submarine's trail is felt only by the blast of a mine it reached. The blast runs down it to
        // the section it rises from, weakening with the distance across to the section, not down, as if
        // the boat lay up under the mine. Any other blast that finds a trail leaves it: the hull is found by itself.
        if (o.Get<WaterMinesTrail>() is { } trail)
        {
            if (source.projectileType == ProjectileType.WaterMine && trail.part is { collider: { } hull } section && _customAffectedColliders.Contains(collider))
            {
                var b = hull.Bounds;
                var x = Transform.Position2.X;
                PartHit(section, hull, MathF.Max(0f, MathF.Max(b.Min.X - x, x - b.Max.X)), source);
            }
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
        if (source.projectileType == ProjectileType.WaterMine && part.shipMain is { } ship && ship.IsAlive() && ship != _scattered) ScatterTrails(ship);
    }

    // A mine's blast tears up the trails of the boat it strikes, so the mines beside it are not spent on
    // the same boat in the next frames, while it reels or goes down.
    void ScatterTrails(ShipMain ship)
    {
        _scattered = ship;
        foreach (var trail in ship.Object.GetAllInChildren<WaterMinesTrail>()) trail.Scatter();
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
