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
        var (o, frame) = Slot(parent, name, "hud/slot-defence", offset);
        var ready = GoldFrame(o.Transform, "ready");
        var icon = Icon(o.Transform);
        var button = Press(o, frame);
        var control = o.Add<T>(c =>
        {
            c.rechargeImage = ready;
            c.spriteImage = icon;
            c.button = button;
        });
        return (control, button);
    }
}
