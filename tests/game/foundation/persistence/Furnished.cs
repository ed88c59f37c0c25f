/*
 * Gives the persistence tests a player with varied progress and a text form of that progress to
 * compare. Play drives the shop catalogue, the level manager and the statistics, and asserts each
 * purchase on the way; Describe reads the same holders back into one string. Both rely on the
 * holders being in place, so ProgressRig.Boot must have run first. Two states count as equal when
 * their Describe texts are equal, so a value left out of Describe goes unchecked by the tests that
 * compare it.
 */
using System.Globalization;
using System.Text;
using Logic;
using ZEM.Shop;

namespace Brinehold.Game.Tests.Foundation.Persistence;

/// <summary>A player who has played a while, made through the shop and the stores as the game makes it, and a summary of what the stores hold.</summary>
static class Furnished
{
    /// <summary>
    /// Gives the first product of the type that matches, and throws if there is none, so a changed
    /// catalogue fails here and not later on a null.
    /// </summary>
    static T Product<T>(NewDataController data, Func<T, bool> which) where T : ShopProduct
    {
        foreach (var product in data.Shop!.GetProducts<T>())
            if (which(product)) return product;
        throw new InvalidOperationException("The catalogue has no such product.");
    }

    /// <summary>
    /// Coins, every kind of item bought and equipped, settings, levels, tutorial flags and statistics;
    /// gives the coins the purchases took at the catalogue's prices.
    /// </summary>
    public static float Play(NewDataController data)
    {
        // Must cover every purchase below, since each one is asserted to succeed. AddMoney changes
        // only the balance in memory; SaveMoney stores it.
        data.AddMoney(10000f);
        data.SaveMoney();
        var trebuchet = Product<CatapultProduct>(data, static p => p.Type == CatapultType.Trebuchet);
        // The && chain runs in order and stops at the first refusal, so the upgrade is tried only
        // on a catapult already bought and equipped.
        Assert.True(trebuchet.TryBuyProduct() && trebuchet.TryEquipProduct(false) && trebuchet.TryUpgradeProduct());
        Buy(Product<HelmetProduct>(data, static p => p.Type == HelmetType.IronHat));
        Buy(Product<ShieldProduct>(data, static p => p.Type == ShieldTypes.EnergySphere));
        Buy(Product<MailProduct>(data, static p => p.Type == MailType.ChainMail));
        // Upgrades are bought but not equipped, so this one does not go through Buy.
        Assert.True(Product<UpgradeProduct>(data, static p => p.Type == UpgradeType.Spikes).TryBuyProduct());
        Buy(Product<ProjectileProduct>(data, static p => p.Type == ProjectileType.Bomb));
        Buy(Product<SkillProduct>(data, static p => p.Type == SkillType.TowerHeal));
        Assert.True(Product<SkillProduct>(data, static p => p.Type == SkillType.TowerHeal).TryUpgradeProduct());
        // Correct only if the balance was zero before Play, as on a fresh installation; coins held
        // earlier would make the sum too small.
        var spent = 10000f - data.GetMoney();

        data.SetControlHand(ControlType.RightHand);
        data.SetAimingHelp(AimingTipType.None);
        data.SetLocalNotifications(LocalNotifications.Off);
        data.SetTutorialIntroState(1);
        data.OverwriteTutorialData(1, 1);
        // The passed marks, the highest unlocked level and the current level are set one by one,
        // and all three must agree on 6 for a consistent player.
        LevelManager.SetAllLevelsToPassed(6);
        LevelManager.SetMaxUnlockedLevel(6);
        LevelManager.Instance!.SetCurrentLevel(6);

        // The counts are uneven on purpose of comparison, for example 3 shots against 2 hits, so a
        // record that swapped the two would give a different summary.
        var statistics = StatisticsManager.instance!;
        statistics.LoadAllData();
        statistics.SaveShipKills();
        statistics.SaveShipKills();
        statistics.SavePlayerDeaths();
        statistics.SaveCrowKillsCount();
        for (var i = 0; i < 3; i++) statistics.SaveTotalShots();
        statistics.SaveTotalHits();
        statistics.SaveTotalHits();
        statistics.SaveProjectileFired(ProjectileType.Bomb);
        statistics.SaveProjectileFired(ProjectileType.SimpleStone);
        return spent;
    }

    /// <summary>
    /// Equips only after a successful purchase; the product's id is the failure message, since many
    /// purchases share this line.
    /// </summary>
    static void Buy(ShopProduct product) => Assert.True(product.TryBuyProduct() && product.TryEquipProduct(false), product.Id);

    /// <summary>What the stores hold in memory, one line per part.</summary>
    public static string Describe(NewDataController data)
    {
        var text = new StringBuilder();
        // A bare number such as the balance is formatted with the invariant culture; a value that
        // is already text passes through unchanged.
        void Line(string name, object value) => text.Append(name).Append(": ").Append(Convert.ToString(value, CultureInfo.InvariantCulture)).Append('\n');
        Line("coins", data.GetMoney());
        Line("catapult", $"{data.EquipedCatapult} levels {string.Join(",", Enumerable.Range(0, 3).Select(i => data.GetCatapultUpgradeLevel(i)))}");
        Line("helmet", $"{data.EquipedHelmet} bought {string.Join(",", Enum.GetValues<HelmetType>().Where(data.IsHelmetBought))}");
        // Shields are asked for by index, 0 to 5, where helmets and mails are asked for by their
        // enum value.
        Line("shield", $"{data.GetCurrentShieldIndex()} bought {string.Join(",", Enumerable.Range(0, 6).Where(data.GetShieldState))}");
        Line("mail", $"{data.EquipedMail} bought {string.Join(",", Enum.GetValues<MailType>().Where(data.IsMailBought))}");
        // An upgrade that was never bought shows as -1, not 0.
        Line("upgrades", string.Join(",", new[] { UpgradeType.Spikes, UpgradeType.Watermine, UpgradeType.Tower }.Select(data.GetUpgradeLevel)));
        var projectiles = ProjectileControl.instance!;
        Line("projectiles", $"{string.Join(",", projectiles.projectileCountByIndex)} slots {string.Join(",", projectiles.projectilesIndexes)}");
        var skills = SkillsControl.instance!;
        Line("skills", $"{string.Join(",", skills.skillCountByIndex)} levels {string.Join(",", skills._skillUpgradePurchases)} slots {string.Join(",", skills.skillIndexes)}");
        Line("settings", $"{data.GetAimingHelp()} {data.GetControlHand()} {data.GetLocalNotifications()}");
        Line("tutorial", $"{data.GetTutorialIntroState()} {data.GetTutorialMainState()}");
        Line("last unlocked level", LevelManager.LastUnlockedLevel);
        var statistics = StatisticsManager.instance!;
        // Loads before reading, so a summary does more than look: it also makes the statistics
        // manager load its data again.
        statistics.LoadAllData();
        var s = statistics.Statistics;
        Line("statistics", $"{s.killedShips} {s.playerDeathsCount} {s.towerDestroyedCount} {s.crowKillsCount} {s.totalShots} {s.totalHits} {s.accuracy} {s.earnedMoney} {s.spendedMoney}");
        Line("shots", string.Join(",", s.projectilesStatistics.Select(p => $"{p.projectileName}={p.projectilesFired}")));
        return text.ToString();
    }
}
