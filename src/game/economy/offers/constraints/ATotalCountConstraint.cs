namespace ZEM.Offers;

/// <summary>Follows its counter, except that an offer of its container starting reads 0 until the counter changes again.</summary>
public abstract class ATotalCountConstraint : ACountConstraint
{
    ObservableInt? _watched;

    public override void Init(OffersContainer container)
    {
        base.Init(container);
        ChainCounting.Watch(ref _watched, Count, OnCountChanged);
    }

    void OnCountChanged(int oldValue, int newValue) => _currentCount = newValue;
}
