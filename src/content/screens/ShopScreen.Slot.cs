using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using ZEM.Shop.UI;

namespace Brinehold.Content.Screens;

// A product's row: the icon on its blue plate with the count badge, the name over the level pips, the
// buttons at the right end; the campaign's lock covers the row in slate with the level it opens on and
// the early unlock, another product's lock with a hint. Offsets from the row's centre, x right, y up.
public static partial class ShopScreen
{
    static readonly Vector2 RowSize = new(1092f, 160f);
    static readonly Vector2 IconAt = new(-462f, 6f), BadgeAt = new(-416f, -42f), NameAt = new(-356f, 18f), PipsAt = new(-360f, -30f);
    static readonly Vector2 PipsSize = new(260f, 50f);
    static readonly Vector2 ButtonSize = new(224f, 98f);
    const float ButtonsRight = 528f;

    static readonly Template<ShopSlotUI> Slot = new("product", static o =>
    {
        o.Layer = Layers.Ui;
        o.Add<UiRect>(r => r.Size = RowSize);
        o.Add<UiImage>(i => { i.Sprite = Runtime.Require.Art.Sprite(Kit.ShopArt + "product-slot"); i.HitTarget = false; });

        var name = Text(o.Transform, "name", Theme.Text.OnParchment.Sized(44f), NameAt, new Vector2(470f, 56f));
        var indicator = Kit.Pips(o.Transform, PipsSize);
        indicator.Object.Get<UiRect>()!.Place(Anchor.Center, PipsSize, PipsAt + new Vector2(PipsSize.X * 0.5f, 0f));

        var buttons = Kit.Row(o.Transform, 24f, "buttons");
        buttons.Alignment = UiAlignment.MiddleRight;
        buttons.Get<UiRect>()!.Place(Anchor.Center, new Vector2(ButtonSize.X * 2f + 24f, 110f), new Vector2(ButtonsRight - ButtonSize.X - 12f, 5f));
        // The slot binds its own buttons to the product's operations when it is given one.
        static void Bound() { }
        var (buy, buyPrice) = Kit.PriceButton(buttons.Transform, "Buy", Bound, Role.Green, priced: true, ButtonSize);
        var (upgrade, upgradePrice) = Kit.PriceButton(buttons.Transform, "Upgrade", Bound, Role.Gold, priced: true, ButtonSize);
        var (max, _) = Kit.PriceButton(buttons.Transform, "Max", Bound, Role.Parchment, priced: false, ButtonSize);
        max.Face.Sprite = Runtime.Require.Art.Sprite(Theme.Art.Widgets + "button-disabled");
        max.Button.Transition = UiTransition.None;
        var (equip, _) = Kit.PriceButton(buttons.Transform, "Equip", Bound, Role.Blue, priced: false, ButtonSize);
        var equipLook = equip.Object.Add<EquipLook>(l => (l.button, l.words) = (equip.Button, equip.Caption));

        // The campaign's lock: the slate row, the level it opens on and the early unlock.
        var cover = Kit.ShopPiece(o.Transform, "product-slot-locked", RowSize, "locked");
        cover.HitTarget = true;
        var lockedName = Text(cover.Transform, "name", Theme.Text.Caption.Sized(44f), NameAt, new Vector2(470f, 56f));
        var constraint = Text(cover.Transform, "unlock level", Theme.Text.Amount.Sized(28f) with { Stroked = false }, new Vector2(-356f, -36f), new Vector2(470f, 36f));
        var (unlock, unlockPrice) = Kit.PriceButton(cover.Transform, "Unlock now", Bound, Role.Gold, priced: true, ButtonSize);
        unlock.Rect.Place(Anchor.Center, ButtonSize, new Vector2(ButtonsRight - ButtonSize.X * 0.5f, 5f));

        // Another product's lock: the slate row, what it waits for under the name, and a hint pointing at it.
        var dependent = Kit.ShopPiece(o.Transform, "product-slot-locked", RowSize, "waits for another");
        dependent.HitTarget = true;
        var dependentName = Text(dependent.Transform, "name", Theme.Text.Caption.Sized(44f), NameAt, new Vector2(470f, 56f));
        var waitsFor = Text(dependent.Transform, "waits for", Theme.Text.Amount.Sized(28f) with { Stroked = false }, new Vector2(-356f, -36f), new Vector2(560f, 36f));
        var (hint, _) = Kit.PriceButton(dependent.Transform, "Locked", Bound, Role.Parchment, priced: false, ButtonSize);
        hint.Rect.Place(Anchor.Center, ButtonSize, new Vector2(ButtonsRight - ButtonSize.X * 0.5f, 5f));

        var plate = Kit.Plate(o.Transform, "square-blue", new Vector2(112f, 124f), "icon plate");
        plate.Rect.Place(Anchor.Center, new Vector2(112f, 124f), IconAt);
        var icon = Kit.Element("icon", plate.Transform).Add<UiImage>(i => { i.PreserveAspect = true; i.HitTarget = false; });
        icon.Rect.Place(Anchor.Center, new Vector2(84f), new Vector2(0f, 6f));
        var badge = Kit.ShopPiece(o.Transform, "count-badge", null, "count badge");
        var badgeSize = badge.Rect.Size;
        badge.Rect.Place(Anchor.Center, badgeSize, BadgeAt);
        var count = Kit.Label(badge.Transform, "", Theme.Text.Caption.Sized(25f), new Vector2(44f, 30f));
        count.Object.Name = "count";
        var padlock = Kit.ShopPiece(o.Transform, "lock", null, "padlock");
        padlock.Rect.Place(Anchor.Center, padlock.Rect.Size, new Vector2(-416f, -32f));

        var slot = o.Add<ShopSlotUI>(s =>
        {
            s._image = icon;
            s._purchaseButton = buy.Button;
            s._upgradeButton = upgrade.Button;
            s._maximumUpgradeButton = max.Button;
            s._equipButton = equip.Button;
            s._unlockPutton = unlock.Button;
            s._tryUnlockButtonByProduct = hint.Button;
            s._buttonsLayout = buttons;
            s._labelName = name;
            s._unlockLabelName = lockedName;
            s._unlockLabelConstraint = constraint;
            s._lockByProductLabelName = dependentName;
            s._lockByProductConstraint = waitsFor;
            s._count = count;
            s._countBadge = badge.Object;
            // The pack look widens the badge to the left, its right end and the count staying where they are.
            s._showPurchasePack = Kit.PurchasePackLook(badge, count, on =>
            {
                var room = on ? Kit.PackRoom : 0f;
                badge.Rect.Size = badgeSize + new Vector2(room, 0f);
                badge.Rect.Offset = BadgeAt - new Vector2(room * 0.5f, 0f);
                count.Rect.Offset = new Vector2(room * 0.5f, 0f);
            });
            s._unlockCover = cover.Object;
            s._lockByProductCover = dependent.Object;
            s._unlockIcon = padlock.Object;
            s._lockItemCountColor = Theme.Ink.Light.WithAlpha(0.6f);
            s._unlockItemCountColor = Theme.Ink.Light;
            s._lockedCounttextAlignment = new UiAlignment(VerticalAlign.Middle, HorizontalAlign.Center);
            s._unlockedCounttextAlignment = new UiAlignment(VerticalAlign.Middle, HorizontalAlign.Center);
            s._upgradeIndicator = indicator;
            s._buyPrice = buyPrice;
            s._upgradePrice = upgradePrice;
            s._unlockPrice = unlockPrice;
        });
        equipLook.slot = slot;
        return slot;
    });

