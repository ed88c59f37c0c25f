/*
 * Checks where the debug tools exist, by opening scenes on data with the switch off and then on.
 * With it off, four scenes are loaded one after another in the same game and DebugPieces must find
 * nothing in any. With it on, a single panel is followed from the menu into a free battle and on
 * to a campaign day, so each stage relies on the state the one before it left.
 */
using Logic;
using View;

namespace Brinehold.Game.Tests.Debug;

public sealed class DebugPresenceTests
{
    static readonly string[] Scenes = ["MainScene", "MapScene", "ShopScene", "GameScene"];

    /// <summary>
    /// Counts the debug components in both the active and the kept scene. Inactive objects are
    /// included, so a tool that is present but hidden still counts. A new kind of debug tool has to
    /// be added here, or the test with the switch off will not notice it.
    /// </summary>
    static int DebugPieces()
    {
        var scenes = Runtime.Require.Scenes;
        var count = 0;
        foreach (var scene in new[] { scenes.Active, scenes.Kept })
        {
            count += scene.FindAll<DebugPanelActivator>(includeInactive: true).Count;
            count += scene.FindAll<DebugCanvas>(includeInactive: true).Count;
            count += scene.FindAll<CheckDebugObject>(includeInactive: true).Count;
            count += scene.FindAll<DebugShipSpawner>(includeInactive: true).Count;
            count += scene.FindAll<AutoPlayMode>(includeInactive: true).Count;
            count += scene.FindAll<global::OffersPopUps>(includeInactive: true).Count;
            count += scene.FindAll<Logic.Timer>(includeInactive: true).Count;
            count += scene.FindAll<FPSScript>(includeInactive: true).Count;
        }
        return count;
    }

    [Fact]
    public void With_the_switch_off_no_scene_holds_any_of_the_debug_tools_and_the_debug_flag_stays_down() =>
        Sandbox.Run(DebugData.WithArt, DebugData.Folder(false), static (game, folder) =>
        {
            foreach (var scene in Scenes)
            {
                // The scenes share one game, so a tool kept from an earlier scene would also be
                // counted in the later ones.
                DebugData.Open(game, folder, scene);
                Assert.False(GameBalance.IS_DEBUG_MODE);
                Assert.True(DebugPieces() == 0, $"{scene} holds debug tools.");
                Assert.Null(DebugCanvas.Instance);
                Assert.False(NewDataController.instance!.debug_mode);
            }
        });

    [Fact]
    public void With_the_switch_on_one_panel_is_kept_across_scenes_and_the_battle_tools_show_only_in_a_free_battle() =>
        Sandbox.Run(DebugData.WithArt, DebugData.Folder(true), static (game, folder) =>
        {
            DebugData.Open(game, folder, "MainScene");
            var panel = DebugData.Panel;
            Assert.True(panel.Object.IsOnInTree);
            // The data controller's flag follows the balance switch: up here, down in the test
            // above.
            Assert.True(NewDataController.instance!.debug_mode);
            // The settings start from their defaults.
            Assert.Equal("5000", panel._addCoinsField!.Text);
            Assert.True(panel._displayFpsToggle!.IsOn && panel._displayLevelTimerToggle!.IsOn && !panel._cheatClickToggle!.IsOn);

            // Every page's words fit their boxes.
            var sheet = panel.Object.Transform.Find("debug sheet")!.Object;
            // The sheet is opened first, since the tabs on it are clicked next.
            PanelDriver.ClickOn(game, panel.Object.GetAllInChildren<UiButton>().First(b => b.Object.Name == "Debug"));
            // Toggles that belong to a group are the page tabs; the plain settings toggles have
            // none. The list is fixed before the first click changes the page.
            foreach (var tab in sheet.GetAllInChildren<UiToggle>().Where(t => t.Group is not null).ToList())
            {
                PanelDriver.ClickOn(game, tab);
                Assert.Empty(LabelFit.Clipped(sheet));
            }

            PanelDriver.Tap(game, panel._debugSceneButton!);
            // The scene's name alone is not enough: the battle's menu control must be alive too
            // before its objects are read.
            game.WaitUntil(() => Runtime.Require.Scenes.Active.Name == "GameScene" && GameMenuControl.instance.IsAlive(), 5f);
            game.Frames(3);
            Assert.Same(panel, DebugCanvas.Instance);
            // The battle scene must not bring a second activator beside the kept one.
            Assert.Single(Runtime.Require.Scenes.Kept.FindAll<DebugPanelActivator>(includeInactive: true));
            Assert.Empty(Runtime.Require.Scenes.Active.FindAll<DebugPanelActivator>(includeInactive: true));
            // The debug scene button starts a battle outside level mode, and that is the case in
            // which the battle tools show.
            Assert.False(LevelManager.Instance!.IsInLevelMode);
            Assert.True(ReferencesHolder.Instance!.debugCanvas!.IsOnInTree);
            var list = Runtime.Require.Scenes.Active.FindAll<DebugShipSpawner>(includeInactive: true).Single().Object;
            PanelDriver.ClickOn(game, Runtime.Require.Scenes.Active.FindAll<UiButton>().First(b => b.Object.Name == "Ships"));
            var clipped = LabelFit.Clipped(list);
            Assert.True(clipped.Count == 0, string.Join("\n", clipped));
            game.Back();
            game.Frames(1);

            // A campaign day hides them.
            var free = GameMenuControl.instance;
            // The free battle's control is remembered because it stays alive until the new scene
            // replaces it. Without the comparison the wait could end on the old battle.
            panel._loadLevelField!.Text = "3";
            PanelDriver.Tap(game, panel._loadLevelButton!);
            game.WaitUntil(() => GameMenuControl.instance.IsAlive() && GameMenuControl.instance != free && !LoadingScreen.Instance!.IsShown, 6f);
            game.Frames(3);
            // The level typed in the field is the one loaded: "3" gives CurrentLevel 3.
            Assert.Equal(3, LevelManager.Instance.CurrentLevel);
            Assert.False(ReferencesHolder.Instance!.debugCanvas!.IsOnInTree);
        });
}
