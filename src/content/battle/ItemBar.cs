using System.Numerics;
using Brinehold.Engine;
using Logic;
using View;

namespace Brinehold.Content.Battle;

/// <summary>
/// The battle's heads-up display from the HUD drawings: along the top left a plank with the item bar's
/// projectile slots on it, each an oak frame with one fat icon and a count badge, gold while selected,
/// with a price panel that drops below a weapon slot; at the top right the wallet. Skill, shield and
/// resin slots join the row as those items come to the battle.
/// </summary>
public static partial class ItemBar
{
    // Reference pixels.
    static readonly Vector2 SlotSize = new(124f, 140f);
    const float Gap = 12f;
    static readonly Vector2 FirstSlot = new(22f, -12f);
    static readonly Vector2 IconSize = new(92f, 92f);
    static readonly Vector2 BadgeSize = new(64f, 38f);
    const float CountInset = 8f;
    static readonly Vector2 InfinitySize = new(44f, 26f);
    static readonly Vector2 PricePanelSize = new(130f, 56f);
    const float PlankHeight = 62f;
    /// <summary>The plank's reach beyond the screen's left edge and past the last slot, its top below the screen's.</summary>
    const float PlankOverhang = 20f;
    const float PlankEnd = 70f;
    static readonly float PlankTop = FirstSlot.Y - SlotSize.Y * 0.42f + PlankHeight / 2f;
    /// <summary>How far the slots' middles hang below the plank's: twice the shift the layout's top padding gives.</summary>
    static readonly float SlotDrop = 2f * (PlankTop - PlankHeight / 2f - (FirstSlot.Y - SlotSize.Y / 2f));
    /// <summary>A slot's face, which its origin centres 6 px above the frame's middle.</summary>
    static readonly Vector2 FaceSize = new(94f, 93f);
    const float FaceRise = 6f;
    const float DragIconScale = 1.15f;
    const float CountSize = 28f;
    /// <summary>The bar is drawn at this share of the sizes above, as large as the battle's drawing has it, so it ends short of the day's progress.</summary>
    const float BarScale = 0.7f;

    /// <summary>
    /// The bar: the default projectile and the two weapon slots, a lashing, then the three skill slots.
    /// The slots sit in a row on the plank, which grows and shrinks to the slots that show, so an empty
    /// slot leaves no hole and one slot gets a short plank.
    /// </summary>
    public static IngameShop Build(UiCanvas canvas)
    {
        var art = Runtime.Require.Art;
        var bar = Element("item bar", canvas.Transform);
        bar.Add<UiRect>().Fill();
        // The plank runs from beyond the screen's left edge to just past the last slot, through the slots' middles.
        var plank = Element("plank", bar.Transform).Add<UiImage>(i => { i.Sprite = art.Sprite("hud/bar"); i.Kind = ImageKind.Framed; i.HitTarget = false; });
        plank.Rect.Place(new Vector2(0f, 1f), new Vector2(FirstSlot.X + SlotSize.X + PlankEnd, PlankHeight), new Vector2(-PlankOverhang, PlankTop * BarScale));
        plank.Transform.LocalScale = new Vector3(BarScale, BarScale, 1f);
        plank.Object.Add<UiLayout>(l =>
        {
            l.Kind = UiLayoutKind.Horizontal;
            l.FitWidth = true;
            l.Spacing = new Vector2(Gap, 0f);
            l.VerticalAlign = VerticalAlign.Middle;
            // The slots hang a little below the plank's middle, as the drawing's lip asks.
            l.Padding = new UiPadding(PlankOverhang + FirstSlot.X, SlotDrop, PlankEnd, 0f);
        });
        var row = plank.Transform;
        var buttons = new IngameShopControls?[6];
        for (var i = 0; i < 3; i++)
            buttons[i] = ProjectileSlot(row, slot: i - 1, FirstSlot + new Vector2(i * (SlotSize.X + Gap), 0f));
        Lashing(row);
        // One drag icon for the bar, over every slot; each skill slot shows it with its own icon.
        var dragIcon = Element("drag icon", bar.Transform).Add<UiImage>(i => { i.PreserveAspect = true; i.HitTarget = false; });
        dragIcon.Rect.Place(new Vector2(0.5f, 0.5f), IconSize * DragIconScale);
        dragIcon.Object.SetOn(false);
        for (var i = 0; i < 3; i++) buttons[3 + i] = SkillSlot(row, slot: i, dragIcon);
        Lashing(row);
        // The layout places the defence slots; the offset they are given is theirs outside a row.
        var (shield, resin) = DefenceSlots(row, FirstSlot + new Vector2(DefenceSlotIndex * (SlotSize.X + Gap), 0f));
        plank.Object.Add<ItemBarLashings>(l =>
        {
            l.row = [.. Enumerable.Range(0, row.ChildCount).Select(i => row.GetChild(i).Object)];
            l.lashings = [.. l.row.Where(o => o.Name == "lashing")];
        });
        // The tutorial's view of the bar, which the shop's goods also aim their coin flights at.
        bar.Add<CutoutManager>(c => (c._defaultProjectile, c._projectiles, c._skills, c._shield, c._resin) = (buttons[0], buttons[1..3], buttons[3..], shield, resin));
        return bar.Add<IngameShop>(shop =>
        {
            shop._controls = buttons;
            shop._shieldControl = shield;
            shop._resinControl = resin;
            shop.destroyedFragments = [Weapons.StoneFragments.Simple, Weapons.StoneFragments.Hardened];
        });
    }

