using Brinehold.Engine;
using ZEM.Shop;
using ZEM.Shop.UI;

namespace Logic;

/// <summary>Picks the tab the shop opens on; bound to buttons that open the shop on a given tab.</summary>
public sealed class SetShopInitialTab : Component
{
    public ShopTabsEnum _tab = ShopTabsEnum.None;

    public void SetCachedInitialTab() => SetInitialTab(_tab);

    public static void SetInitialTab(ShopTabsEnum tab)
    {
        ShopControl.InitialTab = tab;
        ShopUI.InitialTab = tab;
    }
}
