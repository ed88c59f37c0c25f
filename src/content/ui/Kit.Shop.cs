using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Content.Ui;

public static partial class Kit
{
    /// <summary>The shop's own pieces: its board, rows, equip bar, badges and scroll bar.</summary>
    public const string ShopArt = "shop/";

    /// <summary>A piece of the shop sheet at <paramref name="size"/> (its own size when none), drawn framed when the piece is sliced.</summary>
    public static UiImage ShopPiece(Transform parent, string part, Vector2? size = null, string? name = null)
    {
        var sprite = Runtime.Require.Art.Sprite(ShopArt + part);
        var image = Element(name ?? part, parent).Add<UiImage>(i =>
        {
            i.Sprite = sprite;
            i.Kind = ImageKind.Framed;
            i.HitTarget = false;
        });
        image.Rect.Size = size ?? image.NativeSize;
        return image;
    }

    /// <summary>
    /// A shop button: its word small over the coin and the price (the price left empty for whoever sells),
    /// or, without a price, its word alone in the middle.
    /// </summary>
    public static (KitButton Button, UiText? Price) PriceButton(Transform parent, string caption, Action click, Role role, bool priced, Vector2 size)
    {
        var button = Button(parent, caption, click, role, size: size);
        button.Object.Name = caption;
        if (!priced || button.Caption is not { } words) return (button, null);
        var content = words.Transform.Parent!;
        words.Styled(Theme.Text.DarkCaption.Sized(24f));
        // The word over the upper third of the plate; below it the coin, and the price read on from it, its outline clear of the coin.
        words.Rect.Place(Anchor.Top, new Vector2(size.X - 40f, 28f), new Vector2(0f, -12f), Anchor.Center);
        var coin = Coin(content, 32f);
        coin.Rect.Place(Anchor.Bottom, new Vector2(32f), new Vector2(-34f, 14f), Anchor.Center);
        var price = Label(content, "0", Theme.Text.Caption.Sized(36f), new Vector2(116f, 44f), HorizontalAlign.Left);
        price.Rect.Place(Anchor.Bottom, new Vector2(116f, 44f), new Vector2(-4f, 10f), Anchor.Left);
        price.Object.Name = "price";
        return (button, price);
    }
}
