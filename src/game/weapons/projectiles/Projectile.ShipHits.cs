using Brinehold.Engine;

namespace Logic;

// Hits on ships, their crews and cannons, which kinds call from their contact handlers.
public abstract partial class Projectile
{
    /// <summary>The ship-hit component on the projectile, when it has one.</summary>
    public OnShipCollisions? shipCollisions;

    readonly List<RayHit> _followThrough = [];

    void CacheShipHitComponents() => shipCollisions = Get<OnShipCollisions>();

    /// <summary>A reflected shot hits ships only when it has become the player's.</summary>
    void ToggleShipCollisions(bool isOn)
    {
        if (shipCollisions is { } hits) hits.Enabled = isOn;
    }

    /// <summary>
    /// After a kind has killed a stickman: the first ship part along the rest of the flight, up to
    /// one second's travel, takes the hit, unless a sail lies before it.
    /// </summary>
    protected void OnStickmanHit(bool isDead)
    {
        if (!isDead || projectileType is ProjectileType.ShootPart or ProjectileType.WaterMine || launchFrom == GameSides.AI) return;
        if (Body is not { } body) return;
        var start = body.Position;
        _followThrough.Clear();
        Runtime.Require.Physics.CastLineAll(start, start + body.Velocity, _followThrough);
        foreach (var hit in _followThrough)
        {
            var o = hit.Object;
            if (!o.HasTag(Utilities.TAGS.SCRAP_PART) && !o.HasTag(Utilities.TAGS.SCRAP_PART_AIR)) continue;
            if (o.Get<ShipScrap>() is { scrapPartType: ScrapPartType.Parus }) break;
            SetDamage();
            if (shipCollisions is not { } hits) continue;
            hits.OnShipHit(hit.Collider, damage);
            hits.ApplyDownForceToShip();
            break;
        }
        _followThrough.Clear();
    }

    /// <summary>The player's stones pass the limbs of a warrior standing in the player's tower.</summary>
    protected bool IgnoreCollision(CharacterPart part) => part.NoCollisonWithMe && launchFrom == GameSides.Player1;

    /// <summary>A collider tagged as a cannon takes <paramref name="dmg"/>, or this projectile's damage when it is 0.</summary>
    public void OnCannonHit(Collider collision, float dmg)
    {
        if (collision.GetInParent<CannonMain>() is not { } cannon) return;
        if (dmg == 0f) dmg = GetDamageByProjectileType();
        var o = collision.Object;
        if (o.HasTag(Utilities.TAGS.CANNON) || o.HasTag(Utilities.TAGS.BOSS_CANNON)) cannon.DealDamage(dmg);
    }

    /// <summary>
    /// A ship part that survives this hit runs <paramref name="callback"/> (the kind breaks); one it
    /// destroys lets the projectile fly on; a sail speeds it up a little.
    /// </summary>
    protected void OnHitShipPart(Contact hitPart, Action callback)
    {
        if (hitPart.OtherObject.Get<ShipScrap>() is not { } part) return;
        if (part.scrapPartType == ScrapPartType.Parus)
        {
            Velocity *= 1.1f;
            return;
        }
        var moving = Velocity.LengthSquared() > 1f || CachedVelocity.LengthSquared() > 1f;
        if (GetDamageByProjectileType() < part.currentHp && moving) callback();
    }

    /// <summary>What a projectile entering the water puts out, by its kind; a spiked ball's spikes go behind the sea.</summary>
    public void DisableParticles(Collider collision)
    {
        if (projectileType == ProjectileType.ShootingBall && collision.GetInParent<ProjectileShoot>() is { } ball) ball.SetSpikesSortingLayer(6);
        else PutOut();
    }

    /// <summary>
    /// Puts out what the kind gives off in flight: a bomb's hiss and sparks, the exhaust of a missile
    /// that fell or was sent back, a fire stone's crackle and flames, an acid barrel's fumes. The water
    /// asks it of what falls in, and the wall past the view's right edge of what flies out there, so
    /// that nothing out of sight hisses on or keeps one of its kind's sound places.
    /// </summary>
    public void PutOut()
    {
        switch (projectileType)
        {
            case ProjectileType.Bomb or ProjectileType.BigBomb or ProjectileType.BossProjectile or ProjectileType.KamikadzeBomb:
                (this as ProjectileBomb)?.DisableFireSoundAndParticle();
                if (Get<HomingMissile>() is { } missile && (missile.missileDropped || missile.hasReflected)) missile.DisableParticle();
                break;
            case ProjectileType.FireStone:
                (this as ProjectileFire)?.DisableFireSoundAndParticle();
                break;
            case ProjectileType.AcidBarrel:
                (this as ProjectileBarrel)?.DisableParticle();
                break;
        }
    }
}
