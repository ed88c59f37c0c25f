using Brinehold.Engine;

namespace ZEM.Offers;

/// <summary>
/// Takes the offers of a list in turn: the constraint of the offer due next holds; the others hold
/// only while no other offer of the list could be shown or started. The store keeps, under
/// <see cref="_guid"/>, the identifier of the offer of the list that started last.
/// </summary>
public sealed class OfferQueueConstraint : GenericOfferConstraint
{
    /// <summary>The store key; a fixed text per queue.</summary>
    public string _guid = System.Guid.NewGuid().ToString().GetHashCode().ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The offer this constraint belongs to.</summary>
    public BaseOffer? _offer;
    public List<BaseOffer> _offers = [];
    public bool _defaultValue = true;

    static KeyValueStore Store => Runtime.Require.Store;

    public override bool IsValide()
    {
        if (_offers is null || _offers.Count == 0) return _defaultValue;
        var last = Store.GetString(_guid);
        var index = _offers.FindIndex(offer => offer.Guid == last);
        var due = _offers[(index + 1) % _offers.Count];
        if (due == _offer) return true;
        foreach (var other in _offers)
            if (other != _offer && (other.IsOfferAvailable || other.CanActivateOffer)) return false;
        return _defaultValue;
    }

    /// <summary>Listens once to the starts, however often the offers are initialised.</summary>
    public override void Init(OffersContainer container)
    {
        BaseOffer.Activated -= OnActivated;
        BaseOffer.Activated += OnActivated;
    }

    public override void Reset() => Store.Delete(_guid);

    void OnActivated(BaseOffer offer)
    {
        if (_offers.Contains(offer)) Store.SetString(_guid, offer.Guid);
    }
}
