/*
 * Turns offer entries into reward rows in one pass, using a dictionary to find the row a product
 * already has and a list to keep the order.
 */
using Logic;
using ZEM.Offers;
using ZEM.Shop;
using ZEM.Shop.Products;
using RewardItem = Logic.RewardsPanelUI.RewardItem;

public static partial class ZEMExtensions
{
    /// <summary>
    /// The reward rows of an offer's entries: one per product, in the order each product first
    /// appears, counting every unit its entries grant. Without entries, one uncounted row showing
    /// <paramref name="defaultPresenter"/>.
    /// </summary>
    public static List<RewardItem> GetRewardsUiItems(this IEnumerable<BaseOffer.ProductOffer> offerProducts, IIconPresentable? defaultPresenter)
    {
        var rows = new List<RewardItem>();
        // Compares products by identity, so two separate instances with equal contents get
        // separate rows.
        var rowOf = new Dictionary<ShopProduct, RewardItem>(ReferenceEqualityComparer.Instance);
        foreach (var entry in offerProducts)
        {
            var bought = new BaseOffer.BoughtProduct(entry.ProductDynamicUpgradeLevel, entry);
            // A missing product aborts the whole call; no partial list is returned.
            var product = bought.Product.Product ?? throw new ArgumentException("An offer entry names no product.", nameof(offerProducts));
            // A BuyCount of 50 with a Multiplier of 3 adds 150.
            var count = product.BuyCount * bought.Product.Multiplier;
            if (rowOf.TryGetValue(product, out var row))
            {
                // Only the count grows; the icon stays the one chosen for the first entry's level,
                // even if this entry's level differs.
                row.count += count;
                continue;
            }
            row = new RewardItem
            {
                isCounted = product.IsConsumable,
                count = count,
                icon = product.GetPresenter(bought.Level),
                flyingSprite = product is CoinsProduct ? RewardItem.FlyingSprite.Default : RewardItem.FlyingSprite.FromItem,
                flyingEffectEndPositionGetter = product.GetCoinEffectEndPositionTarget,
            };
            rowOf.Add(product, row);
            rows.Add(row);
        }
        // Reached with no rows only when the sequence was empty; a null presenter leaves the row
        // without an icon.
        if (rows.Count == 0) rows.Add(new RewardItem { isCounted = false, icon = defaultPresenter });
        return rows;
    }
}
