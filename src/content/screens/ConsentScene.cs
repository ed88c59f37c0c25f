using Brinehold.Content.Ui;
using Brinehold.Engine;
using Logic;
using View;

namespace Brinehold.Content.Screens;

/// <summary>
/// The game's first scene: the sky over the sea while the consent flow runs (the terms-and-privacy
/// pop-up once, then the event-log question until it is answered); then the logo and the loading bar
/// come up and the init scene loads.
/// </summary>
public static class ConsentScene
{
    public const string Name = "GDPR_Scene";

    public static void Build()
    {
        KeptHolders.Place();
        var (canvas, logo, bar) = LoadingSky.Build("consent");
        logo.Object.SetOn(false);
        var track = bar.Transform.Parent!.Object;
        var loader = track.Add<Loader>(l => (l.progressBar, l.startValue) = (bar, LoadingSky.Resumed));
        track.SetOn(false);
        // The dark of the window's first frames lifts off the sky.
        var cover = Kit.Veil(canvas.Transform, alpha: 1f);
        cover.HitTarget = false;
        cover.Object.Add<TermsAndConditions>();
        new SceneObject("consent flow").Add<GDPR>(g => (g.progressBar, g.logo, g.messages) = (loader, logo.Object, canvas.Transform));
    }
}
