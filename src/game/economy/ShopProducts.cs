using Brinehold.Engine;

namespace ZEM.Shop;

/// <summary>
/// The shop catalogue: an ordered list of tabs, each with its products and its number of equip slots.
/// The game has one, reached through the player data store's <c>Shop</c>; the shop screens are built
/// from it and the battle and the menus find products through it.
/// </summary>
public sealed class ShopProducts
{
    /// <summary>One page of the shop.</summary>
    public sealed class Tab
    {
        public Sprite? _icon;
        public Sprite? _selectedIcon;
        public ShopTabsEnum _tab = ShopTabsEnum.None;
        public ShopProduct[] _products = [];

        /// <summary>The equip slots shown on the tab's page.</summary>
        public int _slotsCount;

        public Sprite? Icon => _icon;

        public Sprite? SelectedIcon => _selectedIcon;

        public ShopTabsEnum TabId => _tab;

        public IReadOnlyList<ShopProduct> Products => _products;

        public int SlotsCount => _slotsCount;

        public string DisplayName => _tab.ToString();
    }

    public Tab[] _tabs = [];

    public IReadOnlyList<Tab> Tabs => _tabs;

    /// <summary>Every product of kind T, tab by tab and within a tab in its order; a product on two tabs comes twice.</summary>
    public IEnumerable<T> GetProducts<T>() where T : ShopProduct
    {
        foreach (var tab in _tabs)
            foreach (var product in tab._products)
                if (product is T match) yield return match;
    }

    /// <summary>Those of <see cref="GetProducts{T}"/> that are equipped, tested as the sequence is walked.</summary>
    public IEnumerable<T> GetEquipedProducts<T>() where T : ShopProduct
    {
        foreach (var product in GetProducts<T>())
            if (product.IsProductEquiped) yield return product;
    }
}
