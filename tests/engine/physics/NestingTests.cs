using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Physics;

public sealed class NestingTests : PhysicsFixture
{
    [Fact]
    public void Kinematic_child_follows_its_dynamic_parent_and_never_pushes_it()
    {
        World.Gravity = Vector2.Zero;
        var hull = Box(new Vector2(0f, 0f), new Vector2(4f, 1f));
        // The part overlaps the hull on purpose: were it to push, the hull would be shoved and spun.
        var part = Box(new Vector2(0.5f, 0.3f), new Vector2(1f, 1f), BodyType.Kinematic, hull.Transform, "part");
        var hullBody = hull.Require<Body>();
        hullBody.AngularDrag = 0f;
        hullBody.Velocity = new Vector2(3f, 0f);
        hullBody.AngularVelocity = 20f;
        Seconds(1f);

        Assert.Equal(3f, hullBody.Velocity.X, 3);
        Assert.Equal(0f, hullBody.Velocity.Y, 3);
        Assert.Equal(20f, hullBody.AngularVelocity, 2);
        var partBody = part.Require<Body>();
        var expected = hull.Transform.PointToWorld(new Vector2(0.5f, 0.3f));
        Assert.Equal(expected.X, partBody.Position.X, 1);
        Assert.Equal(expected.Y, partBody.Position.Y, 1);
        Assert.Equal(hullBody.Rotation, partBody.Rotation, 0);
    }

    [Fact]
    public void Kinematic_child_touching_nothing_rests_out_of_the_solver_and_wakes_moving_when_met()
    {
        World.Gravity = new Vector2(0f, -9.81f);
        var carrier = Box(Vector2.Zero, new Vector2(1f, 1f), BodyType.Kinematic, name: "carrier");
        var deck = Box(new Vector2(0f, 2f), new Vector2(6f, 0.4f), BodyType.Kinematic, carrier.Transform, "deck");
        carrier.Require<Body>().Velocity = new Vector2(2f, 0f);
        Seconds(0.5f);
        var deckBody = deck.Require<Body>();
        Assert.False(deckBody.IsAwake);
        Assert.Equal(2f, deckBody.Velocity.X, 2);
        Assert.Equal(deck.Transform.Position.X, deckBody.Position.X, 4);

        // A ball dropped on the moving deck lands on it and is set rolling along by its friction (a third of its speed).
        var ball = Ball(new Vector2(deck.Transform.Position.X, 3f), 0.3f);
        Seconds(1.5f);
        Assert.True(deckBody.IsAwake);
        Assert.InRange(ball.Transform.Position.Y, 2.2f, 2.6f);
        Assert.InRange(ball.Require<Body>().Velocity.X, 0.5f, 1f);
    }

    [Fact]
    public void A_part_taken_off_its_hull_meets_it_and_a_deck_moved_between_bare_objects_keeps_what_rests_on_it()
    {
        World.Gravity = Vector2.Zero;
        var hull = Box(Vector2.Zero, new Vector2(4f, 1f));
        // Overlapping the hull, which it never pushes while nested under it.
        var part = Box(new Vector2(1.5f, 0f), new Vector2(1f, 1f), BodyType.Kinematic, hull.Transform, "part");
        Seconds(0.2f);
        Assert.Equal(0f, hull.Transform.Position.X, 3);
        // Under a bare object the pair is asked again, though neither box moves, and the hull is shoved off it.
        part.Transform.SetParent(new SceneObject("holder").Transform, keepWorldPose: true);
        Seconds(0.5f);
        Assert.True(hull.Transform.Position.X < -0.1f, $"hull at {hull.Transform.Position.X}");

        World.Gravity = new Vector2(0f, -9.81f);
        var deck = Box(new Vector2(20f, 0f), new Vector2(6f, 0.4f), BodyType.Kinematic, new SceneObject("dock").Transform, "deck");
        var ball = Ball(new Vector2(20f, 0.5f), 0.3f);
        Seconds(1f);
        deck.Transform.SetParent(new SceneObject("quay").Transform, keepWorldPose: true);
        Seconds(1f);
        Assert.InRange(ball.Transform.Position.Y, 0.4f, 0.6f);
    }

