/*
 * Drives the debug panel's battle tools in a running battle and checks their effect on the scene.
 * Each test begins with Battle, which enters either level 3 or a free battle and hands back the
 * panel, still usable after the scene has changed. From there controls are pressed through
 * PanelDriver and the outcome is read from scene objects, the level record or the wave spawner's
 * living enemies. Effects that take time are awaited with a limit in seconds.
 */
using Logic;
using View;

namespace Brinehold.Game.Tests.Debug;

/// <summary>The tools that act on a battle: the health override, the cheat tap, the win, and the ship list of a free battle.</summary>
public sealed class DebugBattleTests
{
    /// <summary>
    /// Opens the panel in the menu scene and leaves by its debug scene button, or by typing level 3
    /// and loading it. It returns only once the game scene is active, its menu control lives and
    /// the loading screen has gone, plus five frames, so callers can look up battle objects at
    /// once.
    /// </summary>
    static DebugCanvas Battle(Testing.Game game, string folder, bool free)
    {
        DebugData.Open(game, folder, "MainScene");
        var d = DebugData.Panel;
        if (free) PanelDriver.Tap(game, d._debugSceneButton!);
        else
        {
            d._loadLevelField!.Text = "3";
            PanelDriver.Tap(game, d._loadLevelButton!);
        }
        game.WaitUntil(() => Runtime.Require.Scenes.Active.Name == "GameScene" && GameMenuControl.instance.IsAlive() && !LoadingScreen.Instance!.IsShown, 6f);
        game.Frames(5);
        return d;
    }

    [Fact]
    public void The_health_override_gives_the_players_side_its_health_and_immortality_and_restores_nothing_when_switched_off() =>
        Sandbox.Run(DebugData.WithArt, DebugData.Folder(true), static (game, folder) =>
        {
            var d = Battle(game, folder, free: false);
            // This dummy sits on the hull layer as a control: its health must still read 100 after
            // the override.
            var theirs = Dummy.Place(new Vector2(20f, 10f), Layers.Hulls);
            // The typed health is taken by its button; the switch then applies what was taken.
            d._customPlayerHealthField!.Text = "50";
            PanelDriver.Tap(game, d._customPlayerHealthButton!);
            PanelDriver.Tap(game, d._customPlayerHealthToggle!);
            PanelDriver.Tap(game, d._playerImmortalityToggle!);
            // The set is picked with the panel's own layer mask and kept in a list, so the later
            // asserts look at the same objects after each switch.
            var player = Runtime.Require.Scenes.Active.FindAll<IHealth>()
                .Where(h => LayerMasks.Contains(d._playerLayer, ((Component)h).Object.Layer)).ToList();
            Assert.NotEmpty(player);
            // The tower hands what it is given to its parts and reads 0 itself.
            Assert.All(player, h => Assert.Equal(h is TowerLogic ? (0f, 0f, true) : (50f, 50f, true), (h.MahHealth, h.Health, h.IsImmortal)));
            Assert.Equal(100f, theirs.Health);
            Assert.Equal("50", d._customPlayerHealthField.Text);

            // The second tap switches the override off, and the 50 stays as the maximum. The tower
            // is left out because it reads 0 either way.
            PanelDriver.Tap(game, d._customPlayerHealthToggle!);
            Assert.All(player.Where(h => h is not TowerLogic), h => Assert.Equal(50f, h.MahHealth));
            // Immortality switched while the field does not read only records the setting.
            d._customPlayerHealthField.Text = "lots";
            // This tap turns the toggle off, yet with "lots" in the field nothing is applied, so
            // the whole side stays immortal.
            PanelDriver.Tap(game, d._playerImmortalityToggle!);
            Assert.All(player, h => Assert.True(h.IsImmortal));
        });

    [Fact]
    public void The_cheat_tap_deals_what_is_left_of_health_or_the_largest_float_and_only_while_it_is_on() =>
        Sandbox.Run(DebugData.WithArt, DebugData.Folder(true), static (game, folder) =>
        {
            var d = Battle(game, folder, free: true);
            var part = Dummy.Place(new Vector2(10f, 8f), Layers.ShipParts);
            part.Health = 37.5f;
            var crate = Crate.Place(new Vector2(-5f, 8f), Layers.Hulls);
            // With the cheat still off, a click on the part must deal nothing; this is the
            // baseline for the same click below.
            game.ClickWorld(part.Transform.Position2);
            Assert.Empty(part.Dealt);

            PanelDriver.Tap(game, d._cheatClickToggle!);
            game.Back();
            game.Frames(1);
            game.ClickWorld(part.Transform.Position2);
            // The one hit equals the 37.5 the part had left, while the crate below receives
            // float.MaxValue.
            Assert.Equal([37.5f], part.Dealt);
            game.ClickWorld(crate.Transform.Position2);
            Assert.Equal([float.MaxValue], crate.Dealt);
        });

