using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Ui;

/// <summary>
/// The coin that flies from where coins are won to the wallet that receives them. Its root has no
/// rectangle: the canvas's layout would pin a root with one to its anchors every frame, and the coin
/// would never leave. The picture is a child placed on it.
/// </summary>
public static class FlyingCoin
{
    public static readonly Template<CoinEffectItem> Template = new("flying-coin", static o =>
    {
        o.Layer = Layers.Ui;
        var coin = Kit.Coin(o.Transform);
        return o.Add<CoinEffectItem>(c => c._image = coin);
    });
}
