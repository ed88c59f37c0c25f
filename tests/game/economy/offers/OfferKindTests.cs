/*
 * Checks the rules that decide when an offer may start: the death and video offers, and the
 * constraints on wins, videos, queue order, dates, money and other offers. Each test boots the
 * shop, moves a counter, the clock or another offer's run, and reads CanActivateOffer or IsValide.
 * The counting kinds go into an OffersContainer that is initialised first, because they react both
 * to the shared GameStatistics and to offers starting in their container.
 */
using ZEM.Offers;
using static Brinehold.Game.Tests.Economy.Offers.OfferRig;

namespace Brinehold.Game.Tests.Economy.Offers;

public sealed class OfferKindTests
{
    static readonly DateTime Noon = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void A_death_offer_counts_each_loss_once_however_often_it_is_initialised_and_only_while_its_container_runs_nothing()
    {
        Sandbox.Run(static game =>
        {
            Boot(game);
            var chain = GameStatistics.Instance.GameplayStats.CatapultDeathChain;
            var death = new CatapultDeathChain { _guid = "death", _deathChainCount = 3 };
            var other = new PlainOffer { _guid = "other" };
            var container = new OffersContainer { _offers = [death, other] };
            // A second Init must not subscribe again: if it did, the values 1 and 2 below would
            // give a count of 4.
            container.Init();
            container.Init();
            chain.Value = 1;
            chain.Value = 2;
            Assert.Equal((2, false), (death._currentOneSessionDeathsCount, death.CanActivateOffer));
            chain.Value = 3;
            Assert.True(death.CanActivateOffer);

            // A win drops the chain, and with it the count.
            chain.Value = 0;
            Assert.Equal(0, death._currentOneSessionDeathsCount);

            // While another offer of the container runs, losses do not count; its start restarted the count.
            chain.Value = 1;
            other.ActivateOffer();
            Assert.Equal(0, death._currentOneSessionDeathsCount);
            chain.Value = 2;
            Assert.Equal(0, death._currentOneSessionDeathsCount);
            other.DeactivateOffer();
            // The count grows by the rise of the chain, not by one per change: going from 2 to 4
            // adds 2. The loss that came during the other offer's run stays uncounted.
            chain.Value = 4;
            Assert.Equal(2, death._currentOneSessionDeathsCount);
        });
    }

    [Fact]
    public void Count_constraints_follow_their_counters_and_read_0_after_an_offer_of_their_container_starts()
    {
        Sandbox.Run(static game =>
        {
            Boot(game);
            var stats = GameStatistics.Instance;
            // Set before Init, so the constraint has to pick up a value that is already there.
            stats.GameplayStats.PlayerWinChain.Value = 1;
            var wins = new WinChainCountConstraint();
            var videos = new WathRewaredeAdOneSessionConstraint { _count = 2 };
            // The null entry is skipped and the others must all hold: wins is met but videos is at
            // 0 of 2, so the offer may not start yet.
            var offer = new GenericOffer { _guid = "generic", _constraints = [wins, null, videos] };
            var container = new OffersContainer { _offers = [offer] };
            container.Init();
            container.Init();
            Assert.Equal((true, false, false), (wins.IsValide(), videos.IsValide(), offer.CanActivateOffer));
            stats.AdsStats.OneSessionWatchAdCoinMultiplier.Value = 2;
            Assert.True(offer.CanActivateOffer);

            offer.ActivateOffer();
            Assert.Equal((0, 0, false), (wins._currentCount, videos._currentCount, wins.IsValide()));
            offer.DeactivateOffer();
            stats.GameplayStats.PlayerWinChain.Value = 2;
            stats.AdsStats.OneSessionWatchAdCoinMultiplier.Value = 3;
            // The two kinds resume differently after a start. Wins counts from the value at the
            // start, 2 - 1 = 1, whereas videos takes the counter's whole value, 3. The reset below
            // drops that starting point, so wins shows 2 again.
            Assert.Equal((1, 3, true), (wins._currentCount, videos._currentCount, offer.CanActivateOffer));

            offer.ResetOffer();
            Assert.Equal((2, 3), (wins._currentCount, videos._currentCount));
        });
    }

    [Fact]
    public void A_queue_takes_its_offers_in_turn_and_waits_for_the_others_only_while_they_could_run()
    {
        Sandbox.Run(static game =>
        {
            var shop = Boot(game);
            var offers = new List<BaseOffer>();
            var queues = new List<OfferQueueConstraint>();
            for (var i = 0; i < 3; i++)
            {
                // The constraints share one stored key and one list. The list is still filling
                // here, but each constraint refers to the same list and so sees all three offers
                // once the loop is done.
                var queue = new OfferQueueConstraint { _guid = "queue", _offers = offers };
                var offer = new GenericOffer { _guid = "q" + i, _isOfferConsumable = true, _constraints = [queue] };
                queue._offer = offer;
                offers.Add(offer);
                queues.Add(queue);
            }
            var container = new OffersContainer { _offers = [.. offers] };
            container.Init();
            container.Init();
            string Valid() => string.Concat(queues.Select(static q => q.IsValide() ? "1" : "0"));
            Assert.Equal("100", Valid());
            offers[0].ActivateOffer();
            // The store keeps the guid of the offer started last, and the next one in the list is
            // due; after the last, the turn wraps round to the first.
            Assert.Equal(("q0", "010"), (game.Store.GetString("queue"), Valid()));
            offers[0].DeactivateOffer();
            offers[1].ActivateOffer();
            offers[1].DeactivateOffer();
            offers[2].ActivateOffer();
            Assert.Equal(("q2", "100"), (game.Store.GetString("queue"), Valid()));

            // With no other offer able to run, a constraint not due gives its default.
            foreach (var other in offers) other._minimumUnlockedLevel = 99;
            // The first offer is due and stays 1. For the second, neither other offer can run, so
            // it gives its default, 1. The third gives 0, because the second could still run.
            offers[1]._minimumUnlockedLevel = 0;
            Assert.Equal("110", Valid());
            // The key is shared, so resetting one constraint clears the turn for the whole queue.
            queues[0].Reset();
            Assert.False(game.Store.Has("queue"));
        });
    }

