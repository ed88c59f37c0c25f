using System.Numerics;
using Brinehold.Engine;
using Logic;
using View;

namespace Brinehold.Content.Battle;

/// <summary>
/// The battle's heads-up display: along the top left the item bar's projectile buttons, each an oak
/// frame with a fat icon, a count badge and a price panel that drops below it; at the top right the
/// wallet. Skill, shield and resin buttons join the row as those items come to the battle.
/// </summary>
public static class ItemBar
{
    // Reference pixels.
    static readonly Vector2 ButtonSize = new(118f, 118f);
    const float Gap = 14f;
    static readonly Vector2 FirstButton = new(26f, -22f);
    static readonly Vector2 IconSize = new(84f, 84f);
    static readonly Vector2 BadgeSize = new(58f, 36f);
    static readonly Vector2 PricePanelSize = new(118f, 54f);
    const float CountSize = 28f;

    /// <summary>The interface canvas over the battle, on the interface layer.</summary>
    public static UiCanvas Canvas(Camera camera)
    {
        var o = new SceneObject("interface") { Layer = Layers.Ui, Tag = Utilities.TAGS.MAIN_CANVAS };
        return o.Add<UiCanvas>(c => { c.Camera = camera; c.Order = 1000; });
    }

    /// <summary>The interface's input gate: a clear picture over everything made before it, which catches every pointer while on.</summary>
    public static RaycastBlocker Gate(UiCanvas canvas)
    {
        var o = Element("input gate", canvas.Transform);
        o.Add<UiRect>().Fill();
        o.Add<UiImage>(i => i.Color = Color.White.WithAlpha(0f));
        return o.Add<RaycastBlocker>();
    }

    /// <summary>The bar with its three projectile buttons: the default projectile and the two weapon slots.</summary>
    public static IngameShop Build(UiCanvas canvas)
    {
        var bar = Element("item bar", canvas.Transform);
        bar.Add<UiRect>().Fill();
        var buttons = new IngameShopControls?[6];
        for (var i = 0; i < 3; i++)
            buttons[i] = ProjectileButton(bar.Transform, slot: i - 1, FirstButton + new Vector2(i * (ButtonSize.X + Gap), 0f));
        return bar.Add<IngameShop>(shop =>
        {
            shop._controls = buttons;
            shop.destroyedFragments = [Weapons.StoneFragments.Simple, Weapons.StoneFragments.Hardened];
        });
    }

    static IngameShopControls ProjectileButton(Transform parent, int slot, Vector2 offset)
    {
        var art = Runtime.Require.Art;
        var o = Element(slot < 0 ? "default projectile" : $"weapon slot {slot}", parent);
        o.Add<UiRect>().Place(new Vector2(0f, 1f), ButtonSize, offset);

        // The gold frame behind the oak one shows while selected; it fills up again as the shot recharges.
        var highlight = Element("selected", o.Transform).Add<UiImage>(i =>
        {
            i.Sprite = art.Sprite("ui/panel");
            i.Kind = ImageKind.Filled;
            i.Fill = FillKind.Vertical;
            i.Tint = Palette.Gold;
            i.HitTarget = false;
        });
        highlight.Rect.Fill(-8f, -8f, -8f, -8f);
        var frame = Element("frame", o.Transform).Add<UiImage>(i => { i.Sprite = art.Sprite("ui/panel"); i.Kind = ImageKind.Framed; });
        frame.Rect.Fill();
        var icon = Element("icon", o.Transform).Add<UiImage>(i => { i.PreserveAspect = true; i.HitTarget = false; });
        icon.Rect.Place(new Vector2(0.5f, 0.5f), IconSize, new Vector2(0f, 4f));

        var badge = Element("badge", o.Transform).Add<UiImage>(i => { i.Color = Palette.Ink.WithAlpha(0.85f); i.HitTarget = false; });
        badge.Rect.Place(new Vector2(1f, 0f), BadgeSize, new Vector2(6f, -6f));
        var count = Label(badge.Transform, CountSize);
        count.Rect.Fill(2f, 2f, 2f, 2f);

        // The default projectile is free: it has no price panel.
        var (pricePanel, cost) = slot < 0 ? (null, null) : PricePanel(o.Transform);
        var button = o.Add<UiButton>(b => { b.Target = frame; b.Transition = UiTransition.Tint; });
        o.Add<ButtonFeel>();
        var controls = o.Add<IngameShopControls>(c =>
        {
            c.buttonType = InGameButtonType.Projectile;
            c.slotIndex = slot;
            c.selectImage = highlight;
            c.projectileImage = icon;
            c.countText = count;
            c.costText = cost;
            c.buttonImage = frame;
            c._tutorialPointerTarget = o.Transform;
            c.shakeAnimation = () => o.Transform.PunchPosition(new Vector3(8f, 0f, 0f), 0.3f);
        });
        button.Clicked.AddAuthored(controls.Clicked);
        pricePanel?.Transform.Find("buy")!.Object.Get<UiButton>()!.Clicked.AddAuthored(controls.Clicked);
        return controls;
    }

