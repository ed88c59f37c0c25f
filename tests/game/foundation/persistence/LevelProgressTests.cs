/*
 * Checks how LevelManager keeps campaign progress in the store and how the open map, the shop and
 * the loading of a battle use it. Progress lives in three kinds of keys: the highest level
 * reached, the current level and one passed mark per level. The tests boot the holders, call the
 * manager and then compare its answers with those keys. While a map's nodes are alive, the last
 * unlocked level comes from them; otherwise it comes from the store.
 */
using Logic;
using View;

namespace Brinehold.Game.Tests.Foundation.Persistence;

public sealed class LevelProgressTests
{
    /// <summary>
    /// Lists the levels from 0 to upTo, both included, whose mark is 1. Callers pass 81, one beyond
    /// the last level, so a mark written past the campaign would show.
    /// </summary>
    static int[] Passed(Testing.Game game, int upTo)
    {
        var passed = new List<int>();
        for (var n = 0; n <= upTo; n++)
            if (game.Store.GetInt("ShipsLevel_" + n) == 1) passed.Add(n);
        return [.. passed];
    }

    [Fact]
    public void A_fresh_installation_stands_at_level_one_with_eighty_levels()
    {
        Sandbox.Run(static game =>
        {
            ProgressRig.Boot(game);
            Assert.Equal((1, -1, 80, 1), (LevelManager.GetMaxUnlockedLevel(), LevelManager.Instance!.GetCurrentLevelPrefs(), game.Store.GetInt("LevelManagerLevelsCount"), LevelManager.LastUnlockedLevel));
            // A stored 0 gives the same -1 as a key that was never written.
            game.Store.SetInt("ShipsCurrentLevel", 0);
            Assert.Equal(-1, LevelManager.Instance.GetCurrentLevelPrefs());

            game.Store.SetInt("ShipsMaxReachedLevel", 5);
            // The safe setter does not lower the stored value, so 5 stays; the plain one
            // overwrites it with 3.
            LevelManager.SetMaxUnlockedLevelSafe(3);
            Assert.Equal(5, LevelManager.GetMaxUnlockedLevel());
            LevelManager.SetMaxUnlockedLevel(3);
            Assert.Equal(3, LevelManager.GetMaxUnlockedLevel());
        });
    }

    /// <summary>
    /// Levels below 1 become 1 and levels above 80 become 80. The cases run in one game, so going
    /// from 80 down to 1 also shows that old marks are removed.
    /// </summary>
    [Fact]
    public void Overriding_the_level_keeps_it_within_the_campaign_and_rebuilds_every_passed_mark()
    {
        Sandbox.Run(static game =>
        {
            ProgressRig.Boot(game);
            (int Given, int Level)[] cases = [(0, 1), (-4, 1), (5, 5), (120, 80), (1, 1)];
            foreach (var (given, level) in cases)
            {
                LevelManager.OverrideLevel(given);
                Assert.Equal((given, level, level), (given, game.Store.GetInt("ShipsCurrentLevel"), game.Store.GetInt("ShipsMaxReachedLevel")));
                // Level n leaves marks 0 to n - 1: for 5 these are 0, 1, 2, 3 and 4.
                Assert.Equal(Enumerable.Range(0, level), Passed(game, 81));
            }
            // After zero, a lock of all levels and a negative number, level 0 is still the only
            // one marked.
            LevelManager.SetAllLevelsToPassed(0);
            LevelManager.Instance!.LockAllLevels();
            LevelManager.SetAllLevelsToPassed(-3);
            Assert.Equal([0], Passed(game, 81));
        });
    }

    /// <summary>
    /// Passing 12 and asking for the next gives 13, but 80 stays 80. Without a pass, or without
    /// asking, the level stays as it was.
    /// </summary>
    [Fact]
    public void The_level_to_come_back_to_from_the_shop_is_the_next_one_only_after_a_pass_and_never_past_the_last()
    {
        Sandbox.Run(static game =>
        {
            ProgressRig.Boot(game);
            var levels = LevelManager.Instance!;
            (int Level, bool Passed, bool WantNext, int Back)[] cases = [(80, true, true, 80), (12, true, true, 13), (12, true, false, 12), (12, false, true, 12)];
            foreach (var (level, passed, wantNext, back) in cases)
            {
                levels.ToggleLevelMode(true);
                levels.CurrentLevel = level;
                // Set in every case, since level 12 comes up both passed and not passed in the
                // same game.
                LevelManager.SetPassedLevel(level, passed);
                levels.SaveCurrentLevelState(wantNext);
                // Mode and level are changed between saving and restoring, so the values asserted
                // can only come from the restore.
                levels.ToggleLevelMode(false);
                levels.CurrentLevel = 1;
                levels.RestoreCurrentLevelState();
                Assert.Equal((level, back, back, true), (level, levels.CurrentLevel, levels.GetCurrentLevelPrefs(), levels.IsInLevelMode));
            }
            levels.ToggleLevelMode(false);
            Assert.Equal(FirebaseEvents.PlayerGameMode.Endless, GameSceneObserver.Instance.GameMode);
        });
    }

