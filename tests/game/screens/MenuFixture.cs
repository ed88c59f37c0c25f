using Brinehold.Content.Battle;
using Brinehold.Content.Persistence;
using Logic;
using View;

namespace Brinehold.Game.Tests.Screens;

/// <summary>
/// The in-game menu over a battle without its world: the kept holders, a pause panel and an end screen
/// that each leave in 0.2 s of real time, an input gate, the battle singleton, and empty "MapScene",
/// "MainScene" and "GameScene" to leave for. Scenes asked of the loading screen are recorded.
/// </summary>
internal static class MenuFixture
{
    public const float LeaveSeconds = 0.2f;

    public static GameMenuControl Boot(Testing.Game game, int level = 3, List<string>? loads = null)
    {
        foreach (var name in new[] { "MapScene", "MainScene" })
            game.Runtime.Scenes.Register(name, static _ => { });
        game.Runtime.Scenes.Register("GameScene", static _ => Build());
        game.Runtime.Scenes.Register("Fixture", static _ => Build());
        game.Runtime.Scenes.Load("Fixture");
        if (loads is not null) DRU_ScenesLoader.Instance!.OnRequestSceneLoading += (_, scene) => loads.Add(scene);
        LevelManager.Instance!.SetCurrentLevel(level);
        LevelManager.Instance.ToggleLevelMode(true);
        game.Frames(2);
        return GameMenuControl.instance!;
    }

    static void Build()
    {
        new SceneObject("application").Add<InitController>();
        AppController.ScenesLoader.Spawn();
        Progress.Place();
        new SceneObject("loading screen").Add<LoadingScreen>();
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
        });
        pause.SetOn(false);
        end.SetOn(false);
        blocker.SetOn(false);
        new SceneObject("battle").Add<GlobalLogic>(g => g.menuControl = menu);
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
