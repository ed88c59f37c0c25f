using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using View;

namespace Brinehold.Content.Screens;

/// <summary>
/// The prize wheel's button at the main screen's right, under the wallet and over the gift, with the free
/// spin's wait on the tag below; the two stand clear above the masts of the ship off the shore.
/// </summary>
public static class MenuWheel
{
    static readonly Vector2 ButtonAt = new(-120f, -210f);
    static readonly Vector2 ButtonSize = new(124f, 130f);

    public static void Button(Transform screen, GUIControl_MainMenu menu)
    {
        var holder = Kit.Element("prize wheel", screen);
        holder.Get<UiRect>()!.Place(Anchor.TopRight, ButtonSize, ButtonAt, Anchor.Center);
        // The menu clicks, or clacks the lock while no free spin is ready.
        var button = Kit.SquareButton(holder.Transform, "wheel", menu.OpenWheelOfFortuneMenu, Role.Parchment, ButtonSize).SoundedByHandler();
        button.Rect.Place(Anchor.Center, ButtonSize);
        var tag = Kit.TimerTag(holder.Transform, "Free Spin");
        tag.Transform.Parent!.Object.Get<UiRect>()!.Place(Anchor.Bottom, Theme.Size.TimerTag, new Vector2(0f, 4f), Anchor.Top);
        menu.wheelTimerText = tag;
    }
}
