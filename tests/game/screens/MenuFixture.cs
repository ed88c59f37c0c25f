using Brinehold.Content.Battle;
using Brinehold.Content.Persistence;
using Brinehold.Game.Tests.Services;
using Logic;
using View;

namespace Brinehold.Game.Tests.Screens;

/// <summary>
/// The in-game menu over a battle without its world: the kept holders, a pause panel and an end screen
/// that each leave in 0.2 s of real time, an input gate, the battle singleton, and empty "MapScene",
/// "MainScene" and "GameScene" to leave for. Scenes asked of the loading screen are recorded. The video
/// facade runs over a scripted service (<see cref="Video"/>) with one video loaded; a revive panel and
/// the countdown after it stand ready.
/// </summary>
internal static class MenuFixture
{
    public const float LeaveSeconds = 0.2f;

    /// <summary>The scripted video service of the fixture's facade.</summary>
    public static ScriptedVideoSdk Video => (ScriptedVideoSdk)Start_Admob.Instance!.sdk!;

    public static GameMenuControl Boot(Testing.Game game, int level = 3, List<string>? loads = null)
    {
        foreach (var name in new[] { "MapScene", "MainScene" })
            game.Runtime.Scenes.Register(name, static () => { });
        game.Runtime.Scenes.Register("GameScene", static () => Build());
        game.Runtime.Scenes.Register("Fixture", static () => Build());
        // The kept holders come first, so the menu wakes in level mode at the level, as after the map.
        game.Runtime.Scenes.Register("Holders", static () => Holders());
        game.Runtime.Scenes.Load("Holders");
        game.Frames(1);
        LevelManager.Instance!.SetCurrentLevel(level);
        LevelManager.Instance.ToggleLevelMode(true);
        game.Runtime.Scenes.Load("Fixture");
        if (loads is not null) DRU_ScenesLoader.Instance!.OnRequestSceneLoading += (_, scene) => loads.Add(scene);
        game.Frames(2);
        Video.StartUp();
        Video.Load(succeeds: true);
        return GameMenuControl.instance!;
    }

    static void Holders()
    {
        new SceneObject("application").Add<InitController>();
        Brinehold.Content.Config.Balance.Keeper.Spawn();
        if (!Start_Admob.Instance.IsAlive())
            new SceneObject("ads").Add<Start_Admob>(f => f.sdk = new ScriptedVideoSdk());
        AppController.ScenesLoader.Spawn();
        Progress.Place();
        new SceneObject("loading screen").Add<LoadingScreen>();
    }

    static void Build()
    {
        Holders();
        new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
        var canvas = new SceneObject("canvas") { Layer = Layers.Ui }.Add<UiCanvas>();
        var hud = Panel(canvas.Transform, "hud", effect: false);
        var pause = Panel(canvas.Transform, "pause", effect: true);
        var end = Panel(canvas.Transform, "end", effect: true);
        var won = Panel(end.Transform, "won", effect: false);
        var lost = Panel(end.Transform, "lost", effect: false);
        var next = Panel(won.Transform, "next", effect: false);
        var coins = Panel(won.Transform, "coins", effect: false).Add<UiText>();
        var lostCoins = Panel(lost.Transform, "coins", effect: false).Add<UiText>();
        var wallet = Panel(end.Transform, "wallet", effect: false).Add<UiText>();
        var watch = Panel(won.Transform, "watch", effect: false);
        var offer = Panel(watch.Transform, "offer", effect: false).Add<UiText>();
        var revive = Panel(canvas.Transform, "revive", effect: false);
        var box = Panel(revive.Transform, "box", effect: false);
        var yes = Panel(box.Transform, "yes", effect: false).Add<UiButton>();
        var no = Panel(box.Transform, "no", effect: false).Add<UiButton>();
        var seconds = Panel(box.Transform, "seconds", effect: false).Add<UiText>();
        var panel = revive.Add<RevivePanel>(r =>
        {
            r.mainPanel = box.Transform;
            r.adsButton = yes;
            r.noButton = no;
            r.countDownText = seconds;
        });
        var countdown = Panel(canvas.Transform, "countdown", effect: false);
        countdown.Add<UiText>();
        var counter = countdown.Add<CountdownText>();
        var blocker = Panel(canvas.Transform, "blocker", effect: false);
        var gate = Panel(canvas.Transform, "input gate", effect: false);
        gate.Add<UiImage>(i => i.Enabled = false);
        gate.Add<RaycastBlocker>();
        var menu = new SceneObject("in-game menu").Add<GameMenuControl>(m =>
        {
            m.gamePanel = hud;
            m.pausePanel = pause;
            m.gameOverPanel = end;
            m.levelCompletePanel = won;
            m.youLoosePanel = lost;
            m.goToNextLevelButton = next;
            m.oneGameCoins = [coins, lostCoins];
            m.endGameMoneyText = wallet;
            m.disableInteractionsImage = blocker;
            m.winWatchAdButton = watch;
            m.adCoinsValueTexts = [offer];
            m.revivePanel = panel;
            m.countDownText = counter;
        });
        revive.SetOn(false);
        countdown.SetOn(false);
        pause.SetOn(false);
        end.SetOn(false);
        blocker.SetOn(false);
        new SceneObject("battle").Add<GlobalLogic>(g => g.menuControl = menu);
        new SceneObject("day bar").Add<ProgressBar>();
    }

    static SceneObject Panel(Transform parent, string name, bool effect)
    {
        var o = new SceneObject(name, parent) { Layer = Layers.Ui };
        o.Add<UiRect>().Fill();
        if (effect)
        {
            o.Add<UiGroup>();
            o.Add<FadeTweenEffect>(f =>
            {
                f.animationDuration = LeaveSeconds;
                f.updateType = TweenUpdate.Unscaled;
            });
        }
        return o;
    }
}
