using System.Numerics;
using Brinehold.Content.Ships;
using Brinehold.Content.Water;
using Brinehold.Content.Waves;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Tests.Waves;

/// <summary>
/// The battle's sea and enemy side alone: camera, water, lane, spawners and the scene references,
/// with the shipped ships. Warnings the lane is expected to give are taken off the problem list.
/// </summary>
public abstract class LaneFixture : ContentFixture
{
    const string Scene = "Lane";

    protected EnemySide.Parts Side = null!;

    protected static readonly Template<ShipMain> Rowboat = Content.Ships.Ships.Rowboat;
    protected static readonly Template<ShipMain> Galleon = Content.Ships.Ships.Galleon;

    /// <summary>A galleon that is a boss, placed in the lane's free blocks rather than its reserved ones.</summary>
    protected static readonly Template<ShipMain> FreeBoss = Shipyard.WaterShip(new()
    {
        Drawing = "galleon",
        Kind = ShipMain.ShipKind.Ship_4B_Water_Boss1,
        Size = ShipMovementController.ShipType.Ship_4_Blocks,
        IsBoss = true,
    });

    /// <summary>A galleon that is a boss and keeps to the lane's reserved blocks.</summary>
    protected static readonly Template<ShipMain> ReservedBoss = Shipyard.WaterShip(new()
    {
        Drawing = "galleon",
        Kind = ShipMain.ShipKind.Ship_4B_Water_Boss2,
        Size = ShipMovementController.ShipType.Ship_4_Blocks,
        IsBoss = true,
        UseReservedPosition = true,
    });

    protected void Open(ScenarioSpawnerData? scenarios = null, int shipsAfloat = 20, bool levelMode = false)
    {
        // The lane is not the battle's scene: the ships' weapons and archers note that there is no battle to aim in.
        Tolerate("GlobalLogic.instance == null");
        // Outside level mode the endless driver runs too, and an empty list of scenarios gives it nothing to play.
        Tolerate("There is no levels in endless spawner settings");
        Runtime.Scenes.Register(Scene, () =>
        {
            var camera = new SceneObject("camera").Add<Camera>(c => { c.IsMain = true; c.HalfHeight = 22f; });
            camera.Transform.Position = new Vector3(-3.75f, 0f, -10f);
            // The balance the battle's kept holders bring: sails' shares and the crew's scare chances read it.
            Config.Balance.Keeper.Spawn();
            var waters = SeaWater.Build();
            Config.Balance.Keeper.Spawn();
            Persistence.Progress.Place();
            new SceneObject("in-game menu").Add<GameMenuControl>(m => m.gameCamera = camera);
            // The battle's singleton, awake for the ships' weapons to find, but not building a tower and catapult.
            new SceneObject("battle").Add<GlobalLogic>(g => g.Enabled = false);
            Side = EnemySide.Build(scenarios ?? new ScenarioSpawnerData());
            Side.WaterShips.maximumSpawnedShips = shipsAfloat;
            new SceneObject("references").Add<ReferencesHolder>(r =>
            {
                r.mainCamera = camera;
                r.waterChanger = waters;
                Side.Wire(r);
            });
        });
        Runtime.Scenes.Load(Scene);
        if (levelMode)
        {
            LevelManager.Instance!.LoadLevel(1);
            Runtime.Scenes.Load(Scene);
        }
        Frames(2);
    }

    protected ShipSpawnerManager Spawner => Side.WaterShips;

    protected static LevelScenarioData.ShipSettingsContainer Entry(Template<ShipMain> ship) => new() { ship = ship };

    protected List<int> BlocksOf(ShipMain ship) =>
        [.. ship.shipMovementController!.blocksTaken.Select(b => Spawner.gridBuilder!.gridBlocks.IndexOf(b.Transform))];

    /// <summary>Takes the expected warnings off the list; every other problem still fails the test.</summary>
    protected void Expect(string message) => Problems.RemoveAll(p => p.Contains(message, StringComparison.Ordinal));
}
