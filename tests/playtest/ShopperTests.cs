using Brinehold.Content.Economy;
using Brinehold.Content.Persistence;
using ZEM.Shop;

namespace Brinehold.Playtest.Tests;

/// <summary>What the campaign's shopper chooses from a small shop: the tower at its top, the spike wall still unbuilt.</summary>
public class ShopperTests
{
    const string Catalogue = """
        {"tabs":[{"tab":"Upgrades","slots":0,"products":[
          {"kind":"Upgrade","item":"Tower","prices":[0]},
          {"kind":"Upgrade","item":"Spikes","name":"Spike Wall","prices":[0,120,250],"freeFromLevel":4,"earlyUnlockPrice":360}]}]}
        """;

    [Theory]
    // The spike wall's day reached and its first level paid for: it is bought, at that level's price.
    [InlineData(4, 500f, "Spike Wall for 120")]
    [InlineData(4, 120f, "Spike Wall for 120")]
    // Short of the price, or before its day (it is never unlocked early): nothing.
    [InlineData(4, 119f, "nothing")]
    [InlineData(3, 500f, "nothing")]
    public void The_spike_wall_is_built_once_its_day_is_open_and_the_purse_pays_its_first_level(int day, float coins, string expected)
    {
        Sandbox.Run((day, coins, expected), static (game, c) =>
        {
            Progress.Place();
            game.Frames(1);
            Logic.LevelManager.SetMaxUnlockedLevel(c.day);
            var shop = ShopCatalogue.Build(TextAsset.FromText("shop.json", Catalogue));
            var choice = new Shopper(1).Next(shop.Tabs, c.coins, c.coins, 0f, new HashSet<ShopProduct>());
            Assert.Equal(c.expected, choice is null ? "nothing" : $"{choice} for {choice.Price}");
            Assert.True(choice is null || choice.Act == ShopAct.Buy);
        });
    }

    [Fact]
    public void Once_built_the_spike_wall_is_raised_level_by_level()
    {
        Sandbox.Run(static game =>
        {
            Progress.Place();
            game.Frames(1);
            Logic.LevelManager.SetMaxUnlockedLevel(4);
            var shop = ShopCatalogue.Build(TextAsset.FromText("shop.json", Catalogue));
            var spikes = (UpgradeProduct)shop.Tabs[0].Products[1];
            Logic.NewDataController.instance!.AddMoney(120f);
            Assert.True(spikes.TryBuyProductInternal());
            var choice = new Shopper(1).Next(shop.Tabs, 500f, 500f, 0f, new HashSet<ShopProduct>());
            Assert.Equal((ShopAct.Upgrade, 250f), (choice!.Act, choice.Price));
        });
    }
}
