using Brinehold.Content;
using Logic;
using View;

namespace Brinehold.Game.Tests.Screens;

/// <summary>The start of the game as a player meets it, headless: each scene through the pointer and the keys alone.</summary>
public sealed class StartRoadTests
{
    static readonly GameOptions WithArt = new() { Art = true };

    static void Start(Testing.Game game)
    {
        ContentScenes.Register(game.Runtime.Scenes);
        // The campaign map is a scene of its own; where it is not there yet, an empty one stands for it.
        if (!game.Runtime.Scenes.Exists("MapScene")) game.Runtime.Scenes.Register("MapScene", static () => new SceneObject("map"));
        game.Runtime.Scenes.Load(ContentScenes.First);
    }

    static string Scene(Testing.Game game) => game.Runtime.Scenes.Active.Name;

    /// <summary>The first launch's consent: the terms pop-up's Continue, then keeping the event log; the bar's scene follows.</summary>
    static void PassConsent(Testing.Game game)
    {
        Assert.Equal("GDPR_Scene", Scene(game));
        foreach (var answer in new[] { "Continue", "Keep Log" })
        {
            game.WaitUntil(() => game.Runtime.Scenes.Active.FindAll<UiButton>().Any(b => b.Object.Name == answer && b.Object.IsOnInTree), 2f);
            ClickButton(game, answer);
        }
        game.WaitUntil(() => Scene(game) == "InitScene", 3f);
    }

    static void ClickButton(Testing.Game game, string name)
    {
        var button = game.Runtime.Scenes.Active.FindAll<UiButton>().Single(b => b.Object.Name == name && b.Object.IsOnInTree);
        game.Click(game.ScreenOf(button.Get<UiRect>()!.WorldCenter));
    }

    /// <summary>Waits for the first battle that a first launch goes on to, and checks that its lesson shows.</summary>
    static void FirstBattle(Testing.Game game)
    {
        game.WaitUntil(() => Scene(game) == "GameScene" && !LoadingScreen.Instance!.IsShown && GameMenuControl.instance.IsAlive(), 5f);
        Assert.Equal((1, true), (LevelManager.Instance!.CurrentLevel, LevelManager.Instance.IsInLevelMode));
        var tutorial = TutorialManager.Instance!;
        Assert.Equal((TutorialManager.TutorialSteps.AimingAndHand, true), (tutorial.currentStep, tutorial.isInTutorial));
        game.WaitUntil(() => GameMenuControl.instance!.tutorialHand!.IsOnInTree, 1f);
    }

