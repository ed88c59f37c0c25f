using Brinehold.Engine;
using Logic;

namespace ZEM.Shop.UI;

/// <summary>
/// The shop screen's tabs: one shown at a time with its page and highlight, its name over the page.
/// <see cref="InitialTab"/> outlives the scene, so the shop reopens on the tab shown last unless a
/// caller picks another before it opens.
/// </summary>
public sealed class ShopUI : Component
{
    public UiText? _currentTabLabel;
    public List<ShopTabUI> _tabs = [];

    /// <summary>The tab to open and, once one has been opened, the last tab opened; <see cref="ShopTabsEnum.None"/> opens the first.</summary>
    public static ShopTabsEnum InitialTab { get; set; } = ShopTabsEnum.None;

    /// <summary>A new game opens its shop on the first tab.</summary>
    public static void Prepare() => InitialTab = ShopTabsEnum.None;

    /// <summary>The tab shown now; none before the first activation.</summary>
    public ShopTabUI? CurrentTab { get; private set; }

    public void AddTab(ShopTabUI tab)
    {
        _tabs.Add(tab);
        tab.OnClick += ActivateTab;
    }

    protected override void OnBegin() => ActivateTab(InitialTab);

    protected override void OnRemove()
    {
        foreach (var tab in _tabs) tab.OnClick -= ActivateTab;
    }

    /// <summary>Opens the first tab with that id; with none (or <see cref="ShopTabsEnum.None"/>), the first tab.</summary>
    public void ActivateTab(ShopTabsEnum id) => ActivateTab(_tabs.Find(t => t.TabId == id) ?? (_tabs.Count > 0 ? _tabs[0] : null));

    public void ActivateTab(ShopTabUI? tab)
    {
        if (tab is null) return;
        InitialTab = tab.TabId;
        foreach (var other in _tabs)
            if (other != tab) other.Hide();
        tab.Show();
        CurrentTab = tab;
        if (_currentTabLabel is not null) _currentTabLabel.Text = tab.DisplayName;
    }
}
