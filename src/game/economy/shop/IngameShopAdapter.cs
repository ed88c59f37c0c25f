using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Couples a scene's screen to its shop panel (the battle's, the level map's): no interface input while
/// the panel moves, the money button hidden while it is open and opening it, the panel's own shop
/// button (the battle's side video) shown while it is open, and the map's scrolling stopped meanwhile.
/// The map's Shop sign beside its wallet opens the panel as the wallet does and hides with it.
/// A panel takes one adapter only, or input is blocked and restored twice.
/// </summary>
public sealed class IngameShopAdapter : Component
{
    public IngameShopUI? _shop;
    public UiButton? _moneyButton;
    public UiButton? _shopSign;
    public UiButton? _shopButton;
    public MapScroller? _scroller;

    protected override void OnWake()
    {
        if (_shop is not { } shop) return;
        shop.OnShopOpening.Add(Opening);
        shop.OnShopOpened.Add(Opened);
        shop.OnShopClosing.Add(Closing);
        shop.OnShopClosed.Add(Closed);
        _moneyButton?.Clicked.Add(shop.OpenShop);
        _shopSign?.Clicked.Add(shop.OpenShop);
    }

    public void Opening()
    {
        UiInteractions.IsSystemEnabled = false;
        _moneyButton?.Object.SetOn(false);
        _shopSign?.Object.SetOn(false);
        _shopButton?.Object.SetOn(true);
        if (_scroller.IsAlive()) _scroller.Enabled = false;
    }

    public void Opened()
    {
        UiInteractions.IsSystemEnabled = true;
        GameSceneObserver.Instance.SceneType = FirebaseEvents.SceneType.IngameShop;
    }

    public void Closing()
    {
        UiInteractions.IsSystemEnabled = false;
        _shopButton?.Object.SetOn(false);
    }

    public void Closed()
    {
        UiInteractions.IsSystemEnabled = true;
        _moneyButton?.Object.SetOn(true);
        _shopSign?.Object.SetOn(true);
        if (_scroller.IsAlive()) _scroller.Enabled = true;
    }
}
