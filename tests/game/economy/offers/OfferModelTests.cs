/*
 * Covers the offer model: starting, selling and ending a run, when it may repeat, which entries it
 * still holds and what they cost. Most tests boot the shop in a sandbox, build an offer and step
 * it through ActivateOffer, TryBuyOffer or the Force calls. The end of a run, the last start and
 * the entries held at the start live in the store under the offer's own keys, so tests also read
 * or plant values there. Available entries and prices follow the player's current products, so
 * changing a product changes the offer. The discount test needs no game at all.
 */
using Brinehold.Game.Tests.Foundation.Audio;
using Logic;
using ZEM.Offers;
using static Brinehold.Game.Tests.Economy.Offers.OfferRig;

namespace Brinehold.Game.Tests.Economy.Offers;

public sealed class OfferModelTests
{
    static readonly DateTime Noon = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void A_run_sells_once_at_its_price_and_a_short_balance_or_an_idle_offer_changes_nothing()
    {
        Sandbox.Run(static game =>
        {
            var shop = Boot(game);
            var sounds = AudioKit.Manager(game);
            SetUtc(game, Noon);
            var heard = new List<string>();
            // The static events and the caller's callback write into one list, so it also proves
            // their order: the callback runs before Bought.
            BaseOffer.Bought += args => heard.Add($"bought {args.Success} {args.Products.Count}");
            BaseOffer.Activated += offer => heard.Add("activated " + offer.Guid);
            BaseOffer.BoughtEventHandler mine = args => heard.Add("mine " + args.Success);
            // Three purchases of two arrows at 10 each, and 500 coins that cost nothing.
            var offer = Offer<PlainOffer>("bundle", Buy(shop.Arrows, 3), Buy(Coins(500)));
            Assert.Equal(30f, offer.FinalPrice);

            // No run is active yet, so the purchase is refused, and both the callback and Bought
            // hear of the failure.
            offer.TryBuyOffer(mine);
            // One coin short of the price, to test the edge. A short balance does not stop the
            // offer from starting.
            shop.Data.AddMoney(29f);
            Assert.True(offer.CanActivateOffer);
            offer.ActivateOffer();
            Assert.True(offer.IsOfferActivated);
            Assert.Equal(600f, offer.RemainingOfferLifetimeSeconds, 0);
            Assert.Equal(1, offer.ActivationsCount);

            // A refusal for lack of money plays its sound but leaves the run going, which lets the
            // same run sell below.
            offer.TryBuyOffer(mine);
            Assert.Equal((29f, 0, true, 1), (shop.Data.GetMoney(), offer.OfferBoughtCount, offer.IsOfferActivated, AudioKit.Playing(sounds, sounds.audioCollection!.noMoneySound)));

            // One more coin reaches the price: 30 - 30 + 500 leaves 500, and the arrows rise by 3
            // times 2. The sale ends the run and removes its stored entries.
            shop.Data.AddMoney(1f);
            offer.TryBuyOffer(mine);
            Assert.Equal(["mine False", "bought False 0", "activated bundle", "mine False", "bought False 0", "mine True", "bought True 2"], heard);
            Assert.Equal((500f, 500f, 6), (shop.Data.GetMoney(), game.Store.GetFloat("Money"), shop.Arrows.BouhgtProductCount));
            Assert.Equal(1, game.Store.GetInt("unlockedShopSlot_Skill_RainOfArrows"));
            Assert.Equal((1, false, false), (offer.OfferBoughtCount, offer.IsOfferActivated, offer.IsOfferAvailable));
            Assert.False(game.Store.Has(offer.ProductsOnActivationPrefsKey));
        });
    }