    /// <summary>
    /// A skill slot: a blue-faced frame with the skill's icon, its charges and a price panel below. A
    /// drag-type skill is dragged from it onto the battlefield, a tap-type skill fired by a tap; while
    /// every skill recharges after a use, an ink veil over the face lifts as the time runs out.
    /// </summary>
    static IngameShopControls SkillSlot(Transform parent, int slot, UiImage dragIcon)
    {
        var art = Runtime.Require.Art;
        var (o, frame) = Slot(parent, $"skill slot {slot}", "hud/slot-skill", Vector2.Zero);
        var icon = Icon(o.Transform);
        var veil = Element("veil", o.Transform).Add<UiImage>(i =>
        {
            i.Sprite = art.Sprite("hud/slot-veil");
            i.Kind = ImageKind.Filled;
            i.Fill = FillKind.Vertical;
            i.FillFromEnd = true;
            i.FillAmount = 0f;
            i.HitTarget = false;
        });
        veil.Rect.Place(new Vector2(0.5f, 0.5f), FaceSize, new Vector2(0f, FaceRise));
        var (badge, count) = Badge(o.Transform);
        var (pricePanel, cost) = PricePanel(o.Transform);
        // The pointer events go to the skill first: a drag begun on the slot keeps its press.
        var pointer = o.Add<SkillButtonPointer>();
        Press(o, frame);
        var controls = Controls(o, InGameButtonType.Skill, slot, frame, icon, count, cost, c =>
        {
            c.rechargeVeil = veil;
            c._dragIcon = dragIcon;
            c.showPurchasePack = PackLook(badge, count);
        });
        pointer.controls = controls;
        pricePanel!.Transform.Find("buy")!.Object.Get<UiButton>()!.Clicked.AddAuthored(controls.ClickOnSkill);
        return controls;
    }

    // The rope between groups of slots.
    static void Lashing(Transform row)
    {
        var lashing = Element("lashing", row).Add<UiImage>(i => { i.Sprite = Runtime.Require.Art.Sprite("hud/lashing"); i.PreserveAspect = true; i.HitTarget = false; });
        lashing.SetNativeSize();
    }

