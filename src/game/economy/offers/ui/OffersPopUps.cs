using Brinehold.Engine;

namespace ZEM.Offers.UI;

/// <summary>Which pop-up template shows an offer: its own pair, else the default.</summary>
public sealed class OffersPopUps
{
    public sealed class PopupPair
    {
        public BaseOffer? _offer;
        public Template<SpecialOfferPopUp>? _popUp;
    }

    public Template<SpecialOfferPopUp>? _defaultGameCurrency;
    public PopupPair[] _scecialPresenters = [];

    public Template<SpecialOfferPopUp>? DefaultGameCurrency => _defaultGameCurrency;

    /// <summary>The templates paired with the offer, in order.</summary>
    public IEnumerable<Template<SpecialOfferPopUp>> GetPresenters(BaseOffer offer)
    {
        foreach (var pair in _scecialPresenters)
            if (pair._offer == offer && pair._popUp is { } template) yield return template;
    }

    public Template<SpecialOfferPopUp>? GetPresenter(BaseOffer offer) => GetPresenters(offer).FirstOrDefault() ?? _defaultGameCurrency;
}
