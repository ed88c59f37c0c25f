namespace ZEM.Offers;

/// <summary>Every offer container the game runs, in the order they are searched.</summary>
public sealed class OffersInitializatorSettings
{
    public OffersContainer[] _containers = [];

    public IReadOnlyList<OffersContainer> Containers => _containers;

    /// <summary>The offers of all containers in order, each once, at its first place.</summary>
    public IEnumerable<BaseOffer> AllOffers => _containers.SelectMany(static container => container.AllOffers).Distinct();

    public void Init()
    {
        foreach (var container in _containers) container.Init();
    }
}
