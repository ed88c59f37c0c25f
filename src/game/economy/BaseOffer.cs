using ZEM.Shop;

namespace ZEM.Offers;

/// <summary>A timed bundle of shop products sold for coins.</summary>
public abstract class BaseOffer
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
    }

    /// <summary>A product an offer granted, at the level it was granted.</summary>
    public sealed class BoughtProduct(int level, ProductOffer product)
    {
        readonly int _level = level;
        readonly ProductOffer _product = product;

        public int Level => _level;

        public ProductOffer Product => _product;
    }
}
