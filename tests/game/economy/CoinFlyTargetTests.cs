/*
 * Checks where the coins of a reward fly to and what a granted coin pack does to the balance.
 * Landed builds a component with a child transform as its end position, Button and Panel use it to
 * make shop buttons and coin panels, and the tests switch those on and off while asking products
 * for their target. The top button and top panel are read from static properties, so the order in
 * which objects are made and enabled decides each result. ProgressRig.Boot runs first in each
 * sandbox, before a product is built or asked.
 */
using Brinehold.Content.Economy;
using Brinehold.Game.Tests.Foundation.Persistence;
using Logic;
using ZEM.Shop;
using ZEM.Shop.Products;

namespace Brinehold.Game.Tests.Economy;

public sealed class CoinFlyTargetTests
{
    /// <summary>
    /// Order matters here: the tests take products by index, so 0 is the Spikes upgrade and 1 the
    /// HardenedStone projectile.
    /// </summary>
    const string Catalogue = """
        {"tabs":[{"tab":"Upgrades","slots":0,"products":[
          {"kind":"Upgrade","item":"Spikes","prices":[0,100]},
          {"kind":"Projectile","item":"HardenedStone","prices":[10],"perPurchase":5}]}]}
        """;

    static ShopProduct[] Products() => [.. ShopCatalogue.Build(TextAsset.FromText("shop.json", Catalogue)).Tabs[0].Products];

    /// <summary>
    /// The landing hangs under the owner as a separate transform, so a test can tell by reference
    /// which button or panel was chosen.
    /// </summary>
    static T Landed<T>(string name, Action<T, Transform> set) where T : Component, new()
    {
        var landing = new SceneObject(name + " landing");
        var owner = new SceneObject(name);
        landing.Transform.SetParent(owner.Transform, keepWorldPose: false);
        return owner.Add<T>(c => set(c, landing.Transform));
    }

    static ShopButtonUI Button(string name, bool onlyOverAnother) =>
        Landed<ShopButtonUI>(name, (b, at) => (b._coinEffectEndPosition, b._hideIfThereIsNoPrevioutTop) = (at, onlyOverAnother));

    static MoneyPanelUI Panel(string name) => Landed<MoneyPanelUI>(name, static (p, at) => p._coinEffectEndPosition = at);

    [Fact]
    public void Rewards_land_on_the_shop_button_enabled_last_and_coins_on_the_coin_panel_on_top()
    {
        Sandbox.Run(static game =>
        {
            ProgressRig.Boot(game);
            var spikes = Products()[0];
            var coins = new CoinsProduct { _buyCount = 50 };
            // No button or panel exists yet, so there is no target and the answer is null.
            Assert.Null(spikes.GetCoinEffectEndPositionTarget());

            // A button that only shows over another switches itself off when alone, and is never on top.
            var overlay = Button("overlay", onlyOverAnother: true);
            Assert.False(overlay.Object.IsOn);
            Assert.Null(ShopButtonUI.TopActiveButton);

            var menu = Button("menu", onlyOverAnother: false);
            Assert.Same(menu.CoinEffectEndPosition, spikes.GetCoinEffectEndPositionTarget());
            // With the menu button beneath it the overlay may stay on, and being enabled last it
            // becomes the top one.
            overlay.Object.SetOn(true);
            Assert.Same(overlay.CoinEffectEndPosition, spikes.GetCoinEffectEndPositionTarget());
            overlay.Object.SetOn(false);
            Assert.Same(menu.CoinEffectEndPosition, spikes.GetCoinEffectEndPositionTarget());

            // Coins go where any reward goes until a coin panel is up; a newer panel hides the older
            // one, and when it goes the older one comes back on top.
            Assert.Same(menu.CoinEffectEndPosition, coins.GetCoinEffectEndPositionTarget());
            // The first coin panel takes the coins away from the menu button, which stays on
            // throughout.
            var header = Panel("header");
            Assert.Same(header.CoinEffectEndPosition, coins.GetCoinEffectEndPositionTarget());
            var popup = Panel("popup");
            Assert.False(header.Object.IsOn);
            Assert.Same(popup.CoinEffectEndPosition, coins.GetCoinEffectEndPositionTarget());
            popup.Hide();
            Assert.True(header.Object.IsOn);
            Assert.Same(header, MoneyPanelUI.TopActivePanel);
        });
    }

    [Fact]
    public void A_coin_grant_is_only_ever_granted_and_the_button_rows_sit_as_each_kind_says()
    {
        Sandbox.Run(static game =>
        {
            var data = ProgressRig.Boot(game);
            var coins = new CoinsProduct { _buyCount = 50 };
            data.AddMoney(500f);
            // All five player actions must refuse, and the 500 coins must be untouched afterwards.
            Assert.Equal((false, false, false, false, false),
                (coins.TryBuyProduct(), coins.TryUpgradeProduct(), coins.TryEquipProduct(true), coins.TryUnequipProduct(), coins.TryUnlockProduct()));
            Assert.Equal(500f, data.GetMoney());

            coins.ForceBuyProduct();
            // The grant adds 50 to 500. The product's count is the whole balance, 550, not the 50
            // granted, while its id carries the pack size. The stored Money value is already up to
            // date, with no separate save.
            Assert.Equal((550f, 550f, 550, "CoinsProduct_50"), (data.GetMoney(), game.Store.GetFloat("Money"), coins.BouhgtProductCount, coins.Id));
            Assert.Equal("550", coins.DisplayedCount);

            var products = Products();
            Assert.Equal([UiAlignment.MiddleRight, UiAlignment.MiddleLeft, UiAlignment.MiddleRight], [products[0].Alignment, products[1].Alignment, coins.Alignment]);
        });
    }
}
