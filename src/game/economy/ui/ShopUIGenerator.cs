using Brinehold.Engine;

namespace ZEM.Shop.UI;

/// <summary>
/// Builds the shop screen from a catalogue when it wakes: for every tab in order a page, a highlight
/// and a tab button, each tab handed to the shop. Whatever stood in the containers before is removed.
/// </summary>
public sealed class ShopUIGenerator : Component
{
    public ShopProducts? _products;
    public ShopUI? _shop;
    public Transform? _tabsParent;
    public Transform? _selectedTabsParent;
    public Template<ShopTabUI>? _tabTemplate;
    public Template<UiImage>? _selectedTabTemplate;
    public Transform? _pagesParent;
    public Template<ShopPageUI>? _pageTemplate;

    public BoundEvent OnUiGenerated { get; } = new();

    protected override void OnWake() => GenerateShop();

    public void GenerateShop()
    {
        Clear(_tabsParent);
        Clear(_selectedTabsParent);
        Clear(_pagesParent);
        if (_products is null || _tabTemplate is null || _pageTemplate is null)
        {
            Log.Error($"{Object.Name}: the shop screen has no catalogue or no templates to build from.");
            return;
        }
        foreach (var tab in _products.Tabs)
        {
            var page = _pageTemplate.Spawn(_pagesParent);
            var highlight = _selectedTabTemplate?.Spawn(_selectedTabsParent);
            var button = _tabTemplate.Spawn(_tabsParent);
            button.Init(tab, highlight, page);
            page.Init(button);
            _shop?.AddTab(button);
        }
        OnUiGenerated.Raise();
    }

    static void Clear(Transform? parent)
    {
        if (parent is null) return;
        for (var i = parent.ChildCount - 1; i >= 0; i--) parent.GetChild(i).Object.DestroyNow();
    }
}
