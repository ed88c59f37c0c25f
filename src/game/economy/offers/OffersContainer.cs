namespace ZEM.Offers;

/// <summary>An ordered group of offers: the menus ask it for a running offer or one that may start now. It holds no state.</summary>
public sealed class OffersContainer
{
    public BaseOffer[] _offers = [];

    public IReadOnlyList<BaseOffer> AllOffers => _offers;

    /// <summary>The running offers that are still available, in order.</summary>
    public IEnumerable<BaseOffer> ActiveAvailableOffers => _offers.Where(static offer => offer.IsOfferActivated && offer.IsOfferAvailable);

    public BaseOffer? FirstActiveAvailableOffer => ActiveAvailableOffers.FirstOrDefault();

    /// <summary>The offers that may start now and are not running, in order.</summary>
    public IEnumerable<BaseOffer> AvailableToActivateOffers => _offers.Where(static offer => offer.CanActivateOffer && !offer.IsOfferActivated);

    public BaseOffer? AvailableToActivateOffer => AvailableToActivateOffers.FirstOrDefault();

    /// <summary>Wires every offer's run, in order.</summary>
    public void Init()
    {
        foreach (var offer in _offers) offer.Init(this);
    }

    public bool Contains(BaseOffer offer) => Array.IndexOf(_offers, offer) >= 0;
}
