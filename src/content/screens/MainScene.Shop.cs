using System.Globalization;
using System.Numerics;
using Brinehold.Content.Battle;
using Brinehold.Content.Economy;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Logic;
using View;

namespace Brinehold.Content.Screens;

// The main menu's shop: the parchment sign with the purse, lowest on the ropes, opens the shop inside
// the menu (the camera moves in to the tower, the catapult stands still and the shop's screen comes
// over the sea), and the coins in the corner lead to the shop scene. Back, or Escape, returns to the
// main screen; the green button beside the tower goes straight to the current day.
public static partial class MainScene
{
    static readonly Vector2 ShopSignAt = new(40f, -830f);
    static readonly Vector2 PlayAt = new(150f, 56f);

    static KitButton ShopSign(Transform screen, GUIControl_MainMenu menu)
    {
        var sign = Kit.HangingSign(screen, "Shop", menu.ShopButton_Click, icon: "purse");
        sign.Transform.Parent!.Object.Get<UiRect>()!.Place(Anchor.Top, new Vector2(488f, 128f), ShopSignAt, Anchor.Center);
        return sign;
    }

    /// <summary>The coins in the corner answer a click: the shop scene.</summary>
    static void WalletToShopScene(MoneyPanelUI wallet, GUIControl_MainMenu menu)
    {
        var face = wallet.Get<UiImage>();
        if (face is not null) face.HitTarget = true;
        wallet.Object.Add<UiButton>(b => b.Target = face).Clicked.Add(menu.EnterShopFromMainMenu);
    }

    /// <summary>
    /// The shop's screen inside the menu, off until the shop sign opens it, and the camera's way in to
    /// the tower, which the ship off the shore slips out of.
    /// </summary>
    static void InMenuShop(UiCanvas canvas, Camera camera, GUIControl_MainMenu menu, ShipMain ship)
    {
        var screen = MenuScreen.Layer(canvas.Transform, "shop screen", veiled: false);
        ShopScreen.Build(screen.Transform, ShopCatalogue.Products, menu.ShopBack_Click);
        var play = Kit.Button(screen.Transform, "Play", () => menu.StartCampaign(false), Role.Green, "play", Theme.Size.Button);
        play.Object.Name = "play";
        play.Rect.Place(Anchor.BottomLeft, Theme.Size.Button, PlayAt, Anchor.BottomLeft);
        play.Object.Add<GOLifeCycleTriggers>(t => t.OnEnableEvent.AddAuthored(() =>
        {
            if (play.Caption.IsAlive())
                play.Caption.Text = "Day " + GUIControl_MainMenu.CampaignDay().ToString(CultureInfo.InvariantCulture);
        }));
        // The screen's own canvas, drawn and hit as part of the menu's: the pop-ups ask it whether the shop is open.
        var shopCanvas = screen.Add<UiCanvas>();
        var control = new SceneObject("shop control").Add<ShopControl>(c => (c.shopPanel, c.shopCanvas) = (screen, shopCanvas));
        menu._shopControl = control;
        // The zoom remembers the camera's place as it wakes, so it comes at the start, once the menu has placed its camera.
        control.Object.Add<GOLifeCycleTriggers>(t => t.OnStartEvent.AddAuthored(() =>
        {
            var view = new SceneObject("shop view");
            control.shopCameraControl = camera.Object.Add<ShopCameraControl>(z =>
            {
                z.toPosition = view.Transform;
                z.guiMenu = menu;
                z.easeTypeIn = Ease.InOutQuad;
                z.easeTypeOut = Ease.InOutQuad;
                // The shore and the sky are drawn from the battle view's left edge on.
                z.worldLeft = Battlefield.ViewLeft;
            });
            ship.Transform.Parent!.Object.Add<ClearOfShopView>(c => c.Zoom = control.shopCameraControl);
        }));
        screen.SetOn(false);
    }

    /// <summary>A press that begins on the menu's interface, on a control or on its canvas, is the interface's.</summary>
    static void ClaimTouches(UiCanvas canvas, GUIControl_MainMenu menu)
    {
        foreach (var control in canvas.Object.GetAllInChildren<UiSelectable>(includeInactive: true).Select(c => c.Object).Append(canvas.Object))
            control.Add<InterfaceTouchRelay>(r =>
            {
                r.OnDown.AddAuthored(menu.MouseDown);
                r.OnUp.AddAuthored(menu.MouseUp);
            });
    }
}
