using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Ui;

/// <summary>The coin that flies from where coins are won to the wallet they land in.</summary>
public static class Coins
{
    public const float FlyingSize = 64f;

    /// <summary>One flying coin: a free root the flight moves over the canvas, with the coin's picture on it.</summary>
    public static readonly Template<CoinEffectItem> Flying = new("flying-coin", o =>
    {
        o.Layer = Layers.Ui;
        var picture = Kit.Coin(o.Transform, FlyingSize);
        return o.Add<CoinEffectItem>(c => c._image = picture);
    });
}
