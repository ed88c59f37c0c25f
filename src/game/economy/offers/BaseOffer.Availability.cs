using Brinehold.Engine;
using Logic;

namespace ZEM.Offers;

// When an offer may be shown and started, and which of its entries it holds now.
public abstract partial class BaseOffer
{
    /// <summary>Whether the offer may be shown now; a running one vanishes once its product set changed.</summary>
    public virtual bool IsOfferAvailable
    {
        get
        {
            if (!_isOfferConsumable && OfferBoughtCount > 0) return false;
            float unlocked = LevelManager.LastUnlockedLevel;
            if (_minimumUnlockedLevel > unlocked || _maximumUnlockedLevel < unlocked) return false;
            if (!IsOfferPeriodExpired) return false;
            var met = true;
            foreach (var required in _requiredProducts) met &= required.IsValide;
            if (!met) return false;
            var held = AvailableProducts;
            if (_products.Length > 0 && !held.Exists(static entry => !entry.IsIgnoredInOfferAllowing)) return false;
            if (IsOfferActivated && _trackProductsAfterActivation)
                return IsCurrentProductsSatisfiedOldProducts(Store.GetString(ProductsOnActivationPrefsKey), ProductsToString(held));
            return true;
        }
    }

    /// <summary>Available, the level being played within range, and affordable with a video's coins added.</summary>
    public virtual bool CanActivateOffer
    {
        get
        {
            if (!IsOfferAvailable) return false;
            float current = LevelManager.Instance is { } levels && levels.IsAlive() ? levels.CurrentLevel : 0;
            if (current < _minimumCurrentLevel || current > _maximumCurrentLevel) return false;
            var money = NewDataController.instance is { } data && data.IsAlive() ? data.PlayerMoney : 0;
            return FinalPrice <= money + _adDiscount;
        }
    }

    /// <summary>Whether the offer may start again after its last run.</summary>
    public bool IsOfferPeriodExpired
    {
        get
        {
            if (!Store.Has(RemainingLifetimePrefsKey) || IsOfferActivated) return true;
            if (_repeatingPeriodType == RepeatingPeriod.Now) return true;
            if (_repeatingPeriodType == RepeatingPeriod.Never) return false;
            return Now >= RepeatOpensAt(RamainingOfferEndDateTime);
        }
    }

    // A boundary past the last representable date never comes.
    DateTime RepeatOpensAt(DateTime end)
    {
        var n = _repeatingPeriod;
        try
        {
            return _repeatingPeriodType switch
            {
                RepeatingPeriod.Day => end.NextDayStartsDate().AddDays(n - 1),
                RepeatingPeriod.Week => end.NextWeekStartsDate().AddDays(7 * n - 7),
                RepeatingPeriod.Month => end.NextMonthStartsDate().AddMonths(n - 1),
                RepeatingPeriod.Hour => end.AddHours(n),
                _ => end,
            };
        }
        catch (ArgumentOutOfRangeException)
        {
            return DateTime.MaxValue;
        }
    }

    /// <summary>A new list of the entries the offer holds now, by its selector.</summary>
    public List<ProductOffer> AvailableProducts
    {
        get
        {
            switch (_producaSelector)
            {
                case ProductOfferSelector.AllAvailable:
                    return GetOnlyAvailable(_products);
                case ProductOfferSelector.FirstAvailable:
                    return [.. GetOnlyAvailable(_products).Take(1)];
                case ProductOfferSelector.EquipedOrNext:
                    var equipped = Array.FindIndex(_products, static entry => entry?.Product is { IsProductEquiped: true });
                    return [.. GetOnlyAvailable(_products.Skip(Math.Max(equipped, 0))).Take(1)];
                default:
                    return [];
            }
        }
    }

    /// <summary>The entries that name a product and are held, in order.</summary>
    public static List<ProductOffer> GetOnlyAvailable(IEnumerable<ProductOffer?> entries)
    {
        var held = new List<ProductOffer>();
        foreach (var entry in entries)
            if (entry?.Product is not null && IsHeld(entry)) held.Add(entry);
        return held;
    }

    // A purchase of a one-off drops out once it is owned; an upgrade once the product reaches its level or its top.
    static bool IsHeld(ProductOffer entry)
    {
        var product = entry.Product!;
        var level = entry.ProductDynamicUpgradeLevel;
        if (level == 0 && (product.IsConsumable || product.BouhgtProductCount <= 0)) return true;
        if (product.UpgradeLevel >= level) return false;
        return product.UpgradeLevel < product.MaximumUpgradeLevel;
    }

    /// <summary>The entries' text forms, sorted ordinally and joined with ";".</summary>
    public static string ProductsToString(IEnumerable<ProductOffer?> entries)
    {
        var texts = entries.OfType<ProductOffer>().Select(static entry => entry.ToString()).ToList();
        texts.Sort(StringComparer.Ordinal);
        return string.Join(";", texts);
    }

    /// <summary>Whether every piece of the current set was already in the old one.</summary>
    public static bool IsCurrentProductsSatisfiedOldProducts(string oldProducts, string currentProducts)
    {
        var old = oldProducts.Split(';');
        return currentProducts.Split(';').All(piece => old.Contains(piece, StringComparer.Ordinal));
    }
}
