/*
 * Checks the rules of a single shop product: paying, levelling, unlocking, waiting for another
 * product and the events each of these raises. The tests boot a game for its wallet and store,
 * then build fresh products from a small catalogue with round prices, so expected balances can be
 * worked out by hand. Coins are added through the data controller, a Try method is called, and the
 * balance, the stored keys and the recorded events are compared. Heard gathers events into one
 * list, which makes their order part of what is checked.
 */
using Brinehold.Content.Economy;
using Brinehold.Game.Tests.Foundation.Audio;
using Brinehold.Game.Tests.Foundation.Persistence;
using Logic;
using ZEM.Shop;

namespace Brinehold.Game.Tests.Economy;

public sealed class ShopProductTests
{
    /// <summary>
    /// Records a product's own events and the static ones side by side. Call Listen once in a run,
    /// after the set-up steps: a second call would record the static events twice, and an early one
    /// would record the set-up too.
    /// </summary>
    static class Heard
    {
        public static readonly List<string> Events = [];

        public static void Listen(ShopProduct product)
        {
            product.OnBought += static p => Events.Add("bought " + p.Id);
            product.OnUpgraded += static p => Events.Add("upgraded " + p.Id);
            // The lock is read while the event is being raised, which shows that listeners already
            // find the product open.
            product.OnUnlocked += static p => Events.Add($"unlocked {p.Id} locked={p.IsProductLocked}");
            ShopProduct.AnyBought += static p => Events.Add("any bought " + p.Id);
            ShopProduct.AnyUpgraded += static p => Events.Add("any upgraded " + p.Id);
            ShopProduct.AnyUnlocked += static p => Events.Add("any unlocked " + p.Id);
        }
    }

    // Four levels of a skill at known prices, free from level 5, unlockable early for 30.
    const string Catalogue = """
        {"tabs":[{"tab":"Skills","slots":3,"products":[
          {"kind":"Skill","item":"RainOfArrows","prices":[10,20,40,80],"freeFromLevel":5,"earlyUnlockPrice":30,"perPurchase":2},
          {"kind":"Skill","item":"TowerHeal","prices":[15],"dependsOn":"SkillProduct_RainOfArrows","dependsOnLevel":2},
          {"kind":"Upgrade","item":"Spikes","prices":[0,100,200]},
          {"kind":"Upgrade","item":"Tower","prices":[0,300]}]}]}
        """;

    /// <summary>
    /// Builds anew on each call, so changing one result leaves the next intact. Tests pick by
    /// position: 0 rain of arrows, 1 tower heal, 2 spikes, 3 tower.
    /// </summary>
    static ShopProduct[] Products() => [.. ShopCatalogue.Build(TextAsset.FromText("shop.json", Catalogue)).Tabs[0].Products];

    /// <summary>
    /// The first price, 10, is what buying costs and perPurchase gives 2. With 10 coins the
    /// purchase succeeds and leaves 0, so a balance equal to the price is enough.
    /// </summary>
    [Fact]
    public void A_purchase_pays_exactly_the_balance_and_a_short_balance_changes_nothing()
    {
        Sandbox.Run(static game =>
        {
            var data = ProgressRig.Boot(game);
            var arrows = Products()[0];
            Heard.Listen(arrows);
            data.AddMoney(10f);
            Assert.True(arrows.TryBuyProduct());
            Assert.Equal((0f, 0f, 2), (data.GetMoney(), game.Store.GetFloat("Money"), arrows.BouhgtProductCount));
            Assert.Equal(["bought SkillProduct_RainOfArrows", "any bought SkillProduct_RainOfArrows"], Heard.Events);

            // Half a coin short of buying at 10, and well short of the 20 for level 1.
            data.AddMoney(9.5f);
            Assert.False(arrows.TryBuyProduct());
            Assert.False(arrows.TryUpgradeProduct());
            // The stored balance is still 0 while the live one is 9.5: adding coins has not
            // written it, and neither have the two refusals.
            Assert.Equal((9.5f, 0f, 2, 0), (data.GetMoney(), game.Store.GetFloat("Money"), arrows.BouhgtProductCount, arrows.UpgradeLevel));
            Assert.Equal(2, Heard.Events.Count);
        });
    }

