using System.Globalization;
using Brinehold.Engine;
using ZEM.Shop;
using ZEM.Utils;

namespace ZEM.Offers;

// The records an offer is authored from and reports its purchases with.
public abstract partial class BaseOffer
{
    /// <summary>One product entry of an offer and how it is granted.</summary>
    public sealed class ProductOffer
    {
        public enum UpgradeType
        {
            UpgradeToNextLevel = 0,
            UpgradeToLevel = 1,
            Buy = 2,
        }

        public ShopProduct? _product;
        public UpgradeType _type = UpgradeType.UpgradeToNextLevel;
        public int _productUpgradeTargetLevel = 1;
        public int _productMultiplier = 1;
        public bool _ignoreInOfferAllowing;

        public ShopProduct? Product => _product;

        public UpgradeType Type => _type;

        /// <summary>Units granted: the multiplier for a purchase of two or more, else 1.</summary>
        public int Multiplier => _type == UpgradeType.Buy && _productMultiplier >= 2 ? _productMultiplier : 1;

        /// <summary>The level the entry grants, read afresh each time: 0 for a purchase, else the target or the next level.</summary>
        public int ProductDynamicUpgradeLevel => _type switch
        {
            UpgradeType.Buy => 0,
            UpgradeType.UpgradeToLevel => _productUpgradeTargetLevel,
            _ => (_product?.UpgradeLevel ?? -1) + 1,
        };

        public bool IsIgnoredInOfferAllowing => _ignoreInOfferAllowing;

        /// <summary>"p{id}-l{level}-{multiplier}": the form a running offer remembers its entries by.</summary>
        public override string ToString() =>
            string.Format(CultureInfo.InvariantCulture, "p{0}-l{1}-{2}", _product?.Id, ProductDynamicUpgradeLevel, Multiplier);
    }

    /// <summary>A condition on another product: its level or its bought count compared with a set value.</summary>
    public sealed class RequiredProductOffer
    {
        public enum RequiredType
        {
            Bought = 0,
            Upgraded = 1,
        }

        public ShopProduct? _product;
        public RequiredType _type;
        public CompareEquation.Operation _operation;
        public int _upgradeLevel;
        public int _boughtCount;

        /// <summary>The product's value on the left; an unknown type or operation is logged and counts as met.</summary>
        public bool IsValide
        {
            get
            {
                if (_product is null) return true;
                switch (_type)
                {
                    case RequiredType.Upgraded: return CompareEquation.Assert(_product.UpgradeLevel, _operation, _upgradeLevel);
                    case RequiredType.Bought: return CompareEquation.Assert(_product.BouhgtProductCount, _operation, _boughtCount);
                    default:
                        Log.Error(string.Format(CultureInfo.InvariantCulture, "unknown {0}: {1}", nameof(RequiredType), (int)_type));
                        return true;
                }
            }
        }
    }

    /// <summary>A product an offer granted, at the level it was granted.</summary>
    public sealed class BoughtProduct(int level, ProductOffer product)
    {
        readonly int _level = level;
        readonly ProductOffer _product = product;

        public int Level => _level;

        public ProductOffer Product => _product;
    }

    /// <summary>The outcome of one purchase attempt; the grant fills the list after construction.</summary>
    public sealed class BoughtEventArgs(BaseOffer offer, bool success, List<BoughtProduct> products)
    {
        readonly BaseOffer _offer = offer;
        readonly bool _success = success;
        readonly List<BoughtProduct> _products = products;

        public BaseOffer Offer => _offer;

        public bool Success => _success;

        public List<BoughtProduct> Products => _products;
    }

    public delegate void BoughtEventHandler(BoughtEventArgs args);
}