    [Fact]
    public void The_first_launch_runs_consent_bar_and_intro_on_to_the_first_battle_and_once_past_its_lesson_the_next_opens_the_menu()
    {
        using var lives = new GameFolder(WithArt);
        lives.Run(static game =>
        {
            Start(game);
            game.Frames(3);
            PassConsent(game);
            game.WaitUntil(() => Scene(game) == "CinematicIntroScene", 4f);
            var requests = new List<string>();
            DRU_ScenesLoader.Instance!.OnRequestSceneLoading += (_, to) => requests.Add(to);
            // Left alone, the collage pins its three pictures, holds, and goes on to the menu, which goes
            // straight on to the first battle under its dark cover: no screen of its own, no chests.
            game.WaitUntil(() => Scene(game) == "MainScene", 15f);
            var menu = IMenuControl.Current!.SceneView!;
            game.Frames(1);
            Assert.True(menu.darkBackground!.Object.IsOn);
            Assert.False(menu.mainControl!.IsOn);
            Assert.Equal(1, game.Store.GetInt("Tutorial_Intro"));
            FirstBattle(game);
            Assert.Equal(["MainScene", "GameScene"], requests);
            Assert.False(game.Store.Has("DailyRewardCurrentDay"));
        });
        lives.Run(static game =>
        {
            // A first battle quit before its first ship was sunk is where the next launch goes again.
            Start(game);
            FirstBattle(game);
            // Days 1 to 3 won before the game is left: the lesson is past and day 4 is open.
            LevelManager.SetAllLevelsToPassed(4);
            LevelManager.SetMaxUnlockedLevel(4);
            game.PastTheFirstLesson();
        });
        lives.Run(static game =>
        {
            Start(game);
            game.WaitUntil(() => Scene(game) is not ("GDPR_Scene" or "InitScene"), 5f);
            Assert.Equal("MainScene", Scene(game));
            game.WaitUntil(() => !LoadingScreen.Instance!.IsShown, 1f);
            var menu = IMenuControl.Current!.SceneView!;
            Assert.False(menu.darkBackground!.Object.IsOn);

            // The first visit offers the day's chests: the one picked opens, and Collect pays its coins and books day 1.
            var daily = menu.dailyRewardsUI!;
            game.WaitUntil(daily.IsDailyPanelOpen, 1f);
            game.Seconds(0.7f);
            var chest = daily.rewards[1];
            var money = game.Store.GetFloat("Money");
            game.Click(game.ScreenOf(chest.Get<UiRect>()!.WorldCenter));
            game.WaitUntil(() => daily.CanExit && daily.okButton!.Transform.LocalScale.X >= 1f, 4f);
            var amount = chest.RewardAmount;
            Assert.True(amount > 0);
            ClickButton(game, "Collect");
            game.WaitUntil(() => !daily.IsDailyPanelOpen(), 2f);
            Assert.Equal(money + amount, game.Store.GetFloat("Money"));
            Assert.Equal(2, game.Store.GetInt("DailyRewardCurrentDay"));

            // Once the main screen has come in, Escape asks before leaving; Escape again stays.
            game.WaitUntil(menu.CanClickOnButton, 1f);
            game.Back();
            game.WaitUntil(() => menu.currentMenu == GUIControl_MainMenu.Menus.ExitMenu, 1f);
            game.Back();
            game.WaitUntil(() => menu.currentMenu == GUIControl_MainMenu.Menus.MainMenu && menu.CanClickOnButton(), 1f);

            // The campaign sign leads to the map at the open day through the overlay; a second click meanwhile changes nothing.
            var requests = new List<string>();
            DRU_ScenesLoader.Instance!.OnRequestSceneLoading += (_, to) => requests.Add(to);
            ClickButton(game, "Campaign");
            ClickButton(game, "Campaign");
            game.WaitUntil(() => Scene(game) == "MapScene" && !LoadingScreen.Instance!.IsShown, 3f);
            Assert.Equal(["MapScene"], requests);
            Assert.Equal(4, LevelManager.Instance!.CurrentLevel);
        });
    }

    [Fact]
    public void Skipping_the_intro_with_escape_goes_on_to_the_first_battle_and_leaving_it_for_the_menu_whose_leave_quits()
    {
        Sandbox.Run(WithArt, static game =>
        {
            Start(game);
            game.Frames(3);
            PassConsent(game);
            game.WaitUntil(() => Scene(game) == "CinematicIntroScene", 4f);
            game.Seconds(1.5f);
            game.Back();
            Assert.Equal(1, game.Store.GetInt("Tutorial_Intro"));
            FirstBattle(game);
            // However the first battle is left, its lesson is over and the menu opens as itself.
            LoadingScreen.Instance!.LoadScene("MainScene");
            game.WaitUntil(() => Scene(game) == "MainScene" && !LoadingScreen.Instance!.IsShown, 3f);
            var menu = IMenuControl.Current!.SceneView!;
            Assert.True(menu.mainControl!.IsOn);
            Assert.False(TutorialManager.Instance!.isInTutorial);
            // The day's chests come up first, over the main screen; Escape gives them up.
            var daily = menu.dailyRewardsUI!;
            game.WaitUntil(daily.IsDailyPanelOpen, 2f);
            game.Seconds(1f);
            game.Back();
            game.WaitUntil(() => !daily.IsDailyPanelOpen() && menu.CanClickOnButton(), 2f);
            game.Back();
            game.WaitUntil(() => menu.currentMenu == GUIControl_MainMenu.Menus.ExitMenu, 1f);
            NewDataController.instance!.AddMoney(40f);
            var money = NewDataController.instance.PlayerMoney;
            ClickButton(game, "Leave");
            Assert.True(game.Runtime.HasQuit);
            Assert.Equal(money, game.Store.GetFloat("Money"));
        });
    }
}
