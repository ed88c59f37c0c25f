using Brinehold.Engine;
using Logic;

namespace ZEM.Shop.UI;

/// <summary>Opens one fixed tab of a shop screen; bound to a button.</summary>
public sealed class ShopTabUIActivator : Component
{
    public ShopUI? _shop;
    public ShopTabsEnum _tab = ShopTabsEnum.None;

    public void ActivateCachedTab() => _shop?.ActivateTab(_tab);
}
