using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Ui;

/// <summary>The coin that flies from where coins are won to the wallet that receives them.</summary>
public static class FlyingCoin
{
    public static readonly Template<CoinEffectItem> Template = new("flying-coin", static o =>
    {
        o.Layer = Layers.Ui;
        o.Add<UiRect>().Size = new System.Numerics.Vector2(Theme.Size.Icon);
        var coin = Kit.Coin(o.Transform);
        return o.Add<CoinEffectItem>(c => c._image = coin);
    });
}