    static (UiImage Badge, UiText Count) Badge(Transform slot)
    {
        var badge = Element("badge", slot).Add<UiImage>(i => { i.Sprite = Runtime.Require.Art.Sprite("hud/badge"); i.Kind = ImageKind.Framed; i.HitTarget = false; });
        badge.Rect.Place(new Vector2(1f, 0f), BadgeSize, new Vector2(4f, 2f));
        var count = Label(badge.Transform, CountSize);
        count.Rect.Fill(CountInset, 2f, CountInset, 2f);
        return (badge, count);
    }

    // The pack look grows the badge out of the slot's corner to the left, the count inset by as much, so it stays put.
    static Action<bool> PackLook(UiImage badge, UiText count) => Ui.Kit.PurchasePackLook(badge, count, on =>
    {
        var room = on ? Ui.Kit.PackRoom : 0f;
        badge.Rect.Size = BadgeSize + new Vector2(room, 0f);
        count.Rect.Fill(CountInset + room, 2f, CountInset, 2f);
    });

    static IngameShopControls ProjectileSlot(Transform parent, int slot, Vector2 offset)
    {
        var art = Runtime.Require.Art;
        var (o, frame) = Slot(parent, slot < 0 ? "default projectile" : $"weapon slot {slot}", "hud/slot", offset);
        // The gold frame shows while selected; it fills up again from below as the shot recharges.
        var selected = GoldFrame(o.Transform, "selected");
        var icon = Icon(o.Transform);

        var (badge, count) = Badge(o.Transform);
        var infinity = Element("unlimited", badge.Transform).Add<UiImage>(i => { i.Sprite = art.Sprite("hud/icon-infinity"); i.PreserveAspect = true; i.HitTarget = false; });
        infinity.Rect.Place(new Vector2(0.5f, 0.5f), InfinitySize);

        // The default projectile is free: it has no price panel.
        var (pricePanel, cost) = slot < 0 ? (null, null) : PricePanel(o.Transform);
        var button = Press(o, frame);
        var controls = Controls(o, InGameButtonType.Projectile, slot, frame, icon, count, cost, c =>
        {
            c.selectImage = selected;
            c.unlimitedIcon = infinity;
            if (slot >= 0) c.showPurchasePack = PackLook(badge, count);
        });
        button.Clicked.AddAuthored(controls.Clicked);
        pricePanel?.Transform.Find("buy")!.Object.Get<UiButton>()!.Clicked.AddAuthored(controls.Clicked);
        return controls;
    }

    /// <summary>A slot in the row: its place, then its frame drawn in <paramref name="frameSprite"/> filling it.</summary>
    static (SceneObject Slot, UiImage Frame) Slot(Transform parent, string name, string frameSprite, Vector2 offset)
    {
        var o = Element(name, parent);
        o.Add<UiRect>().Place(new Vector2(0f, 1f), SlotSize, offset);
        var frame = Element("frame", o.Transform).Add<UiImage>(i => { i.Sprite = Runtime.Require.Art.Sprite(frameSprite); i.Kind = ImageKind.Framed; });
        frame.Rect.Fill();
        return (o, frame);
    }

    /// <summary>The gold frame over a slot's own, filled from below by the slot's charge.</summary>
    static UiImage GoldFrame(Transform slot, string name)
    {
        var gold = Element(name, slot).Add<UiImage>(i =>
        {
            i.Sprite = Runtime.Require.Art.Sprite("hud/slot-selected");
            i.Kind = ImageKind.Filled;
            i.Fill = FillKind.Vertical;
            i.HitTarget = false;
        });
        gold.Rect.Fill();
        return gold;
    }

    // The item's icon, a little above the frame's middle.
    static UiImage Icon(Transform slot)
    {
        var icon = Element("icon", slot).Add<UiImage>(i => { i.PreserveAspect = true; i.HitTarget = false; });
        icon.Rect.Place(new Vector2(0.5f, 0.5f), IconSize, new Vector2(0f, 8f));
        return icon;
    }

