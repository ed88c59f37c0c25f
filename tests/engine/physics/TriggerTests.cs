using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Physics;

public sealed class TriggerTests : PhysicsFixture
{
    SceneObject Shot(Vector2 at, Vector2 velocity, bool solid)
    {
        var shot = new SceneObject("shot");
        shot.Transform.Position = new Vector3(at, 0f);
        var body = shot.Add<Body>(b => { b.Continuous = true; b.Mass = 10f; });
        if (solid) shot.Add<CircleCollider>(c => { c.Radius = 0.3f; c.Bounciness = 1f; });
        shot.Add<CircleCollider>(c => { c.Radius = 0.3f; c.IsTrigger = true; });
        shot.Add<Recorder>();
        body.Velocity = velocity;
        return shot;
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(60f)]
    [InlineData(95f)]
    public void A_shot_sees_its_velocity_from_before_the_bounce(float speed)
    {
        World.Gravity = Vector2.Zero;
        Box(new Vector2(5f, 0f), new Vector2(0.2f, 4f), BodyType.Static, name: "wall");
        var shot = Shot(Vector2.Zero, new Vector2(speed, 0f), solid: true);
        Seconds(0.6f);
        var rec = shot.Require<Recorder>();
        Assert.Contains("trigger begin wall", rec.Calls);
        Assert.Equal(speed, rec.VelocityAtTriggerBegin[0].X, 1);
        Assert.True(shot.Require<Body>().Velocity.X < 0f, "the shot bounced back");
        Assert.InRange(shot.Require<Recorder>().RelativeVelocities[0].X, speed * 0.95f, speed * 1.05f);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(90f)]
    public void A_fast_shot_through_a_thin_trigger_is_caught_once_in_and_once_out(float speed)
    {
        World.Gravity = Vector2.Zero;
        var gate = Box(new Vector2(6f, 0f), new Vector2(0.05f, 2f), BodyType.Static, name: "gate");
        gate.Require<BoxCollider>().IsTrigger = true;
        var gateRec = gate.Add<Recorder>();
        Shot(Vector2.Zero, new Vector2(speed, 0f), solid: false);
        Seconds(0.5f);
        Assert.Equal(1, gateRec.Count("trigger begin shot"));
        Assert.Equal(1, gateRec.Count("trigger end shot"));
    }

    [Theory]
    [InlineData("collider off")]
    [InlineData("object off")]
    [InlineData("destroyed")]
    public void A_trigger_exit_fires_when_the_collider_inside_is_switched_off(string how)
    {
        World.Gravity = Vector2.Zero;
        var zone = Box(Vector2.Zero, new Vector2(4f, 4f), BodyType.Kinematic, name: "zone");
        zone.Require<BoxCollider>().IsTrigger = true;
        var zoneRec = zone.Add<Recorder>();
        var ball = Ball(Vector2.Zero, 0.5f);
        ball.Name = "ball";
        Seconds(0.2f);
        Assert.Equal(["trigger begin ball"], zoneRec.Calls);

        switch (how)
        {
            case "collider off": ball.Require<CircleCollider>().Enabled = false; break;
            case "object off": ball.SetOn(false); break;
            default: ball.Destroy(); break;
        }
        Seconds(0.2f);
        Assert.Equal(["trigger begin ball", "trigger end ball"], zoneRec.Calls);
    }

    // A solid piece looks for triggers among the triggers' own boxes: a trigger must be there however it came to be one.
    [Theory]
    [InlineData("made a trigger later")]
    [InlineData("switched off and on")]
    [InlineData("built where a solid was freed")]
    [InlineData("on a body switched off and on")]
    public void A_solid_piece_meets_a_trigger_however_it_became_one(string how)
    {
        World.Gravity = Vector2.Zero;
        if (how == "built where a solid was freed")
        {
            var gone = Box(new Vector2(3f, 0f), new Vector2(1f, 4f), BodyType.Kinematic, name: "gone");
            Frames(2);
            gone.Destroy();
            Frames(2);
        }
        var zone = Box(new Vector2(3f, 0f), new Vector2(1f, 4f), BodyType.Kinematic, name: "zone");
        var collider = zone.Require<BoxCollider>();
        collider.IsTrigger = how != "made a trigger later";
        var rec = zone.Add<Recorder>();
        Frames(2);
        switch (how)
        {
            case "made a trigger later": collider.IsTrigger = true; break;
            case "switched off and on": collider.Enabled = false; Frames(1); collider.Enabled = true; break;
            case "on a body switched off and on": zone.Require<Body>().Enabled = false; Frames(1); zone.Require<Body>().Enabled = true; break;
        }
        var ball = Ball(Vector2.Zero, 0.3f);
        ball.Name = "ball";
        ball.Require<Body>().Velocity = new Vector2(6f, 0f);
        Seconds(1.2f);
        Assert.Equal(["trigger begin ball", "trigger end ball"], rec.Calls);
    }

