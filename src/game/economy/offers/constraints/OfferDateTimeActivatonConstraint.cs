using ZEM.Utils;

namespace ZEM.Offers;

/// <summary>Time since another offer last started, compared with a span; an offer never started gives the default.</summary>
public sealed class OfferDateTimeActivatonConstraint : GenericOfferConstraint
{
    public BaseOffer? _offer;
    public CompareEquation.Operation _compareOperation = CompareEquation.Operation.GreaterOrEquals;
    public float _timeSpaninSeconds;
    public bool _defaultResult = true;

    public override bool IsValide()
    {
        if (_offer is null || _offer.ActivationsCount <= 0) return _defaultResult;
        var seconds = (float)(Logic.WallClock.UtcNow - _offer.LastActivationDateTime).TotalSeconds;
        return CompareEquation.Assert(seconds, _compareOperation, _timeSpaninSeconds);
    }

    public override void Init(OffersContainer container)
    {
    }

    public override void Reset()
    {
    }
}
