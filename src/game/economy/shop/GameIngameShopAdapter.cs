using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Couples the battle's screen to its shop panel: no interface input while the panel moves, the money
/// button hidden and the panel's own shop button shown while it is open, and the money button opens it.
/// A panel takes one adapter only, or input is blocked and restored twice.
/// </summary>
public sealed class GameIngameShopAdapter : Component
{
    public IngameShopUI? _shop;
    public UiButton? _moneyButton;
    public UiButton? _shopButton;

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
        _shopButton?.Object.SetOn(true);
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
    }
}
