using Brinehold.Content;
using Logic;
using View;

namespace Brinehold.Game.Tests.Screens;

/// <summary>
/// The real main menu standing for a test: past the first lesson, its daily window given up for the
/// run so it stays out of the way, and its controls found and clicked by name where a person would
/// click them.
/// </summary>
internal static class MainMenuStage
{
    public static readonly GameOptions WithArt = new() { Art = true };

    /// <summary>Loads the main menu and waits until it takes clicks; with <paramref name="videoReady"/>, until a video is loaded too.</summary>
    public static GUIControl_MainMenu OpenMenu(Testing.Game game, bool videoReady = false)
    {
        ContentScenes.Register(game.Runtime.Scenes);
        game.PastTheFirstLesson();
        game.Runtime.Scenes.Load("MainScene");
        var menu = ((MenuControl)IMenuControl.Current!).SceneView!;
        DailyRewardsManager.instance!.RewardCanceled = true;
        // The main screen fades in.
        game.Seconds(0.5f);
        if (videoReady) game.WaitUntil(() => Start_Admob.Instance!.RewardVideoIsLoaded(), 10f);
        game.WaitUntil(() => !LoadingScreen.Instance!.IsShown && menu.CanClickOnButton(), 3f);
        return menu;
    }

    /// <summary>The control of that name on show.</summary>
    public static UiSelectable Control(Testing.Game game, string name) =>
        game.Runtime.Scenes.Active.FindAll<UiSelectable>().Single(b => b.Object.Name == name && b.Object.IsOnInTree);

    /// <summary>A click in the middle of the control on show, which must be the topmost thing there.</summary>
    public static void Click(Testing.Game game, string name) => game.Click(game.ScreenOf(Control(game, name).Get<UiRect>()!.WorldCenter));
}
