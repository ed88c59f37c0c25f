using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Physics;

public sealed class BodyTests : PhysicsFixture
{
    // Velocity gained in one step from a 10 N push tells the mass the solver uses.
    float SolverMass(Body body)
    {
        body.Velocity = Vector2.Zero;
        body.AddForce(new Vector2(10f, 0f));
        var before = body.Velocity.X;
        Frames(2); // exactly one step in the first two frames
        return 10f * 0.02f / (body.Velocity.X - before);
    }

    [Fact]
    public void Mass_is_kept_whatever_the_colliders_do()
    {
        World.Gravity = Vector2.Zero;
        var o = Box(Vector2.Zero, new Vector2(2f, 3f));
        var body = o.Require<Body>();
        body.Mass = 10f;
        body.Drag = 0f;
        Frames(1);
        Assert.Equal(10f, SolverMass(body), 2);

        var box = o.Require<BoxCollider>();
        box.Enabled = false;
        box.Enabled = true;
        Assert.Equal(10f, SolverMass(body), 2);
        box.Size = new Vector2(5f, 5f);
        o.Add<CircleCollider>(c => c.Radius = 2f);
        Assert.Equal(10f, SolverMass(body), 2);
        body.Constraints = BodyConstraints.FreezeRotation;
        body.Type = BodyType.Kinematic;
        body.Type = BodyType.Dynamic;
        Assert.Equal(10f, SolverMass(body), 2);
        Assert.Equal(10f, body.Mass);
    }

    [Fact]
    public void Drag_divides_velocity_by_one_plus_step_times_drag()
    {
        World.Gravity = Vector2.Zero;
        var body = Ball(Vector2.Zero, 0.5f).Require<Body>();
        body.Drag = 25f;
        body.Velocity = new Vector2(10f, 0f);
        Frames(2);
        Assert.Equal(10f / (1f + 0.02f * 25f), body.Velocity.X, 3);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(3.5f)]
    [InlineData(0f)]
    public void Gravity_scale_multiplies_the_fall(float scale)
    {
        var body = Ball(new Vector2(0f, 100f), 0.5f).Require<Body>();
        body.GravityScale = scale;
        body.AngularDrag = 0f;
        Seconds(0.5f);
        Assert.InRange(body.Velocity.Y, -9.81f * scale * 0.5f - 0.01f, -9.81f * scale * 0.5f + 0.01f);
    }

    [Fact]
    public void Move_position_and_rotation_leave_no_velocity_and_frozen_axes_hold()
    {
        World.Gravity = Vector2.Zero;
        var body = Ball(Vector2.Zero, 0.5f).Require<Body>();
        body.SlideTo(new Vector2(0.5f, 1f));
        body.TurnTo(45f);
        Frames(2);
        Assert.Equal(0.5f, body.Position.X, 3);
        Assert.Equal(1f, body.Position.Y, 3);
        Assert.Equal(45f, body.Rotation, 2);
        Assert.Equal(Vector2.Zero, body.Velocity);
        Assert.Equal(0f, body.AngularVelocity);

        body.Constraints = BodyConstraints.FreezeX;
        body.Velocity = new Vector2(5f, 5f);
        Seconds(0.2f);
        Assert.Equal(0.5f, body.Position.X, 3);
        Assert.True(body.Position.Y > 1.5f);
    }

    [Fact]
    public void Rotation_is_degrees_and_not_wrapped()
    {
        World.Gravity = Vector2.Zero;
        var ball = Ball(Vector2.Zero, 0.5f);
        var body = ball.Require<Body>();
        body.AngularDrag = 0f;
        body.AngularVelocity = 360f;
        Seconds(2f);
        Assert.InRange(body.Rotation, 700f, 730f);
        // The drawn turn trails the body by at most one step of 7.2°.
        var behind = ((body.Rotation - ball.Transform.Angle) % 360f + 360f) % 360f;
        Assert.InRange(behind, 0f, 7.3f);
    }

    [Fact]
    public void Pose_and_velocity_can_be_read_and_written_while_inactive()
    {
        var ball = Ball(new Vector2(0f, 5f), 0.5f);
        var body = ball.Require<Body>();
        ball.SetOn(false);
        body.Velocity = new Vector2(3f, 0f);
        ball.Transform.Position = new Vector3(2f, 8f, 0f);
        Assert.Equal(new Vector2(3f, 0f), body.Velocity);
        Assert.Equal(new Vector2(2f, 8f), body.Position);
        ball.SetOn(true);
        Assert.Equal(new Vector2(2f, 8f), body.Position);
        Assert.Equal(3f, body.Velocity.X);
    }