    // Neither side moves: the pass never tests the pair again, yet it must end once the two may no
    // longer meet, whether told to pass through one another, their layers parted, the stone moved to
    // a layer the pool's never meets, both made static or the trigger no longer reports the stone's.
    [Theory]
    [InlineData("ignored")]
    [InlineData("layers parted")]
    [InlineData("moved to a parted layer")]
    [InlineData("both made static")]
    [InlineData("left out by the trigger")]
    public void A_resting_pair_ends_once_its_two_may_no_longer_meet(string how)
    {
        World.Gravity = Vector2.Zero;
        var pool = Box(Vector2.Zero, new Vector2(4f, 4f), BodyType.Kinematic, name: "pool");
        pool.Require<BoxCollider>().IsTrigger = true;
        var rec = pool.Add<Recorder>();
        var stone = Box(new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), BodyType.Kinematic, name: "stone");
        stone.Layer = 5;
        World.Matrix.Set(pool.Layer, 6, false);
        Frames(5);
        Assert.Equal(["trigger begin stone"], rec.Calls);

        switch (how)
        {
            case "ignored": stone.Require<BoxCollider>().IgnoreCollision(pool.Require<BoxCollider>()); break;
            case "layers parted": World.Matrix.Set(pool.Layer, 5, false); break;
            case "moved to a parted layer": stone.Layer = 6; break;
            case "both made static": foreach (var side in new[] { pool, stone }) side.Require<Body>().Type = BodyType.Static; break;
            default: pool.Require<BoxCollider>().TriggerLayers = ~LayerMasks.Of(5); break;
        }
        Frames(3);
        Assert.Equal(["trigger begin stone", "trigger end stone"], rec.Calls);
        Assert.False(World.InTrigger(pool.Require<BoxCollider>(), stone.Require<BoxCollider>()));
    }

    // A body that jumps, put somewhere by its transform or its position, stands still where it lands
    // (an asleep one sleeps on): the pass passes by what stands still, yet the pair must end at the
    // next step as the stone is put out of the pool, or the pool away from it, and begin as it is put back.
    [Theory]
    [InlineData("kinematic", "stone's transform")]
    [InlineData("kinematic", "stone's position")]
    [InlineData("kinematic", "pool's transform")]
    [InlineData("asleep", "stone's transform")]
    [InlineData("static", "stone's transform")]
    public void A_pair_ends_and_begins_at_the_next_step_as_one_side_is_put_out_and_back(string stoneKind, string how)
    {
        World.Gravity = Vector2.Zero;
        var pool = Box(Vector2.Zero, new Vector2(4f, 4f), BodyType.Kinematic, name: "pool");
        pool.Require<BoxCollider>().IsTrigger = true;
        var rec = pool.Add<Recorder>();
        var stone = Box(new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), stoneKind switch { "kinematic" => BodyType.Kinematic, "static" => BodyType.Static, _ => BodyType.Dynamic }, name: "stone");
        if (stoneKind == "asleep") stone.Require<Body>().Sleep();
        Frames(5);
        Assert.Equal(["trigger begin stone"], rec.Calls);

        void Put(float x)
        {
            switch (how)
            {
                case "stone's transform": stone.Transform.Position = new Vector3(x, 0f, 0f); break;
                case "stone's position": stone.Require<Body>().Position = new Vector2(x, 0f); break;
                default: pool.Transform.Position = new Vector3(0.5f - x, 0f, 0f); break;
            }
            // Steps come 50 a second inside 60 frames: two frames hold one.
            Frames(2);
        }
        Put(40f);
        Assert.Equal(["trigger begin stone", "trigger end stone"], rec.Calls);
        Put(0.5f);
        Assert.Equal(["trigger begin stone", "trigger end stone", "trigger begin stone"], rec.Calls);
    }

    // Two stones rest in a pool and then fly off together: the one on a layer a trigger of the pair
    // leaves out, whether the pool or the stone, neither begins nor ends, the other does both.
    [Theory]
    [InlineData("pool")]
    [InlineData("stone")]
    public void A_trigger_meets_only_the_layers_it_reports(string whose)
    {
        World.Gravity = Vector2.Zero;
        var pool = Box(Vector2.Zero, new Vector2(4f, 4f), BodyType.Kinematic, name: "pool");
        pool.Require<BoxCollider>().IsTrigger = true;
        var rec = pool.Add<Recorder>();
        var kept = Box(new Vector2(-1f, 0f), new Vector2(0.5f, 0.5f), BodyType.Kinematic, name: "kept");
        var left = Box(new Vector2(1f, 0f), new Vector2(0.5f, 0.5f), BodyType.Kinematic, name: "left out");
        kept.Layer = 5;
        left.Layer = 3;
        if (whose == "pool") pool.Require<BoxCollider>().TriggerLayers = ~LayerMasks.Of(3);
        else
        {
            foreach (var stone in new[] { kept, left }) stone.Require<BoxCollider>().IsTrigger = true;
            left.Require<BoxCollider>().TriggerLayers = ~LayerMasks.Of(pool.Layer);
        }
        Frames(5);
        Assert.Equal(["trigger begin kept"], rec.Calls);

        foreach (var stone in new[] { kept, left }) stone.Require<Body>().Velocity = new Vector2(0f, 600f);
        Frames(5);
        Assert.Equal(["trigger begin kept", "trigger end kept"], rec.Calls);
    }

    // The pass lists only the colliders of bodies that may move, and a body that stood still for a
    // few steps is passed by: whichever way it starts again, it must be listed and meet the gate.
    [Theory]
    [InlineData("given a velocity")]
    [InlineData("made dynamic and pushed")]
    [InlineData("slid")]
    [InlineData("led by its transform")]
    [InlineData("put to sleep and woken")]
    public void A_body_that_stood_still_meets_a_trigger_once_it_moves_again(string how)
    {
        World.Gravity = Vector2.Zero;
        var gate = Box(new Vector2(3f, 0f), new Vector2(1f, 4f), BodyType.Static, name: "gate");
        gate.Require<BoxCollider>().IsTrigger = true;
        var rec = gate.Add<Recorder>();
        var rock = Box(Vector2.Zero, new Vector2(0.5f, 0.5f), how == "put to sleep and woken" ? BodyType.Dynamic : BodyType.Kinematic, name: "rock");
        var body = rock.Require<Body>();
        if (how == "put to sleep and woken") body.Sleep();
        Frames(5);
        Assert.Empty(rec.Calls);

        switch (how)
        {
            case "given a velocity": body.Velocity = new Vector2(6f, 0f); break;
            case "made dynamic and pushed": body.Type = BodyType.Dynamic; body.AddImpulse(new Vector2(6f * body.Mass, 0f)); break;
            case "slid": body.SlideTo(new Vector2(3f, 0f)); break;
            case "put to sleep and woken": body.WakeUp(); body.Velocity = new Vector2(6f, 0f); break;
        }
        for (var frame = 0; frame < 40; frame++)
        {
            if (how == "led by its transform") rock.Transform.Position = new Vector3(0.1f * (frame + 1), 0f, 0f);
            Frames(1);
        }
        Assert.Equal("trigger begin rock", rec.Calls.FirstOrDefault());
    }

    [Fact]
    public void Triggers_meet_triggers_and_kinematic_bodies_and_both_sides_are_told()
    {
        World.Gravity = Vector2.Zero;
        var a = Box(Vector2.Zero, Vector2.One, BodyType.Kinematic, name: "a");
        var b = Box(new Vector2(3f, 0f), Vector2.One, BodyType.Kinematic, name: "b");
        a.Require<BoxCollider>().IsTrigger = true;
        b.Require<BoxCollider>().IsTrigger = true;
        var ra = a.Add<Recorder>();
        var rb = b.Add<Recorder>();
        a.Require<Body>().Velocity = new Vector2(5f, 0f);
        Seconds(0.6f);
        Assert.Equal("trigger begin b", ra.Calls[0]);
        Assert.Equal("trigger begin a", rb.Calls[0]);
        Assert.True(World.InTrigger(a.Require<BoxCollider>(), b.Require<BoxCollider>()));
    }

    sealed class StayCounter : Component
    {
        public int Stays;

        protected internal override void OnTriggerStay(Collider other) => Stays++;
    }

    // A pool and a stone resting in it with no one listening: the pass keeps telling the pair to no
    // one until a stay handler comes to either side, then on every step once it is awake, and no more once it goes.
    [Theory]
    [InlineData("pool")]
    [InlineData("stone")]
    [InlineData("raft")]
    public void A_stay_handler_that_comes_to_a_resting_pair_hears_it_every_step(string where)
    {
        World.Gravity = Vector2.Zero;
        var pool = Box(Vector2.Zero, new Vector2(4f, 4f), BodyType.Kinematic, name: "pool");
        pool.Require<BoxCollider>().IsTrigger = true;
        var raft = new SceneObject("raft");
        var stone = Box(new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), where == "raft" ? null : BodyType.Dynamic, raft.Transform, name: "stone");
        // The raft listens from the start, but counts only once it carries the stone as its body.
        var early = where == "raft" ? raft.Add<StayCounter>() : null;
        Frames(5);
        Assert.True(World.InTrigger(pool.Require<BoxCollider>(), stone.Require<BoxCollider>()));
        Assert.Equal(0, early?.Stays ?? 0);

        var counter = where switch
        {
            "pool" => pool.Add<StayCounter>(),
            "stone" => stone.Add<StayCounter>(),
            _ => early!,
        };
        if (where == "raft") raft.Add<Body>(b => b.Type = BodyType.Kinematic);
        // Its first frame wakes it; every step after is heard.
        Frames(4);
        Assert.Equal(3, counter.Stays);
        counter.Destroy();
        Frames(1);
        var heard = counter.Stays;
        Frames(3);
        Assert.Equal(heard, counter.Stays);
        Assert.True(World.InTrigger(pool.Require<BoxCollider>(), stone.Require<BoxCollider>()));
    }

    sealed class SwitchOff : Component
    {
        public Collider? Victim;

        protected internal override void OnTriggerBegin(Collider other) => Victim!.Enabled = false;
    }

    // A shot whose blade trigger sits on a child of its body, against a wall whose face sits on a child
    // of its own: the blade's handler, told first, switches the blade or the face off, and both
    // bodies' objects still hear the trigger that was already on its way.
    [Theory]
    [InlineData("blade")]
    [InlineData("face")]
    public void A_collider_switched_off_by_the_first_handler_still_reaches_both_bodies_objects(string off)
    {
        World.Gravity = Vector2.Zero;
        var wall = new SceneObject("wall");
        wall.Transform.Position = new Vector3(3f, 0f, 0f);
        wall.Add<Body>(b => b.Type = BodyType.Static);
        var face = Box(new Vector2(3f, 0f), new Vector2(0.5f, 4f), null, wall.Transform, name: "face");
        var shot = new SceneObject("shot");
        shot.Add<Body>(b => b.Type = BodyType.Kinematic).Velocity = new Vector2(5f, 0f);
        var blade = Box(Vector2.Zero, new Vector2(0.5f, 0.2f), null, shot.Transform, name: "blade");
        blade.Require<BoxCollider>().IsTrigger = true;
        blade.Add<SwitchOff>(s => s.Victim = (off == "blade" ? blade : face).Require<BoxCollider>());
        var shotHears = shot.Add<Recorder>();
        var wallHears = wall.Add<Recorder>();
        Seconds(0.8f);
        Assert.Equal(1, shotHears.Count("trigger begin face"));
        Assert.Equal(1, wallHears.Count("trigger begin blade"));
    }
}