    /// <summary>
    /// Day, week and month rules turn at midnight UTC, not a fixed time after the end: a run ended
    /// at 23:59 may repeat a minute later. The single week turns on Saturday 14 March, and with two
    /// periods the run still waits at the end of Friday the 20th. Two hours from 10:00 are over at
    /// exactly 12:00.
    /// </summary>
    [Theory]
    // repeat rule, periods, run ended (UTC), now (UTC), may run again
    [InlineData(BaseOffer.RepeatingPeriod.Now, 1, "2026-03-10 23:59:00", "2026-03-10 23:59:30", true)]
    [InlineData(BaseOffer.RepeatingPeriod.Day, 1, "2026-03-10 23:59:00", "2026-03-10 23:59:59", false)]
    [InlineData(BaseOffer.RepeatingPeriod.Day, 1, "2026-03-10 23:59:00", "2026-03-11 00:00:00", true)]
    [InlineData(BaseOffer.RepeatingPeriod.Day, 2, "2026-03-10 23:59:00", "2026-03-11 23:59:59", false)]
    [InlineData(BaseOffer.RepeatingPeriod.Day, 2, "2026-03-10 23:59:00", "2026-03-12 00:00:00", true)]
    [InlineData(BaseOffer.RepeatingPeriod.Week, 1, "2026-03-10 08:00:00", "2026-03-13 23:59:59", false)]
    [InlineData(BaseOffer.RepeatingPeriod.Week, 1, "2026-03-10 08:00:00", "2026-03-14 00:00:00", true)]
    [InlineData(BaseOffer.RepeatingPeriod.Week, 2, "2026-03-10 08:00:00", "2026-03-20 23:59:59", false)]
    [InlineData(BaseOffer.RepeatingPeriod.Month, 1, "2026-03-31 12:00:00", "2026-03-31 23:59:59", false)]
    [InlineData(BaseOffer.RepeatingPeriod.Month, 1, "2026-03-31 12:00:00", "2026-04-01 00:00:00", true)]
    [InlineData(BaseOffer.RepeatingPeriod.Hour, 2, "2026-03-10 10:00:00", "2026-03-10 11:59:59", false)]
    [InlineData(BaseOffer.RepeatingPeriod.Hour, 2, "2026-03-10 10:00:00", "2026-03-10 12:00:00", true)]
    [InlineData(BaseOffer.RepeatingPeriod.Never, 1, "2020-01-01 00:00:00", "2026-03-10 12:00:00", false)]
    public void An_ended_run_repeats_from_the_boundary_its_rule_names(BaseOffer.RepeatingPeriod rule, int periods, string ended, string now, bool expired)
    {
        Sandbox.Run(((int)rule, periods, ended, now, expired), static (game, c) =>
        {
            Boot(game);
            var offer = new PlainOffer { _guid = "repeat", _isOfferConsumable = true, _repeatingPeriodType = (BaseOffer.RepeatingPeriod)c.Item1, _repeatingPeriod = c.periods };
            // With no end stored there is no earlier run to wait for, so the period counts as
            // expired.
            Assert.True(offer.IsOfferPeriodExpired);
            DateTime.Parse(c.ended, System.Globalization.CultureInfo.InvariantCulture).SaveDateTime(offer.RemainingLifetimePrefsKey);
            SetUtc(game, DateTime.Parse(c.now, System.Globalization.CultureInfo.InvariantCulture));
            Assert.False(offer.IsOfferActivated);
            // The offer is consumable and has no entries, so the repeat rule alone decides whether
            // it is available.
            Assert.Equal((c.expired, c.expired), (offer.IsOfferPeriodExpired, offer.IsOfferAvailable));
        });
    }