    /// <summary>
    /// The equip button of shots and skills: blue once some are owned, the quieter parchment plate
    /// while none are, so that the buy button beside it reads as the way on (a press on it then points
    /// at the buy button).
    /// </summary>
    internal sealed class EquipLook : Component
    {
        public ShopSlotUI? slot;
        public UiButton? button;
        public UiText? words;
        int shown = -1;

        protected override void OnLateTick()
        {
            if (slot?._product is not { } product || button is null) return;
            var owned = !product.IsConsumable || product.BouhgtProductCount > 0 ? 1 : 0;
            if (owned == shown) return;
            shown = owned;
            var part = Theme.Art.Widgets + (owned == 1 ? "button-blue" : "button-parchment");
            var art = Runtime.Require.Art;
            button.HoverSprite = art.Atlas.TryGetSprite(part + "-hover", out var hover) ? hover : null;
            button.PressedSprite = art.Atlas.TryGetSprite(part + "-pressed", out var pressed) ? pressed : null;
            button.SetNormalSprite(art.Sprite(part));
            words?.Styled(owned == 1 ? Theme.Text.Caption : Theme.Text.DarkCaption);
        }
    }

    static UiText Text(Transform parent, string name, TextLook look, Vector2 at, Vector2 size)
    {
        var label = Kit.Label(parent, "", look, size, HorizontalAlign.Left);
        label.Object.Name = name;
        label.Rect.Place(Anchor.Center, size, at + new Vector2(size.X * 0.5f, 0f));
        return label;
    }
}
