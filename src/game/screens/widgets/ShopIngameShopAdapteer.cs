using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Couples the battle screen to the in-battle shop: the interface takes no input while the shop
/// opens or closes, the money button hides while the shop is open, and the money buttons open it.
/// </summary>
public sealed class ShopIngameShopAdapteer : Component
{
    public IngameShopUI? _shop;
    public UiButton? _moneyButton;
    public UiButton? _moneyButtonShop;

    protected override void OnWake()
    {
        if (_shop is not { } shop) return;
        shop.OnShopOpening.Add(() =>
        {
            UiInteractions.IsSystemEnabled = false;
            _moneyButton?.Object.SetOn(false);
        });
        shop.OnShopOpened.Add(() =>
        {
            UiInteractions.IsSystemEnabled = true;
            GameSceneObserver.Instance.SceneType = FirebaseEvents.SceneType.IngameShop;
        });
        shop.OnShopClosing.Add(() => UiInteractions.IsSystemEnabled = false);
        shop.OnShopClosed.Add(() =>
        {
            UiInteractions.IsSystemEnabled = true;
            _moneyButton?.Object.SetOn(true);
        });
        _moneyButton?.Clicked.Add(shop.OpenShop);
        _moneyButtonShop?.Clicked.Add(shop.OpenShop);
    }
}