    [Fact]
    public void A_run_without_duration_lasts_until_ended_and_a_reset_forgets_runs_and_purchases_but_not_starts()
    {
        Sandbox.Run(static game =>
        {
            Boot(game);
            SetUtc(game, Noon);
            var offer = new PlainOffer { _guid = "endless", _hasDuration = false, _repeatingPeriodType = BaseOffer.RepeatingPeriod.Never };
            Assert.Equal(float.MaxValue, offer.DurationInSeconds);
            offer.ActivateOffer();
            // A date cannot reach float.MaxValue seconds ahead, so the check asks just for more
            // than a billion, over 31 years.
            Assert.True(offer.RemainingOfferLifetimeSeconds > 1e9f);
            Assert.Equal(Noon, offer.LastActivationDateTime);

            // Ending a run stores an end one second before now, so it reads as over at once. Under
            // the Never rule the offer then stays unavailable until it is reset.
            offer.DeactivateOffer();
            Assert.Equal((false, false, false), (offer.IsOfferActivated, offer.IsOfferAvailable, game.Store.Has(offer.ProductsOnActivationPrefsKey)));
            Assert.Equal(Noon.AddSeconds(-1), offer.RamainingOfferEndDateTime);

            offer.ForceBuyOffer(null);
            offer.ResetOffer();
            Assert.Equal((true, 0, 1), (offer.IsOfferAvailable, offer.OfferBoughtCount, offer.ActivationsCount));
            Assert.True(game.Store.Has(offer.LastActivationPrefsKey));

            // An unreadable end reads as a run that ended just now.
            game.Store.SetString(offer.RemainingLifetimePrefsKey, "not a date");
            // Never would answer false whatever the end was, so the rule changes to Hour; with the
            // end read as now, the hour has not passed yet.
            offer._repeatingPeriodType = BaseOffer.RepeatingPeriod.Hour;
            Assert.Equal((false, false), (offer.IsOfferActivated, offer.IsOfferPeriodExpired));
        });
    }

    [Fact]
    public void Entries_drop_out_as_the_player_owns_them_and_cost_only_what_they_still_give()
    {
        Sandbox.Run(static game =>
        {
            var shop = Boot(game);
            var to = BaseOffer.ProductOffer.UpgradeType.UpgradeToLevel;
            // The first catapult is owned at level 0: a climb to level 0 gives nothing, to level 2 costs 100 + 200.
            var owned = Offer<PlainOffer>("owned", Entry(shop.Simple, to, level: 0));
            var climb = Offer<PlainOffer>("climb", Entry(shop.Simple, to, level: 2), Next(shop.Trebuchet));
            // An entry that would give nothing is dropped. It was the only one, so the price falls
            // to 0 and the offer is unavailable.
            Assert.Empty(owned.AvailableProducts);
            Assert.Equal(0f, owned.BasePrice);
            Assert.False(owned.IsOfferAvailable);
            Assert.Equal(300f + 300f, climb.BasePrice);

            var ignoredOnly = Offer<PlainOffer>("ignored", Entry(shop.Trebuchet, to, level: 1, ignored: true));
            var empty = Offer<PlainOffer>("empty");
            // An offer whose one entry is ignored is unavailable, while one built without entries
            // is available at price 0.
            Assert.Equal((false, true, 0f), (ignoredOnly.IsOfferAvailable, empty.IsOfferAvailable, empty.FinalPrice));

            shop.Simple.ForceUpgradeProduct();
            shop.Simple.ForceUpgradeProduct();
            Assert.Equal(["pCatapultProduct_Trebuchet-l0-1"], climb.AvailableProducts.ConvertAll(static e => e.ToString()));

            // Granting an entry already reached grants nothing, not even its unlock.
            climb._products = [Entry(shop.Simple, to, level: 1)];
            // The catapult is at level 2, past the entry's level 1, so the callback receives no
            // products.
            climb.ForceBuyOffer(args => Assert.Empty(args.Products));
            Assert.False(game.Store.Has("unlockedShopSlot_Catapult_SimpleCatapult"));
        });
    }

    [Fact]
    public void Equipped_or_next_holds_the_equipped_catapult_until_it_tops_out_then_the_next()
    {
        Sandbox.Run(static game =>
        {
            var shop = Boot(game);
            // The entries are worked out from the current state, so Held follows each change to
            // the products or the selector without a new offer.
            var offer = new PlainOffer { _guid = "catapults", _producaSelector = BaseOffer.ProductOfferSelector.EquipedOrNext, _products = [Next(shop.Simple), Next(shop.Trebuchet), Next(shop.Double)] };
            string Held() => string.Join(",", offer.AvailableProducts.ConvertAll(static e => e.Product!.Id));
            Assert.Equal("CatapultProduct_SimpleCatapult", Held());
            shop.Trebuchet.ForceBuyProduct();
            shop.Trebuchet.ForceEquipProduct(false);
            Assert.Equal("CatapultProduct_Trebuchet", Held());
            // Two upgrades take the trebuchet to its top level. The choice then moves on to the
            // double catapult, not back to the simple one, which could still be upgraded.
            shop.Trebuchet.ForceUpgradeProduct();
            shop.Trebuchet.ForceUpgradeProduct();
            Assert.Equal("CatapultProduct_DoubleCatapult", Held());

            offer._producaSelector = BaseOffer.ProductOfferSelector.AllAvailable;
            Assert.Equal("CatapultProduct_SimpleCatapult,CatapultProduct_DoubleCatapult", Held());
            offer._producaSelector = BaseOffer.ProductOfferSelector.FirstAvailable;
            Assert.Equal("CatapultProduct_SimpleCatapult", Held());
        });
    }

