using Brinehold.Content.Economy;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Screens;

/// <summary>
/// The shop opened over a scene, the battle's or the map's: the whole shop screen over a veil on a
/// canvas of its own, fading in and out in real time over the paused scene; its back button (or
/// Escape) closes it. The scene's wallet opens it, through the adapter of that scene.
/// </summary>
public static class ShopPanel
{
    /// <summary>Over the scene's own interface, under the pop-ups.</summary>
    const int CanvasOrder = 5000;

    const float FadeSeconds = 0.25f;

    static IngameShopUI Build(Camera camera) => Build(camera, out _);

    static IngameShopUI Build(Camera camera, out Transform layerOf)
    {
        var canvas = Kit.Canvas("shop panel", CanvasOrder, camera);
        var panel = canvas.Object.Add<IngameShopUI>();
        var layer = Kit.Layer("shop", canvas.Transform);
        layerOf = layer.Transform;
        Kit.Veil(layer.Transform);
        var fade = layer.FadesIn(FadeSeconds, onShow: false);
        var shop = ShopScreen.Build(layer.Transform, ShopCatalogue.Products, panel.CloseShop);
        panel._shopPopUpAnimations = [fade];
        panel._moneyPanel = shop.GetInChildren<MoneyPanelUI>(includeInactive: true);
        canvas.Object.SetOn(false);
        return panel;
    }

    /// <summary>
    /// The battle's shop: the wallet at the top right opens it, and the end screen's shop too. While it
    /// is open the side video stands at the left edge, sliding in once the shop has faded in.
    /// </summary>
    public static IngameShopUI InBattle(Camera camera, GameMenuControl menu, SceneObject wallet)
    {
        var panel = Build(camera, out var layer);
        menu.ingameShop = panel;
        var button = MoneyButton(wallet);
        var side = VideoButtons.SideVideo(layer, SideVideoKey, SideVideoIn, SideVideoOut, onLeft: true);
        side.Object.SetOn(false);
        menu.rewardedVideoButtonShop = side;
        panel.OnShopOpening.AddAuthored(() => side.EntranceAnimation(false, null));
        // It comes in from outside the screen again each time the shop opens.
        panel.OnShopClosed.AddAuthored(() =>
        {
            var rect = side.Get<UiRect>()!;
            rect.Offset = rect.Offset with { X = SideVideoOut };
        });
        new SceneObject("battle shop").Add<GameIngameShopAdapter>(a =>
        {
            a._shop = panel;
            a._moneyButton = button;
            a._shopButton = side.Get<UiButton>();
        });
        return panel;
    }

    /// <summary>The side video's stored rest; one button, whichever battle shows it.</summary>
    public const string SideVideoKey = "BattleShopSideVideo";

    /// <summary>The side video's left edge from the screen's, in and out of sight.</summary>
    const float SideVideoIn = 24f, SideVideoOut = -360f;

    /// <summary>The map's shop: the Shop sign and the wallet beside it at the top right open it, and the map stands still while it is open.</summary>
    public static IngameShopUI OnMap(Camera camera, MapScroller scroller, SceneObject wallet, UiButton sign)
    {
        var panel = Build(camera);
        var button = MoneyButton(wallet);
        new SceneObject("map shop").Add<MapIngameShopAdapter>(a =>
        {
            a._shop = panel;
            a._scroller = scroller;
            a._moneyButton = button;
            a._shopSign = sign;
        });
        return panel;
    }

    /// <summary>The wallet answers a click, swelling under the pointer as a button does.</summary>
    static UiButton MoneyButton(SceneObject wallet)
    {
        var face = wallet.Get<UiImage>();
        if (face is not null) face.HitTarget = true;
        var button = wallet.Add<UiButton>(b => b.Target = face);
        return button;
    }
}