    [Fact]
    public void On_the_open_map_the_last_open_node_is_the_current_level_and_the_camera_goes_to_it()
    {
        Sandbox.Run(static game =>
        {
            ProgressRig.Boot(game);
            // The marks say 7 is open while the stored maximum says 5. The disagreement shows
            // which source is used: 7 while the map's nodes exist, 5 once they are gone.
            LevelManager.SetAllLevelsToPassed(7);
            LevelManager.SetMaxUnlockedLevel(5);
            var camera = new SceneObject("map camera").Add<MapScroller>();
            var nodes = new List<MapLevel?>();
            for (var n = 1; n <= 10; n++)
            {
                // A for loop shares one n among its lambdas, so each level is right only if the
                // lambda runs during Add.
                var node = new SceneObject("level " + n).Add<MapLevel>(l => l.level = n);
                node.Transform.Position = new Vector3(n * 4f, 2f, 0f);
                nodes.Add(node);
            }
            // A gap in the list must be skipped: the stored count is 10, not 11. It also moves
            // later nodes up by one, so level 7 sits at index 7.
            nodes.Insert(3, null);
            LevelManager.Instance!.Init(nodes, []);

            Assert.Equal((7, 7, 10), (LevelManager.LastUnlockedLevel, LevelManager.Instance.CurrentLevel, game.Store.GetInt("LevelManagerLevelsCount")));
            // Setting up the map works out the current level but does not store it.
            Assert.Equal(-1, LevelManager.Instance.GetCurrentLevelPrefs());
            Assert.Equal(MapLevel.LevelState.Current, nodes[7]!.levelState);
            Assert.Equal(["Passed", "Passed", "Passed", "Passed", "Passed", "Passed", "Current", "Locked", "Locked", "Locked"],
                nodes.Where(n => n is not null).Select(n => n!.levelState.ToString()));
            // The node of level 7 stands at x = 7 * 4 = 28, and the camera is moved there.
            Assert.Equal((28f, -10f, true), (camera.Transform.Position.X, camera.Transform.Position.Z, camera.canScroll));
            Assert.Same(nodes[^1], LevelManager.Instance.lastLevel);

            // Once the map's nodes are gone with their scene, the stored progress speaks again.
            foreach (var node in nodes) node?.Object.DestroyNow();
            Assert.Equal(5, LevelManager.LastUnlockedLevel);
        });
    }

    [Fact]
    public void Loading_a_level_starts_a_campaign_battle_through_the_loading_screen_unpaused()
    {
        Sandbox.Run(static game =>
        {
            var data = ProgressRig.Boot(game);
            // An empty scene is enough, as the test only looks at which scene becomes active.
            game.Runtime.Scenes.Register("GameScene", static () => { });
            new SceneObject("loader").Add<DRU_ScenesLoader>();
            new SceneObject("loading screen").Add<LoadingScreen>();
            // Pauses first, so the clock scale of 1 and the empty stack below show that loading a
            // level lifts the pause.
            PauseStack.Push();
            LevelManager.Instance!.LoadLevel(3);
            Assert.Equal((3, 3, true, GameMode.Single, 1f), (LevelManager.Instance.CurrentLevel, game.Store.GetInt("ShipsCurrentLevel"), LevelManager.Instance.IsInLevelMode, data.GetGameMode(), game.Clock.Scale));
            Assert.Equal((FirebaseEvents.PlayerGameMode.Campain, 0), (GameSceneObserver.Instance.GameMode, PauseStack.StackState));
            // The scene changes over several frames behind the loading screen, so its name is
            // checked only after loading ends.
            game.WaitUntil(() => !LoadingScreen.Instance!.IsLoading, 2f);
            Assert.Equal(("GameScene", DRU_ScenesLoader.Scenes.GameScene), (game.Runtime.Scenes.Active.Name, DRU_ScenesLoader.Instance!.currentScene));
        });
    }
}
