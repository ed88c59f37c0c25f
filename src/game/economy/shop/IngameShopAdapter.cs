using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Couples a scene's screen to its shop panel: no interface input while the panel moves, the money
/// button hidden while it is open and opening it. The battle's and the level map's adapters add what
/// their screens have beside it. A panel takes one adapter only, or input is blocked and restored twice.
/// </summary>
public abstract class IngameShopAdapter : Component
{
    public IngameShopUI? _shop;
    public UiButton? _moneyButton;

    protected override void OnWake()
    {
        if (_shop is not { } shop) return;
        shop.OnShopOpening.Add(Opening);
        shop.OnShopOpened.Add(Opened);
        shop.OnShopClosing.Add(Closing);
        shop.OnShopClosed.Add(Closed);
        _moneyButton?.Clicked.Add(shop.OpenShop);
        Woken(shop);
    }

    public void Opening()
    {
        UiInteractions.IsSystemEnabled = false;
        _moneyButton?.Object.SetOn(false);
        OnOpening();
    }

    public void Opened()
    {
        UiInteractions.IsSystemEnabled = true;
        GameSceneObserver.Instance.SceneType = FirebaseEvents.SceneType.IngameShop;
    }

    public void Closing()
    {
        UiInteractions.IsSystemEnabled = false;
        OnClosing();
    }

    public void Closed()
    {
        UiInteractions.IsSystemEnabled = true;
        _moneyButton?.Object.SetOn(true);
        OnClosed();
    }

    /// <summary>After the panel's events and the money button are bound.</summary>
    protected virtual void Woken(IngameShopUI shop) { }

    protected virtual void OnOpening() { }

    protected virtual void OnClosing() { }

    protected virtual void OnClosed() { }
}
