/*
 * Exercises the scene loader's requests, announcements, scene names and single instance against
 * four registered scenes that build nothing. Boot registers them, enters MainScene and hooks the
 * request event, while Flow gathers in static fields what the event and the load callback report.
 * LoadAndWait requests a scene, waits for it and reports the active one; that report has to come
 * before currentScene is read. Nothing here empties Flow.Log, so a test that compares it whole
 * depends on starting with an empty one.
 */
using Logic;

namespace Brinehold.Game.Tests.Foundation.Scenes;

public sealed class ScenesLoaderTests
{
    sealed class Flow
    {
        public static readonly List<string> Log = [];
        public static SceneLoad? Load;

        // Stands in for the loading screen's side: its callback keeps the load it is handed.
        public static void Keep(SceneLoad load)
        {
            // IsDone is written down at the moment of the callback, which shows whether the load
            // was handed over before it finished.
            Log.Add($"callback {load.Name} done={load.IsDone}");
            Load = load;
        }
    }

    /// <summary>
    /// MainScene is entered before the loader is made, so it is the scene that the first request
    /// leaves.
    /// </summary>
    static DRU_ScenesLoader Boot(Testing.Game game)
    {
        foreach (var name in new[] { "MainScene", "GameScene", "MapScene", "ShopScene" }) game.Runtime.Scenes.Register(name, static () => { });
        game.Runtime.Scenes.Load("MainScene");
        var loader = new SceneObject("loader").Add<DRU_ScenesLoader>();
        // IsLoading is read while the event is being raised, so the log shows whether the
        // announcement came before the load began. The runtime is reached through Runtime.Require
        // because a static lambda cannot capture game.
        loader.OnRequestSceneLoading += static (from, to) =>
            Flow.Log.Add($"request {from}->{to} loading={Runtime.Require.Scenes.IsLoading}");
        return loader;
    }

    // As the loading screen does: request, wait for the load to finish, report the scene that is active.
    static void LoadAndWait(Testing.Game game, DRU_ScenesLoader loader, string scene)
    {
        loader.Load_Scene(scene, false, Flow.Keep);
        // The pattern also treats a null Load as not done, so the wait cannot fail on a load that
        // has not been handed over.
        game.WaitUntil(() => Flow.Load is { IsDone: true });
        loader.SetCurrentScene(game.Runtime.Scenes.Active.Name);
        // Cleared so that a later wait cannot be ended by this finished load.
        Flow.Load = null;
    }

    [Fact]
    public void A_load_is_announced_before_it_starts_handed_to_the_callback_and_goes_live_over_frames()
    {
        Sandbox.Run(static game =>
        {
            var loader = Boot(game);
            loader.Load_Scene("GameScene", true, Flow.Keep);
            Assert.Equal(["request MainScene->GameScene loading=False", "callback GameScene done=False"], Flow.Log);
            // Both names are already set by the request, before a frame has run and while
            // MainScene is still active.
            Assert.Equal(("GameScene", "MainScene"), (loader.Priv_NameScene, loader.PreviousSceneName));

            // The load takes frames, with activation not held back, and the loader outlives the scene it left.
            game.Frames(1);
            // One frame is not enough: the old scene stays active until the load is done.
            Assert.Equal("MainScene", game.Runtime.Scenes.Active.Name);
            game.WaitUntil(() => Flow.Load!.IsDone, 1f);
            Assert.Equal("GameScene", game.Runtime.Scenes.Active.Name);
            // The loader was made in MainScene, which has now been left, so being alive means it
            // outlived its scene.
            Assert.True(loader.IsAlive());
            Assert.Same(loader, DRU_ScenesLoader.Instance);

            loader.SetCurrentScene(game.Runtime.Scenes.Active.Name);
            Assert.Equal(DRU_ScenesLoader.Scenes.GameScene, loader.currentScene);
            Assert.Equal((true, true, false, false), (DRU_ScenesLoader.InGameScene, loader.IsGameScene(), loader.IsMenuScene(), loader.IsShopScene()));

            // The map and the shop are not registered: the current scene is none while they are open.
            Flow.Load = null;
            LoadAndWait(game, loader, "ShopScene");
            Assert.Equal(DRU_ScenesLoader.Scenes.None, loader.currentScene);
            // IsShopScene is true although currentScene is None, so it cannot be decided from
            // currentScene.
            Assert.Equal((false, false, false, true), (DRU_ScenesLoader.InGameScene, loader.IsGameScene(), loader.IsMenuScene(), loader.IsShopScene()));
            LoadAndWait(game, loader, "MapScene");
            Assert.Equal(DRU_ScenesLoader.Scenes.None, loader.currentScene);
        });
    }

