using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Couples the level map to its shop panel: no interface input while the panel moves, the money button
/// hidden and the map's scrolling stopped while it is open, and the money button opens it.
/// </summary>
public sealed class MapIngameShopAdapter : Component
{
    public IngameShopUI? _shop;
    public MapScroller? _scroller;
    public UiButton? _moneyButton;

    protected override void OnWake()
    {
        if (_shop is not { } shop) return;
        shop.OnShopOpening.Add(Opening);
        shop.OnShopOpened.Add(Opened);
        shop.OnShopClosing.Add(Closing);
        shop.OnShopClosed.Add(Closed);
        _moneyButton?.Clicked.Add(shop.OpenShop);
    }

    public void Opening()
    {
        UiInteractions.IsSystemEnabled = false;
        _moneyButton?.Object.SetOn(false);
        if (_scroller.IsAlive()) _scroller.Enabled = false;
    }

    public void Opened()
    {
        UiInteractions.IsSystemEnabled = true;
        GameSceneObserver.Instance.SceneType = FirebaseEvents.SceneType.IngameShop;
    }

    public void Closing() => UiInteractions.IsSystemEnabled = false;

    public void Closed()
    {
        UiInteractions.IsSystemEnabled = true;
        _moneyButton?.Object.SetOn(true);
        if (_scroller.IsAlive()) _scroller.Enabled = true;
    }
}
