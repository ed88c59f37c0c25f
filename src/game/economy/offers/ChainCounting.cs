namespace ZEM.Offers;

/// <summary>
/// The growth of a watched counter while no offer of a container runs: a fall of the counter, or an
/// offer of the container running, starts the count again. Death offers and chain constraints count so.
/// </summary>
public static class ChainCounting
{
    public static int Next(int count, int oldValue, int newValue, OffersContainer? container)
    {
        if (oldValue == newValue) return count;
        if (newValue <= 0 || newValue < oldValue) return 0;
        if (container?.FirstActiveAvailableOffer is not null) return 0;
        return count + newValue - oldValue;
    }

    /// <summary>
    /// Moves the listener to the counter: a counter already listened to is not listened to twice, so
    /// initialising again in one game never counts a change twice.
    /// </summary>
    public static void Watch(ref ObservableInt? watched, ObservableInt counter, ObservableInt.ValueChangedHandler listener)
    {
        if (ReferenceEquals(watched, counter)) return;
        if (watched is not null) watched.OnValueChanged -= listener;
        counter.OnValueChanged += listener;
        watched = counter;
    }
}