    [Fact]
    public void Colliders_carried_far_out_keep_their_pieces_until_their_frame_on_the_body_changes()
    {
        World.Gravity = Vector2.Zero;
        // A hull far out at sea, with a collider of its own and a seat under a scaled, turned holder,
        // carried and rocked every frame: neither shape changes on the hull, so neither is rebuilt.
        var hull = Box(new Vector2(180f, -35f), new Vector2(4f, 1f), BodyType.Kinematic, name: "hull");
        var holder = new SceneObject("holder", hull.Transform);
        holder.Transform.SetLocalPose(new Vector3(1.3f, 0.7f, 0f), 25f);
        holder.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var seat = new SceneObject("seat", holder.Transform);
        var seatShape = seat.Add<BoxCollider>(c => c.Size = new Vector2(0.6f, 0.3f));
        var hullShape = hull.Require<BoxCollider>();
        Frames(1);
        var hullPiece = hullShape.Parts[0].Fixture;
        var seatPiece = seatShape.Parts[0].Fixture;
        for (var i = 0; i < 300; i++)
        {
            hull.Transform.SetPose(hull.Transform.Position + new Vector3(0.037f, 0.011f, 0f), 3f * MathF.Sin(i * 0.1f));
            Frames(1);
        }
        Assert.Same(hullPiece, hullShape.Parts[0].Fixture);
        Assert.Same(seatPiece, seatShape.Parts[0].Fixture);

        // The seat moved on the hull is rebuilt where it now stands.
        seat.Transform.LocalPosition = new Vector3(-0.5f, 0f, 0f);
        Frames(1);
        Assert.NotSame(seatPiece, seatShape.Parts[0].Fixture);
        Assert.True(seatShape.Contains(seat.Transform.Position2));
        Assert.False(seatShape.Contains(holder.Transform.Position2));
    }

    /// <summary>Bare objects between a hull and a flag's collider, and which of them is moved: none has a look of its own, so nothing else asks where they stand.</summary>
    public static TheoryData<string[], string> BareLinks => new()
    {
        { ["holder"], "holder" },
        { ["holder", "arm"], "holder" },
        { ["holder", "arm"], "arm" },
    };

    [Theory]
    [MemberData(nameof(BareLinks))]
    public void A_collider_under_bare_objects_on_its_body_follows_each_move_of_them(string[] links, string moved)
    {
        World.Gravity = Vector2.Zero;
        var hull = Box(Vector2.Zero, new Vector2(1f, 1f), BodyType.Kinematic, name: "hull");
        var above = hull.Transform;
        Transform? mover = null;
        foreach (var name in links)
        {
            above = new SceneObject(name, above).Transform;
            if (name == moved) mover = above;
        }
        var flag = new SceneObject("flag", above).Add<CircleCollider>(c => c.Radius = 0.3f);
        Frames(3);

        var found = new List<Collider>();
        bool FlagAt(float x) => World.FindAllAtPoint(new Vector2(x, 0f), found) > 0 && found.Contains(flag);

        // Each move is found where it went and nowhere it was, by a query in the same frame and after
        // the steps took it in.
        var was = 0f;
        foreach (var x in new[] { 5f, 10f, -3f })
        {
            mover!.LocalPosition = new Vector3(x, 0f, 0f);
            Assert.True(FlagAt(x), $"not at {x} in the frame it went there");
            Frames(30);
            Assert.True(FlagAt(x), $"not at {x} after the steps");
            Assert.False(FlagAt(was), $"still at {was}");
            was = x;
        }
        // Moved twice with no sync between, it is found at the second place alone.
        mover!.LocalPosition = new Vector3(7f, 0f, 0f);
        mover.LocalPosition = new Vector3(8f, 0f, 0f);
        Frames(2);
        Assert.True(FlagAt(8f));
        Assert.False(FlagAt(7f));
    }

