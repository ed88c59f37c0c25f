/*
 * Plays offer buttons through loaded scenes, from finding an offer in a container to the pop-ups,
 * the sale and the reward list. Menu sets up the main scene, the shop and the container; Button
 * then adds a button over that container, and the tests advance frames before reading the result.
 * The defeats' test opens battles instead, and the last test runs the game twice over one data
 * folder and compares what Kept reads each time.
 */
using Brinehold.Content;
using Brinehold.Content.Economy;
using Brinehold.Content.Screens;
using Brinehold.Engine;
using Logic;
using ZEM.Offers;
using ZEM.Offers.UI;
using ZEM.Shop.Products;
using static Brinehold.Game.Tests.Economy.Offers.OfferRig;

namespace Brinehold.Game.Tests.Economy.Offers;

public sealed class OfferButtonTests
{
    /// <summary>The main menu's holders, the pop-up manager and the offers' initialiser over one container.</summary>
    static (Shop Shop, OffersContainer Container) Menu(Testing.Game game, params Func<Shop, BaseOffer>[] offers)
    {
        // The scene comes first so that the initialiser and the buttons have one to live in.
        // Offers come as functions of the shop, since their entries name products that exist only
        // after Boot.
        game.Load("MainScene", static () => Popups.Place());
        var shop = Boot(game);
        var container = new OffersContainer { _offers = [.. offers.Select(make => make(shop))] };
        new SceneObject("offers").Add<OffersInitializator>(i => i._settings = new OffersInitializatorSettings { _containers = [container] });
        return (shop, container);
    }

    static SpecialOfferUIButton Button(OffersContainer container, bool canActivate) =>
        new SceneObject("offer button").Add<SpecialOfferUIButton>(b =>
        {
            b._settings = [container];
            b._canActivate = canActivate;
            b._coinsOfferPopUpPrefab = OfferPopups.Bundle;
        });

