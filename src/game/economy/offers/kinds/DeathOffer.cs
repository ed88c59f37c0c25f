namespace ZEM.Offers;

/// <summary>
/// A discount offer that waits for a run of lost battles of one kind: it may start once its counter
/// grew by <see cref="_deathChainCount"/> while no offer of its container ran.
/// </summary>
public abstract class DeathOffer : DiscountOffer
{
    public int _deathChainCount = 5;

    // Per game: the losses counted, the container it belongs to, and the counter it listens to.
    public int _currentOneSessionDeathsCount;
    public OffersContainer? _offersContainer;
    ObservableInt? _watched;

    /// <summary>The loss chain the kind watches.</summary>
    public abstract ObservableInt DeathsCount { get; }

    public override bool CanActivateOffer => base.CanActivateOffer && _currentOneSessionDeathsCount >= _deathChainCount;

    public override void Init(OffersContainer container)
    {
        _currentOneSessionDeathsCount = 0;
        ChainCounting.Watch(ref _watched, DeathsCount, OnDeathsChanged);
        _offersContainer = container;
        Activated -= OfferBoughtHandler;
        Activated += OfferBoughtHandler;
    }

    /// <summary>An offer of the container starting restarts the count.</summary>
    public void OfferBoughtHandler(BaseOffer offer)
    {
        if (_offersContainer is not null && _offersContainer.Contains(offer)) _currentOneSessionDeathsCount = 0;
    }

    public override void ResetOffer()
    {
        ResetOfferStoredKeys();
        _currentOneSessionDeathsCount = 0;
    }

    void OnDeathsChanged(int oldValue, int newValue) =>
        _currentOneSessionDeathsCount = ChainCounting.Next(_currentOneSessionDeathsCount, oldValue, newValue, _offersContainer);
}