    // Below the button: a coin and the price; a tap on it buys as a second tap on the button does.
    static (SceneObject? Panel, UiText? Cost) PricePanel(Transform button)
    {
        var art = Runtime.Require.Art;
        var panel = Element("price", button);
        panel.Add<UiRect>().Place(new Vector2(0.5f, 0f), PricePanelSize, new Vector2(0f, -14f), new Vector2(0.5f, 1f));
        panel.Add<UiImage>(i => { i.Sprite = art.Sprite("ui/button"); i.Kind = ImageKind.Framed; });
        var coin = Element("coin", panel.Transform).Add<UiImage>(i => { i.Sprite = art.Sprite("ui/coin"); i.PreserveAspect = true; i.HitTarget = false; });
        coin.Rect.Place(new Vector2(0f, 0.5f), new Vector2(36f, 36f), new Vector2(10f, 0f));
        // The panel's one selectable: it takes input only while the price is within the wallet.
        var buy = Element("buy", panel.Transform);
        buy.Add<UiRect>().Fill();
        buy.Add<UiImage>(i => i.Color = Color.White.WithAlpha(0f));
        buy.Add<UiButton>(b => b.Transition = UiTransition.None);
        var cost = Label(panel.Transform, 30f);
        cost.Rect.Fill(46f, 4f, 8f, 4f);
        return (panel, cost);
    }

    /// <summary>The wallet at the top right: a coin and the whole coins.</summary>
    public static UiText Wallet(UiCanvas canvas)
    {
        var art = Runtime.Require.Art;
        var o = Element("wallet", canvas.Transform);
        o.Add<UiRect>().Place(new Vector2(1f, 1f), new Vector2(250f, 70f), new Vector2(-120f, -30f));
        o.Add<UiImage>(i => { i.Color = Palette.Ink.WithAlpha(0.8f); i.HitTarget = false; });
        var coin = Element("coin", o.Transform).Add<UiImage>(i => { i.Sprite = art.Sprite("ui/coin"); i.PreserveAspect = true; i.HitTarget = false; });
        coin.Rect.Place(new Vector2(0f, 0.5f), new Vector2(76f, 76f), new Vector2(-20f, 0f));
        var text = Label(o.Transform, 40f);
        text.Rect.Fill(64f, 4f, 14f, 4f);
        return text;
    }

    static UiText Label(Transform parent, float size) =>
        Element("text", parent).Add<UiText>(t => { t.Size = size; t.ShrinkToFit = true; t.Color = Palette.Cream; t.OutlineColor = Palette.Ink; t.HitTarget = false; });

    static SceneObject Element(string name, Transform parent) => new(name, parent) { Layer = Layers.Ui };
}
