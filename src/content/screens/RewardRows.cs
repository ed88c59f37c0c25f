using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Screens;

/// <summary>
/// The rows of a reward list: the good's icon, its amount under it for counted goods, its name, and a
/// plus to the next row. One kind sits bare on the sheet, the other on the dark plaque that amounts
/// are shown on. Delivering flies the icon home as coins.
/// </summary>
public static class RewardRows
{
    public static readonly Vector2 Size = new(170f, 200f);
    public const float Gap = 34f;
    const float IconSide = 104f;

    public static readonly Template<RewardItemUI> Plain = new("reward-row", static root => Build(root, plaque: false));

    public static readonly Template<RewardItemUI> OnPlaque = new("reward-row-plaque", static root => Build(root, plaque: true));

    /// <summary>One coin of a delivery's flight: a free-moving root with the coin's picture on it.</summary>
    public static readonly Template<CoinEffectItem> FlyingCoin = new("flying-coin", static root =>
    {
        root.Layer = Layers.Ui;
        var picture = Kit.Coin(root.Transform, 52f);
        picture.HitTarget = false;
        return root.Add<CoinEffectItem>(c => c._image = picture);
    });

    static RewardItemUI Build(SceneObject root, bool plaque)
    {
        root.Layer = Layers.Ui;
        root.Add<UiRect>().Size = Size;
        if (plaque)
        {
            Kit.Plaque(root.Transform, Size);
        }
        var icon = Kit.Picture(root.Transform, Theme.Art.Coin, new Vector2(IconSide), "icon");
        icon.HitTarget = false;
        icon.Rect.Place(Anchor.Top, new Vector2(IconSide), new Vector2(0f, -10f));
        var count = Kit.Element("count", root.Transform);
        count.Get<UiRect>()!.Place(Anchor.Bottom, new Vector2(Size.X - 10f, 50f), new Vector2(0f, 44f), Anchor.Bottom);
        var amount = Kit.Label(count.Transform, "0", Theme.Text.Amount, new Vector2(Size.X - 10f, 50f));
        amount.Object.Add<IncrementValueAnimation>(a => a.textField = amount);
        var name = Kit.Label(root.Transform, "", (plaque ? Theme.Text.Small.Colored(Palette.Cream) : Theme.Text.Small), new Vector2(Size.X, 36f));
        name.Rect.Place(Anchor.Bottom, new Vector2(Size.X, 36f), new Vector2(0f, 6f), Anchor.Bottom);
        var plus = Kit.Label(root.Transform, "+", Theme.Text.Title, new Vector2(Gap, 60f));
        // Level with the icons' middles.
        plus.Rect.Place(Anchor.Right, new Vector2(Gap, 60f), new Vector2(Gap / 2f, Size.Y / 2f - 10f - IconSide / 2f), Anchor.Center);
        var flight = icon.Object.Add<CoinEffect>(e => e.coinPrefab = FlyingCoin);
        return root.Add<RewardItemUI>(r =>
        {
            r._image = icon;
            r._countRoot = count.Get<UiRect>();
            r._animation = amount.Object.Get<IncrementValueAnimation>();
            r._effect = flight;
            r._connector = plus.Rect;
            r._nameText = name;
        });
    }
}
