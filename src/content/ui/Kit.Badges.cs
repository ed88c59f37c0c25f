using Brinehold.Engine;

namespace Brinehold.Content.Ui;

public static partial class Kit
{
    /// <summary>How much wider a count badge grows to the left for the plus at the left end of its pack look.</summary>
    public const float PackRoom = 26f;

    /// <summary>
    /// The look a count badge takes while it counts the pack one purchase brings rather than what is in
    /// hand: the buy buttons' green with a plus at its left end and the count in their ink, so that "x10"
    /// reads as ten more to buy and a plain count as ten owned. <paramref name="makeRoom"/> widens the
    /// badge to the left by <see cref="PackRoom"/> for the plus (true) or back (false), leaving the count
    /// where it stands. Returns the switch between the two looks; switching the pack look on again inks
    /// the count again, so a caller may set the count's own colour before each switch.
    /// </summary>
    public static Action<bool> PurchasePackLook(UiImage badge, UiText count, Action<bool> makeRoom)
    {
        var owned = badge.Sprite;
        var pack = Runtime.Require.Art.Sprite("hud/badge-pack");
        var shown = false;
        (Color Color, float Outline) ownedText = default;
        return on =>
        {
            if (on && !shown) ownedText = (count.Color, count.OutlineWidth);
            if (on) (count.Color, count.OutlineWidth) = (Theme.Ink.Dark, 0f);
            else if (shown) (count.Color, count.OutlineWidth) = ownedText;
            if (on == shown) return;
            shown = on;
            badge.Sprite = on ? pack : owned;
            makeRoom(on);
        };
    }
}
