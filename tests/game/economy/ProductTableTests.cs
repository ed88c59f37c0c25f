using System.Globalization;
using Brinehold.Content.Economy;
using Brinehold.Game.Tests.Foundation.Persistence;
using Logic;
using ZEM.Shop;

namespace Brinehold.Game.Tests.Economy;

/// <summary>Every product of the shipped catalogue taken as far as its kind allows, paid for exactly, and kept over a restart.</summary>
public sealed class ProductTableTests
{
    /// <summary>What a product reports, one line: equal listings mean nothing the player owns changed.</summary>
    static string Listing(ShopProducts shop) => string.Join("\n", shop.Tabs.SelectMany(static t => t.Products).Select(static p =>
        string.Create(CultureInfo.InvariantCulture, $"{p.Id} level {p.UpgradeLevel}/{p.MaximumUpgradeLevel} count {p.BouhgtProductCount} equipped {p.IsProductEquiped} locked {p.IsProductLocked}")));

    /// <summary>
    /// Unlocks what is locked, buys what can be bought, equips what can be equipped (a full bar gives up its
    /// earliest item of that kind) and upgrades to the top, paying each step's price; returns the steps done.
    /// </summary>
    static string TakeAsFarAsItGoes(ShopProduct product, ShopProducts shop, NewDataController data, ref float spent)
    {
        var steps = new List<string>();
        if (product.IsProductLocked)
        {
            spent += product.EarlyUnlockPrice;
            Assert.True(product.TryUnlockProduct(), product.Id);
            steps.Add("unlock");
        }
        if (product.UiCanBuy)
        {
            spent += product.BuyPrice;
            Assert.True(product.TryBuyProduct(), product.Id);
            steps.Add("buy");
        }
        if (product.UiCanEquip)
        {
            if (!product.TryEquipProduct(true))
            {
                var earliest = shop.Tabs.SelectMany(static t => t.Products).First(p => p.GetType() == product.GetType() && p.IsProductEquiped);
                Assert.True(earliest.TryUnequipProduct(), earliest.Id);
                Assert.True(product.TryEquipProduct(true), product.Id);
            }
            Assert.True(product.IsProductEquiped, product.Id);
            steps.Add("equip");
        }
        var upgrades = 0;
        while (product.UiCanUpgrade && upgrades < 10)
        {
            spent += product.NextUpgradePrice;
            Assert.True(product.TryUpgradeProduct(), product.Id);
            upgrades++;
        }
        if (upgrades > 0) steps.Add("upgrade x" + upgrades);
        Assert.Equal((product.Id, spent), (product.Id, 10_000_000f - data.GetMoney()));
        return string.Join(" ", steps);
    }

    [Fact]
    public void Every_product_is_bought_upgraded_and_equipped_as_far_as_its_kind_allows_paid_exactly_and_kept_over_a_restart()
    {
        using var lives = new GameFolder();
        var expected = Path.Combine(lives.DataFolder, "expected.txt");
        lives.Run(expected, static (game, expected) =>
        {
            var data = ProgressRig.Boot(game);
            var shop = data.Shop!;
            data.AddMoney(10_000_000f);
            var spent = 0f;
            var done = new Dictionary<string, string>();
            foreach (var product in shop.Tabs.SelectMany(static t => t.Products)) done[product.Id] = TakeAsFarAsItGoes(product, shop, data, ref spent);

            // What each kind allows, as the shop's controls offer it on the first level of the campaign.
            (string Id, string Steps)[] table =
            [
                ("ProjectileProduct_SimpleStone", ""),
                ("ProjectileProduct_TrippleStone", "unlock buy equip"),
                ("SkillProduct_RainOfArrows", "buy equip upgrade x5"),
                ("SkillProduct_TowerHeal", "unlock buy equip upgrade x5"),
                ("UpgradeProduct_Tower", "upgrade x5"),
                ("UpgradeProduct_Spikes", "unlock buy upgrade x4"),
                ("CatapultProduct_SimpleCatapult", "upgrade x2"),
                ("CatapultProduct_Trebuchet", "unlock buy equip upgrade x2"),
                ("CatapultProduct_DoubleCatapult", "unlock buy equip upgrade x2"),
                ("ShieldProduct_EnergySphere", "unlock buy equip"),
                ("HelmetProduct_LeatherCap", "buy equip"),
                ("HelmetProduct_IronHat", "unlock buy equip"),
                ("MailProduct_Shirt", "buy equip"),
                ("MailProduct_PlateArmour", "unlock buy equip"),
            ];
            foreach (var (id, steps) in table) Assert.Equal((id, steps), (id, done[id]));
            foreach (var product in shop.Tabs.SelectMany(static t => t.Products))
            {
                Assert.False(product.IsProductLocked, product.Id);
                if (product.UiCanShowUpgradeIndicator) Assert.Equal((product.Id, product.MaximumUpgradeLevel), (product.Id, product.UpgradeLevel));
                if (product is ProjectileProduct { Type: not ProjectileType.SimpleStone } or SkillProduct) Assert.True(product.BouhgtProductCount > 0, product.Id);
            }
            // The last of each kind that is worn one at a time is the one worn.
            Assert.Equal(
                (CatapultType.DoubleCatapult, ShieldTypes.ReflectArcs, (int)HelmetType.EuropeanBarbute, MailType.PlateArmour),
                (data.EquipedCatapult, (ShieldTypes)data.GetCurrentShieldIndex(), data.GetCurrentHelmetIndex(), data.EquipedMail));
            File.WriteAllText(expected, data.GetMoney().ToString(CultureInfo.InvariantCulture) + "\n" + Listing(shop));
        });
        lives.Run(expected, static (game, expected) =>
        {
            var data = ProgressRig.Boot(game);
            Assert.Equal(File.ReadAllText(expected), data.GetMoney().ToString(CultureInfo.InvariantCulture) + "\n" + Listing(data.Shop!));
        });
    }
}
