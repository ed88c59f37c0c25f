using Brinehold.Engine;
using ZEM.Shop;

namespace Logic;

/// <summary>
/// A hand-placed row of shop tab buttons: the chosen tab's button is shown, the others hidden, except the
/// money tab's (index 5), which always stays as it is. No tab chosen means the money tab is open.
/// </summary>
public sealed class ShopTabs : Component
{
    const int MoneyTabIndex = 5;

    public ShopTabsEnum currentTab = ShopTabsEnum.None;
    public List<UiButton> activeTabs = [];
    public int tabsCount;

    protected override void OnWake() => tabsCount = activeTabs.Count;

    public void EnabeTab(int tabIndex)
    {
        HideAllButMoney();
        SetTab(tabIndex);
        if (tabIndex < 0) Log.Warning("Error in tabs");
        else if (tabIndex != MoneyTabIndex && tabIndex < activeTabs.Count) activeTabs[tabIndex].Object.SetOn(true);
    }

    public void SetTab(int tabIndex)
    {
        if (tabIndex is >= 0 and <= MoneyTabIndex) currentTab = (ShopTabsEnum)tabIndex;
        else if (tabIndex == -1)
        {
            currentTab = ShopTabsEnum.None;
            HideAllButMoney();
        }
    }

    public bool IsInMoneyTab() => currentTab == ShopTabsEnum.None;

    void HideAllButMoney()
    {
        for (var i = 0; i < activeTabs.Count; i++)
            if (i != MoneyTabIndex) activeTabs[i].Object.SetOn(false);
    }
}