    /// <summary>
    /// 30 coins cover exactly the purchase at 10 and level 1 at 20. The next level costs 40, so the
    /// third call is refused for want of coins and not for the level.
    /// </summary>
    [Fact]
    public void A_payment_sounds_the_purchase_or_the_upgrade_and_a_short_balance_the_empty_purse()
    {
        Sandbox.Run(static game =>
        {
            var data = ProgressRig.Boot(game);
            var sounds = AudioKit.Manager(game);
            var clips = sounds.audioCollection!;
            var purses = 0;
            EventManager.ZEMEvents.OnNoCoinsSoundPlayed += () => purses++;
            var arrows = Products()[0];
            data.AddMoney(30f);
            Assert.True(arrows.TryBuyProduct());
            Assert.True(arrows.TryUpgradeProduct());
            // A skill's level-up plays the catapult upgrade clip. The purse count is still 0, so a
            // paid step does not raise the no-coins event.
            Assert.Equal((1, 1, 0), (AudioKit.Playing(sounds, clips.purchase), AudioKit.Playing(sounds, clips.catapultUpgrade), purses));
            Assert.False(arrows.TryUpgradeProduct());
            Assert.Equal((1, 1), (AudioKit.Playing(sounds, clips.noMoneySound), purses));
        });
    }

    /// <summary>
    /// Four prices give levels 0 to 3. The three upgrades take 20, 40 and 80, leaving 860, and the
    /// first price of 10 is not paid because nothing is bought.
    /// </summary>
    [Fact]
    public void An_upgrade_at_the_top_level_is_refused_without_paying_or_an_event()
    {
        Sandbox.Run(static game =>
        {
            var data = ProgressRig.Boot(game);
            var arrows = Products()[0];
            data.AddMoney(1000f);
            for (var level = 1; level <= 3; level++) Assert.True(arrows.TryUpgradeProduct());
            // Listens only now, so the list stays empty unless the refused upgrade raises
            // something.
            Heard.Listen(arrows);
            // At the top level the next price stays at the last entry, 80. The 860 coins left
            // would cover it, so only the level can be the reason for the refusal.
            Assert.Equal((3, 3, 80f), (arrows.UpgradeLevel, arrows.MaximumUpgradeLevel, arrows.NextUpgradePrice));
            Assert.False(arrows.TryUpgradeProduct());
            Assert.Equal((1000f - 20f - 40f - 80f, 3), (data.GetMoney(), SkillsControl.instance!.GetSkillUpgradeLevel(SkillType.RainOfArrows)));
            Assert.Empty(Heard.Events);
        });
    }

    /// <summary>
    /// Either reaching level 5 or a stored value other than 0 opens the product. At level 4 a
    /// missing key and a stored 0 both keep it locked and a stored 5 opens it; at level 5 a stored
    /// 0 no longer matters.
    /// </summary>
    [Fact]
    public void The_progress_lock_holds_below_the_free_level_until_its_key_is_set_and_unlocking_early_pays_once()
    {
        Sandbox.Run(static game =>
        {
            var data = ProgressRig.Boot(game);
            var arrows = Products()[0];
            // Written out in full, so a changed key format fails here; players' saved unlocks are
            // found under this key.
            const string Key = "unlockedShopSlot_Skill_RainOfArrows";
            (int Level, int? Stored, bool Locked)[] cases = [(4, null, true), (4, 0, true), (4, 5, false), (5, 0, false), (9, null, false)];
            foreach (var (level, stored, locked) in cases)
            {
                LevelManager.SetMaxUnlockedLevel(level);
                // A null case deletes the key, since an earlier case may have left a value behind.
                if (stored is { } value) game.Store.SetInt(Key, value);
                else game.Store.Delete(Key);
                Assert.Equal((level, stored, locked), (level, stored, arrows.IsProductLocked));
            }

            LevelManager.SetMaxUnlockedLevel(4);
            game.Store.Delete(Key);
            data.AddMoney(100f);
            Heard.Listen(arrows);
            // Pays 30 of the 100 coins and stores 1. The second call finds the product open and
            // takes nothing, so 70 remain and the events come once.
            Assert.True(arrows.TryUnlockProduct());
            Assert.False(arrows.TryUnlockProduct());
            Assert.Equal((70f, 1), (data.GetMoney(), game.Store.GetInt(Key)));
            Assert.Equal(["unlocked SkillProduct_RainOfArrows locked=False", "any unlocked SkillProduct_RainOfArrows"], Heard.Events);
        });
    }

