using Brinehold.Content;

namespace Brinehold.Game.Tests.Services;

/// <summary>A launch of the game as a player meets it: the first scene started as the window starts it, its buttons pressed by name, the words it shows.</summary>
static class LaunchScreens
{
    /// <summary>Starts the game's first scene, as a launch does.</summary>
    public static void Launch(Testing.Game game)
    {
        ContentScenes.Register(game.Runtime.Scenes);
        game.Runtime.Scenes.Load(ContentScenes.First);
        game.Frames(3);
    }

    public static string Scene(Testing.Game game) => game.Runtime.Scenes.Active.Name;

    /// <summary>True when a button of that name is on screen.</summary>
    public static bool Shown(Testing.Game game, string name) =>
        game.Runtime.Scenes.Active.FindAll<UiButton>().Any(b => b.Object.Name == name && b.Object.IsOnInTree);

    /// <summary>Clicks the one button of that name on screen, at its centre.</summary>
    public static void Press(Testing.Game game, string name)
    {
        var button = game.Runtime.Scenes.Active.FindAll<UiButton>().Single(b => b.Object.Name == name && b.Object.IsOnInTree);
        game.Click(game.ScreenOf(button.Get<UiRect>()!.WorldCenter));
    }

    /// <summary>Every text on screen, joined by spaces.</summary>
    public static string Words(Testing.Game game) =>
        string.Join(" ", game.Runtime.Scenes.Active.FindAll<UiText>().Where(t => t.Object.IsOnInTree).Select(t => t.Text));
}
