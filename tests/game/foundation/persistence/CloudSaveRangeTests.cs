/*
 * Loads save documents holding bad, missing or huge values and checks that progress stays within
 * the game's tables. Each test boots the progress through ProgressRig, puts known values in place,
 * calls LoadGameData and then compares the state in memory with what was written to the store.
 * Both sides matter, because a bad value left in the store would come back at the next start. The
 * values set beforehand show whether a load kept, replaced or reset them.
 */
using Logic;
using Model;
using ZEM.Shop;

namespace Brinehold.Game.Tests.Foundation.Persistence;

public sealed class CloudSaveRangeTests
{
    // Every value out of its range or naming nothing; every list longer or shorter than its table.
    const string Odd = """
        {"mainData":{"playerMoney":-50,"playerAiming":1,"playerControlHand":0,"lastOpenedLevel":-4,"playerNotifications":1},
         "catapultData":{"currentCatapult":9,"catapultsData":[
            {"catapultId":"SimpleCatapult","catapultPurchasesIndex":99,"upgradeLevel":99},
            {"catapultId":"Trebuchet","catapultPurchasesIndex":-1,"upgradeLevel":-1},
            {"catapultId":"Ballista","catapultPurchasesIndex":1,"upgradeLevel":1},
            {"catapultId":"Trebuchet","catapultPurchasesIndex":1,"upgradeLevel":1}]},
         "projectileData":{"selectedProjectiles":[42,-7,0],"projectileData":[
            {"projectileId":"SimpleStone","projectileCount":-1,"isLocked":false},
            {"projectileId":"Cannonball","projectileCount":500,"isLocked":false}]},
         "shieldsData":{"currentShield":17,"shieldsData":[{"shieldId":"EnergySphere","shieldPurchasesIndex":7,"isLocked":false}]},
         "upgradesData":{"upgradesData":[
            {"upgradeId":"Spikes","upgradePurchasesIndex":9,"upgradeLevel":9,"isLocked":false},
            {"upgradeId":"Watermine","upgradePurchasesIndex":-2,"upgradeLevel":-2,"isLocked":false},
            {"upgradeId":"Tower","upgradePurchasesIndex":3,"upgradeLevel":3,"isLocked":false}]},
         "skillsData":{"selectedSkills":[99,3,3],"skillsData":[
            {"skillId":"RainOfArrows","skillCount":4,"skillUpgrade":7,"isLocked":false},
            {"skillId":"RainOfStones","skillCount":2,"skillUpgrade":-2,"isLocked":true}]},
         "helmetsData":{"currentHelmet":-5,"helmetsData":[{"helmetID":"Crown","helmetPurchasesIndex":1,"isLocked":false}]},
         "mails":{"equipedMail":99,"mails":[{"id":42,"isBought":true,"isLocked":false},{"id":-1,"isBought":true,"isLocked":false},{"id":3,"isBought":true,"isLocked":false}]},
         "statistics":{"killedShips":3,"projectilesStatistics":[{"projectileName":"Pebble","projectilesFired":8},{"projectileName":"Bomb","projectilesFired":5}]}}
        """;

