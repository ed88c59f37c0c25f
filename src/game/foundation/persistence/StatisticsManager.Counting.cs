namespace Logic;

// Each count reads the stored total, adds to it and writes memory and key at once.
public sealed partial class StatisticsManager
{
    public void SaveShipKills() => Store.SetInt(ShipKillsKey, Statistics.killedShips = LoadIntData(ShipKillsKey) + 1);

    public void SavePlayerDeaths() => Store.SetInt(PlayerDeathsKey, Statistics.playerDeathsCount = LoadIntData(PlayerDeathsKey) + 1);

    public void SaveTowerDestroyedCount() => Store.SetInt(TowerDestroyedKey, Statistics.towerDestroyedCount = LoadIntData(TowerDestroyedKey) + 1);

    public void SaveCrowKillsCount() => Store.SetInt(CrowKillsKey, Statistics.crowKillsCount = LoadIntData(CrowKillsKey) + 1);

    public void SaveTotalShots()
    {
        Store.SetInt(TotalShotsKey, Statistics.totalShots = LoadIntData(TotalShotsKey) + 1);
        CalculateGlobalAccuracy();
    }

    /// <summary>One hit more, but never more hits than the shots in memory.</summary>
    public void SaveTotalHits()
    {
        Store.SetInt(TotalHitsKey, Statistics.totalHits = Math.Min(LoadIntData(TotalHitsKey) + 1, Statistics.totalShots));
        CalculateGlobalAccuracy();
    }

    /// <summary>Hits per 100 shots in single precision, truncated; 0 while either is 0.</summary>
    public void CalculateGlobalAccuracy()
    {
        var shots = Statistics.totalShots;
        var hits = Statistics.totalHits;
        Statistics.accuracy = shots == 0 || hits == 0 ? 0 : (int)(hits * 100f / shots);
        Store.SetInt(AccuracyKey, Statistics.accuracy);
    }

    /// <summary>
    /// One shot of the kind, under its synonym's key. A kind the table does not hold (the table is built
    /// from the loadout the first time the menu opens) is still counted in the store.
    /// </summary>
    public void SaveProjectileFired(ProjectileType type)
    {
        var name = type.GetSynonymName();
        var count = LoadProjectileShotsFire(name) + 1;
        var index = Statistics.GetProjectileIndex(name);
        if (index >= 0) Statistics.projectilesStatistics[index].projectilesFired = count;
        Store.SetInt(ProjectileKey(name), count);
    }

    /// <summary>Adds the whole part of the coins, truncated toward zero.</summary>
    public void SaveEarnedMoney(float value)
    {
        var total = LoadIntData(EarnedMoneyKey) + (int)value;
        Statistics.earnedMoney = total;
        Store.SetInt(EarnedMoneyKey, total);
    }

    public void SaveSpendedMoney(float value)
    {
        var total = LoadIntData(SpendedMoneyKey) + (int)value;
        Statistics.spendedMoney = total;
        Store.SetInt(SpendedMoneyKey, total);
    }

    /// <summary>
    /// A cloud load's totals: each copied into memory and stored (the coins as whole numbers). Shot counts
    /// are merged by name: every named count is stored under its key, and the table's element of that
    /// name takes it; the table itself, and its length, stay.
    /// </summary>
    public void OverwriteStatisticsData(SavedStatistics data)
    {
        Store.SetInt(ShipKillsKey, Statistics.killedShips = data.killedShips);
        Store.SetInt(PlayerDeathsKey, Statistics.playerDeathsCount = data.playerDeathsCount);
        Store.SetInt(TowerDestroyedKey, Statistics.towerDestroyedCount = data.towerDestroyedCount);
        Store.SetInt(CrowKillsKey, Statistics.crowKillsCount = data.crowKillsCount);
        Store.SetInt(TotalShotsKey, Statistics.totalShots = data.totalShots);
        Store.SetInt(TotalHitsKey, Statistics.totalHits = data.totalHits);
        Store.SetInt(AccuracyKey, Statistics.accuracy = data.accuracy);
        Store.SetInt(EarnedMoneyKey, (int)(Statistics.earnedMoney = data.earnedMoney));
        Store.SetInt(SpendedMoneyKey, (int)(Statistics.spendedMoney = data.spendedMoney));
        foreach (var shots in data.projectilesStatistics)
        {
            if (string.IsNullOrEmpty(shots.projectileName)) continue;
            var index = Statistics.GetProjectileIndex(shots.projectileName);
            if (index >= 0) Statistics.projectilesStatistics[index].projectilesFired = shots.projectilesFired;
            Store.SetInt(ProjectileKey(shots.projectileName), shots.projectilesFired);
        }
    }
}
