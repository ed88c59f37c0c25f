using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using View;

namespace Brinehold.Content.Screens;

/// <summary>
/// The game's first scene: the sky over the sea, the logo, and the loading bar that fills while the
/// main menu (or, until it has been seen, the intro) loads behind it.
/// </summary>
public static class InitScene
{
    public const string Name = "InitScene";

    static readonly Vector2 LogoAt = new(0f, -250f);
    static readonly Vector2 BarSize = new(720f, 60f);
    static readonly Vector2 BarAt = new(0f, 170f);

    public static void Build(Scene scene)
    {
        KeptHolders.Place();
        // The analytics service and the remote configuration start with the game.
        Services.OutsideServices.Analytics.Spawn();
        var camera = Backdrop.Camera();
        var canvas = Kit.Canvas("loading", 0, camera);
        Backdrop.Sky(canvas.Transform);
        var logo = Kit.Picture(canvas.Transform, Kit.MenuArt + "logo");
        logo.Rect.Place(Anchor.Top, logo.Rect.Size, LogoAt, Anchor.Center);
        var bar = Kit.Bar(canvas.Transform, BarSize);
        bar.Transform.Parent!.Object.Get<UiRect>()!.Place(Anchor.Bottom, BarSize, BarAt, Anchor.Center);
        new SceneObject("loader").Add<Loader>(l =>
        {
            l.isInInitScene = true;
            l.progressBar = bar;
        });
    }
}
