using Brinehold.Engine;

namespace Logic;

public sealed partial class ShipModule
{
    /// <summary>
    /// The entry of every hit: above <paramref name="minPower"/> (strictly) a critical part spreads the
    /// damage over the module, a dependent part over the dependants behind it, any other part takes it alone.
    /// </summary>
    public void PartsDestruction(ShipScrap part, float magnitude, Projectile? projectile, float minPower)
    {
        if (!ForceNeededForDestruction(magnitude, minPower)) return;
        ProjectileKillShip(part, projectile);
        Dispatch(part, magnitude);
    }

    /// <summary>Damage over time (fire, the whirlpool): the same dispatch, with no threshold and no projectile.</summary>
    public void PartsDestructionOverTime(ShipScrap part, float damagePerSecond) => Dispatch(part, damagePerSecond);

    void Dispatch(ShipScrap part, float damage)
    {
        if (part.scrapPartType == ScrapPartType.Critical) CriticalBlow(part, damage);
        else if (part.isDependentPart) DestroyDependentParts(part, damage);
        else DestroySinglePart(part, damage);
    }

    void CriticalBlow(ShipScrap part, float damage)
    {
        if (ContainsPart(part))
        {
            var count = Math.Min(partsCount, scrapParts.Count);
            for (var i = 0; i < count; i++)
                if (scrapParts[i] is { } p && p.IsAlive() && p.scrapPartType != ScrapPartType.Parus) p.DealDamage(damage, this);
        }
        DestroyDependentModules();
        if (part.isPartDestroyed) DrownBoat();
    }

    /// <summary>The hit part and every dependent part after it in the list take the damage.</summary>
    public void DestroyDependentParts(ShipScrap part, float dmg)
    {
        if (!ContainsPart(part) || !part.isDependentPart) return;
        var count = Math.Min(partsCount, scrapParts.Count);
        for (var i = Math.Max(part.partId, 0); i < count; i++)
            if (scrapParts[i] is { isDependentPart: true } p && p.IsAlive()) p.DealDamage(dmg, this);
    }

    public void DestroySinglePart(ShipScrap part, float dmg)
    {
        if (GetPart(part) is { } p && p.IsAlive()) p.DealDamage(dmg, this);
    }

    /// <summary>At the end of the frame, credits the projectile with the kill when the hit sank the ship.</summary>
    public void ProjectileKillShip(ShipScrap? part, Projectile? projectile)
    {
        if (projectile is null || part is null || part.shipMain is not { } ship || shipMain is { isDrowned: true }) return;
        Utilities.InvokeWaitEndOfFrame(this, () =>
        {
            var down = ship.isFlyingShip ? ship.flyingShip is { fallDown: true } : ship.drownShip is { drown: true };
            if (ship.IsAlive() && part.IsAlive() && down && projectile.IsAlive())
                projectile.ProjectileKillShip(ship);
        });
    }
}
