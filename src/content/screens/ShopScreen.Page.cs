/*
 * Builds the template that the generator in Build receives as its page template, together with the
 * equip slot that a page repeats. Running the factory lays out one page in screen pixels and ends
 * by handing its scroll, its two parents and the Slot and EquipSlot templates to ShopPageUI. Once
 * the interface is generated, HideEmptyBars goes over the finished pages and finds the bar and its
 * caption by the object names given here, so those names must stay the same in both places.
 */
using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using ZEM.Shop;
using ZEM.Shop.UI;

namespace Brinehold.Content.Screens;

// A tab's page: the equip bar right of the tab's name, the rope under them, and the list that scrolls
// within the board beside its bar. A tab without equip slots shows no bar.
public static partial class ShopScreen
{
    static readonly Vector2 BeamAt = new(1490f, 262f), EquippedAt = new(1282f, 264f), SlotsLeftAt = new(1412f, 260f);
    static readonly Vector2 RopeAt = new(1262f, 340f), RopeSize = new(1220f, 16f);
    /// <summary>
    /// Centre and size: the list spans x 660 to 1810 and y 350 to 1018, starting 2 below the rope's
    /// lower edge (340 + 8) and ending 1 short of the track's left edge (1822 - 11).
    /// </summary>
    static readonly Vector2 ListAt = new(1235f, 684f), ListSize = new(1150f, 668f);
    static readonly Vector2 TrackAt = new(1822f, 682f), TrackSize = new(22f, 616f), ThumbSize = new(28f, 220f);
    const float RowGap = 19f;

    static readonly Template<ShopPageUI> Page = new("page", static o =>
    {
        o.Layer = Layers.Ui;
        o.Add<UiRect>(r => r.Fill());
        var bar = Kit.Element("equip bar", o.Transform);
        // At measures from the parent's top-left corner, so the bar fills the page to keep screen
        // positions valid for its children.
        bar.Get<UiRect>()!.Fill();
        var beam = Kit.ShopPiece(bar.Transform, "equip-beam");
        At(beam.Rect, BeamAt, beam.Rect.Size);
        var equipped = Kit.Label(bar.Transform, "Equipped", Theme.Text.Caption.Sized(34f), new Vector2(190f, 44f));
        equipped.Object.Name = "equipped";
        At(equipped.Rect, EquippedAt, new Vector2(190f, 44f));
        var slots = Kit.Row(bar.Transform, 32f, "equip slots");
        slots.HorizontalAlign = HorizontalAlign.Left;
        // Held by its left middle, unlike the pieces placed with At, so x 1412 is where the first
        // slot begins. Three slots need 3 * 96 + 2 * 32 = 352 of the 420.
        slots.Get<UiRect>()!.Place(Anchor.TopLeft, new Vector2(420f, 110f), new Vector2(SlotsLeftAt.X, -SlotsLeftAt.Y), Anchor.Left);

        // A child of the page and not of the bar, so it stays when the bar is switched off.
        var rope = Kit.ShopPiece(o.Transform, "rope-divider", RopeSize, "rope");
        At(rope.Rect, RopeAt, RopeSize);

        var view = Kit.Element("list", o.Transform);
        var viewRect = view.Get<UiRect>()!;
        At(viewRect, ListAt, ListSize);
        view.Add<UiClip>();
        // The view catches the wheel and drags between rows too.
        view.Add<UiImage>(i => i.Color = Palette.Ink.WithAlpha(0f));
        var rows = Kit.Column(view.Transform, RowGap, "rows");
        rows.FitHeight = true;
        rows.Padding = new UiPadding(0f, 8f, 0f, 8f);
        // Pinned by its top edge, so that a change of height moves the lower end and the first row
        // stays at the top.
        rows.Get<UiRect>()!.Place(Anchor.Top, new Vector2(ListSize.X, ListSize.Y), Vector2.Zero, Anchor.Top);
        var scroll = view.Add<UiScroll>(s =>
        {
            s.Content = rows.Get<UiRect>();
            s.Viewport = viewRect;
            s.Vertical = true;
            s.Horizontal = false;
        });
        var demonstrator = view.Add<ScrollDemonstratorUI>(d => d._scroll = scroll);

        var track = Kit.ShopPiece(o.Transform, "scroll-track", TrackSize, "scroll bar");
        At(track.Rect, TrackAt, TrackSize);
        var thumb = Kit.ShopPiece(track.Transform, "scroll-thumb", ThumbSize, "thumb");
        thumb.Rect.Place(Anchor.Center, ThumbSize);
        view.Add<ScrollThumb>(t => { t.Scroll = scroll; t.Track = track.Rect; t.Thumb = thumb.Rect; });

        return o.Add<ShopPageUI>(p =>
        {
            p._scrollDemonstrator = demonstrator;
            p._itemsParent = rows.Transform;
            p._selectedSlotsParent = slots.Transform;
            // Slot and EquipSlot are static fields set by their own initialisers, so the factory
            // must not run before those have.
            p._slotTemplate = Slot;
            p._selectedSlotTemplate = EquipSlot;
        });
    });

    /// <summary>
    /// A page's equip bar shows only where its tab has equip slots. On a tab whose only goods that take
    /// a slot are shields (the catapults' tab: a catapult is worn, not slotted) the bar says "Shield".
    /// </summary>
    internal static void HideEmptyBars(ShopUI shop)
    {
        foreach (var tab in shop._tabs)
        {
            if (tab.Page is not { } page || page.Transform.Find("equip bar") is not { } bar) continue;
            // Reads the page's slots, so it has to run after generation.
            bar.Object.SetOn(page.Slots.Count > 0);
            var goods = tab.Tab?._products ?? [];
            // Shields beside catapults give "Shield"; shields beside a skill, or no goods, leave
            // "Equipped".
            if (goods.Any(static p => p is ShieldProduct) && !goods.Any(static p => p is ProjectileProduct or SkillProduct)
                && bar.Find("equipped")?.Object.Get<UiText>() is { } caption)
                caption.Text = "Shield";
        }
    }

    static readonly Template<ShopSelectedSlotUI> EquipSlot = new("equip slot", static o =>
    {
        o.Layer = Layers.Ui;
        var size = new Vector2(96f, 101f);
        o.Add<UiRect>(r => r.Size = size);
        var plate = o.Add<UiImage>(i => { i.Sprite = Runtime.Require.Art.Sprite(Kit.ShopArt + "equip-slot"); i.PreserveAspect = true; });
        var button = o.Add<UiButton>(b => b.Target = plate);
        var icon = Kit.Element("icon", o.Transform).Add<UiImage>(i => { i.PreserveAspect = true; i.HitTarget = false; });
        icon.Rect.Place(Anchor.Center, new Vector2(78f));
        var remove = Kit.ShopPiece(o.Transform, "remove-mark", new Vector2(36f), "remove");
        // Centred 42 right and up, the 36 wide mark reaches 60, which is 12 past the slot's right
        // edge at 48 and within the 32 gap.
        remove.Rect.Place(Anchor.Center, new Vector2(36f), new Vector2(42f, 42f));
        return o.Add<ShopSelectedSlotUI>(s =>
        {
            s._image = icon;
            s._button = button;
            s._closeButton = remove.Object;
        });
    });
}