    public enum SameFrame { Turned, MadeDynamicAndRead, KinematicTurned, PushedAtAPoint }

    public enum Change { Velocity, Spin, MadeDynamic, FrozenAndLifted }

    /// <summary>Walks its object along x each step while told to, and answers the first trigger it meets with <see cref="Answer"/>.</summary>
    sealed class Walker : Component
    {
        public bool Walking;
        public Action? Answer;

        protected internal override void OnStep()
        {
            if (Walking) Transform.Position += new Vector3(0.05f, 0f, 0f);
        }

        protected internal override void OnTriggerBegin(Collider other)
        {
            Answer?.Invoke();
            Answer = null;
        }
    }

    // A kinematic body that stands still or follows its transform is passed by around the steps until
    // something changes it. A change made between frames, or by a trigger inside a step while the
    // body follows its walking transform, is answered at once: its transform follows the solver, and
    // an axis frozen holds where the body stood in that step.
    [Theory]
    [InlineData(Change.Velocity, false)]
    [InlineData(Change.Spin, false)]
    [InlineData(Change.MadeDynamic, false)]
    [InlineData(Change.FrozenAndLifted, false)]
    [InlineData(Change.Velocity, true)]
    [InlineData(Change.Spin, true)]
    [InlineData(Change.MadeDynamic, true)]
    [InlineData(Change.FrozenAndLifted, true)]
    public void A_resting_kinematic_body_answers_a_change_at_once(Change change, bool inTrigger)
    {
        var part = Box(Vector2.Zero, new Vector2(0.5f, 0.5f), BodyType.Kinematic, name: "part");
        part.Require<BoxCollider>().IsTrigger = true;
        var body = part.Require<Body>();
        body.AngularDrag = 0f;
        var walker = part.Add<Walker>();
        var gate = Box(new Vector2(3f, 0f), Vector2.One, BodyType.Kinematic, name: "gate");
        gate.Require<BoxCollider>().IsTrigger = true;
        var at = Vector2.Zero;
        var angle = 0f;
        void Apply()
        {
            walker.Walking = false;
            at = part.Transform.Position2;
            angle = part.Transform.Angle;
            switch (change)
            {
                case Change.Velocity: body.Velocity = new Vector2(2f, 0f); break;
                case Change.Spin: body.AngularVelocity = 90f; break;
                case Change.MadeDynamic: body.Type = BodyType.Dynamic; break;
                case Change.FrozenAndLifted:
                    body.Constraints = BodyConstraints.FreezeX;
                    body.Velocity = new Vector2(2f, 2f);
                    break;
            }
        }
        if (inTrigger)
        {
            walker.Walking = true;
            walker.Answer = Apply;
            Seconds(2f);
            Assert.Null(walker.Answer);
            Assert.InRange(at.X, 1f, 3f);
        }
        else
        {
            Frames(30);
            Apply();
            Seconds(0.5f);
        }
        var now = part.Transform.Position2 - at;
        var turned = part.Transform.Angle - angle;
        switch (change)
        {
            case Change.Velocity:
                Assert.True(now.X > 0.9f && MathF.Abs(now.Y) < 1e-3f, $"moved by {now}");
                break;
            case Change.Spin:
                // One set spinning while it followed flies on with the velocity it had.
                Assert.True(turned > 40f && (inTrigger ? now.X > 0.9f : now.Length() < 1e-3f), $"turned by {turned}, moved by {now}");
                break;
            case Change.MadeDynamic:
                Assert.True(now.Y < -1f, $"moved by {now}");
                break;
            case Change.FrozenAndLifted:
                Assert.True(MathF.Abs(now.X) < 1e-3f && now.Y > 0.9f, $"moved by {now}");
                break;
        }
    }


