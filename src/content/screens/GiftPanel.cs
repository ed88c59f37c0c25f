using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Screens;

/// <summary>
/// The free gift over the main menu: the coins of the gift shine on the sheet, their amount counts up
/// under them, and Collect grows in (after the video that doubles them, when one is ready). Collect
/// flies the coins to the balance at the top right and the panel shrinks away. The veil darkens as
/// the panel swells in and lifts as it shrinks away.
/// </summary>
public static class GiftPanel
{
    static readonly Vector2 PanelSize = new(760f, 580f);
    static readonly Vector2 PrizeSize = new(240f);
    static readonly Vector2 GlowSize = new(380f);

    public static FreeGiftUI Build(UiCanvas canvas)
    {
        var layer = Kit.Layer("free gift", canvas.Transform);
        var veil = Kit.Veil(layer.Transform);
        var dialog = Kit.Panel(layer.Transform, PanelSize, "Free Gift");
        veil.DimsWith(dialog);
        var body = dialog.Body;

        var glow = Kit.Picture(body, "dialogs/reward-glow", GlowSize);
        // Centred on the prize, so it turns about the coins.
        glow.Rect.Place(Anchor.Top, GlowSize, new Vector2(0f, -30f - PrizeSize.Y * 0.5f), Anchor.Center);
        glow.Object.Add<Rotator>(r =>
        {
            r.canRotate = true;
            r.speed = 20f;
            r.rotateAround = Rotator.RotateAround.Z_Axis;
        });
        var prize = Kit.Picture(body, Config.Rewards.GiftSprites[0], PrizeSize, "prize");
        prize.Rect.Place(Anchor.Top, PrizeSize, new Vector2(0f, -30f));
        Kit.CoinFlight(prize.Transform, canvas);
        var amount = Kit.Label(body, "", Theme.Text.Amount.Sized(Theme.Type.Headline), new Vector2(360f, 110f));
        amount.Rect.Place(Anchor.Bottom, amount.Rect.Size, new Vector2(0f, 60f), Anchor.Bottom);
        var counting = amount.Object.Add<IncrementValueAnimation>(a => a.textField = amount);
        amount.Object.Add<DOScaleAnimation>(a => a._targetScale = new Vector3(1.25f, 1.25f, 1f));

        var (ok, twice) = Kit.CollectOrDouble(dialog, PanelSize.X);
        // The gift has no way back: the back key takes it once Collect is offered, and before that waits.
        Kit.HoldsEscape(layer, ok.Button);

        var wallet = Kit.Wallet(layer.Transform);
        wallet.Object.Get<UiRect>()!.Place(Anchor.TopRight, Theme.Size.CoinCounter, new Vector2(-40f, -36f), Anchor.TopRight);

        var panel = layer.Add<FreeGiftUI>(g =>
        {
            g.panel = dialog.Transform;
            g.moneyPanel = wallet.Object;
            g.myMoneyText = wallet.TextAnimation;
            g.prizeText = counting;
            g.doubleCoinsButton = twice.Button;
            g.okButton = ok.Button;
            g.prizeImage = prize;
            g.particleSystem = glow.Object;
        });
        ok.Button.Clicked.AddAuthored(panel.OnOK_Click);
        twice.Button.Clicked.AddAuthored(panel.OnDoubleCoins_Click);
        layer.SetOn(false);
        return panel;
    }
}
