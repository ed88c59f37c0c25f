using System.Numerics;
using Brinehold.Content.Economy;
using Brinehold.Engine;
using ZEM.Shop;
using ZEM.Shop.UI;

namespace Brinehold.Content.Ui;

// The widgets that draw a shop product: its icon and its row of level pips.
public static partial class Kit
{
    /// <summary>A product's icon at a level (at the level it has when drawn, when none is given), its proportions kept.</summary>
    public static UiImage ProductIcon(Transform parent, ShopProduct product, Vector2 size, int? level = null)
    {
        var image = Element("icon", parent).Add<UiImage>(static i => (i.PreserveAspect, i.HitTarget) = (true, false));
        image.Rect.Size = size;
        product.GetPresenter(level).PresentItself(image);
        return image;
    }

    /// <summary>
    /// An empty row of level pips, left-aligned in its rectangle; the slot builds them for its product's
    /// maximum level (<see cref="ShopUpgradeIndicatorsPanelUI.Init"/>) and lights them (<see cref="ShopUpgradeIndicatorsPanelUI.Indicate"/>).
    /// </summary>
    public static ShopUpgradeIndicatorsPanelUI Pips(Transform parent, Vector2 size)
    {
        var o = Element("pips", parent);
        o.Get<UiRect>()!.Size = size;
        var rows = Element("rows", o.Transform);
        rows.Get<UiRect>()!.Fill();
        rows.Add<UiLayout>(static l => (l.Kind, l.VerticalAlign, l.ControlWidth, l.ExpandWidth) = (UiLayoutKind.Vertical, VerticalAlign.Middle, true, true));
        return o.Add<ShopUpgradeIndicatorsPanelUI>(p => (p._indicatorsParent, p._indicatorTemplates) = (rows.Transform, [ProductWidgets.Pip]));
    }
}
