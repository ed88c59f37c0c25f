using Brinehold.Engine;

namespace ZEM.Shop;

public abstract partial class ShopProduct
{
    /// <summary>One level of a product: its icon and its price in coins.</summary>
    public sealed class Upgrade
    {
        public Sprite? _icon;
        public float _price;

        public Sprite? Icon => _icon;

        public float Price => _price;
    }

    /// <summary>The entry at the level, clamped into the list.</summary>
    public Upgrade UpgradeByLevel(int level) => Upgrades[Math.Clamp(level, 0, Upgrades.Count - 1)];

    public Upgrade CurrentUpgrade => UpgradeByLevel(UpgradeLevel);

    public Upgrade NextUpgrade => UpgradeByLevel(UpgradeLevel + 1);

    /// <summary>The next level's price; at the maximum level, the last entry's.</summary>
    public float NextUpgradePrice => NextUpgrade.Price;

    public Sprite? NextUpgradeIcon => NextUpgrade.Icon;

    /// <summary>
    /// The entries that take the product from one level to another, in list order: those above the lower
    /// of the two levels and at most the higher (from clamped to -1..last, to to 0..last). Offers add up
    /// their prices.
    /// </summary>
    public List<Upgrade> UpgradesToLevel(int fromLevel, int toLevel)
    {
        var result = new List<Upgrade>();
        var last = Upgrades.Count - 1;
        var to = Math.Clamp(toLevel, 0, last);
        var from = Math.Clamp(fromLevel, -1, last);
        for (var i = Math.Min(from, to) + 1; i <= Math.Max(from, to); i++) result.Add(Upgrades[i]);
        return result;
    }
}
