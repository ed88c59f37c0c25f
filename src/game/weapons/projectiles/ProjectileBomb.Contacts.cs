using Brinehold.Engine;

namespace Logic;

// What a bomb does with each kind of thing it touches.
public sealed partial class ProjectileBomb
{
    bool IsWaterMine => projectileType == ProjectileType.WaterMine;

    bool IsKamikadze => projectileType == ProjectileType.KamikadzeBomb;

    // A trail has set the mine off, and its blast comes on the next frame.
    bool _trailBlastDue;

    protected override void OnContactBegin(Contact contact)
    {
        base.OnContactBegin(contact);
        var o = contact.OtherObject;
        var other = contact.OtherCollider;
        switch (o.Tag)
        {
            case Utilities.TAGS.GROUND:
                Explode(false, IsKamikadze);
                break;
            case Utilities.TAGS.PLAYER or Utilities.TAGS.ENEMY:
                if (IsWaterMine) break;
                if (other.Get<CharacterPart>() is { Character: { } stickman } && stickman.playerSide != launchFrom)
                {
                    if (!isExploding) ExplodeDelayed();
                }
                else Ignore(other);
                break;
            case Utilities.TAGS.CANNON or Utilities.TAGS.BOSS_CANNON:
                if (!isExploding && !IsKamikadze) ExplodeDelayed();
                break;
            case Utilities.TAGS.CATAPULT:
                if (!InBattle) break;
                if (other.Get<CatapultComponent>() is { Catapult: { } catapult } && catapult.playerSide == launchFrom) Ignore(other);
                else Explode(false, false);
                break;
            case Utilities.TAGS.PROJECTILE_PARTICLE:
                Ignore(other);
                break;
            case Utilities.TAGS.CATAPULT_PARTICLE:
                if (IsWaterMine || IsKamikadze) Ignore(other);
                else Explode(false, false);
                break;
            case Utilities.TAGS.PROJECTILE:
                ProjectileContact(other);
                break;
            case Utilities.TAGS.SCRAP_PART or Utilities.TAGS.SCRAP_PART_AIR:
                if (IsWaterMine) break;
                if (IsKamikadze && GetInParent<IKamikaze>(includeInactive: true) is { DestroyOnlySelf: true }) break;
                ExplodeDelayed();
                break;
            case Utilities.TAGS.TOWER_PART:
                if (launchFrom != GameSides.Player1) ExplodeItself(false, false);
                else Ignore(other);
                break;
        }
    }

    void ProjectileContact(Collider other)
    {
        var projectile = other.Object.Get<Projectile>();
        if (projectile is not null && projectile.launchFrom == launchFrom)
        {
            Ignore(other);
            return;
        }
        if (IsWaterMine)
        {
            if (projectile is ProjectileBomb { _ignoreWaterMines: false }) ExplodeDelayed();
            else Ignore(other);
        }
        else if (IsKamikadze) Explode(false, false);
        else if (projectile is { projectileType: ProjectileType.WaterMine }) Ignore(other);
        else ExplodeDelayed();
    }

    // Collisions between that collider and the bomb's solid one are ignored from now on.
    void Ignore(Collider other)
    {
        if (_mainCollider is { } main) other.IgnoreCollision(main);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        var o = other.Object;
        if (o.HasTag(Utilities.TAGS.PROJECTILE) || (o.HasTag(Utilities.TAGS.WATER_MINE) && !_ignoreWaterMines)) ProjectileHit(other);
        if (_mainCollider is { } main && o.HasTag(Utilities.TAGS.PROJECTILE_PARTICLE)) other.IgnoreCollision(main);
        if (!IsKamikadze)
        {
            if (o.HasTag(Utilities.TAGS.ENEMY))
            {
                if (!IsWaterMine) PlayerHit(other);
            }
            else if (o.HasTag(Utilities.TAGS.CANNON) || o.HasTag(Utilities.TAGS.BOSS_CANNON)) OnCannonHit(other, 0f);
        }
        if (o.HasTag(Utilities.TAGS.PLAYER) && launchFrom == GameSides.AI) PlayerHit(other);
        if (!IsWaterMine) return;
        OnWaterMineHit(other);
        if (o.HasTag(Utilities.TAGS.SKILL_WHIRLPOOL) && !hitByWhirlpool)
        {
            hitByWhirlpool = true;
            ToggleCollidersForWhirlpool(false);
        }
    }

    /// <summary>A stickman struck by the flying bomb is hurt by its speed, three times on the head.</summary>
    void PlayerHit(Collider hit)
    {
        if (hit.Get<CharacterPart>() is not { Character: { } stickman } part) return;
        var damage = Speed * DamageScaler;
        stickman.UnitHit(part.isHead ? damage * 3f : damage, this);
    }

    // A water mine stops a living ship on the water, which its boarders leave there, and goes off; a broken part drifts past it.
    void OnWaterMineHit(Collider hit)
    {
        var o = hit.Object;
        if (o.Get<WaterMinesTrail>() is { } trail)
        {
            OnTrailHit(trail);
            return;
        }
        if (!o.HasTag(Utilities.TAGS.SCRAP_PART) && !o.HasTag(Utilities.TAGS.KAMIKADZE)) return;
        if (hit.GetInParent<ShipMain>(includeInactive: true) is not { IsFlyingShip: false } ship || o.Get<ShipScrap>() is not { } part) return;
        if (part.isPartDestroyed)
        {
            if (_waterCollider is { } water && part.collider is { } c) c.IgnoreCollision(water);
            return;
        }
        if (ship.shipMovementController.IsAlive()) ship.shipMovementController.StopAtMine();
        Explode(false, false);
    }

    // A submarine's trail that reaches the mine sets it off as its hull would, with the trail among what
    // the blast affects, so the sections under the trails take it. A trail that does not reach it (a part
    // of the boat meets the mine itself) leaves the mine to the hull.
    void OnTrailHit(WaterMinesTrail trail)
    {
        if (!trail.Reaches(this)) return;
        if (_mainCollider is { } main) trail.CollisionHandler(main);
        OnTrailReached(trail);
    }

    /// <summary>
    /// A trail that has come to reach the mine sets it off on the next frame, once the trails of the
    /// boat's other sections that reach it too have joined its list. The boat is under the mine, not
    /// against it: it sails on.
    /// </summary>
    public void OnTrailReached(WaterMinesTrail trail)
    {
        if (!IsWaterMine || _trailBlastDue || trail.part is not { shipMain.IsFlyingShip: false }) return;
        _trailBlastDue = true;
        Utilities.InvokeSkipOneFrame(this, () =>
        {
            _trailBlastDue = false;
            Explode(false, false);
        });
    }

    /// <summary>
    /// A water mine and a bomb of the other side that reach each other set the other off; both run this,
    /// so both go.
    /// </summary>
    public override void ProjectileHit(Collider hit)
    {
        if (hit.Object.Get<Projectile>() is not { } other) return;
        if (_ignoreProjectilesCollision || other.IgnoreProjectilesCollision)
        {
            Ignore(hit);
            return;
        }
        if ((other.projectileType == ProjectileType.WaterMine && _ignoreWaterMines) || other.Body is not { IsDynamic: true }) return;
        if (other is not ProjectileBomb bomb || bomb.launchFrom == launchFrom) return;
        var mineMeetsBomb = (Object.HasTag(Utilities.TAGS.WATER_MINE) && !bomb._ignoreWaterMines)
            || (bomb.Object.HasTag(Utilities.TAGS.WATER_MINE) && !_ignoreWaterMines);
        if (mineMeetsBomb) bomb.Explode(false, false);
    }
}
