using Brinehold.Content;
using Logic;
using View;

namespace Brinehold.Game.Tests.Services;

/// <summary>The saved games as a player meets them on the main menu, through the pointer alone.</summary>
public sealed class SavedGamesMenuTests
{
    static readonly GameOptions WithArt = new() { Art = true };

    static MenuControl OpenMenu(Testing.Game game)
    {
        // Today's chests are taken, so that nothing shows over the menu.
        game.Store.SetString("DailyRewardLastOpenDay", WallClock.FormatTicks((ulong)game.Time.GetLocalNow().DateTime.Ticks));
        ContentScenes.Register(game.Runtime.Scenes);
        game.PastTheFirstLesson();
        game.Runtime.Scenes.Load("MainScene");
        game.WaitUntil(() => IMenuControl.Current is MenuControl && !LoadingScreen.Instance!.IsShown, 5f);
        game.Seconds(0.5f);
        return (MenuControl)IMenuControl.Current!;
    }

    static UiButton Button(SceneObject root, string name) =>
        root.GetAllInChildren<UiButton>().Single(b => b.Object.Name == name && b.Object.IsOnInTree);

    static void Click(Testing.Game game, UiButton button) => game.ClickWorld(button.Get<UiRect>()!.WorldCenter);

    static PopupMenu Question(Testing.Game game, string title)
    {
        game.WaitUntil(() => PopupMenuManager.instance!.currentPopup is { } p && p.titleText!.Text == title, 2f);
        game.Seconds(0.4f);
        return PopupMenuManager.instance!.currentPopup!;
    }

    static T Shown<T>(Testing.Game game) where T : Component
    {
        T? shown = null;
        game.WaitUntil(() => (shown = Runtime.Require.Scenes.Active.Find<T>()) is not null, 2f);
        game.Seconds(0.4f);
        return shown!;
    }

    // How much of the panel under the saved games' veil shows: it gives way to what opens over it.
    static float PanelShown(SceneObject layer) => layer.GetAllInChildren<GivesWayToPopups>().Single().Get<UiGroup>()!.Alpha;

    [Fact]
    public void Signing_in_saving_with_the_photo_loading_it_back_and_the_best_scores_work_from_the_menu_and_read_whole()
    {
        Sandbox.Run(WithArt, static game =>
        {
            var main = OpenMenu(game).SceneView!;
            var panel = main.mainControl!.Transform.Parent!.Find("saved games")!.Object;
            Click(game, Button(main.mainControl, "profile"));
            Assert.True(panel.IsOnInTree);
            game.Frames(2);
            Assert.Empty(LabelFit.Clipped(panel));
            // The three ways in the row read in one type: none is shrunk to fit where the others are not.
            var types = new[] { "Save", "Load", "Scores" }.Select(n => Button(panel, n).Object.GetInChildren<UiText>()!.FittedSize).ToArray();
            Assert.True(types.Distinct().Count() == 1, $"the captions are drawn at {string.Join(", ", types)}");
            var (save, load) = (Button(panel, "Save"), Button(panel, "Load"));
            Assert.Equal((false, false), (save.Interactable, load.Interactable));

            // The sign-in rests until its answer, a frame or two later.
            var signIn = Button(panel, "Sign in");
            var state = panel.Get<PlayGamesUIControl>()!._loginText!;
            Assert.Equal("Out", state.Text);
            Click(game, signIn);
            Assert.False(signIn.Interactable || Cloud_SavedGame.IsAuthenticated);
            game.Frames(4);
            Assert.True(Cloud_SavedGame.IsAuthenticated);
            // The state under the name reads "Signed In"; the button now offers the way out.
            Assert.Equal(("In", "Sign out", true, true, true), (state.Text, signIn.Object.GetInChildren<UiText>()!.Text, signIn.Interactable, save.Interactable, load.Interactable));
            Assert.Empty(LabelFit.Clipped(panel));

            Click(game, save);
            // The question stands alone: no word of the panel shows beside it.
            var question = Question(game, "Save Game?");
            Assert.Equal(0f, PanelShown(panel));
            Click(game, question.yesButton!);
            var photo = main.savegameScreenShot!.photoPanel!;
            game.WaitUntil(() => photo.ShowsOutcome, 4f);
            Assert.Equal(("Game saved", true, false), (photo.text!.Text, photo.tickImage!.Object.IsOn, photo.failImage!.Object.IsOn));
            var folder = ((LocalGameServices)Cloud_SavedGame.Services).Folder!;
            var cover = PagePictures.DecodePng(File.ReadAllBytes(folder.Describe("Autosaved_ships").CoverPath!), "cover")!;
            Assert.Equal((240, 135), (cover.Width, cover.Height));
            game.WaitUntil(() => main.savegameScreenShot.CanTakeScreenShot, 4f);

            // Progress after the save, which the load takes back.
            var coins = NewDataController.instance!.GetMoney();
            NewDataController.instance.AddMoney(250f);
            NewDataController.instance.SaveMoney();
            Click(game, load);
            var picker = Shown<SavedGamePicker>(game);
            Assert.Empty(LabelFit.Clipped(picker.Object));
            Assert.Single(picker.Rows);
            Assert.True(picker.Rows[0].cover!.Object.IsOnInTree);
            Click(game, picker.Rows[0].chooseButton!);
            var before = IMenuControl.Current;
            Click(game, Question(game, "Load Game?").yesButton!);
            game.WaitUntil(() => IMenuControl.Current is MenuControl m && m != before && !LoadingScreen.Instance!.IsShown, 5f);
            Assert.Equal(coins, NewDataController.instance!.GetMoney());

            main = ((MenuControl)IMenuControl.Current!).SceneView!;
            panel = main.mainControl!.Transform.Parent!.Find("saved games")!.Object;
            Click(game, Button(main.mainControl, "profile"));
            game.Seconds(0.3f);
            Leaderboard.IncludeScoreInLeaderboard(1234);
            Click(game, Button(panel, "Scores"));
            var board = Shown<BestScoresBoard>(game);
            Assert.Empty(LabelFit.Clipped(board.Object));
            Assert.Equal(["1,234"], board.Rows.Select(r => r.score!.Text));
            // The board stands alone too: the panel's close button does not show beside its own.
            Assert.Equal(0f, PanelShown(panel));
            game.Back();
            game.Frames(2);
            Assert.Null(Runtime.Require.Scenes.Active.Find<BestScoresBoard>());
            Assert.True(panel.IsOnInTree);
            game.Seconds(0.3f);
            Assert.Equal(1f, PanelShown(panel));
        });
    }

