/*
 * Builds the ship list and the limit fields by hand in the menu scene, where no WavesSpawner
 * exists, and checks that a press or bad text leaves things as they were.
 */
using Logic;

namespace Brinehold.Game.Tests.Debug;

/// <summary>The ship list and the spawner limits away from a battle.</summary>
public sealed class DebugSpawnerTests
{
    [Fact]
    public void Outside_a_battle_a_ship_press_logs_and_sends_nothing_and_a_limit_that_is_not_a_number_changes_nothing() =>
        Sandbox.Run(DebugData.WithArt, DebugData.Folder(true), static (game, folder) =>
        {
            DebugData.Open(game, folder, "MainScene");
            var spawner = new SceneObject("ship list") { Layer = Layers.Ui }.Add<DebugShipSpawner>();
            // With no spawner to receive the ship, the press must end in a log message and not in
            // an exception.
            spawner.Spawn(Brinehold.Content.Ships.Fleet.All[0]);
            Assert.Contains(game.Logged, e => e.Message.Contains("No wave spawner", StringComparison.Ordinal));
            Assert.Null(WavesSpawner.Instance);

            var limits = new SceneObject("limits").Add<DebugOnly>();
            var water = new SceneObject("water").Add<ShipSpawnerManager>(m => m.maximumSpawnedShips = 3);
            var field = new SceneObject("field") { Layer = Layers.Ui }.Add<UiTextField>(f => f.Text = "three");
            limits.shipSpawnerManager = water;
            limits.waterShipsInputField = field;
            // The error is announced before the call that logs it. "three" does not parse, so the
            // limit stays at 3.
            game.ExpectError("is not a whole number");
            limits.SetWaterSpawnerMaxEnemies();
            game.Frames(1);
            Assert.Equal(3, water.maximumSpawnedShips);
            // A valid number through the same field shows that the refusal came from the text and
            // not from the wiring.
            field.Text = "6";
            limits.SetWaterSpawnerMaxEnemies();
            Assert.Equal(6, water.maximumSpawnedShips);
        });
}