    // A stickman's limbs follow their animated transforms as kinematic bodies, and a ship's fittings
    // ride on its deck as static ones; either goes loose where it stands, between frames or, hit,
    // inside a step. From the first frame after, it is drawn on its body: one drawn back towards
    // where it began to follow would stand as far from its body as it had been carried since, for a
    // frame, and the hinges of a dying stickman's ragdoll would form there.
    [Theory]
    [InlineData(BodyType.Kinematic, false)]
    [InlineData(BodyType.Kinematic, true)]
    [InlineData(BodyType.Static, false)]
    public void A_body_carried_along_and_made_dynamic_is_drawn_where_it_is_from_the_first_frame(BodyType carried, bool inTrigger)
    {
        // The walker moves the body's own transform, or the deck it stands on.
        var deck = carried == BodyType.Static ? new SceneObject("deck") : null;
        var part = Box(Vector2.Zero, new Vector2(0.5f, 0.5f), carried, deck?.Transform, name: "part");
        part.Require<BoxCollider>().IsTrigger = true;
        var body = part.Require<Body>();
        var walker = (deck ?? part).Add<Walker>();
        Box(new Vector2(3f, 0f), Vector2.One, BodyType.Kinematic, name: "gate").Require<BoxCollider>().IsTrigger = true;
        walker.Walking = true;
        var limpAt = -1f;
        void Limp()
        {
            walker.Walking = false;
            body.Type = BodyType.Dynamic;
            limpAt = body.Native!.Position.X;
        }
        if (inTrigger) walker.Answer = Limp;
        for (var frame = 0; frame < 180; frame++)
        {
            if (!inTrigger && frame == 120) Limp();
            Frames(1);
            if (limpAt < 0f) continue;
            var n = body.Native!;
            var off = Vector2.Distance(part.Transform.Position2, n.Position.ToNumerics());
            Assert.True(off <= n.LinearVelocity.ToNumerics().Length() * 0.02f + 1e-3f, $"frame {frame}: drawn {off} from its body");
        }
        Assert.True(limpAt > 2f, $"went limp at {limpAt}, having walked too little to tell");
    }

    // A shot taken from its pool is switched on where it was left, moved by its transform and set off
    // at once; nothing asks the world anything before the step, which must still start from the move.
    [Theory]
    [InlineData(SameFrame.Turned)]
    [InlineData(SameFrame.MadeDynamicAndRead)]
    [InlineData(SameFrame.KinematicTurned)]
    [InlineData(SameFrame.PushedAtAPoint)]
    public void A_body_moved_by_its_transform_is_read_and_stepped_from_the_move(SameFrame what)
    {
        World.Gravity = Vector2.Zero;
        var kinematic = what is SameFrame.MadeDynamicAndRead or SameFrame.KinematicTurned;
        var shot = Box(new Vector2(-20f, 3f), new Vector2(1f, 0.2f), kinematic ? BodyType.Kinematic : BodyType.Dynamic);
        var body = shot.Require<Body>();
        body.AngularDrag = 0f;
        Frames(2);
        shot.SetOn(false);
        Frames(2);

        shot.SetOn(true);
        var to = new Vector2(6f, -4f);
        shot.Transform.Position = new Vector3(to, 0f);
        var velocity = new Vector2(10f, 5f);
        switch (what)
        {
            case SameFrame.Turned:
            case SameFrame.KinematicTurned:
                body.Velocity = velocity;
                body.Rotation = 30f;
                Assert.Equal(30f, body.Rotation, 3);
                break;
            case SameFrame.MadeDynamicAndRead:
                body.Type = BodyType.Dynamic;
                body.Velocity = velocity;
                break;
            case SameFrame.PushedAtAPoint:
                // A push through the centre of the moved body turns it not at all.
                body.AddImpulse(velocity * body.Mass, to);
                break;
        }
        Assert.Equal(to, body.Position);
        Assert.Equal(to, shot.Transform.Position2);
        Frames(2); // one or two steps of 0.02 s
        var steps = MathF.Round(Vector2.Dot(body.Position - to, velocity) / velocity.LengthSquared() / 0.02f);
        Assert.InRange(steps, 1f, 2f);
        var expected = to + velocity * (0.02f * steps);
        Assert.True(Vector2.Distance(expected, body.Position) < 1e-3f, $"{what}: at {body.Position}, not {expected}");
        // Drawn between its last two steps, never back where the pool left it.
        Assert.True(Vector2.Distance(expected, shot.Transform.Position2) <= velocity.Length() * 0.02f + 1e-3f, $"{what}: drawn at {shot.Transform.Position2}");
        if (what == SameFrame.PushedAtAPoint) Assert.Equal(0f, body.AngularVelocity, 3);
        else Assert.Equal(30f * (what == SameFrame.MadeDynamicAndRead ? 0f : 1f), body.Rotation, 2);
    }

