using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The level map's shop panel: the map stops scrolling while it is open, and the Shop sign beside the
/// wallet opens it as the wallet does and hides with it.
/// </summary>
public sealed class MapIngameShopAdapter : IngameShopAdapter
{
    public MapScroller? _scroller;
    public UiButton? _shopSign;

    protected override void Woken(IngameShopUI shop) => _shopSign?.Clicked.Add(shop.OpenShop);

    protected override void OnOpening()
    {
        _shopSign?.Object.SetOn(false);
        if (_scroller.IsAlive()) _scroller.Enabled = false;
    }

    protected override void OnClosed()
    {
        _shopSign?.Object.SetOn(true);
        if (_scroller.IsAlive()) _scroller.Enabled = true;
    }
}