    [Fact]
    public void A_button_sells_its_running_offer_once_however_often_yes_is_pressed_lists_the_coins_last_and_hides()
    {
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            // Coins stand first here but must come last in the reward list, so the rows checked
            // below cannot simply follow the entries. Arrows cost 10 a purchase and give 2, so 3
            // purchases cost 30 and give 6.
            var (shop, container) = Menu(game, static s => Offer<PlainOffer>("bundle", Buy(Coins(500)), Buy(s.Arrows, 3)));
            var offer = container.AllOffers[0];
            offer.ActivateOffer();
            var button = Button(container, canActivate: false);
            var shown = new List<bool>();
            button.OnOfferAvailable.Add(shown.Add);
            game.Frames(2);
            Assert.Equal((offer, null), (button.Offer, PopupMenuManager.instance!.currentPopup));

            button.ButonClickHandler();
            var popup = Assert.IsType<SpecialOfferPopUp>(PopupMenuManager.instance.currentPopup);
            Assert.Equal(("30", "+500", 1), (popup._price!.Text, popup._bonusCoinsCount!.Text, PauseStack.StackState));
            shop.Data.AddMoney(30f);
            // One sale leaves 30 - 30 + 500 = 500 coins, enough to pay again. A second sale would
            // show as 970 coins, 12 arrows and a count of 2.
            popup.yesButton!.Click();
            popup.yesButton.Click();
            game.Frames(30);
            Assert.Equal((500f, 6, 1), (shop.Data.GetMoney(), shop.Arrows.BouhgtProductCount, offer.OfferBoughtCount));
            Assert.Equal([true, false], shown);
            Assert.False(button.Object.IsOn);

            var purchase = Assert.IsType<RewardedPopUp>(PopupMenuManager.instance.currentPopup);
            Assert.Equal("You have successfully bought offer name!", purchase.descriptionText!.Text);
            var rows = purchase._rewardsPanel!.Items.Select(static row => (row.Model!.count, row.Model.flyingSprite)).ToArray();
            Assert.Equal([(6, RewardsPanelUI.RewardItem.FlyingSprite.FromItem), (500, RewardsPanelUI.RewardItem.FlyingSprite.Default)], rows);
            purchase.okButton!.Click();
            game.Seconds(4f);
            Assert.Equal((0, null), (PauseStack.StackState, PopupMenuManager.instance.currentPopup));
        });
    }

    [Fact]
    public void A_button_that_may_not_start_an_offer_hides_and_a_destroyed_one_no_longer_hears_purchases()
    {
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            var (_, container) = Menu(game, static _ => new PlainOffer { _guid = "free", _isOfferConsumable = false });
            // Both buttons watch the same container. The idle one stays hidden even though the
            // other has the offer running by the end of the two frames.
            var idle = Button(container, canActivate: false);
            var starter = Button(container, canActivate: true);
            starter._showPopUpOnOfferActivation = false;
            var heard = new List<bool>();
            starter.OnOfferAvailable.Add(heard.Add);
            game.Frames(2);
            Assert.Equal((false, true, true), (idle.Object.IsOn, starter.Object.IsOn, container.AllOffers[0].IsOfferActivated));

            starter.Object.DestroyNow();
            // A live button reports false when its offer is sold, as the test above shows. A log
            // still holding the single true means the destroyed button no longer listens.
            container.AllOffers[0].ForceBuyOffer(null);
            Assert.Equal([true], heard);
        });
    }

    [Fact]
    public void Three_battles_lost_in_one_game_bring_the_defeats_offer_to_the_third_end_screen()
    {
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            // Day 5, the starter chest already bought: no offer of the menus may start, and the defeats' offer
            // waits for three losses in a row.
            game.Store.SetInt(LevelManager.MAX_REACHED_LEVEL_PREF_KEY, 5);
            game.Store.SetInt("OFFER-4b1f6e2a-9c3d-4e58-a7b0-1d2e3f405161-bought", 1);
            var shown = new List<string>();
            for (var loss = 1; loss <= 3; loss++)
            {
                // Each turn opens a new battle in the same running game, so the chain of losses
                // grows to 3 across scenes, while the menu has to be fetched again.
                Battle.Flow.BattleSceneTests.OpenBattle(game);
                var menu = GameMenuControl.instance!;
                EventManager.OnCatapultDie();
                menu.EndGame(isPlayerDead: true, delay: 0f);
                game.Seconds(0.5f);
                // The button is off after the first two losses, so the search must include
                // inactive objects.
                var button = menu.gameOverPanel!.GetAllInChildren<SpecialOfferUIButton>(includeInactive: true).Single();
                shown.Add(button.Object.IsOnInTree ? button.Offer?.DisplayedName ?? "?" : "none");
            }
            Assert.Equal(["none", "none", "Hold the Line"], shown);
            Assert.Equal(3, GameStatistics.Instance.GameplayStats.PlayerDeathsChain.Value);
        });
    }

    /// <summary>What the player holds of the menu's first offer: the coins, the bombs, the arrow rain's level and the offer's purchases.</summary>
    static (float Coins, int Bombs, int ArrowsLevel, int Bought) Kept(BaseOffer offer)
    {
        var products = ShopCatalogue.Products.Tabs.SelectMany(static t => t.Products).ToList();
        int Of(string id, Func<ZEM.Shop.ShopProduct, int> read) => read(products.First(p => p.Id == id));
        return (NewDataController.instance!.GetMoney(), Of("ProjectileProduct_Bomb", static p => p.BouhgtProductCount),
            Of("SkillProduct_RainOfArrows", static p => p.UpgradeLevel), offer.OfferBoughtCount);
    }

    [Fact]
    public void The_main_menus_offer_bought_with_a_double_tap_and_the_game_quit_at_once_keeps_what_it_paid_and_what_it_gave()
    {
        using var folder = new GameFolder(new GameOptions { Art = true });
        // The first run writes its holdings here and the second compares against them. The path
        // travels as an argument because static lambdas cannot capture it.
        var expected = Path.Combine(folder.DataFolder, "kept.txt");
        folder.Run(expected, static (game, expected) =>
        {
            // Far enough in the campaign for the first offer of the menu, and today's chest already taken.
            game.Store.SetInt(LevelManager.MAX_REACHED_LEVEL_PREF_KEY, 12);
            game.Store.SetString("DailyRewardLastOpenDay", WallClock.FormatTicks(WallClock.LocalTicks));
            ContentScenes.Register(game.Runtime.Scenes);
            game.Runtime.Scenes.Load("MainScene");
            game.Frames(3);
            var button = game.Runtime.Scenes.Active.Find<SpecialOfferUIButton>()!;
            var offer = button.Offer!;
            Assert.True(offer.IsOfferActivated);
            NewDataController.instance!.AddMoney(1000f);
            // What the offer holds now: its coins, its bombs and the arrow rain's next level.
            var held = offer.AvailableProducts;
            // An entry gives its product's units per purchase times its number of purchases; the
            // sum is 0 when no entry matches.
            int Units(Func<ZEM.Shop.ShopProduct, bool> which) => held.Where(e => which(e.Product!)).Sum(static e => e.Product!.BuyCount * e.Multiplier);
            var (before, price) = (Kept(offer), offer.FinalPrice);
            var (coins, bombs) = (Units(static p => p is CoinsProduct), Units(static p => p.Id == "ProjectileProduct_Bomb"));
            var level = held.Single(static e => e.Product!.Id == "SkillProduct_RainOfArrows").ProductDynamicUpgradeLevel;

            game.Click(game.ScreenOf(button._button!.Get<UiRect>()!.WorldCenter));
            game.WaitUntil(() => PopupMenuManager.instance!.currentPopup is SpecialOfferPopUp, 3f);
            var popup = (SpecialOfferPopUp)PopupMenuManager.instance!.currentPopup!;
            game.Seconds(1f);
            // The position is taken once, after a second for the pop-up to settle, so both taps
            // land on the same spot even if the first starts closing it.
            var yes = game.ScreenOf(popup.yesButton!.Get<UiRect>()!.WorldCenter);
            game.Click(yes);
            game.Click(yes);
            // The game gets two frames before this run ends; whatever has not reached storage by
            // then is missing in the second run.
            game.Frames(2);
            var after = Kept(offer);
            // The double tap must charge one price and give one set of goods, with the arrow rain
            // at the level its entry promised and no higher.
            Assert.Equal((before.Coins - price + coins, before.Bombs + bombs, level, 1), after);
            File.WriteAllText(expected, after.ToString());
        });
        folder.Run(expected, static (game, expected) =>
        {
            ContentScenes.Register(game.Runtime.Scenes);
            game.Runtime.Scenes.Load("MainScene");
            game.Frames(3);
            // This run clicks no button, so the offer is picked by guid. Its purchase count of 1
            // is part of the compared text.
            var offer = OffersCatalogue.Shipped.Settings.AllOffers.First(static o => o.Guid == "4b1f6e2a-9c3d-4e58-a7b0-1d2e3f405161");
            Assert.Equal(File.ReadAllText(expected), Kept(offer).ToString());
            Assert.False(offer.IsOfferActivated);
        });
    }
}