    [Fact]
    public void A_running_offer_vanishes_when_one_of_its_entries_changes_level_elsewhere()
    {
        Sandbox.Run(static game =>
        {
            var shop = Boot(game);
            var offer = Offer<PlainOffer>("tracked", Next(shop.Simple), Buy(shop.Arrows));
            offer.ActivateOffer();
            Assert.Equal("pCatapultProduct_SimpleCatapult-l1-1;pSkillProduct_RainOfArrows-l0-1", game.Store.GetString(offer.ProductsOnActivationPrefsKey));
            Assert.True(offer.IsOfferAvailable);
            // Buying more arrows leaves the arrow entry's level at 0, so it still matches the text
            // stored at the start.
            shop.Arrows.ForceBuyProduct();
            Assert.True(offer.IsOfferAvailable);
            // The catapult is now at level 1, so its next step is 2 and no longer matches the
            // stored l1. With tracking off, that mismatch is ignored.
            shop.Simple.ForceUpgradeProduct();
            Assert.False(offer.IsOfferAvailable);
            offer._trackProductsAfterActivation = false;
            Assert.True(offer.IsOfferAvailable);
        });
    }

    [Fact]
    public void A_spike_wall_sold_as_a_purchase_is_granted_one_level_and_the_shop_still_upgrades_it_once()
    {
        Sandbox.Run(static game =>
        {
            var shop = Boot(game);
            Assert.Equal(0, shop.Spikes.UpgradeLevel);
            // This kind has a base price of 100 but sells without taking it: the player has no
            // money when the purchase succeeds.
            var offer = Offer<DebugFreeOffer>("spikes", Buy(shop.Spikes));
            Assert.Equal(100f, offer.BasePrice);
            offer.ActivateOffer();
            offer.TryBuyOffer(null);
            Assert.Equal((1, 1), (shop.Spikes.UpgradeLevel, offer.OfferBoughtCount));

            // Going from level 1 to 2 costs 200, so an empty balance afterwards shows that the
            // shop charged for one level.
            shop.Data.AddMoney(200f);
            Assert.True(shop.Spikes.TryBuyProduct());
            Assert.Equal((2, 0f), (shop.Spikes.UpgradeLevel, shop.Data.GetMoney()));
        });
    }

    /// <summary>
    /// 155 less 30% is 108.5, which becomes 110 at a multiple of 10. The percent text is rounded
    /// separately and does not touch the price: 33% reads as 35%, yet 1000 falls to 670, not 650.
    /// The discount text keeps the unrounded 46.5.
    /// </summary>
    [Theory]
    // base price, share off, final rounding multiple, percent rounding multiple, final price, percent text, discount text
    [InlineData(155f, 0.3f, 10, 5, 110f, "30% discount", "46.5")]
    [InlineData(200f, 0.25f, 50, 5, 150f, "25% discount", "50")]
    [InlineData(1000f, 0.4f, 10, 5, 600f, "40% discount", "400")]
    [InlineData(1000f, 0.33f, 10, 5, 670f, "35% discount", "330")]
    public void A_discount_takes_its_share_off_and_rounds_the_rest_to_its_multiple(float basePrice, float share, int multiple, int percentMultiple, float final, string percent, string discount)
    {
        Assert.Equal(final, DiscountPrice.Final(basePrice, share, multiple));
        Assert.Equal(percent, DiscountPrice.PercentText(share, percentMultiple));
        Assert.Equal(discount, DiscountPrice.Short(DiscountPrice.Discount(basePrice, share)));
    }
}
