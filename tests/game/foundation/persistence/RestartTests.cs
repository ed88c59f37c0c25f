/*
 * Plays purchases, settings and statistics in one run of a game folder, then boots a second run on
 * the same folder and checks that nothing changed. The first run compares the store key by key
 * with expected values, then writes a listing of the store and of memory to a text file. The
 * second run builds the same listing after loading and compares it with that file, so the file
 * carries the expected state across the restart and the two runs must keep their order.
 */
using Logic;

namespace Brinehold.Game.Tests.Foundation.Persistence;

public sealed class RestartTests
{
    const string Before = "before-restart.txt";

    [Fact]
    public void Coins_equipment_levels_settings_and_statistics_survive_a_restart_under_their_keys()
    {
        using var lives = new GameFolder();
        lives.Run(static game =>
        {
            var data = ProgressRig.Boot(game);
            var spent = Furnished.Play(data);
            // Keeps the Money check below meaningful: something was bought, and the 10000 was not
            // used up.
            Assert.InRange(spent, 1f, 9999f);
            (string Key, object Value)[] stored =
            [
                ("Money", 10000f - spent),
                ("CurrentCatapult", 1), ("catapult/1", 2), ("CurrentHelmet", 1), ("helmets_1", 1), ("CurrentShield", 0), ("shield_0", 1),
                ("CurrentMail", 5), ("mails_5", 1), ("upgrade_0", 1), ("projectile_3", 10), ("weaponSlot_0", 3), ("weaponSlot_1", -1),
                ("skill_8", 1), ("skillUpgrade_8", 1), ("skillSlot_0", 8), ("ControlHand", 1), ("AimingHelp", 0), ("LocalNotifications", 0),
                ("Tutorial_Intro", 1), ("Tutorial_Main", 1), ("ShipsMaxReachedLevel", 6), ("ShipsCurrentLevel", 6), ("ShipsLevel_5", 1),
                ("StatisticsSave_ShipKillsCount_", 2), ("StatisticsSave_PlayerDeathsCount_", 1), ("StatisticsSave_CrowKillsCount_", 1),
                ("StatisticsSave_TotalShotsCount_", 3), ("StatisticsSave_TotalHitsCount_", 2), ("StatisticsSave_Accuracy_", 66),
                ("StatisticsSave_ProjectileShotsFired_Bomb_", 1), ("StatisticsSave_ProjectileShotsFired_Stone_", 1),
                ("StatisticsSave_EarnedMoney_", 10000), ("StatisticsSave_SpendedMoney_", (int)spent),
            ];
            // The fallbacks NaN and int.MinValue match no expected value, so a missing key fails
            // instead of passing as a zero. The key stands in both tuples so that a failure names
            // it.
            foreach (var (key, value) in stored)
                Assert.Equal((key, value), (key, value is float ? game.Store.GetFloat(key, float.NaN) : (object)game.Store.GetInt(key, int.MinValue)));
            File.WriteAllText(Path.Combine(game.DataFolder, Before), ProgressRig.Listing(game) + Furnished.Describe(data));
        });
        lives.Run(static game =>
        {
            var data = ProgressRig.Boot(game);
            // Loading writes back only what it read: every key holds what it held, and memory holds it too.
            Assert.Equal(File.ReadAllText(Path.Combine(game.DataFolder, Before)), ProgressRig.Listing(game) + Furnished.Describe(data));
            Assert.Equal((CatapultType.Trebuchet, 2, 1), (data.EquipedCatapult, data.GetCurrentCatapultLevel(), data.GetCurrentCatapultLevelForSprites()));
            Assert.Equal((HelmetType.IronHat, MailType.ChainMail, 0), (data.EquipedHelmet, data.EquipedMail, data.GetCurrentShieldIndex()));
            Assert.Equal((6, 6), (LevelManager.LastUnlockedLevel, LevelManager.Instance!.GetCurrentLevelPrefs()));
        });
    }
}
