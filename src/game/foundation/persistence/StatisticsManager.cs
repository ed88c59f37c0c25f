using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The player's lifetime totals (ships destroyed, deaths, towers lost, crows caught, shots, hits,
/// accuracy, coins earned and spent, shots per projectile kind), each under its own key, written the
/// moment it changes; and the counts of the battle being played. Every count starts from the stored
/// total, not the one in memory. Kept across scene loads; a later copy removes its whole object.
/// </summary>
public sealed partial class StatisticsManager : KeptComponent<StatisticsManager>
{
    const string ShipKillsKey = "StatisticsSave_ShipKillsCount_";
    const string PlayerDeathsKey = "StatisticsSave_PlayerDeathsCount_";
    const string TowerDestroyedKey = "StatisticsSave_TowerDestroyedCount_";
    const string CrowKillsKey = "StatisticsSave_CrowKillsCount_";
    const string TotalShotsKey = "StatisticsSave_TotalShotsCount_";
    const string TotalHitsKey = "StatisticsSave_TotalHitsCount_";
    const string AccuracyKey = "StatisticsSave_Accuracy_";
    const string ProjectileShotsKeyPrefix = "StatisticsSave_ProjectileShotsFired_";
    const string EarnedMoneyKey = "StatisticsSave_EarnedMoney_";
    const string SpendedMoneyKey = "StatisticsSave_SpendedMoney_";

    public static StatisticsManager? instance => Kept;

    public SavedStatistics Statistics = new();

    /// <summary>The battle's counts; the battle puts a fresh record here when it is set up.</summary>
    public OneGameStats oneGameStats = new();

    bool initProjectilesData;

    static KeyValueStore Store => Runtime.Require.Store;

    static string ProjectileKey(string projectileName) => ProjectileShotsKeyPrefix + projectileName + "_";

    public static int LoadIntData(string key) => Store.GetInt(key);

    public static int LoadProjectileShotsFire(string projectileName) => Store.GetInt(ProjectileKey(projectileName));

    /// <summary>Reads every total; the first time, builds the per-projectile table from the projectile loadout.</summary>
    public void LoadAllData()
    {
        if (!initProjectilesData && ProjectileControl.instance.IsAlive())
        {
            Statistics.InitProjectiles(ProjectileControl.instance.projectileTypeByIndex);
            initProjectilesData = true;
        }
        Statistics.killedShips = LoadIntData(ShipKillsKey);
        Statistics.playerDeathsCount = LoadIntData(PlayerDeathsKey);
        Statistics.towerDestroyedCount = LoadIntData(TowerDestroyedKey);
        Statistics.crowKillsCount = LoadIntData(CrowKillsKey);
        Statistics.totalShots = LoadIntData(TotalShotsKey);
        Statistics.totalHits = LoadIntData(TotalHitsKey);
        Statistics.accuracy = LoadIntData(AccuracyKey);
        LoadProjectilesFireData();
        Statistics.earnedMoney = LoadIntData(EarnedMoneyKey);
        Statistics.spendedMoney = LoadIntData(SpendedMoneyKey);
    }

    void LoadProjectilesFireData()
    {
        var shots = Statistics.projectilesStatistics;
        for (var i = 0; i < shots.Length; i++) shots[i].projectilesFired = LoadProjectileShotsFire(shots[i].projectileName);
    }
}
