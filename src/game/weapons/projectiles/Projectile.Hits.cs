using Brinehold.Engine;

namespace Logic;

// The damage rule and the hit helpers that kinds, ship parts and the water call.
public abstract partial class Projectile
{
    /// <summary>Speed × damage factor × damage scaler: the magnitude of a hit at this moment.</summary>
    public float GetDamageByProjectileType() => Speed * damageFactor * _damageScaler;

    /// <summary>Stores the current damage in <see cref="damage"/>, except for enemy shots.</summary>
    public void SetDamage()
    {
        if (launchFrom != GameSides.AI) damage = GetDamageByProjectileType();
    }

    public float GetForceOnShipHit() => offsetOnWaterShip;

    /// <summary>Speed below which a touch on a ship part counts as resting on it.</summary>
    const float SlowShipHitSpeed = 5f;
    /// <summary>Seconds a projectile resting on a ship part waits before it goes.</summary>
    const float SlowShipHitLifetime = 3.5f;

    /// <summary>A projectile that comes to rest on a ship part goes 3.5 s later, if it is still out then.</summary>
    protected void DestroyProjectileOnShipHitDelayed(Contact collision)
    {
        if (returnToPoolCalled || willBeDestroyed) return;
        var o = collision.OtherObject;
        if (Speed >= SlowShipHitSpeed || projectileType == ProjectileType.ShootPart) return;
        if (!o.HasTag(Utilities.TAGS.SCRAP_PART) && !o.HasTag(Utilities.TAGS.SCRAP_PART_AIR)) return;
        willBeDestroyed = true;
        Utilities.InvokeDelayed(this, () =>
        {
            if (Object.IsOnInTree) ReturnToPoolDeleayed();
        }, SlowShipHitLifetime);
    }

    /// <summary>Collisions between the first collider of each object are ignored from now on.</summary>
    protected void IgnoreFirstColliders(SceneObject other)
    {
        if (Get<Collider>() is { } mine && other.Get<Collider>() is { } theirs) mine.IgnoreCollision(theirs);
    }

    /// <summary>Counts one ship hit for the battle and the lifetime statistics, once per projectile.</summary>
    public void HitShipPart_Statistics()
    {
        if (DidHitShip) return;
        DidHitShip = true;
        if (StatisticsManager.instance is not { } statistics) return;
        statistics.oneGameStats.IncrementShipHit();
        statistics.SaveTotalHits();
    }
}
