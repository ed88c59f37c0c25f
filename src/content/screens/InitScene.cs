using Brinehold.Engine;
using View;

namespace Brinehold.Content.Screens;

/// <summary>
/// The scene the consent scene loads once its flow is done: the sky over the sea, the logo,
/// and the loading bar that fills while the main menu (or, until it has been seen, the intro) loads behind it.
/// </summary>
public static class InitScene
{
    public const string Name = "InitScene";

    public static void Build()
    {
        KeptHolders.Place();
        // The analytics service and the remote configuration start with the game.
        Services.OutsideServices.Analytics.Spawn();
        var (_, _, bar) = LoadingSky.Build("loading");
        new SceneObject("loader").Add<Loader>(l =>
        {
            l.isInInitScene = true;
            l.progressBar = bar;
            l.startValue = LoadingSky.Resumed;
        });
    }
}
