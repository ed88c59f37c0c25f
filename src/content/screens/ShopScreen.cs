using System.Numerics;
using Brinehold.Content.Economy;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using ZEM.Shop;
using ZEM.Shop.UI;

namespace Brinehold.Content.Screens;

/// <summary>
/// The shop screen over the tower: the tabs along the top of the oak board, the tab's name and its
/// equip bar, the rope under them, the list of products that scrolls (with the wheel too) beside its
/// bar, the back button at the top left and the wallet at the top right. Positions are the screen's
/// own pixels, from its top-left corner, y down, where the picture of the shop has them.
/// </summary>
public static partial class ShopScreen
{
    static readonly Vector2 PanelAt = new(1262f, 601f), PanelSize = new(1264f, 916f);
    static readonly Vector2 FirstTabAt = new(768f, 113f), TabSize = new(132f, 118f), SelectedTabSize = new(132f, 140f);
    const float TabStep = 146f;
    static readonly Vector2 TitleAt = new(696f, 286f);
    static readonly Vector2 BackAt = new(84f, 76f), WalletAt = new(1770f, 72f);

    /// <summary>The shop screen on <paramref name="canvas"/>, selling <paramref name="products"/>; <paramref name="back"/> leaves.</summary>
    public static ShopUI Build(Transform canvas, ShopProducts products, Action back)
    {
        var screen = Kit.Layer("shop", canvas);
        var tabs = Kit.Layer("tabs", screen.Transform);
        var highlights = Kit.Layer("chosen tabs", screen.Transform);
        var board = Kit.ShopPiece(screen.Transform, "panel", PanelSize, "board");
        At(board.Rect, PanelAt, PanelSize);
        var pages = Kit.Layer("pages", screen.Transform);
        var title = Kit.Label(screen.Transform, "", Theme.Text.OnParchment.Sized(68f), new Vector2(560f, 84f), HorizontalAlign.Left);
        title.Object.Name = "tab name";
        title.Rect.Place(Anchor.TopLeft, new Vector2(560f, 84f), new Vector2(TitleAt.X, -TitleAt.Y), Anchor.Left);

        var back_ = Kit.BackButton(screen.Transform, back);
        back_.Object.Name = "back";
        At(back_.Rect, BackAt, back_.Rect.Size);
        back_.AnswersEscape();
        var wallet = Kit.Wallet(screen.Transform);
        At(wallet.Get<UiRect>()!, WalletAt, Theme.Size.CoinCounter);

        var shop = screen.Add<ShopUI>(s => s._currentTabLabel = title);
        screen.Add<ShopUIGenerator>(g =>
        {
            g._products = products;
            g._shop = shop;
            g._tabsParent = tabs.Transform;
            g._selectedTabsParent = highlights.Transform;
            g._pagesParent = pages.Transform;
            g._tabTemplate = Tab;
            g._selectedTabTemplate = ChosenTab;
            g._pageTemplate = Page;
            g.OnUiGenerated.AddAuthored(() =>
            {
                LayTabs(shop);
                HideEmptyBars(shop);
                DressMoneyRows(shop);
            });
        });
        return shop;
    }

    /// <summary>The centres the tab row keeps between: on the board's left corner, and clear of the wallet.</summary>
    const float TabsLeft = 712f, TabsRight = 1559f;

    // The tabs stand side by side along the board's top edge, each chosen look over its tab. A row
    // that would reach under the wallet starts further left, and closes up once it reaches the corner.
    static void LayTabs(ShopUI shop)
    {
        var gaps = System.Math.Max(1, shop._tabs.Count - 1);
        var first = System.Math.Min(FirstTabAt.X, TabsRight - TabStep * gaps);
        var step = TabStep;
        if (first < TabsLeft) (first, step) = (TabsLeft, (TabsRight - TabsLeft) / gaps);
        for (var i = 0; i < shop._tabs.Count; i++)
        {
            var tab = shop._tabs[i];
            var at = new Vector2(first + step * i, FirstTabAt.Y);
            At(tab.Get<UiRect>()!, at, TabSize);
            if (tab._selectedImage?.Transform.Parent?.Object.Get<UiRect>() is { } chosen)
                At(chosen, at + new Vector2(0f, (TabSize.Y - SelectedTabSize.Y) * 0.5f), SelectedTabSize);
        }
    }

    /// <summary>Places a rectangle's centre at a point of the screen (pixels from the top left, y down).</summary>
    internal static void At(UiRect rect, Vector2 screen, Vector2 size) =>
        rect.Place(Anchor.TopLeft, size, new Vector2(screen.X, -screen.Y), Anchor.Center);

    static readonly Template<ShopTabUI> Tab = new("tab", static o =>
    {
        o.Layer = Layers.Ui;
        o.Add<UiRect>(r => r.Size = TabSize);
        o.Add<UiImage>(i => { i.Sprite = Runtime.Require.Art.Sprite(Kit.ShopArt + "tab"); i.Kind = ImageKind.Framed; });
        var icon = Kit.Element("icon", o.Transform).Add<UiImage>(i => { i.PreserveAspect = true; i.HitTarget = false; });
        icon.Rect.Place(Anchor.Center, new Vector2(84f), new Vector2(0f, 8f));
        return o.Add<ShopTabUI>(t => t._image = icon);
    });

    // The chosen look: the raised gold tab on the blue ground, with the tab's picture on it.
    static readonly Template<UiImage> ChosenTab = new("chosen tab", static o =>
    {
        o.Layer = Layers.Ui;
        o.Add<UiRect>(r => r.Size = SelectedTabSize);
        o.Add<UiImage>(i => { i.Sprite = Runtime.Require.Art.Sprite(Kit.ShopArt + "tab-selected"); i.Kind = ImageKind.Framed; i.HitTarget = false; });
        var icon = Kit.Element("icon", o.Transform).Add<UiImage>(i => { i.PreserveAspect = true; i.HitTarget = false; });
        icon.Rect.Place(Anchor.Center, new Vector2(96f), new Vector2(0f, 14f));
        return icon;
    });
}
