using System.Globalization;
using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace ZEM.Shop.UI;

/// <summary>
/// One tab's page of the shop screen: the equip bar of the tab's slots over the list of its products.
/// Any slot's change refreshes every slot and the bar; a click on a filled equip slot takes its product
/// off. The first showing of a page plays its scroll hint, once per installation.
/// </summary>
public sealed class ShopPageUI : Component
{
    public ScrollDemonstratorUI? _scrollDemonstrator;
    public bool _debugDisableDemonstrationSaveCheck;
    public Transform? _itemsParent;
    public Transform? _selectedSlotsParent;
    public Template<ShopSlotUI>? _slotTemplate;
    public Template<ShopSelectedSlotUI>? _selectedSlotTemplate;
    public ShopTabUI? _tab;
    public List<ShopSlotUI> _items = [];
    public List<ShopSelectedSlotUI> _slots = [];

    public IReadOnlyList<ShopSlotUI> Items => _items;

    public IReadOnlyList<ShopSelectedSlotUI> Slots => _slots;

    /// <summary>The stored flag of this page's scroll hint, named after its tab.</summary>
    public string ScrollDemonstratorPrefsKey =>
        string.Format(CultureInfo.InvariantCulture, "PageScrollDemonstratorPrefsKey_{0}", (_tab?.TabId ?? ShopTabsEnum.None).ToString());

    public void Init(ShopTabUI tab)
    {
        _tab = tab;
        var catalogueTab = tab.Tab;
        var slotsCount = catalogueTab?.SlotsCount ?? 0;
        for (var i = 0; i < slotsCount && _selectedSlotTemplate is not null; i++)
        {
            var slot = _selectedSlotTemplate.Spawn(_selectedSlotsParent ?? Transform);
            _slots.Add(slot);
            slot.Init();
            slot.OnSlotClick += OnSlotCklick;
        }
        foreach (var product in catalogueTab?.Products ?? [])
        {
            if (_slotTemplate is null) break;
            var item = _slotTemplate.Spawn(_itemsParent ?? Transform);
            item.Init(product);
            _items.Add(item);
            item.OnRefreshItemUi += OnItemRefreshed;
            item.NoFreeSlots += ShowNoFreeSlots;
        }
        RefreshAllItems();
    }

    protected override void OnRemove()
    {
        foreach (var slot in _slots) slot.OnSlotClick -= OnSlotCklick;
        foreach (var item in _items)
        {
            item.OnRefreshItemUi -= OnItemRefreshed;
            item.NoFreeSlots -= ShowNoFreeSlots;
        }
    }

    void OnItemRefreshed(ShopSlotUI _) => RefreshAllItems();

    /// <summary>Every product slot redrawn, then the equip bar: each equipped product in the slot of its index, when the bar has it.</summary>
    public void RefreshAllItems()
    {
        foreach (var item in _items) item.RefreshUi();
        if (_slots.Count == 0) return;
        foreach (var slot in _slots) slot.SetProduct(null);
        foreach (var item in _items)
        {
            if (item.Product is not { IsProductEquiped: true } product) continue;
            var index = product.EquipedProductSlotIndex;
            if (index >= 0 && index < _slots.Count) _slots[index].SetProduct(product);
        }
    }

    void OnSlotCklick(ShopSelectedSlotUI slot)
    {
        if (slot.Product is not { } product) return;
        if (product.TryUnequipProductInternal()) product.ForceUnequipProduct();
        RefreshAllItems();
    }

    // Every equip slot swells once to show there is no room. Only these slots' own tweens stop, so the
    // coin counter and any other animation keep running.
    void ShowNoFreeSlots()
    {
        foreach (var slot in _slots) ShopSlotUI.Punch(slot.Transform, Vector3.One);
    }

    public void Show()
    {
        Object.SetOn(true);
        if (_scrollDemonstrator is null) return;
        var store = Runtime.Require.Store;
        if (!_debugDisableDemonstrationSaveCheck && store.GetInt(ScrollDemonstratorPrefsKey) != 0) return;
        _scrollDemonstrator.Demonstrate();
        store.SetInt(ScrollDemonstratorPrefsKey, 1);
    }

    public void Hide() => Object.SetOn(false);
}