    [Fact]
    public void A_twenty_point_concave_polygon_lands_on_an_edge_without_aborting()
    {
        Box(new Vector2(0f, -0.05f), new Vector2(40f, 0.1f), BodyType.Static, name: "edge");
        var star = new SceneObject("star");
        star.Transform.Position = new Vector3(0f, 3f, 0f);
        star.Add<Body>();
        var points = new Vector2[20];
        for (var i = 0; i < points.Length; i++)
        {
            var r = i % 2 == 0 ? 1.5f : 0.6f;
            var a = MathF.Tau * i / points.Length;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        var polygon = star.Add<PolygonCollider>(p => p.SetPoints(points));
        Seconds(3f);
        var area = 0f;
        for (var i = 0; i < points.Length; i++) area += (points[i].X * points[(i + 1) % 20].Y - points[(i + 1) % 20].X * points[i].Y) / 2f;
        Assert.True(polygon.Parts.Count >= 3, "concave star is cut, not turned into its hull");
        Assert.Equal(area, polygon.Parts.Sum(p => p.Area), 2);
        Assert.All(polygon.Parts, p => Assert.InRange(p.Count, 3, 8));
        Assert.InRange(star.Require<Body>().Position.Y, 0.5f, 1.6f);
    }

    [Fact]
    public void Every_box_covers_its_piece_while_a_part_creeps_turns_and_changes_its_colliders()
    {
        // A placing keeps the boxes it left within their margins without reckoning them again; a
        // collider rebuilt, switched off and on, or a body taken out and put back brings new boxes.
        World.Gravity = Vector2.Zero;
        var part = Box(Vector2.Zero, new Vector2(1f, 0.5f), BodyType.Kinematic, name: "part");
        var arm = new SceneObject("arm", part.Transform);
        arm.Transform.LocalPosition = new Vector3(1.2f, 0f, 0f);
        var knob = arm.Add<CircleCollider>(c => c.Radius = 0.3f);
        var body = part.Require<Body>();
        var box = part.Require<BoxCollider>();
        var changes = new Dictionary<int, Action>
        {
            [20] = () => box.Size = new Vector2(2f, 0.5f),
            [35] = () => knob.Enabled = false,
            [45] = () => knob.Enabled = true,
            [55] = () => body.Enabled = false,
            [58] = () => body.Enabled = true,
            [70] = () => knob.Radius = 0.6f,
            [85] = () => arm.Transform.LocalPosition = new Vector3(2f, 0.5f, 0f),
        };
        for (var frame = 0; frame < 110; frame++)
        {
            if (changes.TryGetValue(frame, out var change)) change();
            part.Transform.Position += new Vector3(0.011f, 0.004f, 0f);
            part.Transform.LocalAngle += frame < 60 ? 1.3f : -2.1f;
            Frames(1);
            if (!body.IsEnabledAndOn) continue;
            var xf = body.Native!.GetTransform();
            var broadPhase = body.Native.World.ContactManager.BroadPhase;
            foreach (var collider in new Collider[] { box, knob })
                foreach (var piece in collider.IsEnabledAndOn ? collider.Parts : [])
                {
                    var fixture = piece.Fixture!;
                    for (var i = 0; i < fixture.ProxyCount; i++)
                    {
                        fixture.Shape.ComputeAABB(out var exact, ref xf, fixture.Proxies[i].ChildIndex);
                        broadPhase.GetFatAABB(fixture.Proxies[i].ProxyId, out var fat);
                        Assert.True(fat.Contains(ref exact), $"frame {frame}: {collider.Name}'s box {fat.LowerBound}-{fat.UpperBound} leaves {exact.LowerBound}-{exact.UpperBound}");
                    }
                }
        }
    }

    [Fact]
    public void An_unloaded_scene_s_bodies_are_not_held_by_the_world()
    {
        // A crowd of boxes on a floor, then a floor with three: most of the broad phase's boxes are freed
        // and not taken again, and the new contacts are the last ones told.
        var left = ShoreOfBoxes(40);
        Runtime.Scenes.Register("Calm", () =>
        {
            Box(Vector2.Zero, new Vector2(60f, 1f), BodyType.Static, name: "floor");
            for (var i = 0; i < 3; i++) Box(new Vector2(i * 2f, 2f), Vector2.One);
        });
        Runtime.Scenes.Load("Calm");
        Frames(30);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.Equal(0, left.Count(r => r.IsAlive));
    }

    // Loads a scene of boxes falling onto a floor, runs it a second, and hands back weak references to its objects.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    List<WeakReference> ShoreOfBoxes(int count)
    {
        var made = new List<WeakReference>();
        Runtime.Scenes.Register("Shore", () =>
        {
            made.Add(new WeakReference(Box(Vector2.Zero, new Vector2(60f, 1f), BodyType.Static, name: "floor")));
            for (var i = 0; i < count; i++) made.Add(new WeakReference(Box(new Vector2(i % 10 * 1.5f - 7f, 2f + i / 10 * 1.5f), Vector2.One)));
        });
        Runtime.Scenes.Load("Shore");
        Frames(60);
        Assert.Equal(count + 1, made.Count);
        return made;
    }
}
