using ZEM.Utils;

namespace ZEM.Offers;

/// <summary>
/// Compares when two offers last started, with set answers while either was never bought or is not
/// available. The moments are compared as floats of seconds since the year 1, so starts less than
/// about an hour apart read as equal.
/// </summary>
public sealed class OtherOfferDateDimeActivationConstraint : GenericOfferConstraint
{
    public BaseOffer? _offerA;
    public CompareEquation.Operation _compareOperation = CompareEquation.Operation.GreaterOrEquals;
    public BaseOffer? _offerB;
    public bool _offerANotBoughtYet = true;
    public bool _offerANotAvailable = true;
    public bool _offerBNotBoughtYet = true;
    public bool _offerBNotAvailable = true;

    public override bool IsValide()
    {
        if (_offerA is null || _offerA.OfferBoughtCount <= 0) return _offerANotBoughtYet;
        if (!_offerA.IsOfferAvailable) return _offerANotAvailable;
        if (_offerB is null || _offerB.OfferBoughtCount <= 0) return _offerBNotBoughtYet;
        if (!_offerB.IsOfferAvailable) return _offerBNotAvailable;
        return CompareEquation.Assert(
            _offerA.LastActivationDateTime.GetTotalSecondsFromMinValue(), _compareOperation, _offerB.LastActivationDateTime.GetTotalSecondsFromMinValue());
    }

    public override void Init(OffersContainer container)
    {
    }

    public override void Reset()
    {
    }
}
