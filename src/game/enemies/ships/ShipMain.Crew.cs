using Brinehold.Engine;

namespace Logic;

public abstract partial class ShipMain
{
    /// <summary>Counts the crew: special weapons first, then every crew entry whose object exists.</summary>
    public void GetEnemiesCount(List<Enemies> enemiesList)
    {
        enemiesCount = specialWeapons.Length;
        _shipEnemies = [];
        foreach (var entry in enemiesList)
        {
            if (entry?.enemy is not { } o || !o.IsAlive()) continue;
            enemiesCount++;
            _shipEnemies.Add(o.Id);
        }
    }

    public virtual void CharacterDeathHandler(CharacterLogic character)
    {
    }

    /// <summary>A crew member is lost; wired to the crew's death events.</summary>
    public void EnemyDead(SceneObject? enemy)
    {
        if (isFlyingShip) TriggerBallonToSky(enemy);
        else SinkWaterShip(enemy);
    }

    /// <summary>An airship whose last counted crew member is lost rises away whole.</summary>
    public void TriggerBallonToSky(SceneObject? enemy)
    {
        if (flyingShip is { } airship && airship.IsAlive()) EnemyHasDied(enemy, airship.TriggerWholeShipToSky);
    }

    /// <summary>
    /// Water ships and kamikaze boats break 2.5 s after their last crew member is lost. A submarine does
    /// not break for it, but once nothing aboard can fight any more, whichever went last (its gun, a
    /// tube or a crewman), it goes down whole. A periscope submarine fights with its missiles, not with
    /// its crew, and keeps on.
    /// </summary>
    public void SinkWaterShip(SceneObject? enemy)
    {
        if (shipCategory is ShipCategory.Water or ShipCategory.WaterKamikadze) EnemyHasDied(enemy, () => MakeShipOnScrap(2.5f));
        // Looked at a frame later: a tube is reported lost while it is still being taken apart.
        else if (shipCategory == ShipCategory.Submarine && drownShip is { periscopeSubmarine: null } boat) Utilities.InvokeSkipOneFrame(boat, boat.DrownWithoutDestructSubmarine);
    }

    /// <summary>Counts one crew death, each crew object once whichever way it is reported.</summary>
    public void EnemyHasDied(SceneObject? enemy, Action? action)
    {
        if (enemy is null || !_shipEnemies.Contains(enemy.Id) || !_deadEnemies.Add(enemy.Id)) return;
        enemiesCount--;
        if (action is not null && enemiesCount <= 0) action();
    }

    public static bool AreAllWaterEnemiesDead(List<Enemies> enemiesArr)
    {
        if (enemiesArr.Count == 0) return false;
        foreach (var entry in enemiesArr)
            if (entry is null || !entry.IsDead) return false;
        return true;
    }

    /// <summary>Called when a cannon is destroyed: losing the special weapons breaks the ship 2 s later.</summary>
    public void DestroyShipIfSpecialWeaponsDead(CannonMain cannon)
    {
        if (Array.IndexOf(specialWeapons, cannon) < 0 || isDrowned) return;
        if (!_destroyIfAllSpecWeaponsDestroyed)
        {
            EnemyHasDied(cannon.Object, () => MakeShipOnScrap(2f));
            return;
        }
        if (AreAllSpecialWeaponsDead()) MakeShipOnScrap(2f);
    }

    public bool AreAllSpecialWeaponsDead()
    {
        if (specialWeapons.Length == 0) return false;
        foreach (var weapon in specialWeapons)
            if (!weapon.IsAlive() || !weapon.isDead) return false;
        return true;
    }

    public void DestroySpecialWeapons()
    {
        foreach (var weapon in specialWeapons)
            if (weapon.IsAlive()) weapon.CannonDestroyed();
    }

    /// <summary>Breaks the centre module <paramref name="delay"/> seconds from now.</summary>
    public void MakeShipOnScrap(float delay)
    {
        if (isDrowned || GetModule(ShipModule.DrownShipSide.Center) is not { } center) return;
        Utilities.InvokeDelayed(this, () =>
        {
            if (center.IsAlive()) center.DestroyAllModuleParts();
        }, delay);
    }

    public void DrownShipFromSide(ShipModule.DrownShipSide side)
    {
        if (isDrowned) return;
        if (GetModule(side) is { } module) module.DestroyAllModuleParts();
        else MakeShipOnScrap(0.1f);
    }

    /// <summary>A boss's ram sinks the ship ahead of it from its right side and takes its blocks.</summary>
    public void WaterBossDestroyShip(ShipMain destroyShip)
    {
        if (!isBoss) return;
        destroyShip.DrownShipFromSide(ShipModule.DrownShipSide.Right);
        if (shipMovementController.IsAlive()) shipMovementController.SetSpecialShipPosition();
    }

    public void MakeAllModulesOnScrap(bool isDrowned)
    {
        if (isDrowned || !shipHealthSystem.IsAlive()) return;
        foreach (var module in shipHealthSystem.shipModules)
            if (module.IsAlive()) module.DestroyAllModuleParts();
    }
}
