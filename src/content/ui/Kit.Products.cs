using System.Numerics;
using Brinehold.Engine;
using ZEM.Shop.UI;

namespace Brinehold.Content.Ui;

// The shop product's row of level pips.
public static partial class Kit
{
    static readonly Template<ShopUpgradeIndicatorUI> Pip = new("pip", static o =>
    {
        o.Layer = Layers.Ui;
        o.Add<UiRect>(r => r.Size = new Vector2(32f));
        var image = o.Add<UiImage>(i => { i.PreserveAspect = true; i.HitTarget = false; });
        return o.Add<ShopUpgradeIndicatorUI>(p =>
        {
            p._image = image;
            p._deactivated = ShopSprite("products/pip-off");
            p._activated = ShopSprite("products/pip-on");
        });
    });

    static Sprite? ShopSprite(string path) => Runtime.Require.Art.Atlas.TryGetSprite(path, out var sprite) ? sprite : null;

    /// <summary>
    /// An empty row of level pips, left-aligned in its rectangle so that they start under the
    /// product's name however few the levels; the slot builds them for its product's maximum level
    /// (<see cref="ShopUpgradeIndicatorsPanelUI.Init"/>) and lights them (<see cref="ShopUpgradeIndicatorsPanelUI.Indicate"/>).
    /// </summary>
    public static ShopUpgradeIndicatorsPanelUI Pips(Transform parent, Vector2 size)
    {
        var pips = Element("pips", parent);
        pips.Get<UiRect>()!.Size = size;
        var rows = Column(pips.Transform, 0f, "pip rows");
        rows.HorizontalAlign = HorizontalAlign.Left;
        return pips.Add<ShopUpgradeIndicatorsPanelUI>(p => (p._indicatorsParent, p._indicatorTemplates) = (rows.Transform, [Pip]));
    }
}
