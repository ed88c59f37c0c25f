using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Waves;

/// <summary>
/// The level's progress across the top of the battle: the day's ribbon on the left, then the track
/// that fills in gold by one step per ship sunk, with the ship riding on the fill, up to the skull of
/// the last ship.
/// </summary>
public static class DayBar
{
    // Reference pixels, from the top centre of the screen: the bar starts clear of the tail of a full
    // item bar and ends clear of the wallet.
    static readonly Vector2 Size = new(530f, 64f);
    static readonly Vector2 Offset = new(210f, -40f);
    const float RibbonWidth = 180f;
    const float TrackHeight = 44f;

    /// <summary>The bar on <paramref name="canvas"/>; the in-game menu steps it.</summary>
    public static ProgressBar Build(UiCanvas canvas)
    {
        var root = Kit.Element("day bar", canvas.Transform);
        root.Get<UiRect>()!.Place(Anchor.Top, Size, Offset);

        var fill = Kit.ProgressTrack(root.Transform, new Vector2(Size.X - RibbonWidth + 20f, TrackHeight));
        fill.Transform.Parent!.Object.Get<UiRect>()!.Place(Anchor.Left, new Vector2(Size.X - RibbonWidth + 20f, TrackHeight), new Vector2(RibbonWidth - 20f, 0f), Anchor.Left);

        var ribbon = Kit.Picture(root.Transform, "hud/ribbon", new Vector2(RibbonWidth, Size.Y), "ribbon");
        ribbon.Kind = ImageKind.Framed;
        ribbon.PreserveAspect = false;
        ribbon.Rect.Place(Anchor.Left, new Vector2(RibbonWidth, Size.Y), Vector2.Zero, Anchor.Left);
        var caption = Kit.Label(ribbon.Transform, "", Theme.Text.Caption.Sized(36f));
        caption.Rect.Fill(30f, 8f, 30f, 10f);
        return root.Add<ProgressBar>(b => { b.fillImage = fill; b.currentLevelText = caption; });
    }
}
