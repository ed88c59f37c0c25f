using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;

namespace Brinehold.Content.Screens;

/// <summary>
/// What the game shows while it starts: the sky over the sea, the logo high on it and the loading bar low
/// on it. A first start's window, while the art is rasterised, draws the same from these parts alone and
/// fills the first share of the bar; the game's bar goes on from there.
/// </summary>
public static class LoadingSky
{
    /// <summary>The share of the bar the window fills while a first start rasterises the art, short of the init scene's lowest stop.</summary>
    public const float WindowShare = 0.35f;

    /// <summary>
    /// Where the start's bars begin: the share the window filled before the game's first picture, none
    /// when it showed no bar. The host sets it as it starts the game.
    /// </summary>
    public static float Resumed { get; set; }

    /// <summary>The logo's part, and where its middle stands below the screen's top middle, in reference pixels.</summary>
    public const string Logo = Kit.MenuArt + "logo";
    public static readonly Vector2 LogoAt = new(0f, -250f);

    /// <summary>The loading bar's size, and where its middle stands above the screen's bottom middle, in reference pixels.</summary>
    public static readonly Vector2 BarSize = new(720f, 60f);
    public static readonly Vector2 BarAt = new(0f, 170f);

    /// <summary>Builds them on a canvas of their own under the backdrop's camera; the bar's fill is returned, its track is the fill's parent.</summary>
    internal static (UiCanvas Canvas, UiImage Logo, UiImage Bar) Build(string canvas)
    {
        var camera = Backdrop.Camera();
        var screen = Kit.Canvas(canvas, 0, camera);
        Backdrop.Sky(screen.Transform);
        var logo = Kit.Picture(screen.Transform, Logo);
        logo.Rect.Place(Anchor.Top, logo.Rect.Size, LogoAt, Anchor.Center);
        var bar = Kit.Bar(screen.Transform, BarSize);
        bar.Transform.Parent!.Object.Get<UiRect>()!.Place(Anchor.Bottom, BarSize, BarAt, Anchor.Center);
        return (screen, logo, bar);
    }
}