    [Fact]
    public void The_previous_scene_is_the_one_left_unless_an_override_takes_its_place_once()
    {
        Sandbox.Run(static game =>
        {
            var loader = Boot(game);
            (string Override, string Load, string Previous)[] steps =
            [
                ("", "GameScene", "MainScene"),
                ("", "MapScene", "GameScene"),
                ("MainScene", "ShopScene", "MainScene"),
                ("", "GameScene", "ShopScene"),
                ("MapScene", "GameScene", "MapScene"),
                ("", "GameScene", "GameScene"),
            ];
            // The third step leaves MapScene, but the override makes MainScene the previous one;
            // the fourth again reports the scene really left, ShopScene, so the override was used
            // up. The last step loads GameScene from itself and gets GameScene as previous.
            foreach (var (overrideWith, scene, previous) in steps)
            {
                // An empty string in the table means that no override is set for that step.
                if (overrideWith.Length > 0) loader.RevritePreviousScene(overrideWith);
                LoadAndWait(game, loader, scene);
                Assert.Equal(previous, loader.PreviousSceneName);
            }
        });
    }

    [Fact]
    public void Requests_from_another_thread_run_in_order_in_the_dispatchers_next_pass()
    {
        Sandbox.Run(static game =>
        {
            var loader = Boot(game);
            var worker = new Thread(() =>
            {
                loader.Forced_LoadScene("GameScene");
                loader.Forced_LoadScene("MapScene");
            });
            worker.Start();
            // After Join both requests have been made, yet with no frame run nothing is announced
            // and nothing loads.
            worker.Join();
            Assert.Empty(Flow.Log);
            Assert.False(game.Runtime.Scenes.IsLoading);

            game.Frames(1);
            // Both requests ran in one pass. The second finds the first load under way, hence
            // loading=True, but the active scene has not changed yet, so both name MainScene as
            // the one left.
            Assert.Equal(["request MainScene->GameScene loading=False", "request MainScene->MapScene loading=True"], Flow.Log);
            // The later request decides where the game ends up.
            game.WaitUntil(() => game.Runtime.Scenes.Active.Name == "MapScene" && !game.Runtime.Scenes.IsLoading);
        });
    }

    [Fact]
    public void The_first_loader_stays_a_later_one_removes_its_object_and_names_map_to_the_registry()
    {
        Sandbox.Run(static game =>
        {
            var loader = Boot(game);
            var second = new SceneObject("second loader").Add<DRU_ScenesLoader>();
            game.Frames(1);
            // The whole object goes, not just the second component, and it is gone within one
            // frame.
            Assert.False(second.Object.IsAlive());
            Assert.Same(loader, DRU_ScenesLoader.Instance);

            (string Name, int Value)[] registry =
            [
                ("GDPR_Scene", 0), ("InitScene", 1), ("TutorialScene", 2), ("MainScene", 3), ("GameScene", 4),
                ("CinematicIntroScene", 5), ("MapScene", -1), ("ShopScene", -1), ("gamescene", -1), ("", -1),
            ];
            // Names are matched by exact case, so "gamescene" gives -1, as do the empty name and
            // the map and shop scenes.
            foreach (var (name, value) in registry) Assert.Equal(value, (int)loader.GetScene(name));
        });
    }
}
