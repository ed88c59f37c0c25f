using Brinehold.Content.Economy;
using Brinehold.Game.Tests.Foundation.Persistence;
using Logic;
using ZEM.Offers;
using ZEM.Shop;
using ZEM.Shop.Products;

namespace Brinehold.Game.Tests.Economy.Offers;

/// <summary>A small catalogue at known prices, the progress holders, and offers made of its products.</summary>
static class OfferRig
{
    // Three catapults of three levels, a skill of four levels sold two at a time, the spike wall and the tower.
    const string Catalogue = """
        {"tabs":[
          {"tab":"Catapults","slots":0,"products":[
            {"kind":"Catapult","item":"SimpleCatapult","prices":[0,100,200]},
            {"kind":"Catapult","item":"Trebuchet","prices":[300,400,500]},
            {"kind":"Catapult","item":"DoubleCatapult","prices":[600,700,800]}]},
          {"tab":"Skills","slots":3,"products":[
            {"kind":"Skill","item":"RainOfArrows","prices":[10,20,40,80],"freeFromLevel":5,"earlyUnlockPrice":30,"perPurchase":2}]},
          {"tab":"Upgrades","slots":0,"products":[
            {"kind":"Upgrade","item":"Spikes","prices":[0,100,200,300]},
            {"kind":"Upgrade","item":"Tower","prices":[0,300]}]}]}
        """;

    public sealed record Shop(CatapultProduct Simple, CatapultProduct Trebuchet, CatapultProduct Double, ShopProduct Arrows, UpgradeProduct Spikes, NewDataController Data);

    public static Shop Boot(Testing.Game game)
    {
        var data = ProgressRig.Boot(game);
        var tabs = ShopCatalogue.Build(Brinehold.Engine.TextAsset.FromText("shop.json", Catalogue)).Tabs;
        var catapults = tabs[0].Products;
        return new Shop((CatapultProduct)catapults[0], (CatapultProduct)catapults[1], (CatapultProduct)catapults[2], tabs[1].Products[0], (UpgradeProduct)tabs[2].Products[0], data);
    }

    public static BaseOffer.ProductOffer Entry(ShopProduct product, BaseOffer.ProductOffer.UpgradeType type, int level = 1, int multiplier = 1, bool ignored = false) =>
        new() { _product = product, _type = type, _productUpgradeTargetLevel = level, _productMultiplier = multiplier, _ignoreInOfferAllowing = ignored };

    public static BaseOffer.ProductOffer Buy(ShopProduct product, int multiplier = 1) => Entry(product, BaseOffer.ProductOffer.UpgradeType.Buy, multiplier: multiplier);

    public static BaseOffer.ProductOffer Next(ShopProduct product) => Entry(product, BaseOffer.ProductOffer.UpgradeType.UpgradeToNextLevel);

    public static CoinsProduct Coins(int count) => new() { _buyCount = count, _displayName = count + " coins" };

    public static T Offer<T>(string guid, params BaseOffer.ProductOffer[] entries) where T : BaseOffer, new() =>
        new() { _guid = guid, _products = entries };

    /// <summary>Moves the wall clock to the universal time; the test runs no frame after it.</summary>
    public static void SetUtc(Testing.Game game, DateTime utc) =>
        game.Time.Advance(new DateTimeOffset(DateTime.SpecifyKind(utc, DateTimeKind.Utc)) - game.Time.GetUtcNow());
}

/// <summary>A plain offer, as the base rules alone make it.</summary>
sealed class PlainOffer : BaseOffer;
