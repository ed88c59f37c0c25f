using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Ui;

public static partial class Kit
{
    /// <summary>
    /// The player's balance: the coins' pill whose count follows the balance, counting up as it
    /// changes, and shakes when a purchase is refused. It is a coin panel: the wallet enabled last is
    /// on top and flying coins land on its coin. <paramref name="keepPlaceOfOld"/> makes it take the
    /// place and size of the wallet it covers. Without <paramref name="followsBalance"/> the count is
    /// left to its window, which counts the coins up itself before it books them.
    /// </summary>
    public static MoneyPanelUI Wallet(Transform parent, Vector2? size = null, bool keepPlaceOfOld = false, bool followsBalance = true)
    {
        var count = CoinCounter(parent, 0, size);
        var pill = count.Transform.Parent!.Object;
        pill.Name = "wallet";
        var coin = Element("coin landing", pill.Transform);
        coin.Get<UiRect>()!.Place(Anchor.Left, new Vector2(64f), new Vector2(40f, 0f), Anchor.Center);
        var counting = count.Object.Add<IncrementValueAnimation>(a => a.textField = count);
        if (followsBalance) count.Object.Add<UpdateMoneyUI>(u => u._incrementValueAnimation = counting);
        pill.Add<DOShakeRTPosition>(s => { s.strength = new Vector2(12f, 4f); s._unscaledTime = true; s._duration = 0.4f; });
        pill.Add<NoCoinsPanelAnimation>();
        return pill.Add<MoneyPanelUI>(m =>
        {
            m._coinEffectEndPosition = coin.Transform;
            m._textAnimation = counting;
            m._panel = pill.Get<UiRect>();
            m._keepSamePositionAndSize = keepPlaceOfOld;
        });
    }

    /// <summary>
    /// Coins that fly, on <paramref name="canvas"/>, from <paramref name="from"/> to <paramref name="to"/>.
    /// Set <see cref="CoinEffect.end"/> before a run to aim elsewhere (the top wallet's landing is
    /// <c>MoneyPanelUI.TopActivePanel.CoinEffectEndPosition</c>). Start a run with
    /// <see cref="CoinEffect.Action"/>; <see cref="CoinEffect.OnEffectEnds"/> says when the last coin is out.
    /// </summary>
    public static CoinEffect CoinFlight(Transform from, UiCanvas canvas, Transform? to = null, int coins = 10)
    {
        var o = Element("coin flight", from);
        o.Get<UiRect>()!.Fill();
        return o.Add<CoinEffect>(c =>
        {
            c.coinPrefab = FlyingCoin.Template;
            c.canvas = canvas;
            c.start = from;
            c.end = to;
            c._coinCount = coins;
        });
    }
}