    [Fact]
    public void Values_out_of_range_or_naming_nothing_leave_every_item_within_its_table()
    {
        Sandbox.Run(static game =>
        {
            var data = ProgressRig.Boot(game);
            // Money and the Spikes level are set and saved before the load, so that values refused
            // from the document have something recognisable to fall back to.
            data.AddMoney(70f);
            data.SaveMoney();
            data.SetUpgradeLevel(UpgradeType.Spikes, 2);
            data.SaveUpgrade(UpgradeType.Spikes);
            SavegameManager.instance!.LoadGameData(Odd);

            // The document's -50 is refused, not clamped to 0: the earlier 70 stays in memory and
            // in the store.
            Assert.Equal((70f, 70f), (data.GetMoney(), game.Store.GetFloat("Money")));
            // Level -4 becomes 1, the first level, so at least one level is open.
            Assert.Equal((1, 1, 1), (LevelManager.LastUnlockedLevel, game.Store.GetInt("ShipsLevel_0"), game.Store.GetInt("ShipsCurrentLevel")));
            // Levels outside 0..maximum and elements naming another catapult are not taken; catapult 9 is the last
            // one, which is not owned, so the first is equipped.
            Assert.Equal((1, 0, 0), (data.GetCatapultUpgradeLevel(0), data.GetCatapultUpgradeLevel(1), data.GetCatapultUpgradeLevel(2)));
            Assert.Equal((CatapultType.SimpleCatapult, 0, 0), (data.EquipedCatapult, data.GetCurrentCatapultLevelForSprites(), game.Store.GetInt("CurrentCatapult")));
            var projectiles = ProjectileControl.instance!;
            // There are two slots: 42 and -7 name no projectile and leave theirs empty as -1, and
            // the third entry, 0, has no slot to go to.
            Assert.Equal(("-1,-1", 0), (string.Join(",", projectiles.projectilesIndexes), projectiles.GetProjectileCount(projectiles.ProjectileTypeByIndex(1))));
            // Shield 17 does not exist, so none is equipped, and the EnergySphere element does not
            // unlock the shield in first place.
            Assert.Equal((-1, false), (data.GetCurrentShieldIndex(), data.GetShieldState(0)));
            // A loaded upgrade level outside 0..5 keeps the level there was, which is stored again.
            Assert.Equal((1, -1, 3), (data.GetUpgradeLevel(UpgradeType.Spikes), data.GetUpgradeLevel(UpgradeType.Watermine), data.GetTowerUpgradeState()));
            // The store holds one more than GetUpgradeLevel reports: Spikes 2 reads as 1 and
            // Watermine 0 as -1. The tower's state is the stored 3 itself.
            Assert.Equal((2, 0, 3), (game.Store.GetInt("upgrade_0"), game.Store.GetInt("upgrade_1"), game.Store.GetInt("upgrade_2")));
            var skills = SkillsControl.instance!;
            // Of the selection 99, 3, 3 the first names no skill and the repeat is dropped, so a
            // single 3 ends up in front. Counts 4 and 2 are taken as given, while upgrades 7 and
            // -2 are clamped to 5 and 0.
            Assert.Equal(("3,-1,-1", 4, 5, 2, 0), (string.Join(",", skills.skillIndexes), skills.skillCountByIndex[0], skills._skillUpgradePurchases[0], skills.skillCountByIndex[1], skills._skillUpgradePurchases[1]));
            // Helmet -5 equips nothing, and the Crown element does not pass its purchase on to the
            // LeatherCap.
            Assert.Equal((HelmetType.Unknown, false), (data.EquipedHelmet, data.IsHelmetBought(HelmetType.LeatherCap)));
            // Mails are matched by id: 42 and -1 are skipped, 3 marks StuddedLeather as bought,
            // and the equipped 99 becomes None.
            Assert.Equal((MailType.None, true, 1), (data.EquipedMail, data.IsMailBought(MailType.StuddedLeather), game.Store.GetInt("mails_3")));
            // Both elements say they are unlocked, yet names without a product must leave no lock
            // key behind in the store.
            Assert.False(game.Store.Has(ShopProduct.LockKeyOf("Weapon", "Cannonball")));
            Assert.False(game.Store.Has(ShopProduct.LockKeyOf("Helmet", "Crown")));

            // Statistics merge by name: the table keeps its kinds, and every kind can still be counted.
            var statistics = StatisticsManager.instance!;
            statistics.LoadAllData();
            // The document lists only two kinds, so a table replaced by its list would have length
            // 2.
            Assert.Equal(10, statistics.Statistics.projectilesStatistics.Length);
            Assert.Equal((8, 5), (game.Store.GetInt("StatisticsSave_ProjectileShotsFired_Pebble_"), game.Store.GetInt("StatisticsSave_ProjectileShotsFired_Bomb_")));
            foreach (var kind in Enum.GetValues<ProjectileType>()) statistics.SaveProjectileFired(kind);
            // The 5 shots loaded for Bomb plus the one counted by the loop above.
            Assert.Equal(6, statistics.Statistics.projectilesStatistics[statistics.Statistics.GetProjectileIndex("Bomb")].projectilesFired);

            // Every product can still describe itself.
            foreach (var tab in data.Shop!.Tabs)
                foreach (var product in tab.Products)
                    _ = (product.UiCanBuy, product.UiCanEquip, product.UiCanUpgrade, product.IsProductLocked, product.DisplayedCount, product.NextUpgradePrice);
        });
    }

