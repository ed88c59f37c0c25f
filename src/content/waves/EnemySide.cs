using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Waves;

/// <summary>
/// The battle's enemy side: the 13-block lane on the waterline from x -13.5 seaward, 3.5 apart, with
/// the water-ship spawner beside it and its spawn point beyond the view's right edge; the air spawner
/// with its boxes;
/// and the wave runner with the campaign's and the endless mode's drivers over the level scenarios. The lane is built before
/// the spawner starts, since the spawner's first look at its free blocks expects it.
/// </summary>
public static class EnemySide
{
    public const float BlockWidth = 3.5f;
    const float FirstBlockX = -13.5f;
    const float Waterline = -16f;
    /// <summary>The authored spawn point; the spawner moves it beyond the view when it starts.</summary>
    static readonly Vector3 SpawnPoint = new(42.1f, -11f, 0f);
    // Where kamikaze boats head, and where small and big ones blow up, by the shore. The heading lies
    // under the tower, beyond the shore's edge at -27, so a boat runs aground rather than stopping short.
    static readonly Vector3 KamikazeHeading = new(-33f, Waterline, 0f);
    static readonly Vector3 SmallKamikazeBlast = new(-27.5f, Waterline, 0f);
    static readonly Vector3 BigKamikazeBlast = new(-26f, Waterline, 0f);

    /// <summary>One lane block: a quad a block wide, switched off; its width is what the lane measures.</summary>
    public static readonly Template<MeshVisual> Block = new("lane-block", o =>
    {
        var quad = o.Add<MeshVisual>(m => m.Enabled = false);
        var c = Color.White.WithAlpha(0.35f);
        var h = BlockWidth / 2f;
        quad.AddQuad(quad.AddVertex(new(-h, -0.5f), c), quad.AddVertex(new(h, -0.5f), c), quad.AddVertex(new(h, 0.5f), c), quad.AddVertex(new(-h, 0.5f), c));
        return quad;
    });

    public sealed record Parts(ShipSpawnerManager WaterShips, FlyingShipSpawnerManager AirShips, WavesSpawner Waves, ScenarioSpawner Scenario, EndlessSpawner Endless);

    /// <summary>Builds the enemy side over <paramref name="scenarios"/> (the shipped ones when none).</summary>
    public static Parts Build(ScenarioSpawnerData? scenarios = null, Transform? parent = null)
    {
        var data = scenarios ?? LevelScenarios.Shipped;
        var afloat = LevelScenarios.ShipsAfloat;
        var lane = new SceneObject("lane", parent);
        var start = Child(lane, "lane start", new Vector3(FirstBlockX - BlockWidth / 2f, Waterline, 0f));
        var blocks = Child(lane, "blocks", Vector3.Zero);
        lane.Add<GridBuilder>(g =>
        {
            g.startPosition = start;
            g.endPosition = Child(lane, "lane end", Vector3.Zero);
            g.gridParent = blocks;
            g.blockTemplate = Block;
            g.width = BlockWidth / 2f;
        });
        var ships = new SceneObject("ships", parent).Transform;
        var water = lane.Add<ShipSpawnerManager>(s =>
        {
            s.spawn = Child(lane, "spawn point", SpawnPoint).Object;
            s.shipParent = ships;
            s.kamikadzePositionToMove = Child(lane, "kamikaze heading", KamikazeHeading);
            s.kamikadzePositionToExplode_Small_Ship = Child(lane, "small kamikaze blast", SmallKamikazeBlast);
            s.kamikadzePositionToExplode_Big_Ship = Child(lane, "big kamikaze blast", BigKamikazeBlast);
            s.maximumSpawnedShips = afloat;
        });
        var air = AirSpace.Build(parent);
        var driver = new SceneObject("waves", parent);
        var waves = driver.Add<WavesSpawner>();
        var scenario = driver.Add<ScenarioSpawner>(s => s._data = data);
        // Only one of the two drivers runs: the campaign's in level mode, the endless one outside it.
        var endless = EndlessMode.Driver(driver, data);
        return new Parts(water, air, waves, scenario, endless);
    }

    /// <summary>Lets the scene's references hold the spawners, through which ships and skills find them.</summary>
    public static void Wire(this Parts parts, ReferencesHolder references)
    {
        references.shipSpawner = parts.WaterShips;
        references.flyingShipSpawnerManager = parts.AirShips;
        references.scenarioSpawner = parts.Scenario;
        references.endlessSpawner = parts.Endless;
    }

    static Transform Child(SceneObject parent, string name, Vector3 at)
    {
        var o = new SceneObject(name, parent.Transform);
        o.Transform.Position = at;
        return o.Transform;
    }
}
