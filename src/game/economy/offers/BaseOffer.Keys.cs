using Brinehold.Engine;

namespace ZEM.Offers;

// What an offer keeps in the store, each under "OFFER-" + identifier + suffix; dates in universal time.
public abstract partial class BaseOffer
{
    const string KeyPrefix = "OFFER-";

    static KeyValueStore Store => Runtime.Require.Store;

    /// <summary>The end of the current or the last run.</summary>
    public string RemainingLifetimePrefsKey => KeyPrefix + _guid + "-lifetime";

    public string LastActivationPrefsKey => KeyPrefix + _guid + "-last-activation";

    public string ActivationsCountPrefsKey => KeyPrefix + _guid + "-activations-count";

    public string BoughtPrefsKey => KeyPrefix + _guid + "-bought";

    /// <summary>The held entries at activation, in their text form.</summary>
    public string ProductsOnActivationPrefsKey => KeyPrefix + _guid + "-prodsOnActivation";

    static DateTime Now => Logic.WallClock.UtcNow;

    public int ActivationsCount
    {
        get => Store.GetInt(ActivationsCountPrefsKey);
        set => Store.SetInt(ActivationsCountPrefsKey, value);
    }

    /// <summary>The stored end of the run; now when there is none or it does not read, so the offer reads as not running.</summary>
    public DateTime RamainingOfferEndDateTime => Now.LoadDateTime(RemainingLifetimePrefsKey);

    public TimeSpan RemainingOfferLifetime => RamainingOfferEndDateTime - Now;

    public float RemainingOfferLifetimeSeconds => (float)RemainingOfferLifetime.TotalSeconds;

    /// <summary>Running: the stored end is still ahead.</summary>
    public bool IsOfferActivated => RemainingOfferLifetimeSeconds > 0f;

    /// <summary>When the offer last started; now when it never did.</summary>
    public DateTime LastActivationDateTime => Now.LoadDateTime(LastActivationPrefsKey);

    public int OfferBoughtCount => Store.GetInt(BoughtPrefsKey);

    public bool IsOfferBought => OfferBoughtCount > 0;

    /// <summary>Forgets the run and the purchases; when it last started, and how often, stay.</summary>
    public void ResetOfferStoredKeys()
    {
        Store.Delete(RemainingLifetimePrefsKey);
        Store.Delete(BoughtPrefsKey);
        Store.Delete(ProductsOnActivationPrefsKey);
    }
}