    [Fact]
    public void Date_video_and_money_conditions_read_their_own_counters()
    {
        Sandbox.Run(static game =>
        {
            var shop = Boot(game);
            SetUtc(game, Noon);
            var first = new PlainOffer { _guid = "first", _isOfferConsumable = true };
            // The offer has not started yet, so both date constraints give their default: true
            // when left alone, false where it is set.
            var since = new OfferDateTimeActivatonConstraint { _offer = first, _timeSpaninSeconds = 60f };
            var sinceNever = new OfferDateTimeActivatonConstraint { _offer = first, _timeSpaninSeconds = 60f, _defaultResult = false };
            var money = new PlayerMoneyCountConstraint { _count = 100 };
            Assert.Equal((true, false, false), (since.IsValide(), sinceNever.IsValide(), money.IsValide()));
            shop.Data.AddMoney(100f);
            // The 60 seconds count from this start: 59 are too few and exactly 60 are enough. The
            // money limit is inclusive too, with 100 coins meeting 100.
            first.ActivateOffer();
            SetUtc(game, Noon.AddSeconds(59));
            Assert.Equal((false, true), (since.IsValide(), money.IsValide()));
            SetUtc(game, Noon.AddSeconds(60));
            Assert.True(since.IsValide());

            var unset = new WatchAdCountCoinsOffer { _guid = "unset", _watchedOneSessionAdCoinsX2Chain = 0f };
            var videos = new WatchAdCountCoinsOffer { _guid = "videos", _adType = WatchAdCountCoinsOffer.AdType.RewardedAdCoinMultiplier, _watchedOneSessionAdCoinsX2Chain = 2f };
            Assert.Equal((false, false), (unset.CanActivateOffer, videos.CanActivateOffer));
            GameStatistics.Instance.AdsStats.OneSessionWatchAdCoinMultiplier.Value = 2;
            Assert.Equal((false, true), (unset.CanActivateOffer, videos.CanActivateOffer));
        });
    }
    // The answer while either offer was never bought or is not available, else when A started against B's start:
    // minutes apart read as equal at today's dates, hours apart do not.
    [Theory]
    [InlineData("none", 0, "Equals", "A not bought")]
    [InlineData("A sold out", 0, "Equals", "A not available")]
    [InlineData("A", 0, "Equals", "B not bought")]
    [InlineData("A B sold out", 0, "Equals", "B not available")]
    [InlineData("A B", 600, "Equals", "True")]
    [InlineData("A B", 600, "Greater", "False")]
    [InlineData("A B", 7200, "Greater", "True")]
    public void Two_offers_starts_are_compared_only_once_both_were_bought_and_are_available(string state, int aLaterBy, string operation, string expected)
    {
        Sandbox.Run((state, aLaterBy, operation, expected), static (game, c) =>
        {
            Boot(game);
            var a = new PlainOffer { _guid = "a", _isOfferConsumable = !c.state.Contains("A sold out", StringComparison.Ordinal) };
            var b = new PlainOffer { _guid = "b", _isOfferConsumable = !c.state.Contains("B sold out", StringComparison.Ordinal) };
            SetUtc(game, Noon);
            // Both offers start in every case, b at Noon and a later by the given seconds, so the
            // cases differ in purchases, availability and gap.
            b.ActivateOffer();
            if (c.state.Contains('B', StringComparison.Ordinal)) b.ForceBuyOffer(null);
            SetUtc(game, Noon.AddSeconds(c.aLaterBy));
            a.ActivateOffer();
            if (c.state.Contains('A', StringComparison.Ordinal)) a.ForceBuyOffer(null);
            var constraint = new OtherOfferDateDimeActivationConstraint
            {
                _offerA = a,
                _offerB = b,
                _compareOperation = Enum.Parse<ZEM.Utils.CompareEquation.Operation>(c.operation),
            };
            // At most one fallback flag is set, the one the case expects, so a true answer proves
            // which branch replied. In the case where A is sold out, B was not bought either,
            // which shows that A is examined first.
            var answers = new[] { "A not bought", "A not available", "B not bought", "B not available" };
            (constraint._offerANotBoughtYet, constraint._offerANotAvailable, constraint._offerBNotBoughtYet, constraint._offerBNotAvailable) =
                (c.expected == answers[0], c.expected == answers[1], c.expected == answers[2], c.expected == answers[3]);
            // When True or False is expected no flag is set, and the comparison itself answers:
            // 600 seconds apart is equal but not greater, 7200 is greater.
            var valid = constraint.IsValide();
            Assert.Equal(answers.Contains(c.expected) || c.expected == "True", valid);
        });
    }
}
