/*
 * Checks what NewDataController and the loadout holders read from the store at start-up, keep in
 * memory and write back. Most tests seed or inspect raw keys around ProgressRig.Boot, because
 * loading may correct a value in memory while its key still holds the old one until a save. Heard
 * records the controller's static events, so a test can check both the values and the
 * announcements.
 */
using Logic;

namespace Brinehold.Game.Tests.Foundation.Persistence;

public sealed class PlayerDataStoreTests
{
    /// <summary>
    /// The list is never cleared here, and tests compare it whole, so each run must start with it
    /// empty and call Listen only once.
    /// </summary>
    static class Heard
    {
        public static readonly List<string> Events = [];

        public static void Listen()
        {
            NewDataController.OnMoneyChanged += static (old, now) => Events.Add($"money {old}->{now}");
            NewDataController.AimingHelpChanged += static aiming => Events.Add($"aiming {aiming}");
        }
    }

    /// <summary>
    /// Only the simple catapult is owned, at level 1. Nothing equipped is stored as -1 for helmet,
    /// mail and shield.
    /// </summary>
    [Fact]
    public void A_fresh_installation_owns_the_first_catapult_and_writes_its_keys_with_their_defaults()
    {
        Sandbox.Run(static game =>
        {
            var data = ProgressRig.Boot(game);
            Assert.Equal((0, CatapultType.SimpleCatapult, 1, 0, 0), (data.PlayerMoney, data.EquipedCatapult, data.GetCurrentCatapultLevel(), data.GetCatapultUpgradeLevel(1), data.GetCatapultUpgradeLevel(2)));
            Assert.Equal((HelmetType.Unknown, -1, MailType.None), (data.EquipedHelmet, data.GetCurrentShieldIndex(), data.EquipedMail));
            Assert.Equal((AimingTipType.Dot, ControlType.LeftHand, LocalNotifications.On, GameMode.None),
                (data.GetAimingHelp(), data.GetControlHand(), data.GetLocalNotifications(), data.GetGameMode()));
            (string Key, int Value)[] written =
            [
                ("CurrentCatapult", 0), ("CurrentHelmet", -1), ("CurrentMail", -1), ("CurrentShield", -1), ("AimingHelp", 1), ("ControlHand", 0),
                ("LocalNotifications", 1), ("shield_5", 0), ("upgrade_2", 0), ("helmets_9", 0),
            ];
            // The default int.MinValue tells a key that was written with 0 from one that is
            // absent; NaN does the same for the float below.
            foreach (var (key, value) in written) Assert.Equal((key, value), (key, game.Store.GetInt(key, int.MinValue)));
            Assert.Equal(0f, game.Store.GetFloat("Money", float.NaN));
            // Catapult and mail keys are the exception: a first start leaves them unwritten.
            Assert.DoesNotContain(ProgressRig.Keys(), key => (key.StartsWith("catapult/", StringComparison.Ordinal) || key.StartsWith("mails_", StringComparison.Ordinal)) && game.Store.Has(key));
        });
    }

