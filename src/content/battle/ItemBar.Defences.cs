using System.Numerics;
using Brinehold.Engine;
using Logic;
using View;

namespace Brinehold.Content.Battle;

// The shield and resin slots at the end of the row: lagoon faces, a gold frame while ready that drains
// while the item is on and fills again as it recharges.
public static partial class ItemBar
{
    /// <summary>The place in the row of the shield's slot, after the three shots and three skills; the resin's follows.</summary>
    const int DefenceSlotIndex = 6;

    static (IngameShieldControl Shield, IngameResinControl Resin) DefenceSlots(Transform parent, Vector2 first)
    {
        var shield = DefenceSlot<IngameShieldControl>(parent, "shield slot", first);
        var resin = DefenceSlot<IngameResinControl>(parent, "resin slot", first + new Vector2(SlotSize.X + Gap, 0f));
        shield.Control._tutorialPointerTarget = shield.Control.Transform;
        resin.Control._pointerTarget = resin.Control.Transform;
        shield.Button.Clicked.AddAuthored(static () => IngameShop.instance?.EnableShield());
        resin.Button.Clicked.AddAuthored(static () => IngameShop.instance?.EnableTowerResin());
        return (shield.Control, resin.Control);
    }

    static (T Control, UiButton Button) DefenceSlot<T>(Transform parent, string name, Vector2 offset) where T : IngameItemControl, new()
    {
        var art = Runtime.Require.Art;
        var o = Element(name, parent);
        o.Add<UiRect>().Place(new Vector2(0f, 1f), SlotSize, offset);
        var frame = Element("frame", o.Transform).Add<UiImage>(i => { i.Sprite = art.Sprite("hud/slot-defence"); i.Kind = ImageKind.Framed; });
        frame.Rect.Fill();
        var ready = Element("ready", o.Transform).Add<UiImage>(i =>
        {
            i.Sprite = art.Sprite("hud/slot-selected");
            i.Kind = ImageKind.Filled;
            i.Fill = FillKind.Vertical;
            i.HitTarget = false;
        });
        ready.Rect.Fill();
        var icon = Element("icon", o.Transform).Add<UiImage>(i => { i.PreserveAspect = true; i.HitTarget = false; });
        icon.Rect.Place(new Vector2(0.5f, 0.5f), IconSize, new Vector2(0f, 8f));
        var button = o.Add<UiButton>(b => { b.Target = frame; b.Transition = UiTransition.Tint; });
        o.Add<ButtonFeel>();
        var control = o.Add<T>(c =>
        {
            c.rechargeImage = ready;
            c.spriteImage = icon;
            c.button = button;
        });
        return (control, button);
    }
}
