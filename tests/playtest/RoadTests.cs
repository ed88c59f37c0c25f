using Brinehold.Content;
using Logic;
using View;

namespace Brinehold.Playtest.Tests;

/// <summary>
/// The main road of the game, headless, on one data folder over two lives, through the pointer and
/// the keys alone: the battles are fought by the tool's careful player, whose aimed throws are drags.
/// </summary>
public sealed class RoadTests
{
    static readonly GameOptions WithArt = new() { Art = true };

    [Fact]
    public void Launch_bar_intro_menu_map_a_won_day_the_next_a_lost_one_and_a_restart_that_continues()
    {
        using var lives = new GameFolder(WithArt);
        lives.Run(static game =>
        {
            Start(game);
            Assert.Equal("InitScene", Scene(game));
            // The loading bar fills while the next scene loads behind it.
            var bar = game.Runtime.Scenes.Active.Find<Loader>()!;
            game.WaitUntil(() => bar.Progress > 0.3f, 2f);
            game.WaitUntil(() => Scene(game) == "CinematicIntroScene", 4f);
            game.Seconds(1f);
            game.Back();
            game.WaitUntil(() => Scene(game) == "MainScene" && !LoadingScreen.Instance!.IsShown, 3f);
            Assert.Equal(1, game.Store.GetInt("Tutorial_Intro"));

            var menu = IMenuControl.Current!.SceneView!;
            game.WaitUntil(menu.CanClickOnButton, 2f);
            Click(game, "Campaign");
            game.WaitUntil(() => Scene(game) == "MapScene" && !LoadingScreen.Instance!.IsShown, 3f);
            TapDay(game, 1);
            game.WaitUntil(() => Scene(game) == "GameScene" && !LoadingScreen.Instance!.IsShown, 4f);
            Assert.Equal(1, LevelManager.Instance!.CurrentLevel);

            // Day 1, won by aimed throws; the end screen counts the battle's shots.
            var money = game.Store.GetFloat("Money");
            Fight(game, 1, until: () => GameMenuControl.instance!.gameEnd, 240f);
            var end = GameMenuControl.instance!;
            Assert.True(end.IsLevelWon);
            game.WaitUntil(() => end.levelCompletePanel!.IsOnInTree, 3f);
            Assert.True(int.Parse(end.statisticsUI_WinPanel!.totalShots!.countText!.Text, System.Globalization.CultureInfo.InvariantCulture) > 0);
            Assert.True(LevelManager.Instance!.IsLevelPassed(1));

            // Next: the day's coins fly to the wallet and are paid, and day 2 opens in a fresh battle.
            game.WaitUntil(() => Reachable(game, "Next") is not null, 5f);
            Click(game, "Next");
            game.WaitUntil(() => game.Runtime.Scenes.Active.FindAll<CoinEffectItem>().Count > 0, 2f);
            game.WaitUntil(() => game.Store.GetFloat("Money") > money, 3f);
            game.WaitUntil(() => Scene(game) == "GameScene" && !LoadingScreen.Instance!.IsShown && GameMenuControl.instance != end, 4f);
            Assert.Equal(2, LevelManager.Instance!.CurrentLevel);

            // Day 2: once the score allows a revive, the tower falls; the revive offer is declined, the day is lost.
            Fight(game, 2, until: () => InitController.instance!.GetPoint() >= 3, 240f);
            game.Runtime.Scenes.Active.Find<TowerLogic>()!.TowerDestroyed();
            var lost = GameMenuControl.instance!;
            game.WaitUntil(() => lost.revivePanel!.Object.IsOnInTree, 10f);
            game.WaitUntil(() => Reachable(game, "No") is not null, 12f);
            Click(game, "No");
            game.WaitUntil(() => lost.youLoosePanel!.IsOnInTree, 3f);
            Assert.False(lost.IsLevelWon);
            game.WaitUntil(() => Reachable(game, "map") is not null, 5f);
            Click(game, "map");
            game.WaitUntil(() => Scene(game) == "MapScene" && !LoadingScreen.Instance!.IsShown, 4f);
            // The pause of the end screen is released on the map.
            Assert.Equal(1f, game.Clock.Scale);
            Assert.Equal(2, LevelManager.Instance!.CurrentLevel);
        });
        lives.Run(static game =>
        {
            // Started again: no intro, and the map stands at the stored day, which can be played.
            Start(game);
            game.WaitUntil(() => Scene(game) == "MainScene" && !LoadingScreen.Instance!.IsShown, 5f);
            var menu = IMenuControl.Current!.SceneView!;
            game.WaitUntil(menu.CanClickOnButton, 2f);
            Click(game, "Campaign");
            game.WaitUntil(() => Scene(game) == "MapScene" && !LoadingScreen.Instance!.IsShown, 3f);
            Assert.Equal(2, LevelManager.Instance!.CurrentLevel);
            Assert.True(LevelManager.Instance!.IsLevelPassed(1));
            TapDay(game, 2);
            game.WaitUntil(() => Scene(game) == "GameScene" && !LoadingScreen.Instance!.IsShown, 4f);
            Assert.Equal(2, LevelManager.Instance!.CurrentLevel);
        });
    }

    static void Start(Testing.Game game)
    {
        ContentScenes.Register(game.Runtime.Scenes);
        game.Runtime.Scenes.Load(ContentScenes.First);
    }

    static string Scene(Testing.Game game) => game.Runtime.Scenes.Active.Name;

    /// <summary>The named button when a person could press it now (on, interactable, topmost at its centre).</summary>
    static Vector2? Reachable(Testing.Game game, string name)
    {
        foreach (var (button, at) in Playtest.Reachable.Buttons(game.Runtime))
            if (button.Object.Name == name) return at;
        return null;
    }

    static void Click(Testing.Game game, string name)
    {
        var at = Reachable(game, name);
        Assert.True(at is not null, $"no '{name}' button to press in {Scene(game)}");
        game.Click(at.Value);
    }

    // A day's barrel on the map answers a tap just above its foot.
    static void TapDay(Testing.Game game, int day)
    {
        var map = game.Runtime.Scenes.Active.Find<LevelMapInitializator>()!;
        game.ClickWorld(map._levels[day - 1].Transform.Position2 + new Vector2(0f, 2f));
    }

    /// <summary>The careful player fights the battle through the pointer until the condition holds.</summary>
    static void Fight(Testing.Game game, int level, Func<bool> until, float seconds)
    {
        var player = Players.Make(PlayerKind.Careful, game.Seed);
        var pointer = new Pointer();
        var field = Battlefield.Find(game.Runtime, level)!;
        Assert.NotNull(field);
        for (var frames = 0; !until(); frames++)
        {
            Assert.True(frames < seconds * 60f, $"day {level} still going after {seconds} s; {field.ShipsSunk} ships sunk");
            player.Act(field, pointer, Camera.Main!, game.Clock.Time);
            pointer.Feed(game.Runtime.Input);
            game.Frames(1);
        }
        pointer.Release();
        pointer.Feed(game.Runtime.Input);
        game.Frames(1);
    }
}