    /// <summary>
    /// Bad values are corrected on loading, but not in one way: most equipment falls back to its
    /// default, while skill upgrades are brought to the nearest limit.
    /// </summary>
    [Fact]
    public void Stored_values_out_of_range_load_as_a_usable_state_and_the_keys_keep_them()
    {
        Sandbox.Run(static game =>
        {
            (string Key, int Value)[] seeded =
            [
                ("upgrade_1", 6), ("catapult/0", 99), ("catapult/2", 9), ("CurrentCatapult", 7), ("CurrentHelmet", 15), ("CurrentShield", -9),
                ("CurrentMail", 10), ("weaponSlot_0", 99), ("weaponSlot_1", 0), ("skillSlot_1", 42), ("skillUpgrade_2", 7), ("skillUpgrade_3", -2),
            ];
            // Seeded before Boot, because the holders read their keys as they start.
            foreach (var (key, value) in seeded) game.Store.SetInt(key, value);
            game.Store.SetFloat("Money", float.PositiveInfinity);
            var data = ProgressRig.Boot(game);

            // An infinite balance loads as 0. The first catapult is owned at level 1 in spite of
            // its stored 99, and the third, stored as 9, counts as not owned.
            Assert.Equal((0f, CatapultType.SimpleCatapult, 1, 0), (data.GetMoney(), data.EquipedCatapult, data.GetCurrentCatapultLevel(), data.GetCatapultUpgradeLevel(2)));
            // Upgrade keys hold the level plus one, so the stored 6 would mean level 5; the
            // ceiling is 4, and it loads as -1, not bought.
            Assert.Equal((-1, HelmetType.Unknown, -1, MailType.None), (data.GetUpgradeLevel(UpgradeType.Watermine), data.EquipedHelmet, data.GetCurrentShieldIndex(), data.EquipedMail));
            Assert.Equal("-1,-1", string.Join(",", ProjectileControl.instance!.projectilesIndexes));
            Assert.Equal("-1,-1,-1", string.Join(",", SkillsControl.instance!.skillIndexes));
            // Skill upgrades are limited to 0 to 5, so 7 becomes 5 and -2 becomes 0, and here the
            // keys are corrected during loading as well.
            Assert.Equal((5, 0, 5, 0), (SkillsControl.instance._skillUpgradePurchases[2], SkillsControl.instance._skillUpgradePurchases[3], game.Store.GetInt("skillUpgrade_2"), game.Store.GetInt("skillUpgrade_3")));
            // The equipment keys keep what they held until the next save writes what is equipped.
            Assert.Equal((7, 6, float.PositiveInfinity), (game.Store.GetInt("CurrentCatapult"), game.Store.GetInt("upgrade_1"), game.Store.GetFloat("Money")));
            // The full save replaces the bad keys with the corrected state in memory.
            data.SaveAllData();
            Assert.Equal((0, -1, 0f), (game.Store.GetInt("CurrentCatapult"), game.Store.GetInt("CurrentHelmet"), game.Store.GetFloat("Money")));
        });
    }

    /// <summary>
    /// The balance in memory and the stored one differ after loading: 0 against -50. Only SaveMoney
    /// brings the key into line.
    /// </summary>
    [Fact]
    public void A_negative_stored_balance_loads_as_nothing_and_stays_stored_until_the_balance_is_saved()
    {
        Sandbox.Run(static game =>
        {
            game.Store.SetFloat("Money", -50f);
            var data = ProgressRig.Boot(game);
            Assert.Equal((0f, -50f), (data.GetMoney(), game.Store.GetFloat("Money")));
            data.SaveMoney();
            Assert.Equal(0f, game.Store.GetFloat("Money"));
        });
    }

    [Fact]
    public void Coins_change_in_memory_only_raise_the_money_event_and_count_as_earned_or_spent()
    {
        Sandbox.Run(static game =>
        {
            var data = ProgressRig.Boot(game);
            Heard.Listen();
            // Zero and negative amounts are ignored: neither shows up among the events below.
            data.AddMoney(0f);
            data.AddMoney(-3f);
            data.AddMoney(12.5f);
            // Spending more than the balance is refused as a whole, with no event and nothing
            // counted as spent.
            Assert.False(data.SpendMoney(13f));
            Assert.True(data.SpendMoney(12.5f));
            Assert.Equal(["money 0->12.5", "money 12.5->0"], Heard.Events);
            // Both balances are 0 here, but the event list shows that 12.5 was held in between.
            Assert.Equal((0f, 0f), (data.GetMoney(), game.Store.GetFloat("Money")));
            // The statistics are whole numbers, so 12.5 earned and 12.5 spent count as 12 each.
            Assert.Equal((12, 12), (game.Store.GetInt("StatisticsSave_EarnedMoney_"), game.Store.GetInt("StatisticsSave_SpendedMoney_")));

            data.AddMoney(40f);
            data.SpendAllMoney();
            Assert.Equal((0f, 0f), (data.GetMoney(), game.Store.GetFloat("Money")));
            // The second call overwrites the first, and PlayerMoney drops the fraction instead of
            // rounding: 7.9 reads as 7.
            data.SetPlayerMoney(-1f);
            data.SetPlayerMoney(7.9f);
            Assert.Equal((7, 14f), (data.PlayerMoney, data.GetDoubleCoinsRewardCoins(7f)));
        });
    }

