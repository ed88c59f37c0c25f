/*
 * Turns shop purchases and upgrades, and saves and loads of progress, into named events. A builder
 * gathers its parameters in a fixed order and passes them to Send, which logs the event at once or
 * queues it until the analytics service has started. The shop events combine the caller's item,
 * level and coin count with the last unlocked level, read when the event is built; the save and
 * load events carry only what the caller passes. Event names come from nameof, so renaming a
 * method changes the name sent.
 */
namespace Logic;

public static partial class FirebaseEvents
{
    /// <summary>What the shop sells and upgrades. The coin counts are the balance the caller passes.</summary>
    public static class Upgrades
    {
        /// <summary>
        /// The level goes under its own name, maxUpgradeLevel, so it stays distinct from the
        /// upgradeLevel that the upgrade events send.
        /// </summary>
        public static void LogCatapultUnlock(CatapultType catapultType, int maxUpgradeLevel, int currentCoinsCount) =>
            Send(nameof(LogCatapultUnlock), Text("catapultType", catapultType), new ManagedParameter("maxUpgradeLevel", maxUpgradeLevel), Coins(currentCoinsCount), LastUnlockedLevel);

        /// <summary>
        /// For SimpleCatapult, level 3 and 250 coins, the parameters read
        /// [catapultType:SimpleCatapult][upgradeLevel:3][PlayerMoney:250], followed by the last
        /// unlocked level.
        /// </summary>
        public static void LogCatapultUpgrade(CatapultType catapultType, int upgradeLevel, int currentCoinsCount) =>
            Send(nameof(LogCatapultUpgrade), Text("catapultType", catapultType), Level(upgradeLevel), Coins(currentCoinsCount), LastUnlockedLevel);

        public static void LogSkillPurchase(SkillType skillType, int currentCoinsCount) =>
            Send(nameof(LogSkillPurchase), Text("skillType", skillType), Coins(currentCoinsCount), LastUnlockedLevel);

        public static void LogSkillUpgrade(SkillType skillType, int upgradeLevel, int currentCoinsCount) =>
            Send(nameof(LogSkillUpgrade), Text("skillType", skillType), Level(upgradeLevel), Coins(currentCoinsCount), LastUnlockedLevel);

        public static void LogShieldUnlock(ShieldType shieldType, int currentCoinsCount) =>
            Send(nameof(LogShieldUnlock), Text("shieldType", shieldType), Coins(currentCoinsCount), LastUnlockedLevel);

        public static void LogHelmetUnlock(HelmetType helmetType, int currentCoinsCount) =>
            Send(nameof(LogHelmetUnlock), Text("helmetType", helmetType), Coins(currentCoinsCount), LastUnlockedLevel);

        public static void LogMailUnlock(MailType mailType, int currentCoinsCount) =>
            Send(nameof(LogMailUnlock), Text("mailType", mailType), Coins(currentCoinsCount), LastUnlockedLevel);

        /// <summary>
        /// Carries no level, unlike LogUpgrade, which reports the same UpgradeType with one.
        /// </summary>
        public static void LogUnlockUpgrade(UpgradeType upgradeType, int currentCoinsCount) =>
            Send(nameof(LogUnlockUpgrade), Text("upgradeType", upgradeType), Coins(currentCoinsCount), LastUnlockedLevel);

        public static void LogUpgrade(UpgradeType upgradeType, int upgradeLevel, int currentCoinsCount) =>
            Send(nameof(LogUpgrade), Text("upgradeType", upgradeType), Level(upgradeLevel), Coins(currentCoinsCount), LastUnlockedLevel);

        /// <summary>Built for completeness of the catalogue; nothing in the game sends it.</summary>
        public static void LogProjectilePurchase(ProjectileType projectileType, int currentCoinsCount) =>
            Send(nameof(LogProjectilePurchase), Text("projectileType", projectileType), Coins(currentCoinsCount), LastUnlockedLevel);

        /// <summary>
        /// The int widens to long, so the service gets an integer, not text. The name matches the
        /// gameplay events' PlayerMoney, but the number is the caller's: whether it is the balance
        /// before or after paying depends on the call.
        /// </summary>
        static ManagedParameter Coins(int count) => new("PlayerMoney", count);

        static ManagedParameter Level(int level) => new("upgradeLevel", level);
    }

    /// <summary>Saves and loads of the progress, locally and in the cloud. Nothing in the game sends them.</summary>
    public static class DataManagement
    {
        public static void LogSaveDataLocal(int bytesWritten, string storageName) => Send(nameof(LogSaveDataLocal), Bytes("bytesWritten", bytesWritten), Storage(storageName));

        public static void LogLoadDataLocal(int bytesRead, string storageName) => Send(nameof(LogLoadDataLocal), Bytes("bytesRead", bytesRead), Storage(storageName));

        public static void LogSaveDataRemote(int bytesWritten, string storageName) => Send(nameof(LogSaveDataRemote), Bytes("bytesWritten", bytesWritten), Storage(storageName));

        public static void LogLoadDataRemote(int bytesRead, string storageName) => Send(nameof(LogLoadDataRemote), Bytes("bytesRead", bytesRead), Storage(storageName));

        /// <summary>
        /// The name is an argument because saves report bytesWritten and loads bytesRead.
        /// </summary>
        static ManagedParameter Bytes(string name, int count) => new(name, count);

        static ManagedParameter Storage(string name) => new("storageName", name);
    }
}