    // The slot's button, tinting its frame, with the bar's press feel.
    static UiButton Press(SceneObject slot, UiImage frame)
    {
        var button = slot.Add<UiButton>(b => { b.Target = frame; b.Transition = UiTransition.Tint; });
        slot.Add<ButtonFeel>();
        return button;
    }

    // What a shot's and a skill's slot tell their controls alike, before they wake; the shake is the refusal's.
    static IngameShopControls Controls(SceneObject o, InGameButtonType kind, int slot, UiImage frame, UiImage icon, UiText count, UiText? cost, Action<IngameShopControls> own) =>
        o.Add<IngameShopControls>(c =>
        {
            c.buttonType = kind;
            c.slotIndex = slot;
            c.projectileImage = icon;
            c.countText = count;
            c.costText = cost;
            c.buttonImage = frame;
            c._tutorialPointerTarget = o.Transform;
            c.shakeAnimation = () => o.Transform.PunchPosition(new Vector3(8f, 0f, 0f), 0.3f);
            own(c);
        });

    // Below the slot: a coin and the price; a tap on it buys as a second tap on the slot does.
    static (SceneObject? Panel, UiText? Cost) PricePanel(Transform slot)
    {
        var art = Runtime.Require.Art;
        var panel = Element("price", slot);
        panel.Add<UiRect>().Place(new Vector2(0.5f, 0f), PricePanelSize, new Vector2(0f, -8f), new Vector2(0.5f, 1f));
        panel.Add<UiImage>(i => { i.Sprite = art.Sprite("hud/wallet"); i.Kind = ImageKind.Framed; });
        var coin = Element("coin", panel.Transform).Add<UiImage>(i => { i.Sprite = art.Sprite("ui/coin"); i.PreserveAspect = true; i.HitTarget = false; });
        coin.Rect.Place(new Vector2(0f, 0.5f), new Vector2(44f, 44f), new Vector2(-8f, 0f));
        // The panel's one selectable: it takes input only while the price is within the wallet.
        var buy = Element("buy", panel.Transform);
        buy.Add<UiRect>().Fill();
        buy.Add<UiImage>(i => i.Color = Color.White.WithAlpha(0f));
        buy.Add<UiButton>(b => b.Transition = UiTransition.None);
        var cost = Label(panel.Transform, 30f);
        cost.Rect.Fill(40f, 6f, 14f, 6f);
        return (panel, cost);
    }

    /// <summary>
    /// The wallet at the top right of <paramref name="parent"/>, a layer over the whole screen: a gold
    /// coin on a dark plate with the whole coins.
    /// </summary>
    public static UiText Wallet(Transform parent)
    {
        var art = Runtime.Require.Art;
        var o = Element("wallet", parent);
        o.Add<UiRect>().Place(new Vector2(1f, 1f), new Vector2(230f, 60f), new Vector2(-170f, -38f));
        o.Add<UiImage>(i => { i.Sprite = art.Sprite("hud/wallet"); i.Kind = ImageKind.Framed; i.HitTarget = false; });
        var coin = Element("coin", o.Transform).Add<UiImage>(i => { i.Sprite = art.Sprite("ui/coin"); i.PreserveAspect = true; i.HitTarget = false; });
        coin.Rect.Place(new Vector2(0f, 0.5f), new Vector2(76f, 76f), new Vector2(-30f, 0f));
        var text = Label(o.Transform, 40f);
        text.Rect.Fill(56f, 6f, 20f, 6f);
        return text;
    }

    static UiText Label(Transform parent, float size) =>
        Element("text", parent).Add<UiText>(t => { t.Size = size; t.ShrinkToFit = true; t.Color = Palette.Cream; t.OutlineColor = Palette.Ink; t.HitTarget = false; });

    static SceneObject Element(string name, Transform parent) => new(name, parent) { Layer = Layers.Ui };
}