    /// <summary>
    /// Pushes each level further than it can go, then tries to mark as bought the enum values that
    /// mean no helmet and no mail.
    /// </summary>
    [Fact]
    public void Levels_stop_at_their_ceilings_and_the_none_items_are_never_bought_or_stored()
    {
        Sandbox.Run(static game =>
        {
            var data = ProgressRig.Boot(game);
            Assert.Equal(-1, data.GetUpgradeLevel(UpgradeType.Spikes));
            // Five steps lead from -1 to the ceiling of 4, and the other two change nothing. The
            // key holds 5, the level plus one.
            for (var i = 0; i < 7; i++) data.Upgrade(UpgradeType.Spikes);
            Assert.Equal((4, 5), (data.GetUpgradeLevel(UpgradeType.Spikes), game.Store.GetInt("upgrade_0")));

            var maximum = data.GetMaximumCatapultLevel(CatapultType.Trebuchet);
            data.BuyCatapult(CatapultType.Trebuchet);
            // Two calls more than the maximum, so the ceiling is reached and then tried again.
            // Unlike upgrades, the catapult key holds the level itself.
            for (var i = 0; i < maximum + 2; i++) data.UpgradeCatapult(CatapultType.Trebuchet);
            Assert.Equal((maximum, maximum), (data.GetCatapultUpgradeLevel(CatapultType.Trebuchet), game.Store.GetInt("catapult/1")));
            // Setting the level directly must not pass the ceiling either.
            data.SetCatapultState(1, maximum + 1);
            Assert.Equal(maximum, data.GetCatapultUpgradeLevel(CatapultType.Trebuchet));

            data.SetHelmetState(HelmetType.Unknown, true);
            data.SetMailBoughtState(MailType.None, true);
            data.SaveHelmetState(HelmetType.Unknown);
            data.SaveMailBoughtState(MailType.None);
            Assert.False(data.IsHelmetBought(HelmetType.Unknown) || data.IsMailBought(MailType.None));
            // These items have the value -1, so a careless save would create keys ending in -1.
            // ProgressRig.Keys starts its indexes at 0 and would not list them.
            Assert.False(game.Store.Has("helmets_-1") || game.Store.Has("mails_-1"));
        });
    }

    [Fact]
    public void The_aiming_help_is_stored_then_announced_and_a_second_copy_of_the_store_steps_aside()
    {
        Sandbox.Run(static game =>
        {
            var data = ProgressRig.Boot(game);
            Heard.Listen();
            // None is stored as 0, so the key is read with a default of -1 to tell it from an
            // absent one.
            data.SetAimingHelp(AimingTipType.None);
            Assert.Equal(("aiming None", 0), (string.Join(";", Heard.Events), game.Store.GetInt("AimingHelp", -1)));

            // Places the holders a second time, as returning to the first scene would. The extra
            // copies must be gone after one frame, leaving the first controller in charge and
            // raising no further event.
            Brinehold.Content.Persistence.Progress.Place();
            game.Frames(1);
            Assert.Same(data, NewDataController.instance);
            Assert.Single(game.Runtime.Scenes.Kept.FindAll<NewDataController>());
            Assert.Single(game.Runtime.Scenes.Kept.FindAll<ProjectileControl>());
            Assert.Equal(["aiming None"], Heard.Events);
        });
    }
}
