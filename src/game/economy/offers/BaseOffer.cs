using Brinehold.Engine;

namespace ZEM.Offers;

/// <summary>
/// A timed bundle of shop products sold for coins. An offer knows when it may appear (campaign
/// progress, the level being played, products the player has, a repeat period after its last run),
/// which of its entries it holds now, what it costs, how long a run lasts and what buying it grants.
/// All it remembers lives in the store under "OFFER-" + its identifier + a suffix, dates in universal
/// time; the offer object itself keeps nothing between runs of the game.
/// </summary>
public abstract partial class BaseOffer
{
    public enum RepeatingPeriod
    {
        Now = 0,
        Day = 1,
        Week = 2,
        Month = 3,
        Hour = 4,
        Never = 5,
    }

    public enum ProductOfferSelector
    {
        AllAvailable = 0,
        FirstAvailable = 1,
        EquipedOrNext = 2,
    }

    /// <summary>Names every stored key, so it must be a fixed text, unique among the offers.</summary>
    public string _guid = System.Guid.NewGuid().ToString();
    public string _displayedName = "offer name";
    public string _displayedDescroption = "offer description";
    public Sprite? _icon;
    public ProductOfferSelector _producaSelector = ProductOfferSelector.AllAvailable;
    public ProductOffer[] _products = [];
    public RequiredProductOffer[] _requiredProducts = [];
    public bool _hasDuration = true;

    /// <summary>Seconds a run lasts.</summary>
    public float _durationInSeconds = 600f;
    public RepeatingPeriod _repeatingPeriodType = RepeatingPeriod.Now;
    public int _repeatingPeriod = 1;
    public float _minimumUnlockedLevel;
    public float _maximumUnlockedLevel = float.PositiveInfinity;
    public float _minimumCurrentLevel;
    public float _maximumCurrentLevel = float.PositiveInfinity;
    public bool _trackProductsAfterActivation = true;

    /// <summary>Coins a video in the offer's pop-up pays; an offer may start when they would make up the price.</summary>
    public int _adDiscount = 250;
    public bool _isOfferConsumable;

    /// <summary>Only its presence is read: the pop-up then keeps its own row names.</summary>
    public BaseOffer? _refOfferToDiscount;

    /// <summary>Raised after every purchase attempt, with its outcome.</summary>
    public static event BoughtEventHandler? Bought;

    /// <summary>Raised after every activation.</summary>
    public static event Action<BaseOffer>? Activated;

    public string Guid => _guid;

    public string DisplayedName => _displayedName;

    public string DisplayedDescroption => _displayedDescroption;

    public Sprite? Icon => _icon;

    public bool HasDuration => _hasDuration;

    /// <summary>The run's length; the largest float for a run that never ends by itself.</summary>
    public float DurationInSeconds => _hasDuration ? _durationInSeconds : float.MaxValue;

    public float MinimumUnlockedLevel => _minimumUnlockedLevel;

    public float MaximumUnlockedLevel => _maximumUnlockedLevel;

    public float MinimumCurrentLevel => _minimumCurrentLevel;

    public float MaximumCurrentLevel => _maximumCurrentLevel;

    public bool IsOfferConsumable => _isOfferConsumable;

    public int AdRewardDiscount => _adDiscount;

    public BaseOffer? RefOfferToDiscount => _refOfferToDiscount;

    public IReadOnlyList<ProductOffer> Products => _products;

    /// <summary>Forgets the listeners of a game that has ended.</summary>
    internal static void Prepare()
    {
        Bought = null;
        Activated = null;
    }

    static void RaiseBought(BoughtEventArgs args) => Bought?.Invoke(args);

    static void RaiseActivated(BaseOffer offer) => Activated?.Invoke(offer);

    /// <summary>Wires what the kind needs in a run; the base needs nothing.</summary>
    public virtual void Init(OffersContainer container)
    {
    }

    /// <summary>Forgets the runs and the purchases; the debug menu uses it.</summary>
    public virtual void ResetOffer() => ResetOfferStoredKeys();

    public override string ToString() => _displayedName + " (" + _guid + ")";
}
