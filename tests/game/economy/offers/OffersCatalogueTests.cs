/*
 * Checks that the shipped offers asset builds into a consistent catalogue and that a faulty one is
 * refused with a message saying what is wrong. The first test compares the built offers,
 * containers and scenarios with each other and then with a second build. The second wraps a single
 * bad offer in a minimal container and looks for the telling words in the InvalidDataException.
 */
using Brinehold.Content.Economy;
using Brinehold.Engine;
using ZEM.Offers;

namespace Brinehold.Game.Tests.Economy.Offers;

public sealed class OffersCatalogueTests
{
    [Fact]
    public void The_shipped_offers_build_with_fixed_identifiers_and_every_scenario_waits_on_one_of_them()
    {
        Sandbox.Run(new GameOptions { Art = true }, static (Testing.Game _) =>
        {
            var built = OffersCatalogue.Shipped;
            var offers = built.Settings.AllOffers.ToList();
            // A shared identifier would make the distinct count smaller than the full one.
            Assert.Equal(offers.Count, offers.Select(static o => o.Guid).Distinct().Count());
            Assert.All(offers, static o => Assert.NotNull(o.Icon));
            Assert.Equal(["menu", "defeat"], built.Containers.Keys);
            Assert.All(built.Scenarios.Settings, s => Assert.Contains(s._offer!, offers));
            // Building again from the same asset shows that the identifiers are fixed: any made up
            // during a build would differ between the two lists, which are compared in order.
            var again = OffersCatalogue.Build(OffersCatalogue.Asset, ShopCatalogue.Products);
            Assert.Equal(offers.Select(static o => o.Guid), again.Settings.AllOffers.Select(static o => o.Guid));
        });
    }

    [Theory]
    // an offer the file gets wrong, and the words of the refusal
    [InlineData("""{"kind":"GenericDiscount","guid":"a","roundTo":1,"products":[{"coins":100,"type":"Buy"}]}""", "multiple of 1")]
    [InlineData("""{"kind":"Generic","guid":"a","products":[{"product":"HelmetProduct_IronHat","type":"UpgradeToLevel","level":1}]}""", "sell it with Buy")]
    [InlineData("""{"kind":"Generic","guid":"a","products":[{"product":"CatapultProduct_Nothing"}]}""", "holds no CatapultProduct_Nothing")]
    [InlineData("""{"kind":"Generic","guid":"","products":[]}""", "has no identifier")]
    [InlineData("""{"kind":"Lucky","guid":"a"}""", "not an offer kind")]
    public void A_file_that_names_a_wrong_rule_is_refused_naming_it(string offer, string words)
    {
        var asset = TextAsset.FromText("offers.json", "{\"containers\":[{\"name\":\"c\",\"offers\":[" + offer + "]}]}");
        var refusal = Assert.Throws<InvalidDataException>(() => OffersCatalogue.Build(asset, ShopCatalogue.Products));
        Assert.Contains(words, refusal.Message);
    }
}
