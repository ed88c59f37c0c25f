using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using View;

namespace Brinehold.Content.Screens;

// The main menu's way into the shop: the parchment sign with the purse, lowest on the ropes.
public static partial class MainScene
{
    static readonly Vector2 ShopSignAt = new(40f, -830f);

    static void ShopSign(Transform screen, GUIControl_MainMenu menu)
    {
        var sign = Kit.HangingSign(screen, "Shop", menu.EnterShopFromMainMenu, icon: "purse");
        sign.Transform.Parent!.Object.Get<UiRect>()!.Place(Anchor.Top, new Vector2(488f, 128f), ShopSignAt, Anchor.Center);
    }
}
