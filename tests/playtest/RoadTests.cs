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
    public void Launch_consent_bar_intro_menu_map_a_won_day_the_next_a_lost_one_tried_again_and_a_restart_that_continues()
    {
        using var lives = new GameFolder(WithArt);
        lives.Run(static game =>
        {
            Start(game);
            game.Frames(3);
            // The first launch asks its consent first: the terms pop-up, then whether to keep the event log.
            Assert.Equal("GDPR_Scene", Scene(game));
            foreach (var answer in new[] { "Continue", "Keep Log" })
            {
                game.WaitUntil(() => Reachable(game, answer) is not null, 2f);
                Click(game, answer);
            }
            game.WaitUntil(() => Scene(game) == "InitScene", 3f);
            // The loading bar fills while the next scene loads behind it.
            var bar = game.Runtime.Scenes.Active.Find<Loader>()!;
            game.WaitUntil(() => bar.Progress > 0.3f, 2f);
            game.WaitUntil(() => Scene(game) == "CinematicIntroScene", 4f);
            game.Seconds(1f);
            game.Back();
            Assert.Equal(1, game.Store.GetInt("Tutorial_Intro"));
            // The menu goes straight on to the first battle, day 1, whose lesson shows the hand.
            game.WaitUntil(() => Scene(game) == "GameScene" && !LoadingScreen.Instance!.IsShown, 5f);
            Assert.Equal(1, LevelManager.Instance!.CurrentLevel);
            Assert.Equal(TutorialManager.TutorialSteps.AimingAndHand, TutorialManager.Instance!.currentStep);

            // Day 1, won by aimed throws; the end screen counts the battle's shots.
            var money = NewDataController.instance!.PlayerMoney;
            Fight(game, 1, until: () => GameMenuControl.instance!.gameEnd, 240f);
            var end = GameMenuControl.instance!;
            Assert.True(end.IsLevelWon);
            game.WaitUntil(() => end.levelCompletePanel!.IsOnInTree, 3f);
            Assert.True(int.Parse(end.statisticsUI_WinPanel!.totalShots!.countText!.Text, System.Globalization.CultureInfo.InvariantCulture) > 0);
            Assert.True(LevelManager.Instance!.IsLevelPassed(1));
            // The first win darkens all but Next, and the hand points at it; the map stays out of reach.
            game.WaitUntil(() => CutoutManager.Instance!.cutoutImage!.Object.IsOn, 3f);
            Assert.Null(Reachable(game, "map"));

            // Next: the day's coins fly to the wallet and are paid, and the next day opens in a fresh battle.
            Next(game, money);
            Assert.Equal(2, LevelManager.Instance!.CurrentLevel);

            // Days 2 to 4 have too few ships for a revive (it needs 70 % of them sunk and two left): won in turn.
            for (var day = 2; day <= 4; day++)
            {
                money = NewDataController.instance!.PlayerMoney;
                Fight(game, day, until: () => GameMenuControl.instance!.gameEnd, 300f);
                Assert.True(GameMenuControl.instance!.IsLevelWon, $"day {day} lost");
                // Day 2 opens the third day, and the starter offer with it: its pop-up stands over the end at once; declined, it ends.
                if (day == 2) DeclineOffer(game, "Starter Chest");
                Next(game, money);
                Assert.Equal(day + 1, LevelManager.Instance!.CurrentLevel);
            }

            // Day 5: once enough of its ships are sunk for a revive, the tower falls; the revive offer is declined, and the day is lost.
            Fight(game, 5, until: () => GameMenuControl.instance!.IsReviveAllowed() || GameMenuControl.instance.gameEnd, 240f);
            Assert.False(GameMenuControl.instance!.gameEnd, $"day 5 ended before a revive could be offered: {ProgressBar.Current?.currentValue} of {ProgressBar.Current?.maxValue}, won {GameMenuControl.instance.IsLevelWon}");
            // The loss is forced: the tower falls and the crew with it. A shot the player let go as the
            // fight stopped is taken out of the air first, or it may sink one more ship, and with one
            // ship left no revive is offered.
            foreach (var shot in game.Runtime.Scenes.Active.FindAll<Projectile>()) shot.Object.SetOn(false);
            // So is a ship whose whole crew is lost, which breaks up moments later and counts as sunk
            // before the revive is decided.
            foreach (var ship in game.Runtime.Scenes.Active.FindAll<ShipMain>())
                if (ShipMain.AreAllWaterEnemiesDead(ship.enemies)) ship.Object.SetOn(false);
            game.Runtime.Scenes.Active.Find<TowerLogic>()!.TowerDestroyed();
            GlobalLogic.instance!.DestroyPlayer();
            var lost = GameMenuControl.instance!;
            game.WaitUntil(() => lost.revivePanel!.Object.IsOnInTree, 10f);
            game.WaitUntil(() => Reachable(game, "No") is not null, 12f);
            Click(game, "No");
            game.WaitUntil(() => lost.youLoosePanel!.IsOnInTree, 3f);
            Assert.False(lost.IsLevelWon);
            // The first death of all: once the panel has popped in, the tutorial darkens all but "Try again"
            // and its hand points at it; the map stays out of reach, and trying again opens the day afresh.
            game.Seconds(1f);
            Assert.Null(Reachable(game, "map"));
            Click(game, "Try again");
            game.WaitUntil(() => Scene(game) == "GameScene" && !LoadingScreen.Instance!.IsShown && GameMenuControl.instance != lost, 6f);
            // The pause of the end screen is released in the new battle.
            Assert.Equal(1f, game.Clock.Scale);
            Assert.Equal(5, LevelManager.Instance!.CurrentLevel);
            Assert.True(TutorialManager.Instance!.IsTutorialStatePassed(TutorialManager.TutorialSteps.IfWeDie));
        });
        lives.Run(static game =>
        {
            // Started again: no consent and no intro, and the map stands at the stored day, which can be played.
            Start(game);
            game.WaitUntil(() => Scene(game) == "MainScene" && !LoadingScreen.Instance!.IsShown, 5f);
            var menu = IMenuControl.Current!.SceneView!;
            game.WaitUntil(menu.CanClickOnButton, 2f);
            // A returning player past the first battle meets the day's chests; the banner of the maker's other
            // games waits for the next time the menu comes in, so once the chests close, the first click on
            // Campaign opens the map.
            var chests = game.Runtime.Scenes.Active.Find<GUIControl_MainMenu>()!.dailyRewardsUI!;
            game.WaitUntil(() => chests.IsDailyPanelOpen(), 2f);
            game.Seconds(1f);
            Click(game, "close");
            game.WaitUntil(() => !chests.IsDailyPanelOpen(), 2f);
            game.Seconds(1f);
            Assert.False(game.Runtime.Scenes.Active.Find<PromoBanner>() is { } banner && banner.IsPanelOpen());
            Click(game, "Campaign");
            game.WaitUntil(() => Scene(game) == "MapScene" && !LoadingScreen.Instance!.IsShown, 3f);
            Assert.Equal(5, LevelManager.Instance!.CurrentLevel);
            Assert.True(LevelManager.Instance!.IsLevelPassed(4));
            TapDay(game, 5);
            game.WaitUntil(() => Scene(game) == "GameScene" && !LoadingScreen.Instance!.IsShown, 4f);
            Assert.Equal(5, LevelManager.Instance!.CurrentLevel);
        });
    }

    /// <summary>Next on a won day: the coins fly to the wallet, the day's coins are in it, then the next day's battle opens.</summary>
    static void Next(Testing.Game game, float moneyAtDayStart)
    {
        var end = GameMenuControl.instance;
        game.WaitUntil(() => Reachable(game, "Next") is not null, 5f);
        Click(game, "Next");
        game.WaitUntil(() => game.Runtime.Scenes.Active.FindAll<CoinEffectItem>().Count > 0, 2f);
        game.WaitUntil(() => NewDataController.instance!.PlayerMoney > moneyAtDayStart, 3f);
        game.WaitUntil(() => Scene(game) == "GameScene" && !LoadingScreen.Instance!.IsShown && GameMenuControl.instance != end, 4f);
    }

    /// <summary>The offer the end screen started stands in its pop-up over the day's buttons; "Not now" closes it and ends its run.</summary>
    static void DeclineOffer(Testing.Game game, string name)
    {
        game.WaitUntil(() => PopupMenuManager.instance!.currentPopup is ZEM.Offers.UI.SpecialOfferPopUp, 3f);
        var button = game.Runtime.Scenes.Active.Find<ZEM.Offers.UI.SpecialOfferUIButton>()!;
        var popup = (ZEM.Offers.UI.SpecialOfferPopUp)PopupMenuManager.instance!.currentPopup!;
        Assert.Equal(name, popup.titleText!.Text);
        Assert.Null(Reachable(game, "Next"));
        Click(game, "Not now");
        game.WaitUntil(() => !popup.IsAlive() && PopupMenuManager.instance.currentPopup is null, 2f);
        Assert.False(button.Offer!.IsOfferActivated);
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
        // A person aims at a button that holds still: one swelling in moves off the finger between press and release.
        var at = Reachable(game, name);
        for (var frames = 0; at is not null && frames < 120; frames++)
        {
            game.Frames(1);
            var now = Reachable(game, name);
            if (now == at) break;
            at = now;
        }
        Assert.True(at is not null, $"no '{name}' button to press in {Scene(game)}");
        // The driver sends only what changed of its own pointer, and the battle's player moved the mouse:
        // the hand comes to the button before it clicks.
        game.Move(at.Value + Vector2.One);
        game.Frames(1);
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
