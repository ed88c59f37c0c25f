using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Services;

/// <summary>
/// What the local video service shows in place of a video: over a dark veil that holds the game, a
/// panel with a window onto the sea — a brig sailing past, gulls, the swell rolling in — the line
/// that says this is no advert, the countdown, and the close button (which Escape presses too).
/// It draws over every other screen and pop-up.
/// </summary>
public static class VideoInterludeScreen
{
    /// <summary>On the interface's sorting layer, above the battle's panels and the pop-ups, which sort at 10000.</summary>
    public const int Order = 30000;

    public const string Title = "A Moment at Sea";

    public const string NoAdvert = "This is no advert: nothing is sold and nothing leaves your device. Watch the sea to the end for your reward.";

    static readonly Vector2 PanelSize = new(1160f, 820f);
    static readonly Vector2 WindowSize = new(1000f, 460f);

    public static readonly Template<VideoInterlude> Template = new("VideoInterlude", static root =>
    {
        root.Layer = Layers.Ui;
        root.Add<UiCanvas>(c =>
        {
            c.SortingLayer = (int)Utilities.SortingLayers.UI;
            c.Order = Order;
        });
        var veil = Kit.Veil(root.Transform, 0.82f);
        var panel = Kit.Panel(root.Transform, PanelSize, Title);

        var window = Kit.Element("window", panel.Body);
        window.Get<UiRect>()!.Place(Anchor.Top, WindowSize, new Vector2(0f, -24f), Anchor.Top);
        SeaView.Build(window.Transform, WindowSize);

        var foot = Kit.Element("foot", panel.Body);
        foot.Get<UiRect>()!.Place(Anchor.Bottom, new Vector2(WindowSize.X, 170f), new Vector2(0f, 8f), Anchor.Bottom);
        var line = Kit.Paragraph(foot.Transform, NoAdvert, Theme.Text.OnParchment, new Vector2(WindowSize.X - 200f, 160f), HorizontalAlign.Left);
        line.Rect.Place(Anchor.Left, line.Rect.Size, default, Anchor.Left);
        var countdown = Kit.Countdown(foot.Transform, 5);
        countdown.Rect.Place(Anchor.Right, countdown.Rect.Size, default, Anchor.Right);

        var close = Kit.CloseButton(panel.Transform, static () => { }).AnswersEscape();
        close.Rect.Place(Anchor.TopRight, Theme.Size.Close, new Vector2(-10f, -10f), Anchor.Center);

        return root.Add<VideoInterlude>(i =>
        {
            i.countdownText = countdown.Seconds;
            i.ring = countdown.Ring;
            i.closeButton = close.Button;
        });
    });
}
