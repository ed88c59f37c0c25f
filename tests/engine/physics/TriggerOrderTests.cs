using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Physics;

/// <summary>
/// The trigger pass keeps the answers of pairs that rest inside one another from step to step. Every
/// begin, stay and end, and their order, must be what testing every pair exactly on every step gives.
/// </summary>
public sealed class TriggerOrderTests
{
    sealed class Log : Component
    {
        public List<string>? Into;

        string Line(string what, Collider other) => $"{Runtime.Current!.Clock.Frame} {Object.Name} {what} {other.Object.Name}";

        protected internal override void OnTriggerBegin(Collider other) => Into!.Add(Line("begin", other));

        protected internal override void OnTriggerStay(Collider other) => Into!.Add(Line("stay", other));

        protected internal override void OnTriggerEnd(Collider other) => Into!.Add(Line("end", other));
    }

    // A sea of trigger columns with rocking ships carrying crews in their deck triggers across it,
    // crates dropping through the columns, fast shots through thin gates and a ship that sinks away.
    // One of the columns drifts along the row for a while, one is switched off and on again and one
    // is reshaped.
    static List<string> Run(bool everyPair)
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 3 });
        runtime.Scenes.Register("Test", () => { });
        runtime.Scenes.Load("Test");
        runtime.Physics.TestEveryTriggerPair = everyPair;
        var log = new List<string>();
        SceneObject Make(string name, Vector2 at, BodyType? type, Transform? parent = null)
        {
            var o = new SceneObject(name, parent);
            o.Transform.Position = new Vector3(at, 0f);
            if (type is { } t) o.Add<Body>(b => b.Type = t);
            o.Add<Log>(l => l.Into = log);
            return o;
        }

        var floor = new SceneObject("floor");
        floor.Transform.Position = new Vector3(10f, -8f, 0f);
        floor.Add<BoxCollider>(c => c.Size = new Vector2(60f, 1f));
        var columns = new List<SceneObject>();
        for (var i = 0; i < 24; i++)
        {
            var column = Make($"column{i}", new Vector2(-2f + i * 1f, -3f), BodyType.Kinematic);
            column.Add<BoxCollider>(c => { c.Size = new Vector2(0.9f, 6f); c.IsTrigger = true; });
            columns.Add(column);
        }

        var ships = new List<Body>();
        for (var s = 0; s < 3; s++)
        {
            var ship = Make($"ship{s}", new Vector2(s * 7f, -0.4f), BodyType.Kinematic);
            ship.Add<BoxCollider>(c => c.Size = new Vector2(4f, 1.2f));
            var deck = Make($"deck{s}", new Vector2(s * 7f, 0.9f), null, ship.Transform);
            deck.Add<BoxCollider>(c => { c.Size = new Vector2(3.6f, 1.4f); c.IsTrigger = true; });
            for (var m = 0; m < 3; m++)
            {
                var sailor = Make($"sailor{s}.{m}", new Vector2(s * 7f - 1f + m, 0.6f), BodyType.Dynamic);
                sailor.Add<CapsuleCollider>(c => c.Size = new Vector2(0.3f, 0.8f));
            }
            var body = ship.Require<Body>();
            body.Velocity = new Vector2(0.6f + 0.3f * s, 0f);
            body.AngularVelocity = 4f;
            ships.Add(body);
        }
        for (var k = 0; k < 6; k++)
        {
            var crate = Make($"crate{k}", new Vector2(2.5f + k * 2.6f, 4f + k), BodyType.Dynamic);
            crate.Transform.LocalAngle = 17f * k;
            crate.Add<BoxCollider>(c => c.Size = new Vector2(0.5f + 0.1f * k, 0.4f));
        }
        // A hollow trigger, as a shield's arc, around a swinging arm and a ball that bounces in its bowl.
        var arc = Make("arc", new Vector2(-8f, 2f), BodyType.Kinematic);
        arc.Add<PolygonCollider>(c =>
        {
            c.IsTrigger = true;
            c.SetPoints([new(-3f, -2f), new(3f, -2f), new(3f, 3f), new(2.5f, 3f), new(2.5f, -1.5f), new(-2.5f, -1.5f), new(-2.5f, 3f), new(-3f, 3f)]);
        });
        var arm = Make("arm", new Vector2(-6.1f, 1.7f), BodyType.Kinematic);
        arm.Add<BoxCollider>(c => c.Size = new Vector2(0.3f, 2f));
        arm.Require<Body>().AngularVelocity = 50f;
        var bowlFloor = new SceneObject("bowl floor");
        bowlFloor.Transform.Position = new Vector3(-8f, 0.48f, 0f);
        bowlFloor.Add<BoxCollider>(c => c.Size = new Vector2(4.8f, 0.2f));
        var ball = Make("ball", new Vector2(-9.5f, 1.2f), BodyType.Dynamic);
        ball.Add<CircleCollider>(c => { c.Radius = 0.25f; c.Bounciness = 0.9f; });
        ball.Require<Body>().Velocity = new Vector2(9f, 0f);
        var wallL = new SceneObject("bowl wall");
        wallL.Transform.Position = new Vector3(-10.42f, 2f, 0f);
        wallL.Add<BoxCollider>(c => c.Size = new Vector2(0.1f, 4f));
        var wallR = new SceneObject("bowl wall");
        wallR.Transform.Position = new Vector3(-5.58f, 2f, 0f);
        wallR.Add<BoxCollider>(c => c.Size = new Vector2(0.1f, 4f));

        var gate = Make("gate", new Vector2(12f, 6f), BodyType.Static);
        gate.Add<BoxCollider>(c => { c.Size = new Vector2(0.05f, 3f); c.IsTrigger = true; });

        for (var f = 0; f < 300; f++)
        {
            if (f % 50 == 10)
            {
                // A fast shot across the gate, and a slower one that ends in the sea.
                var shot = Make($"shot{f}", new Vector2(4f, 6f), BodyType.Dynamic);
                shot.Add<CircleCollider>(c => { c.Radius = 0.15f; c.IsTrigger = true; });
                var b = shot.Require<Body>();
                b.Continuous = true;
                b.Velocity = new Vector2(f % 100 == 10 ? 90f : 25f, -2f);
            }
            if (f % 30 == 0)
            {
                foreach (var ship in ships) ship.AngularVelocity = -ship.AngularVelocity;
                arm.Require<Body>().AngularVelocity = -arm.Require<Body>().AngularVelocity;
            }
            // The arm reaches into the arc now and then.
            if (f == 150) arm.Transform.Position = new Vector3(-5.75f, 1.7f, 0f);
            if (f == 200) arm.Transform.Position = new Vector3(-6.1f, 1.7f, 0f);
            if (f == 60) columns[4].Require<Body>().Velocity = new Vector2(6f, 0f);
            if (f == 100) columns[4].Require<Body>().Velocity = Vector2.Zero;
            // A column from the far end comes to rest under the second ship.
            if (f == 140) columns[20].Require<Body>().Velocity = new Vector2(-34f, 0f);
            if (f == 155) columns[20].Require<Body>().Velocity = Vector2.Zero;
            if (f == 70) columns[9].Require<BoxCollider>().Enabled = false;
            if (f == 130) columns[9].Require<BoxCollider>().Enabled = true;
            if (f == 90) columns[14].Require<BoxCollider>().Size = new Vector2(0.8f, 6f);
            if (f == 180) ships[1].Type = BodyType.Dynamic;
            if (f == 220) ships[2].Object.Require<BoxCollider>().IsTrigger = true;
            if (f == 240) ships[0].Object.Destroy();
            runtime.Frame();
        }
        return log;
    }

    [Fact]
    public void Kept_answers_found_side_by_side_give_the_same_events_in_the_same_order_as_testing_every_pair_found_by_walks()
    {
        var exact = Run(everyPair: true);
        Assert.Contains(exact, l => l.Contains(" begin shot"));
        Assert.Contains(exact, l => l.Contains("sailor") && l.Contains(" stay deck"));
        Assert.Contains(exact, l => l.Contains("column") && l.Contains(" end crate"));
        Assert.Contains(exact, l => l.Contains("arc begin arm"));
        Assert.Contains(exact, l => l.StartsWith("6") && l.Contains("column4 begin"));
        Assert.Contains(exact, l => l.StartsWith("17") && l.Contains("column20 stay ship1"));
        Assert.Equal(exact, Run(everyPair: false));
    }

    // Spinning pieces of every shape, alone and in clusters, around a row of still boxes and still
    // turned ones, passing close by each other, some drifting through and some held inside.
    static List<string> Swarm(bool everyPair, int seed)
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = seed });
        runtime.Scenes.Register("Test", () => { });
        runtime.Scenes.Load("Test");
        runtime.Physics.TestEveryTriggerPair = everyPair;
        var log = new List<string>();
        var random = new Random(seed);
        float Between(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);
        SceneObject Make(string name, Vector2 at, BodyType type)
        {
            var o = new SceneObject(name);
            o.Transform.Position = new Vector3(at, 0f);
            o.Add<Body>(b => b.Type = type);
            o.Add<Log>(l => l.Into = log);
            return o;
        }

        for (var i = 0; i < 16; i++)
        {
            var box = Make($"box{i}", new Vector2(i * 0.5f, 0f), BodyType.Kinematic);
            if (i % 5 == 4) box.Transform.LocalAngle = 30f;
            box.Add<BoxCollider>(c => { c.Size = new Vector2(0.45f, 3f); c.IsTrigger = true; });
        }
        var pieces = new List<Body>();
        for (var k = 0; k < 30; k++)
        {
            var piece = Make($"piece{k}", new Vector2(Between(-1f, 9f), Between(-2.5f, 2.5f)), BodyType.Kinematic);
            piece.Transform.LocalAngle = Between(0f, 360f);
            var trigger = k % 3 == 0;
            switch (k % 4)
            {
                case 0: piece.Add<BoxCollider>(c => { c.Size = new Vector2(Between(0.05f, 1.5f), Between(0.05f, 0.6f)); c.Offset = new Vector2(Between(-1f, 1f), 0f); c.IsTrigger = trigger; }); break;
                case 1: piece.Add<CircleCollider>(c => { c.Radius = Between(0.05f, 0.4f); c.Offset = new Vector2(Between(-1f, 1f), 0f); c.IsTrigger = trigger; }); break;
                case 2: piece.Add<CapsuleCollider>(c => { c.Size = new Vector2(Between(0.1f, 0.3f), Between(0.4f, 1.2f)); c.IsTrigger = trigger; }); break;
                default:
                    // A hollow arc, in several pieces, far off its body's middle.
                    piece.Add<PolygonCollider>(c =>
                    {
                        c.IsTrigger = trigger;
                        c.SetPoints([new(-1.5f, -1f), new(1.5f, -1f), new(1.5f, 1.5f), new(1.2f, 1.5f), new(1.2f, -0.7f), new(-1.2f, -0.7f), new(-1.2f, 1.5f), new(-1.5f, 1.5f)]);
                        c.Offset = new Vector2(Between(-1f, 1f), Between(-1f, 1f));
                    });
                    break;
            }
            var body = piece.Require<Body>();
            body.Velocity = new Vector2(Between(-3f, 3f), Between(-3f, 3f));
            body.AngularVelocity = Between(-20f, 20f);
            pieces.Add(body);
        }
        for (var f = 0; f < 120; f++)
        {
            // Each turns back now and then, and some stop awhile.
            foreach (var body in pieces)
            {
                if (random.Next(20) == 0) body.Velocity = -body.Velocity;
                if (random.Next(25) == 0) body.AngularVelocity = random.Next(3) == 0 ? 0f : Between(-20f, 20f);
            }
            runtime.Frame();
        }
        return log;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Spinning_pieces_near_a_row_of_boxes_meet_as_testing_every_sample_finds(int seed)
    {
        var exact = Swarm(everyPair: true, seed);
        Assert.True(exact.Count > 200, $"only {exact.Count} events");
        Assert.Contains(exact, l => l.Contains("box") && l.Contains(" begin piece"));
        Assert.Contains(exact, l => l.Contains(" end piece"));
        Assert.Equal(exact, Swarm(everyPair: false, seed));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_trigger_resting_in_another_trigger_is_not_tested_again_each_step_whichever_moves(bool raftMoves)
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 3 });
        runtime.Scenes.Register("Test", () => { });
        runtime.Scenes.Load("Test");
        // A mine near the top of a raft of water, both triggers, the raft's box well off its body:
        // one of the two sinks or rises through the other, past the room of their first exact test,
        // so the pair is tested again from the side that did not begin it.
        var raft = new SceneObject("raft");
        raft.Transform.Position = new Vector3(5f, 5f, 0f);
        raft.Add<Body>(b => b.Type = BodyType.Kinematic);
        raft.Add<BoxCollider>(c => { c.Size = new Vector2(6f, 4f); c.Offset = new Vector2(0f, 10f); c.IsTrigger = true; });
        var mine = new SceneObject("mine");
        mine.Transform.Position = new Vector3(5f, 16.4f, 0f);
        mine.Add<Body>(b => b.Type = BodyType.Kinematic);
        mine.Add<CircleCollider>(c => { c.Radius = 0.4f; c.IsTrigger = true; });
        runtime.Frame();
        var before = runtime.Physics.ExactTriggerTests;
        if (raftMoves) raft.Require<Body>().Velocity = new Vector2(0f, 1f);
        else mine.Require<Body>().Velocity = new Vector2(0f, -1f);
        for (var f = 0; f < 90; f++) runtime.Frame();
        Assert.True(runtime.Physics.InTrigger(raft.Require<Collider>(), mine.Require<Collider>()));
        Assert.InRange(runtime.Physics.ExactTriggerTests - before, 1, 3);
    }
    // A still trigger with four kinematic crates inside, made in that order. One of them may leave
    // alone before the others end together, which reshuffles the kept pairs; those left end as they
    // fly off or as the trigger goes.
    [Theory]
    [InlineData(-1, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(-1, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void Pairs_that_end_together_are_told_in_the_order_of_their_keys_however_the_pairs_were_kept(int leavesAlone, bool triggerGoes)
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 3 });
        runtime.Scenes.Register("Test", () => { });
        runtime.Scenes.Load("Test");
        var log = new List<string>();
        var pool = new SceneObject("pool");
        pool.Add<BoxCollider>(c => { c.Size = new Vector2(6f, 2f); c.IsTrigger = true; });
        var crates = new List<SceneObject>();
        foreach (var name in new[] { "first", "second", "third", "fourth" })
        {
            var crate = new SceneObject(name);
            crate.Transform.Position = new Vector3(crates.Count * 1.2f - 1.8f, 0f, 0f);
            crate.Add<Body>(b => b.Type = BodyType.Kinematic);
            crate.Add<BoxCollider>(c => c.Size = new Vector2(0.5f, 0.5f));
            crate.Add<Log>(l => l.Into = log);
            crates.Add(crate);
        }
        void Frames()
        {
            for (var f = 0; f < 5; f++) runtime.Frame();
        }
        Frames();
        Assert.Contains(log, l => l.EndsWith("fourth begin pool"));
        if (leavesAlone >= 0)
        {
            crates[leavesAlone].Require<Body>().Velocity = new Vector2(0f, -600f);
            Frames();
            crates.RemoveAt(leavesAlone);
        }
        log.Clear();
        if (triggerGoes) pool.Destroy();
        else foreach (var crate in crates) crate.Require<Body>().Velocity = new Vector2(0f, 600f);
        Frames();
        Assert.Equal(crates.Select(c => $"{c.Name} end pool"), log.Where(l => l.Contains(" end ")).Select(l => l[(l.IndexOf(' ') + 1)..]));
    }
}
