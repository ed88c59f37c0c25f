namespace ZEM.Offers;

/// <summary>Counts the growth of its counter while no offer of its container runs.</summary>
public abstract class AChainCountConstraint : ACountConstraint
{
    ObservableInt? _watched;

    public override void Init(OffersContainer container)
    {
        base.Init(container);
        ChainCounting.Watch(ref _watched, Count, OnCountChanged);
    }

    void OnCountChanged(int oldValue, int newValue) => _currentCount = ChainCounting.Next(_currentCount, oldValue, newValue, _offersContainer);
}