    [Fact]
    public void A_damaged_saved_game_loaded_from_the_menu_lifts_the_overlay_and_says_why_over_a_veil_on_the_whole_screen()
    {
        Sandbox.Run(WithArt, static game =>
        {
            var main = OpenMenu(game).SceneView!;
            var panel = main.mainControl!.Transform.Parent!.Find("saved games")!.Object;
            Click(game, Button(main.mainControl, "profile"));
            Click(game, Button(panel, "Sign in"));
            game.WaitUntil(() => Cloud_SavedGame.IsAuthenticated, 1f);
            Click(game, Button(panel, "Save"));
            Click(game, Question(game, "Save Game?").yesButton!);
            var photo = main.savegameScreenShot!.photoPanel!;
            game.WaitUntil(() => photo.ShowsOutcome, 4f);
            game.WaitUntil(() => main.savegameScreenShot.CanTakeScreenShot, 4f);

            // Cut short, the saved game lists as damaged; picking it is answered by the question all the same.
            var folder = ((LocalGameServices)Cloud_SavedGame.Services).Folder!;
            var path = folder.PathOf("Autosaved_ships")!;
            File.WriteAllText(path, File.ReadAllText(path)[..^40]);
            Click(game, Button(panel, "Load"));
            var picker = Shown<SavedGamePicker>(game);
            Assert.True(picker.Rows.Single().Game!.IsDamaged);
            Click(game, picker.Rows[0].chooseButton!);
            Click(game, Question(game, "Load Game?").yesButton!);

            var told = Question(game, "Not loaded");
            game.Seconds(1f);
            Assert.False(LoadingScreen.Instance!.IsShown);
            Assert.Same(told, PopupMenuManager.instance!.currentPopup);
            Assert.Contains("damaged", told.descriptionText!.Text, StringComparison.Ordinal);
            // Opened smaller over the menu, it dims the whole screen all the same.
            var screen = told.Transform.Parent!.Object.Get<UiRect>()!.WorldBounds.Expand(-0.01f);
            var veil = told.veil!.Object.Get<UiRect>()!.WorldBounds;
            Assert.True(told.Transform.LocalScale.Y < 1f && veil.Contains(screen.Min) && veil.Contains(screen.Max), $"the veil spans {veil}, the screen {screen}");
            // Its button closes it, over the menu as it was.
            Click(game, told.yesButton!);
            game.Seconds(0.5f);
            Assert.False(PopupMenuManager.instance.currentPopup.IsAlive());
            Assert.True(panel.IsOnInTree);
        });
    }
}