    [Fact]
    public void A_document_without_mails_keeps_the_default_mails_and_big_numbers_stay_within_the_tables()
    {
        Sandbox.Run(static game =>
        {
            var data = ProgressRig.Boot(game);
            // The shirt is bought and worn before the load, so the asserts can tell a reset to the
            // defaults from mails left as they were.
            data.SetMailBoughtState(MailType.Shirt, true);
            data.EquipedMail = MailType.Shirt;
            SavegameManager.instance!.LoadGameData("""
                {"mainData":{"playerMoney":3e38,"lastOpenedLevel":2147483647},
                 "catapultData":{"currentCatapult":9,"catapultsData":[{"catapultId":"SimpleCatapult","catapultPurchasesIndex":1},
                    {"catapultId":"Trebuchet"},{"catapultId":"DoubleCatapult","catapultPurchasesIndex":3}]}}
                """);
            // 3e38 still fits a float and is kept whole. The level is the largest int, where
            // adding one would overflow, and it is cut to the last level, 80.
            Assert.Equal((3e38f, 80, 80), (data.GetMoney(), LevelManager.LastUnlockedLevel, game.Store.GetInt("ShipsCurrentLevel")));
            // Catapult 9 again means the last one, but here the document also gives it level 3, so
            // it is owned and can be equipped.
            Assert.Equal((CatapultType.DoubleCatapult, 3), (data.EquipedCatapult, data.GetCurrentCatapultLevel()));
            // The fallback of -1 tells a missing key from a stored 0, so this also proves that the
            // shirt's lock was written.
            Assert.Equal((MailType.None, false, 0), (data.EquipedMail, data.IsMailBought(MailType.Shirt), game.Store.GetInt(ShopProduct.LockKeyOf("Mail", "Shirt"), -1)));
        });
    }

    [Fact]
    public void The_first_catapult_stays_owned_whatever_the_store_or_a_document_gives_it()
    {
        Sandbox.Run(static game =>
        {
            // Has to be stored before the boot, which reads it: the game then starts from a store
            // that says the first catapult is not owned.
            game.Store.SetInt("catapult/0", 0);
            var data = ProgressRig.Boot(game);
            // The stored 0 is raised to 1, the lowest owned level; the level for sprites counts
            // from 0 and is one less.
            Assert.Equal((1, 0), (data.GetCurrentCatapultLevel(), data.GetCurrentCatapultLevelForSprites()));
            // One value that means not owned, one below the range and one above it. All end at
            // level 1, so 99 is not clamped to the highest level.
            foreach (var level in new[] { 0, -1, 99 })
            {
                // The invariant culture keeps the minus sign of -1 plain, as JSON needs, whatever
                // culture the tests run under.
                SavegameManager.instance!.LoadGameData(
                    """{"mainData":{},"catapultData":{"catapultsData":[{"catapultId":"SimpleCatapult","catapultPurchasesIndex":""" + level.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}]}}");
                // The level is compared with itself only so that a failure message shows which one
                // was loaded.
                Assert.Equal((level, CatapultType.SimpleCatapult, 1, 1), (level, data.EquipedCatapult, data.GetCurrentCatapultLevel(), game.Store.GetInt("catapult/0")));
            }
        });
    }
}