    [Fact]
    public void Win_completes_the_running_level() =>
        Sandbox.Run(DebugData.WithArt, DebugData.Folder(true), static (game, folder) =>
        {
            var d = Battle(game, folder, free: false);
            // Level 3 is the level Battle loads; checking that it is not yet passed shows that the
            // win, and not earlier progress, completes it.
            Assert.False(LevelManager.Instance!.IsLevelPassed(3));
            PanelDriver.Tap(game, d.WinButton!);
            game.WaitUntil(() => LevelManager.Instance.IsLevelPassed(3), 2f);
        });

    [Fact]
    public void The_ship_list_groups_the_fleet_and_a_press_sends_that_ship_and_closes_the_list() =>
        Sandbox.Run(DebugData.WithArt, DebugData.Folder(true), static (game, folder) =>
        {
            Battle(game, folder, free: true);
            // The spawner's object is off until the list is opened, so the search has to include
            // inactive objects.
            var spawner = Runtime.Require.Scenes.Active.FindAll<DebugShipSpawner>(includeInactive: true).Single();
            // The list is made when it is first opened.
            var ships = Runtime.Require.Scenes.Active.FindAll<UiButton>().First(b => b.Object.Name == "Ships");
            PanelDriver.ClickOn(game, ships);
            Assert.True(spawner.Object.IsOnInTree);
            // Names lists the buttons under a group by object name, and Ship turns such a name
            // back into the fleet's specimen; a button named after no fleet ship makes First
            // throw.
            string[] Names(Transform? parent) => [.. parent!.Object.GetAllInChildren<UiButton>(includeInactive: true).Select(b => b.Object.Name)];
            static ShipMain Ship(string name) => Brinehold.Content.Ships.Fleet.All.First(t => t.Name == name).Specimen;
            var groups = new[] { spawner._UIParentShipsWater, spawner._UIParentShipsWaterSubmarines, spawner._UIParentShipsWaterBosses, spawner._UIParentShipsAir, spawner._UIParentShipsAirBosses };
            Assert.Equal(Brinehold.Content.Ships.Fleet.All.Count, groups.Sum(g => Names(g).Length));
            // The "or" joins the two category patterns only, so a ship here must be no boss and
            // also be of one of the two categories.
            Assert.All(Names(spawner._UIParentShipsWaterSubmarines), n => Assert.True(!Ship(n).IsBoss && Ship(n).GetShipCategory() is ShipMain.ShipCategory.WaterKamikadze or ShipMain.ShipCategory.Submarine));
            Assert.All(Names(spawner._UIParentShipsAirBosses), n => Assert.True(Ship(n).IsBoss && Ship(n).GetShipCategory() == ShipMain.ShipCategory.Flying));
            Assert.All(Names(spawner._UIParentShipsWaterBosses), n => Assert.True(Ship(n).IsBoss && Ship(n).GetShipCategory() != ShipMain.ShipCategory.Flying));
            // Assert.All passes on an empty list, so this also proves that the submarine group has
            // ships, water kamikadzes among them.
            Assert.Contains(Names(spawner._UIParentShipsWaterSubmarines), n => Ship(n).GetShipCategory() == ShipMain.ShipCategory.WaterKamikadze);
            var water = Names(spawner._UIParentShipsWater);
            Assert.Equal(water.Order(StringComparer.Ordinal), water);

            var first = spawner._UIParentShipsWater!.Object.GetAllInChildren<UiButton>()[0];
            PanelDriver.ClickOn(game, first);
            Assert.False(spawner.Object.IsOnInTree);
            var sent = first.Object.Name;
            // The spawned object's name need only begin with the button's name, and an entry whose
            // enemy is null counts as no match.
            game.WaitUntil(() => WavesSpawner.Instance!.AliveEnemies.Any(e => e.enemy?.Object.Name.StartsWith(sent, StringComparison.Ordinal) == true), 8f);
        });

    [Fact]
    public void Auto_play_sinks_a_ship_sent_into_a_free_battle() =>
        Sandbox.Run(DebugData.WithArt, DebugData.Folder(true), static (game, folder) =>
        {
            Battle(game, folder, free: true);
            var scene = Runtime.Require.Scenes.Active;
            var spawner = scene.FindAll<DebugShipSpawner>(includeInactive: true).Single();
            PanelDriver.ClickOn(game, scene.FindAll<UiButton>().First(b => b.Object.Name == "Ships"));
            PanelDriver.ClickOn(game, spawner._UIParentShipsWater!.Object.GetAllInChildren<UiButton>().First(b => b.Object.Name == "brig"));
            // Waiting for the ship to arrive comes first: the count is 0 before it does, and the
            // last wait would then succeed without auto play sinking anything.
            game.WaitUntil(() => WavesSpawner.Instance!.AliveEnemies.Count == 1, 8f);
            var autoPlay = scene.FindAll<AutoPlayMode>().Single();
            // The toggle is told apart by the name of its parent object, not by its own.
            var toggle = autoPlay.Object.GetAllInChildren<UiToggle>().Single(t => t.Object.Parent!.Name == "auto-play");
            PanelDriver.ClickOn(game, toggle);
            Assert.True(autoPlay.IsEnabled);
            game.WaitUntil(() => WavesSpawner.Instance!.AliveEnemies.Count == 0, 40f);
        });
}
