using ZEM.Utils;

namespace ZEM.Offers;

/// <summary>A counter of the game's statistics compared with a threshold; an offer of its container starting sets it to 0.</summary>
public abstract class ACountConstraint : GenericOfferConstraint
{
    public CompareEquation.Operation _compareOperation = CompareEquation.Operation.GreaterOrEquals;
    public int _count = 1;

    // Per game.
    public int _currentCount;
    public OffersContainer? _offersContainer;

    /// <summary>The counter watched.</summary>
    public abstract ObservableInt Count { get; }

    public override void Init(OffersContainer container)
    {
        _offersContainer = container;
        _currentCount = Count.Value;
        BaseOffer.Activated -= OfferBoughtHandler;
        BaseOffer.Activated += OfferBoughtHandler;
    }

    public void OfferBoughtHandler(BaseOffer offer)
    {
        if (_offersContainer is not null && _offersContainer.Contains(offer)) _currentCount = 0;
    }

    public override bool IsValide() => CompareEquation.Assert(_currentCount, _compareOperation, _count);

    /// <summary>Reads the counter again; the threshold keeps its authored value.</summary>
    public override void Reset() => _currentCount = Count.Value;
}