    /// <summary>
    /// A single lookup clamps to the list: -3 gives the first entry and 99 the last. A range leaves
    /// out its lower level, takes in its upper one and may be given either way round, so 3 to 1
    /// yields entries 2 and 3, priced 40 and 80.
    /// </summary>
    [Fact]
    public void Levels_are_looked_up_within_the_list_and_a_range_of_levels_takes_the_entries_between()
    {
        Sandbox.Run(static game =>
        {
            ProgressRig.Boot(game);
            var arrows = Products()[0];
            Assert.Equal((10f, 80f), (arrows.UpgradeByLevel(-3).Price, arrows.UpgradeByLevel(99).Price));
            (int From, int To, float[] Prices)[] ranges = [(-1, 2, [10, 20, 40]), (3, 1, [40, 80]), (2, 2, []), (-5, 99, [10, 20, 40, 80])];
            // Prices are joined into text because arrays inside a tuple would be compared by
            // reference.
            foreach (var (from, to, prices) in ranges)
                Assert.Equal((from, to, string.Join(",", prices)), (from, to, string.Join(",", arrows.UpgradesToLevel(from, to).Select(static u => u.Price))));

            var emptied = Products()[0];
            // With its list emptied a product still reports one entry, priced 0, so reading its
            // price does not fail.
            emptied._upgrades = [];
            Assert.Equal((1, 0f), (emptied.Upgrades.Count, emptied.BuyPrice));
        });
    }

    /// <summary>
    /// Tower heal waits for the rain of arrows at level 2. Asking for the held product raises the
    /// event on the one it waits for; the arrows wait for nothing, so their own call adds nothing
    /// and the count is 1.
    /// </summary>
    [Fact]
    public void A_product_that_waits_for_another_points_at_it_and_opens_once_that_one_is_far_enough()
    {
        Sandbox.Run(static game =>
        {
            var data = ProgressRig.Boot(game);
            var products = Products();
            var (arrows, heal) = (products[0], products[1]);
            var pointed = 0;
            arrows.OnTiedBuyLockedDependednProduct += () => pointed++;
            arrows.TryBuyLockedProduct();
            heal.TryBuyLockedProduct();
            Assert.Equal((1, true), (pointed, heal.IsProductLockedByOtherProduct));
            data.AddMoney(100f);
            // Two upgrades at 20 and 40 reach level 2. Levels alone satisfy the dependency: the
            // arrows are never bought here.
            arrows.TryUpgradeProduct();
            arrows.TryUpgradeProduct();
            Assert.False(heal.IsProductLockedByOtherProduct);
        });
    }

    /// <summary>
    /// For spikes the first price, 0, stands for having none, so buying costs the second entry,
    /// 100, and moves to level 1. The tower counts as owned at level 0, so it offers no purchase,
    /// only upgrades.
    /// </summary>
    [Fact]
    public void Buying_a_spike_wall_is_its_first_upgrade_while_the_tower_is_always_owned()
    {
        Sandbox.Run(static game =>
        {
            var data = ProgressRig.Boot(game);
            var products = Products();
            var (spikes, tower) = (products[2], products[3]);
            Assert.Equal((true, 100f, 0, false), (spikes.UiCanBuy, spikes.BuyPrice, spikes.BouhgtProductCount, spikes.IsProductEquiped));
            // The wallet is still empty here, so UiCanUpgrade does not depend on having the coins.
            Assert.Equal((false, 1, true), (tower.UiCanBuy, tower.BouhgtProductCount, tower.UiCanUpgrade));
            Heard.Listen(spikes);
            data.AddMoney(150f);
            Assert.True(spikes.TryBuyProduct());
            // 150 less 100 leaves 50, and the buy price moves on to the next entry, 200.
            Assert.Equal((50f, 1, 1, 200f), (data.GetMoney(), spikes.UpgradeLevel, game.Store.GetInt("upgrade_0"), spikes.BuyPrice));
            // One purchase raises both pairs, the upgrade's first; a listener to both hears the
            // upgrade before the purchase.
            Assert.Equal(["upgraded UpgradeProduct_Spikes", "any upgraded UpgradeProduct_Spikes", "bought UpgradeProduct_Spikes", "any bought UpgradeProduct_Spikes"], Heard.Events);
        });
    }
}
