using Brinehold.Engine;

namespace Logic;

/// <summary>The battle's shop panel: its own shop button (the side video) shows while it is open.</summary>
public sealed class GameIngameShopAdapter : IngameShopAdapter
{
    public UiButton? _shopButton;

    protected override void OnOpening() => _shopButton?.Object.SetOn(true);

    protected override void OnClosing() => _shopButton?.Object.SetOn(false);
}
