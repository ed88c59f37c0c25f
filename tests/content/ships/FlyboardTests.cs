/*
 * Exercises the flyboard spawner on a bare carrier and on a real ship. The first two tests start
 * from Spawner(), which loads the battle, stops enemy fire and gives an empty object a
 * FlyboardSpawner with the small Board template; Spawn() then makes a board, found in Instance.
 * The third spawns the maw and steps frames until the maw's own spawner produces one. The last two
 * tests keep a reference to the first board, so that its replacement can be told apart by
 * identity.
 */
using System.Numerics;
using Brinehold.Content.Battle;
using Brinehold.Content.Water;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Tests.Ships;

public sealed class FlyboardTests : ContentFixture
{
    // A board with a hose, a hovering pod, a turn toward its flight and one rider.
    static readonly Template<Flybord> Board = new("test flyboard", o =>
    {
        o.Add<Body>(b => b.GravityScale = 0f);
        o.Add<BoxCollider>(c => c.Size = new Vector2(3f, 0.5f));
        var hose = new SceneObject("hose", o.Transform);
        hose.Add<LineVisual>();
        var renderer = hose.Add<BezierRenderer>(b => b._startPosition = o.Transform);
        var pod = o.Add<PodLevitator>();
        var rotator = o.Add<RotatorToMovementDirection>();
        var rider = Characters.Stickmen.Pirate.Deckhand.Spawn(o.Transform);
        rider.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        // Flybord goes on last because its setup takes the renderer, pod and rotator made above.
        // The rider needs no such wiring: he is a child of the board, and Characters still lists
        // him.
        return o.Add<Flybord>(f =>
        {
            f._hose = renderer;
            f._pod = pod;
            f._rotator = rotator;
        });
    });

    /// <summary>
    /// Returns a spawner that has run for one frame but has made no board yet, so a test can
    /// subscribe to OnLaunch or OnSpawn before it calls Spawn().
    /// </summary>
    FlyboardSpawner Spawner()
    {
        Load(BattleScene.Name);
        GlobalLogic.instance!.ToggleEnemiesShootImmediate(false);
        var carrier = new SceneObject("carrier");
        carrier.Transform.Position = new Vector3(10f, -10f, 0f);
        var end = new SceneObject("hose end", carrier.Transform);
        var spawner = carrier.Add<FlyboardSpawner>(s =>
        {
            s._prefab = Board;
            s._parent = carrier.Transform;
            s._hoseEnd = end.Transform;
        });
        Frames(1);
        return spawner;
    }

    [Fact]
    public void A_flyboard_waits_held_with_its_hose_on_the_carrier_and_hovers_free_once_launched()
    {
        var spawner = Spawner();
        var launched = 0;
        spawner.OnLaunch.Add(() => launched++);
        spawner.Spawn();
        // The second call comes while the first board is still held and must add none.
        spawner.Spawn();
        Frames(1);
        var board = spawner.Instance!;
        Assert.Single(spawner.Object.GetAllInChildren<Flybord>());
        Assert.Same(spawner.Transform.Find("hose end"), board.Hose!._endPosition);
        var body = board.Require<Body>();
        Assert.True(body.IsKinematic);
        Assert.False(board.Rotator!.Enabled);
        Assert.Single(board.Characters);

        // No frame passes between Launch() and the checks, so the event and the switch from held
        // to free must happen within the call itself.
        board.Launch();
        Assert.Equal(1, launched);
        Assert.True(body.IsDynamic);
        Assert.True(board.Rotator.Enabled);
        Assert.True(board.Pod!.Enabled);
    }

    [Fact]
    public void A_lost_flyboard_is_replaced_at_once_and_a_lost_spawner_kills_its_rider_and_sends_no_more()
    {
        var spawner = Spawner();
        var spawned = 0;
        spawner.OnSpawn.Add(() => spawned++);
        spawner.Spawn();
        var first = spawner.Instance!;
        first.Object.Destroy();
        Frames(1);
        Assert.Equal(2, spawned);
        var second = spawner.Instance!;
        Assert.NotSame(first, second);
        Assert.True(second.IsAlive());

        // The two spawns counted so far are the first board and its replacement. Losing the second
        // board after its spawner must not raise the count to 3.
        spawner.Destroy();
        Frames(1);
        Assert.All(second.Characters, c => Assert.True(c.isKilled));
        second.Object.Destroy();
        Frames(2);
        Assert.Equal(2, spawned);
        Assert.Empty(Runtime.Scenes.Active.FindAll<Flybord>());
    }

    // The maw's flyboard comes up over its bow once the maw holds its place, sets off toward the
    // shore with its archer at the draw, falls to a shot that kills its rider, and the maw sends the next one.
    [Fact]
    public void The_maw_launches_a_flyboard_that_flies_at_the_player_and_falls_to_a_shot()
    {
        Load(BattleScene.Name);
        var maw = ShipSpawnerManager.Instance!.TrySpawnShip(Content.Ships.Carriers.Maw)!;
        Assert.NotNull(maw);
        var spawner = maw.GetInChildren<FlyboardSpawner>()!;
        Frames(30);
        Assert.Null(spawner.Instance);
        // The wait is capped at 90 * 60 = 5400 frames and ends on the frame the board appears, so
        // the arrival check below shows which came first.
        for (var i = 0; i < 90 * 60 && spawner.Instance is null; i++) Frames(1);
        Assert.True(maw.IsArrivedAtDestinationPoint, "the flyboard came before the maw held its place");
        var board = spawner.Instance!;
        Assert.NotNull(board);
        Assert.True(board.Require<Body>().IsDynamic, "the flyboard waits on the pump");
        Assert.Same(spawner.Transform, board.Hose!._endPosition);

        var catapult = GlobalLogic.instance!.GetCatapultAsEnemyTarget()!.Position.X;
        var from = board.Transform.Position;
        Seconds(6f);
        Assert.True(board.IsAlive());
        var at = board.Transform.Position;
        // The shore lies toward lower x: a board that set off at x = 12 must be below 4 after six
        // seconds, yet not past the catapult.
        Assert.True(at.X < from.X - 8f && at.Y > WaterTuning.Shipped.level, $"the flyboard hovers at {at}, from {from}");
        Assert.InRange(at.X, catapult, from.X);
        Assert.True(board.GetInChildren<EnemyAimingD>()!.CanShoot, "the flyboard's archer never draws");

        var rider = board.Characters.Single();
        var aim = rider.kinematicParts[0].Position;
        // The stone starts 5 units left of the rider and flies level at 40 a second, so it arrives
        // after about 0.125 seconds, some 8 frames; the 60 allowed leave room for the rider's own
        // motion.
        var stone = Content.Weapons.Shots.SimpleStone.Spawn(new Vector3(aim + new Vector2(-5f, 0f), 0f));
        stone.Body!.GravityScale = 0f;
        stone.Body.Velocity = new Vector2(40f, 0f);
        for (var i = 0; i < 60 && !rider.isKilled; i++) Frames(1);
        Assert.True(rider.isKilled, $"the stone missed the rider at {aim}: it is at {stone.Transform.Position}");
        Seconds(3f);
        Assert.False(board.IsAlive(), "a board with a dead rider stays up");
        Assert.NotNull(spawner.Instance);
        Assert.NotSame(board, spawner.Instance);
    }
}
