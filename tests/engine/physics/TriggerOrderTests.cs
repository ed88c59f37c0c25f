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
    static List<string> Run(bool everyPair)
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 3 });
        runtime.Scenes.Register("Test", _ => { });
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
        for (var i = 0; i < 24; i++)
            Make($"column{i}", new Vector2(-2f + i * 1f, -3f), BodyType.Kinematic).Add<BoxCollider>(c => { c.Size = new Vector2(0.9f, 6f); c.IsTrigger = true; });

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
            if (f == 180) ships[1].Type = BodyType.Dynamic;
            if (f == 220) ships[2].Object.Require<BoxCollider>().IsTrigger = true;
            if (f == 240) ships[0].Object.Destroy();
            runtime.Frame();
        }
        return log;
    }

    [Fact]
    public void Kept_answers_give_the_same_events_in_the_same_order_as_testing_every_pair()
    {
        var exact = Run(everyPair: true);
        var kept = Run(everyPair: false);
        Assert.Contains(exact, l => l.Contains(" begin shot"));
        Assert.Contains(exact, l => l.Contains("sailor") && l.Contains(" stay deck"));
        Assert.Contains(exact, l => l.Contains("column") && l.Contains(" end crate"));
        Assert.Contains(exact, l => l.Contains("arc begin arm"));
        Assert.Equal(exact, kept);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_trigger_resting_in_another_trigger_is_not_tested_again_each_step_whichever_moves(bool raftMoves)
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 3 });
        runtime.Scenes.Register("Test", _ => { });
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
}
