namespace ZEM.Offers;

// Starting and ending a run.
public abstract partial class BaseOffer
{
    /// <summary>Starts a run when the offer may start: stores its end, its held entries, the start and the count, then tells the listeners.</summary>
    public virtual void ActivateOffer()
    {
        if (!CanActivateOffer) return;
        var now = Now;
        var end = _hasDuration ? SafeAddSeconds(now, _durationInSeconds) : DateTime.MaxValue;
        end.SaveDateTime(RemainingLifetimePrefsKey);
        Store.SetString(ProductsOnActivationPrefsKey, ProductsToString(AvailableProducts));
        now.SaveDateTime(LastActivationPrefsKey);
        ActivationsCount++;
        RaiseActivated(this);
    }

    /// <summary>Ends the run at once; the repeat period counts from now.</summary>
    public virtual void DeactivateOffer()
    {
        Now.AddSeconds(-1).SaveDateTime(RemainingLifetimePrefsKey);
        Store.Delete(ProductsOnActivationPrefsKey);
    }

    // A duration past the last representable date reads as a run that never ends.
    static DateTime SafeAddSeconds(DateTime from, float seconds) =>
        seconds >= (DateTime.MaxValue - from).TotalSeconds ? DateTime.MaxValue : from.AddSeconds(seconds);
}
