/*
 * Drops, pushes and switches bodies in a running world and checks who is told of a contact, what
 * they are told and what the world does afterwards. Most tests build a scene with the fixture's
 * Box and Ball, let time pass with Seconds or Frames, then read positions and the calls logged by
 * a Recorder. A Recorder's WhenContact hook lets a test act from inside the contact call itself.
 * The ground's top lies at y = 0, so a ball of radius 0.5 that has landed rests near y = 0.5.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Physics;

public sealed class ContactTests : PhysicsFixture
{
    [Fact]
    public void An_ignored_pair_survives_toggling_the_collider_but_not_deactivating_the_object()
    {
        var ground = Box(new Vector2(0f, -0.5f), new Vector2(20f, 1f), BodyType.Static, name: "ground");
        var stone = Ball(new Vector2(0f, 2f), 0.5f);
        var stoneCollider = stone.Require<CircleCollider>();
        stoneCollider.Enabled = false;
        stoneCollider.IgnoreCollision(ground.Require<BoxCollider>()); // set while switched off
        stoneCollider.Enabled = true;
        Seconds(0.3f);
        // Toggled while the stone is falling, so the ignored pair has to outlive the collider
        // being switched off and on in a running world.
        stoneCollider.Enabled = false;
        stoneCollider.Enabled = true;
        Seconds(1f);
        Assert.True(stone.Transform.Position.Y < -1f, "the stone passes through the ground");

        // Back in the pool and out again: the pair is forgotten and the stone lands.
        stone.SetOn(false);
        // The stone has fallen below the ground by now, so its place and speed are both reset to
        // make the second drop start like the first.
        stone.Transform.Position = new Vector3(0f, 2f, 0f);
        stone.Require<Body>().Velocity = Vector2.Zero;
        stone.SetOn(true);
        Seconds(2f);
        Assert.InRange(stone.Transform.Position.Y, 0.4f, 0.6f);
        Assert.False(stoneCollider.IsIgnoring(ground.Require<BoxCollider>()));

        // Pooled with its collider already switched off, it forgets the pair all the same.
        stoneCollider.Enabled = false;
        stoneCollider.IgnoreCollision(ground.Require<BoxCollider>());
        stone.SetOn(false);
        // No step runs between off and on, so the pair must be forgotten by the switching itself
        // and not by a later update.
        stone.SetOn(true);
        stoneCollider.Enabled = true;
        Assert.False(stoneCollider.IsIgnoring(ground.Require<BoxCollider>()));
    }

    /// <summary>
    /// Each name picks a case in the test's switch. "collider off" has none of its own and lands in
    /// the default, as would any new name added here without a case.
    /// </summary>
    public static TheoryData<string> HandlerActions => ["copy", "deactivate", "reparent", "retype", "destroy", "query", "add body", "collider off"];

    static readonly Template<Body> Chip = new("chip", root =>
    {
        root.Add<CircleCollider>(c => c.Radius = 0.2f);
        return root.Add<Body>();
    });

    [Theory]
    [MemberData(nameof(HandlerActions))]
    public void A_contact_handler_may_change_the_world_it_is_told_about(string action)
    {
        var ground = Box(new Vector2(0f, -0.5f), new Vector2(20f, 1f), BodyType.Static, name: "ground");
        var holder = new SceneObject("holder");
        var stone = Ball(new Vector2(0f, 2f), 0.5f);
        // Starts about 1.22 from the stone's centre, just clear of touching, and falls after it.
        // It shows at the end whether the world still steps soundly, as the stone itself may be
        // gone.
        var other = Ball(new Vector2(0.2f, 3.2f), 0.5f);
        var rec = stone.Add<Recorder>();
        rec.WhenContact = contact =>
        {
            var body = contact.Body!;
            switch (action)
            {
                case "copy": Chip.Spawn(new Vector3(contact.GetPoint(0) + new Vector2(0f, 0.8f), 0f)).Velocity = body.Velocity; break;
                case "deactivate": stone.SetOn(false); ground.SetOn(false); break;
                case "reparent": stone.Transform.SetParent(holder.Transform); ground.Transform.SetParent(holder.Transform); break;
                case "retype": body.Type = BodyType.Kinematic; break;
                case "destroy": stone.DestroyNow(); break;
                // The stone and the ground meet at this point, so a query made from within the
                // handler must find something there.
                case "query": Assert.NotNull(Runtime.Physics.FindInCircle(contact.GetPoint(0), 0.1f)); break;
                case "add body": contact.OtherObject.Add<Body>(b => b.Type = BodyType.Kinematic); break;
                default: contact.OtherCollider.Enabled = false; break;
            }
        };
        Seconds(2f);
        // Without a contact the action would never have run and the test would pass for nothing.
        Assert.Contains(rec.Calls, c => c.StartsWith("contact begin"));
        Assert.True(float.IsFinite(other.Require<Body>().Position.Y));
    }

    [Fact]
    public void An_exception_in_a_contact_handler_is_logged_with_its_stack_and_ends_only_that_handler()
    {
        ExpectErrors = true;
        Box(new Vector2(0f, -0.5f), new Vector2(20f, 1f), BodyType.Static, name: "ground");
        var stone = Ball(new Vector2(0f, 2f), 0.5f);
        var failing = stone.Add<Recorder>();
        failing.WhenContact = _ => throw new InvalidOperationException("boom");
        // A second recorder on the same object is the control: equal call lists show that the
        // exception kept no call from it.
        var beside = stone.Add<Recorder>();
        Seconds(2f);
        Assert.NotEqual(0, failing.Count("contact begin ground"));
        Assert.Equal(failing.Calls, beside.Calls);
        // One error for each landing told, however many times the stone bounces.
        Assert.Equal(failing.Count("contact begin ground"), Errors.Count);
        Assert.All(Errors, e => Assert.IsType<InvalidOperationException>(e.Exception));
        Assert.InRange(stone.Transform.Position.Y, 0.4f, 0.6f);
    }

    [Fact]
    public void Contacts_tell_the_collider_object_and_the_body_object_with_points_and_normal()
    {
        var ground = Box(new Vector2(0f, -0.5f), new Vector2(20f, 1f), BodyType.Static, name: "ground");
        // The body is on the root and the collider on its child, so the two recorders show that
        // both objects hear of the same contact.
        var root = new SceneObject("root");
        root.Transform.Position = new Vector3(0f, 2f, 0f);
        root.Add<Body>();
        var bodyRec = root.Add<Recorder>();
        var shape = new SceneObject("shape", root.Transform);
        shape.Add<CircleCollider>(c => c.Radius = 0.5f);
        var shapeRec = shape.Add<Recorder>();
        Contact? seen = null;
        Vector2 normal = default, point = default;
        // Normal and point are copied out while the handler runs, and checked after the world has
        // stepped on.
        shapeRec.WhenContact = c => { seen = c; normal = c.Normal; point = c.GetPoint(0); };
        Seconds(1.5f);
        Assert.Contains("contact begin ground", bodyRec.Calls);
        Assert.Contains("contact begin ground", shapeRec.Calls);
        Assert.NotNull(seen);
        // The normal points from the ball down to the ground, away from the collider whose object
        // is told.
        Assert.Equal(-1f, normal.Y, 2);
        Assert.Equal(0f, point.Y, 1);
        // The ball's own motion against the ground, so falling is negative. It drops 1.5 units
        // before touching, and a speed read after the solver would be near zero.
        Assert.True(shapeRec.RelativeVelocities[0].Y < -3f, "the impact speed is read before the solver stops the fall");
    }

    [Fact]
    public void A_moving_kinematic_box_meets_a_body_once_it_turns_dynamic_and_passes_one_turned_kinematic()
    {
        World.Gravity = Vector2.Zero;
        var crate = Box(new Vector2(3f, 0f), Vector2.One, BodyType.Kinematic, name: "crate");
        var post = Box(new Vector2(-3f, 0f), Vector2.One, BodyType.Dynamic, name: "post");
        var pusher = Box(Vector2.Zero, new Vector2(0.5f, 0.5f), BodyType.Kinematic, name: "pusher");
        var told = pusher.Add<Recorder>();
        // Lets the world step with the first types, so the changes below are made to bodies
        // already in it.
        Frames(2);
        crate.Require<Body>().Type = BodyType.Dynamic;
        post.Require<Body>().Type = BodyType.Kinematic;

        // The pusher's right side starts at 0.25 and the crate's left at 2.5, so they meet after
        // 0.75 s. By 1.5 s the pusher has gone 4.5 units, which puts a crate pushed flush at about
        // 5.25.
        pusher.Require<Body>().Velocity = new Vector2(3f, 0f);
        Seconds(1.5f);
        Assert.Equal(1, told.Count("contact begin crate"));
        Assert.InRange(crate.Transform.Position.X, 3.5f, 6f);

        // From about x = 4.5 this carries the pusher 12 units to about -7.5, right through the
        // post at -3. Two kinematic bodies neither touch nor push each other.
        pusher.Require<Body>().Velocity = new Vector2(-8f, 0f);
        Seconds(1.5f);
        Assert.True(pusher.Transform.Position.X < -5f);
        Assert.Equal(0, told.Count("contact begin post"));
        Assert.Equal(-3f, post.Transform.Position.X, 4);
    }

    [Fact]
    public void The_layer_matrix_meets_everything_until_a_pair_is_set_apart_and_changes_at_run_time()
    {
        const int Stones = 26;
        var m = new LayerMatrix();
        for (var a = 0; a < 32; a++)
            for (var b = 0; b < 32; b++) Assert.True(m.Collides(a, b), $"{a} with {b}");
        // Set in one order and read back in the other below: a pair is symmetric, and each layer
        // still meets itself.
        m.Set(Stones, 3, false);
        Assert.False(m.Collides(3, Stones));
        Assert.True(m.Collides(Stones, Stones) && m.Collides(3, 3));
        // Layers run from 0 to 31, so 32 is the first one refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => m.Set(32, 0, false));

        var ground = Box(new Vector2(0f, -0.5f), new Vector2(20f, 1f), BodyType.Static, name: "ground");
        var stone = Ball(new Vector2(0f, 0.5f), 0.5f);
        stone.Layer = Stones;
        Seconds(0.5f);
        Assert.InRange(stone.Transform.Position.Y, 0.4f, 0.6f);
        // Changed while the stone is already resting on the ground, so a contact that exists must
        // be dropped, not just new ones prevented.
        World.Matrix.Set(Stones, ground.Layer, false);
        Seconds(0.5f);
        Assert.True(stone.Transform.Position.Y < 0f, "resting contact dropped once the layers stop meeting");
    }

    [Fact]
    public void The_last_contact_and_trigger_told_do_not_hold_an_unloaded_scene()
    {
        // A ball falls through a trigger onto the ground; in the scene after it two boxes fall side by
        // side and touch nothing, so no newer contact or trigger is ever told.
        var left = LandingScene();
        Runtime.Scenes.Register("Still", () =>
        {
            Box(new Vector2(-40f, 0f), Vector2.One);
            Box(new Vector2(40f, 0f), Vector2.One);
        });
        Runtime.Scenes.Load("Still");
        Frames(30);
        // An object with a finalizer outlives the collection that finds it dead, so a second one
        // follows once the finalizers have run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.Equal(0, left.Count(r => r.IsAlive));
    }

    /// <summary>
    /// Kept out of line so that its locals and temporaries end with its own frame. Inlined, they
    /// could stay alive in the caller and hold the scene through the collection.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    List<WeakReference> LandingScene()
    {
        // Weak references let the caller see whether the objects are gone without keeping them
        // alive.
        var made = new List<WeakReference>();
        Recorder? ball = null, gate = null;
        Runtime.Scenes.Register("Landing", () =>
        {
            var ground = Box(new Vector2(0f, -0.5f), new Vector2(20f, 1f), BodyType.Static, name: "ground");
            // Spans y from 1.25 to 1.75, between the stone's start and the ground, so the trigger
            // is told before the landing.
            var zone = Box(new Vector2(0f, 1.5f), new Vector2(4f, 0.5f), BodyType.Static, name: "gate");
            zone.Require<BoxCollider>().IsTrigger = true;
            gate = zone.Add<Recorder>();
            var stone = Ball(new Vector2(0f, 3f), 0.5f);
            ball = stone.Add<Recorder>();
            made.AddRange([new WeakReference(ground), new WeakReference(zone), new WeakReference(stone)]);
        });
        Runtime.Scenes.Load("Landing");
        Seconds(1.5f);
        // Both kinds must really have been told here, or there would be no last contact or trigger
        // to hold the scene.
        Assert.Equal(1, ball!.Count("contact begin ground"));
        Assert.Contains(gate!.Calls, c => c.StartsWith("trigger begin", StringComparison.Ordinal));
        // The scene's builder is kept by the scenes: it must keep no strong reference of its own.
        (ball, gate) = (null, null);
        return made;
    }
}