    /// <summary>Changes to the world's lists of bodies and colliders made just before a carrier moves, with no sync between.</summary>
    public static TheoryData<string> ListChanges =>
        ["a body before it left", "a body joined before it", "its older collider switched off", "its newer collider switched off", "its body switched off"];

    [Theory]
    [MemberData(nameof(ListChanges))]
    public void What_a_carrier_holds_follows_its_move_right_after_the_lists_change(string change)
    {
        World.Gravity = Vector2.Zero;
        var early = Box(new Vector2(-20f, 0f), new Vector2(1f, 1f), BodyType.Static, name: "early");
        var carrier = Box(Vector2.Zero, new Vector2(1f, 1f), BodyType.Kinematic, name: "carrier");
        // A static body on a bare holder: only the move's word to it places it again.
        var holder = new SceneObject("holder", carrier.Transform);
        var cargo = Box(new Vector2(0f, 3f), new Vector2(1f, 1f), BodyType.Static, holder.Transform, "cargo");
        var older = cargo.Require<BoxCollider>();
        var newer = cargo.Add<CircleCollider>(c => c.Radius = 0.3f);
        Frames(3);

        switch (change)
        {
            case "a body before it left": early.DestroyNow(); break;
            case "a body joined before it": Box(new Vector2(20f, 0f), new Vector2(1f, 1f), name: "late"); break;
            case "its older collider switched off": older.Enabled = false; break;
            case "its newer collider switched off": newer.Enabled = false; break;
            case "its body switched off": cargo.Require<Body>().Enabled = false; break;
        }
        holder.Transform.LocalPosition = new Vector3(10f, 0f, 0f);

        var found = new List<Collider>();
        bool CargoAt(float x) => World.FindAllAtPoint(new Vector2(x, 3f), found) > 0 && found.Exists(c => c.Object == cargo);
        Assert.True(CargoAt(10f), "not where the move took it in the same frame");
        Assert.False(CargoAt(0f), "still where it was in the same frame");
        Frames(30);
        Assert.True(CargoAt(10f), "not where the move took it after the steps");
        Assert.False(CargoAt(0f), "still where it was after the steps");
    }

    /// <summary>Changes of a body's own frame that reshape its pieces: a scale, a flip, a turn under a parent stretched along x.</summary>
    public static TheoryData<string> Reshapings => ["scaled", "flipped", "turned under a stretch"];

    [Theory]
    [MemberData(nameof(Reshapings))]
    public void A_collider_is_rebuilt_when_its_body_s_own_frame_reshapes_it(string change)
    {
        World.Gravity = Vector2.Zero;
        var holder = new SceneObject("holder");
        holder.Transform.Position = new Vector3(3f, 1f, 0f);
        if (change == "turned under a stretch") holder.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        var plank = Box(new Vector2(3f, 1f), new Vector2(2f, 0.2f), BodyType.Kinematic, holder.Transform, "plank");
        var shape = plank.Require<BoxCollider>();
        Frames(1);
        var piece = shape.Parts[0].Fixture;
        // Half a unit above the plank's middle: outside it until the change makes it thick or upright there.
        var above = new Vector2(3f, 1.5f);
        Assert.False(shape.Contains(above));
        switch (change)
        {
            case "scaled": plank.Transform.LocalScale = new Vector3(1f, 6f, 1f); break;
            case "flipped": plank.Transform.LocalScale = new Vector3(-1f, 1f, 1f); break;
            default: plank.Transform.LocalAngle = 90f; break;
        }
        Frames(1);
        Assert.NotSame(piece, shape.Parts[0].Fixture);
        Assert.Equal(change != "flipped", shape.Contains(above));
    }

    /// <summary>
    /// Changes of a carried body's own frame after it has been rocked on its hull a while with its
    /// piece kept: grown in steps each within the rebuild's tolerance but past it together, stretched
    /// at once, and turned on its hull under a parent stretched along x.
    /// </summary>
    public static TheoryData<string> ReshapingsWhileCarried => ["grown in small steps", "stretched", "turned under a stretch"];

    [Theory]
    [MemberData(nameof(ReshapingsWhileCarried))]
    public void A_carried_collider_is_rebuilt_once_its_body_s_own_frame_has_changed_past_the_tolerance(string change)
    {
        World.Gravity = Vector2.Zero;
        var hull = Box(new Vector2(40f, -3f), new Vector2(4f, 1f), BodyType.Kinematic, name: "hull");
        var holder = new SceneObject("holder", hull.Transform);
        if (change == "turned under a stretch") holder.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        var plank = Box(new Vector2(40f, -2f), new Vector2(1f, 0.2f), BodyType.Kinematic, holder.Transform, "plank");
        var shape = plank.Require<BoxCollider>();
        void Rock(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                hull.Transform.SetPose(hull.Transform.Position + new Vector3(0.02f, 0.01f, 0f), 2f * MathF.Sin(i * 0.2f));
                Frames(1);
            }
        }
        Rock(30);
        var piece = shape.Parts[0].Fixture;
        switch (change)
        {
            case "grown in small steps":
                // Each step, and any two together, is below the tolerance: the first two leave the piece as it was.
                for (var i = 1; i <= 6; i++)
                {
                    plank.Transform.LocalScale = new Vector3(1f, 1f + i * 4e-6f, 1f);
                    Rock(1);
                    if (i <= 2) Assert.Same(piece, shape.Parts[0].Fixture);
                }
                break;
            case "stretched":
                plank.Transform.LocalScale = new Vector3(1f, 3f, 1f);
                Rock(5);
                break;
            default:
                plank.Transform.LocalAngle = 60f;
                Rock(5);
                break;
        }
        Assert.NotSame(piece, shape.Parts[0].Fixture);
        // Once the hull stands still, the piece stands where the plank's corners are: just inside each, never just outside.
        Frames(2);
        var middle = plank.Transform.Position2;
        foreach (var corner in new[] { new Vector2(-0.5f, -0.1f), new Vector2(0.5f, -0.1f), new Vector2(0.5f, 0.1f), new Vector2(-0.5f, 0.1f) })
        {
            var at = plank.Transform.PointToWorld(corner);
            Assert.True(shape.Contains(middle + (at - middle) * 0.97f), $"{change}: not inside at {corner}");
            Assert.False(shape.Contains(middle + (at - middle) * 1.03f), $"{change}: outside at {corner}");
        }
    }

    [Fact]
    public void Kinematic_child_turned_dynamic_flies_off_with_the_velocity_it_had()
    {
        World.Gravity = Vector2.Zero;
        var spoon = Box(Vector2.Zero, new Vector2(2f, 0.2f), BodyType.Kinematic, name: "spoon");
        var stone = Ball(new Vector2(0f, 1f), 0.3f, null);
        stone.Transform.SetParent(spoon.Transform);
        var stoneBody = stone.Add<Body>(b => b.Type = BodyType.Kinematic);
        spoon.Require<Body>().Velocity = new Vector2(6f, 0f);
        Seconds(0.5f);
        Assert.Equal(spoon.Transform.Position.X, stone.Transform.Position.X, 3);
        stoneBody.Type = BodyType.Dynamic;
        Frames(1);
        Assert.Equal(6f, stoneBody.Velocity.X, 2);
        var before = stoneBody.Position.X;
        Seconds(0.5f);
        Assert.InRange(stoneBody.Position.X - before, 2.5f, 3.5f);
    }

    /// <summary>Parents a dynamic body may hang under: none, turned, scaled and turned, flipped in x, turned about y.</summary>
    public static TheoryData<string> Holders => ["none", "turned", "scaled", "flipped", "turned about y"];

    [Theory]
    [MemberData(nameof(Holders))]
    public void A_dynamic_body_writes_its_turn_and_place_together_under_any_parent(string holder)
    {
        World.Gravity = new Vector2(0f, -9.81f);
        Transform? parent = null;
        if (holder != "none")
        {
            var h = new SceneObject("holder");
            h.Transform.Position = new Vector3(2f, -1f, 0f);
            if (holder is "turned" or "scaled") h.Transform.LocalAngle = 30f;
            if (holder == "scaled") h.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
            if (holder == "flipped") h.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
            if (holder == "turned about y") h.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            parent = h.Transform;
        }
        var box = Box(new Vector2(1f, 3f), new Vector2(1f, 0.5f), BodyType.Dynamic, parent);
        var flag = new SceneObject("flag", box.Transform);
        flag.Transform.LocalPosition = new Vector3(0.5f, 0f, 0f);
        var body = box.Require<Body>();
        body.AngularDrag = 0f;
        body.Velocity = new Vector2(1.5f, 2f);
        body.AngularVelocity = 120f;
        var turnedFrom = body.Rotation;
        for (var i = 0; i < 20; i++)
        {
            World.Step(0.02f);
            var n = body.Native!;
            var t = box.Transform;
            Assert.Equal(n.Position.X, t.Position2.X, 4);
            Assert.Equal(n.Position.Y, t.Position2.Y, 4);
            Assert.Equal(n.Rotation * 180f / MathF.PI, AetherMath.Unwrap(t.Angle, n.Rotation * 180f / MathF.PI), 2);
            // What hangs below moves with the body, along its x axis whichever way the parent flips it.
            var reach = holder == "scaled" ? 0.75f : 0.5f;
            Assert.Equal(n.Position.X + reach * MathF.Cos(n.Rotation), flag.Transform.Position2.X, 3);
            Assert.Equal(n.Position.Y + reach * MathF.Sin(n.Rotation), flag.Transform.Position2.Y, 3);
        }
        Assert.Equal(48f, body.Rotation - turnedFrom, 0);
    }

    [Fact]
    public void Writing_the_transform_teleports_but_drawing_interpolation_does_not()
    {
        World.Gravity = Vector2.Zero;
        var ball = Ball(Vector2.Zero, 0.5f);
        var body = ball.Require<Body>();
        body.Velocity = new Vector2(10f, 0f);
        Frames(7);
        // Between steps the drawn pose lies between the last two steps, behind the body.
        Assert.True(ball.Transform.Position.X <= body.Position.X + 1e-4f);
        Assert.True(ball.Transform.Position.X >= body.Position.X - 10f * 0.02f - 1e-4f);
        Frames(3);
        Assert.Equal(10f, body.Velocity.X, 3);

        ball.Transform.Position = new Vector3(-20f, 5f, 0f);
        Frames(1);
        Assert.InRange(body.Position.X, -20f, -19.5f);
        Assert.Equal(5f, body.Position.Y, 3);
        Assert.Equal(10f, body.Velocity.X, 3);
    }

    // Sets its object's turn in every tick, as a catapult leans its spoon while charging.
    sealed class Turner : Component
    {
        public float Angle;

        protected internal override void OnTick() => Transform.LocalAngle = Angle;
    }

    [Fact]
    public void A_pose_written_in_a_tick_stands_through_the_frames_drawing()
    {
        World.Gravity = Vector2.Zero;
        var arm = Box(Vector2.Zero, new Vector2(3f, 0.3f));
        arm.Require<Body>().AngularVelocity = 90f;
        Frames(5);
        arm.Add<Turner>(t => t.Angle = -40f);
        for (var i = 0; i < 6; i++)
        {
            Frames(1);
            Assert.Equal(-40f, arm.Transform.LocalAngle, 3);
        }
    }
}
