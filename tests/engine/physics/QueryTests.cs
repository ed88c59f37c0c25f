using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Physics;

public sealed class QueryTests : PhysicsFixture
{
    [Fact]
    public void A_line_reports_every_hit_nearest_first_and_sees_this_calls_moves()
    {
        World.Gravity = Vector2.Zero;
        var far = Box(new Vector2(9f, 0f), Vector2.One, BodyType.Static, name: "far");
        Box(new Vector2(3f, 0f), Vector2.One, BodyType.Kinematic, name: "near");
        var zone = Box(new Vector2(6f, 0f), Vector2.One, BodyType.Static, name: "zone");
        zone.Require<BoxCollider>().IsTrigger = true;
        var other = Box(new Vector2(5f, 0f), Vector2.One, BodyType.Static, name: "other");
        other.Layer = 4;
        Frames(1);

        far.Transform.Position = new Vector3(1f, 0f, 0f); // moved in this very call
        var hits = new List<RayHit>();
        World.CastLineAll(new Vector2(-5f, 0f), new Vector2(20f, 0f), hits, ~LayerMasks.Of(4));
        Assert.Equal(["far", "near", "zone"], hits.Select(h => h.Object.Name));
        Assert.Equal(5.5f, hits[0].Distance, 2);
        Assert.Equal(-1f, hits[0].Normal.X, 2);

        World.HitTriggers = false;
        World.CastLineAll(new Vector2(-5f, 0f), new Vector2(20f, 0f), hits);
        Assert.Equal(["far", "near", "other"], hits.Select(h => h.Object.Name));
    }

    [Fact]
    public void A_moved_kinematic_body_is_found_where_its_transform_stands_before_the_step_takes_it_in()
    {
        World.Gravity = Vector2.Zero;
        var hull = Box(Vector2.Zero, new Vector2(4f, 1f), BodyType.Kinematic, name: "hull");
        var mast = Box(new Vector2(0f, 2f), new Vector2(0.5f, 3f), BodyType.Kinematic, hull.Transform, name: "mast");
        // A flag a unit and a half to the mast's side, away from the mast's own origin.
        var flag = mast.Add<CircleCollider>(c => { c.Radius = 0.3f; c.Offset = new Vector2(1.5f, 0f); });
        Frames(2);

        // A quarter turn and ten units on, far outside the boxes the last step left: the mast now
        // lies along the x axis from 6.5 to 9.5 with its flag above its middle, the hull stands
        // upright from 9.5 to 10.5.
        hull.Transform.Position = new Vector3(10f, 0f, 0f);
        hull.Transform.LocalAngle = 90f;
        var hits = new List<RayHit>();
        var found = new List<Collider>();
        // Something far off moves before each of these queries, so each syncs again, and must still
        // see the mast and its flag where the first one saw them.
        var buoy = new SceneObject("buoy");
        Collider? At(Vector2 point)
        {
            buoy.Transform.Position += new Vector3(1f, 0f, 0f);
            return World.FindAtPoint(point);
        }
        for (var pass = 0; pass < 2; pass++)
        {
            Assert.Same(mast.Require<BoxCollider>(), At(new Vector2(7f, 0f)));
            Assert.Null(At(new Vector2(0f, 2f)));
            Assert.Same(flag, At(new Vector2(8f, 1.6f)));
            Assert.Null(At(new Vector2(1.5f, 2f)));
            Assert.Equal(1.8f, World.CastLineAll(new Vector2(8f, 3f), new Vector2(8f, 0.5f), hits) == 1 && hits[0].Collider == flag ? hits[0].Point.Y : 0f, 3);
            Assert.Equal(1, World.FindAllInCircle(new Vector2(8f, 0.5f), 0.3f, found));
            Assert.Equal(["mast", "hull"], (World.CastLineAll(new Vector2(0f, 0f), new Vector2(20f, 0f), hits) > 0 ? hits : []).Select(h => h.Object.Name));
            Assert.Equal(6.5f, hits[0].Distance, 3);
            Assert.Equal(-1f, hits[0].Normal.X, 3);
            Assert.Equal(9.5f, hits[1].Point.X, 3);
            Assert.Equal(8f, mast.Require<Body>().Position.X, 3);
            Assert.Equal(90f, mast.Require<Body>().Rotation, 2);
            Frames(1); // the step places both where the queries saw them
        }

        // Set loose before a step, the mast starts from where it was seen, not from the last step's pose.
        hull.Transform.Position = new Vector3(12f, 0f, 0f);
        Assert.NotNull(World.FindAtPoint(new Vector2(9f, 0f)));
        mast.Require<Body>().Type = BodyType.Dynamic;
        Frames(3);
        Assert.InRange(mast.Require<Body>().Position.X, 9.8f, 10.2f);
        Assert.Same(mast.Require<BoxCollider>(), World.FindAtPoint(new Vector2(9f, 0f)));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Start_inside_decides_whether_a_ray_from_within_hits(bool startInside, int expected)
    {
        Box(Vector2.Zero, new Vector2(2f, 2f), BodyType.Static, name: "box");
        World.StartInside = startInside;
        var hits = new List<RayHit>();
        Assert.Equal(expected, World.CastRayAll(Vector2.Zero, Vector2.UnitX, 10f, hits));
    }

    [Fact]
    public void A_ray_said_not_to_meet_a_body_never_reports_it_and_one_that_does_is_said_to_meet_it()
    {
        World.Gravity = Vector2.Zero;
        // A tilted hull with a mast on an object and a layer of its own, and a kinematic deck moved
        // after the step, which the rays must take at its transform's pose; a crate lies in the way
        // of some of them.
        var hull = Box(new Vector2(0f, 0f), new Vector2(6f, 1f), name: "hull");
        hull.Transform.LocalAngle = 20f;
        new SceneObject("mast", hull.Transform) { Layer = 4, Transform = { LocalPosition = new Vector3(1f, 2f, 0f) } }.Add<BoxCollider>(c => c.Size = new Vector2(0.4f, 3f));
        var deck = Box(new Vector2(8f, 0f), new Vector2(4f, 0.5f), BodyType.Kinematic, name: "deck");
        Box(new Vector2(-1f, 2.5f), Vector2.One, BodyType.Static, name: "crate");
        Frames(2);
        deck.Transform.Position = new Vector3(8f, 3f, 0f);
        var hits = new List<RayHit>();
        var random = new Random(5);
        foreach (var body in new[] { hull.Require<Body>(), deck.Require<Body>() })
            for (var i = 0; i < 400; i++)
            {
                var origin = new Vector2(random.NextSingle() * 16f - 5f, random.NextSingle() * 10f - 4f);
                var direction = i % 2 == 0 ? -Vector2.UnitY : new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);
                var distance = random.NextSingle() * 4f;
                var mask = i % 3 == 0 ? ~LayerMasks.Of(4) : LayerMasks.All;
                var may = World.RayMayMeet(body, origin, direction, distance, mask);
                var met = World.CastRayAll(origin, direction, distance, hits, mask) > 0 && hits.Any(h => h.Body == body);
                Assert.True(may || !met, $"a ray from {origin} along {direction} for {distance} meets {body.Object.Name}");
            }
        // Straight down onto the deck where it now stands; well above the hull, and without a direction.
        Assert.True(World.RayMayMeet(deck.Require<Body>(), new Vector2(8f, 4f), -Vector2.UnitY, 2f));
        Assert.False(World.RayMayMeet(hull.Require<Body>(), new Vector2(0f, 8f), -Vector2.UnitY, 2f));
        Assert.False(World.RayMayMeet(hull.Require<Body>(), new Vector2(0f, 0f), Vector2.Zero, 2f));
    }

    [Fact]
    public void Colliders_sharing_an_object_follow_its_moves_and_reshapes_while_one_of_them_comes_and_goes()
    {
        // A post standing in the world with a box and a ball on the one object, found only where it
        // is; each change comes a few frames after the last, once the steps have taken that in.
        var post = Box(Vector2.Zero, Vector2.One, null, name: "post");
        var box = post.Require<BoxCollider>();
        var ball = post.Add<CircleCollider>(c => c.Radius = 0.25f);
        var found = new List<Collider>();
        Frames(3);

        post.Transform.Position = new Vector3(4f, 0f, 0f);
        Frames(3);
        Assert.Equal(2, World.FindAllAtPoint(new Vector2(4f, 0f), found));
        Assert.Equal(0, World.FindAllAtPoint(Vector2.Zero, found));

        // The ball grown, and the post moved in this very call.
        ball.Radius = 2f;
        post.Transform.Position = new Vector3(8f, 0f, 0f);
        Assert.Equal(2, World.FindAllAtPoint(new Vector2(8f, 0f), found));
        Assert.Same(ball, World.FindAtPoint(new Vector2(9.8f, 0f)));

        // With either switched off, the other alone goes with the post and takes its new shape.
        foreach (var (gone, left) in new (Collider, Collider)[] { (ball, box), (box, ball) })
        {
            gone.Enabled = false;
            Frames(3);
            post.Transform.Position = new Vector3(-4f, 0f, 0f);
            Frames(3);
            Assert.Equal(1, World.FindAllAtPoint(new Vector2(-4f, 0f), found));
            Assert.Same(left, found[0]);
            if (left is BoxCollider b) b.Size = new Vector2(6f, 1f);
            else ((CircleCollider)left).Radius = 3f;
            Frames(3);
            Assert.Same(left, World.FindAtPoint(new Vector2(-6.8f, 0f)));
            gone.Enabled = true;
            Frames(3);
            post.Transform.Position = Vector3.Zero;
            Frames(3);
            Assert.Equal(2, World.FindAllAtPoint(Vector2.Zero, found));
        }
    }

    [Fact]
    public void Area_queries_filter_by_layer_and_see_newly_activated_colliders()
    {
        var a = Ball(new Vector2(0f, 5f), 0.5f, null);
        var b = Box(new Vector2(2f, 5f), Vector2.One, null, name: "b");
        b.Layer = 17;
        a.SetOn(false);
        Frames(1);
        a.SetOn(true);
        var found = new List<Collider>();
        Assert.Equal(1, World.FindAllInCircle(new Vector2(0f, 5f), 0.1f, found));
        Assert.Same(a.Require<CircleCollider>(), World.FindAtPoint(new Vector2(0.2f, 5f)));
        Assert.Equal(2, World.FindAllInBox(new Vector2(1f, 5f), new Vector2(3f, 0.2f), 0f, found));
        Assert.Equal(1, World.FindAllInBox(new Vector2(1f, 5f), new Vector2(3f, 0.2f), 0f, found, LayerMasks.Of(17)));
        Assert.Equal(0, World.FindAllInCapsule(new Vector2(1f, 7f), new Vector2(0.5f, 2f), CapsuleAxis.Vertical, 90f, found));
        Assert.Equal(2, World.FindAllInCapsule(new Vector2(1f, 5.6f), new Vector2(0.5f, 4f), CapsuleAxis.Vertical, 90f, found));
    }

    [Fact]
    public void Is_touching_sees_a_resting_contact_but_not_a_gap()
    {
        var ground = Box(new Vector2(0f, -0.5f), new Vector2(20f, 1f), BodyType.Static, name: "ground");
        var ball = Ball(new Vector2(0f, 1f), 0.5f);
        var far = Ball(new Vector2(5f, 3f), 0.5f, BodyType.Kinematic);
        Seconds(1.5f);
        Assert.True(World.AreTouching(ball.Require<CircleCollider>(), ground.Require<BoxCollider>()));
        Assert.False(World.AreTouching(far.Require<CircleCollider>(), ground.Require<BoxCollider>()));
    }

    [Fact]
    public void Bounds_are_readable_on_an_unwoken_template_and_on_a_disabled_collider()
    {
        var template = new Template<BoxCollider>("crate", root =>
        {
            root.Transform.LocalScale = new Vector3(2f, 1f, 1f);
            return root.Add<BoxCollider>(c => { c.Size = new Vector2(1f, 3f); c.Offset = new Vector2(1f, 0f); });
        });
        var bounds = template.Specimen.Bounds;
        Assert.Equal(new Vector2(1f, -1.5f), bounds.Min);
        Assert.Equal(new Vector2(3f, 1.5f), bounds.Max);
        var live = template.Spawn();
        live.Enabled = false;
        Assert.Equal(bounds, live.Bounds);
    }
    [Fact]
    public void Bodies_moved_through_parents_are_found_where_they_went_after_others_come_and_go()
    {
        World.Gravity = Vector2.Zero;
        // Seventy posts, more than one word of the moved bodies' bits, each under a holder of its own.
        var holders = new List<SceneObject>();
        var posts = new List<SceneObject>();
        for (var i = 0; i < 70; i++)
        {
            var holder = new SceneObject($"holder {i}");
            holder.Transform.Position = new Vector3(i * 2f, 0f, 0f);
            holders.Add(holder);
            posts.Add(Box(new Vector2(i * 2f, 0f), new Vector2(1f, 1f), i % 2 == 0 ? BodyType.Static : BodyType.Kinematic, new SceneObject("arm", holder.Transform).Transform, $"post {i}"));
        }
        Frames(2);

        posts[10].DestroyNow();
        Frames(1);
        foreach (var i in new[] { 3, 40, 64, 69 })
        {
            holders[i].Transform.Position = new Vector3(i * 2f, 10f, 0f);
            Assert.Same(posts[i].Require<BoxCollider>(), World.FindAtPoint(new Vector2(i * 2f, 10f)));
            Assert.Null(World.FindAtPoint(new Vector2(i * 2f, 0f)));
            Frames(1);
            // Seen the same after the step took the move in, and again once nothing moved.
            Assert.Same(posts[i].Require<BoxCollider>(), World.FindAtPoint(new Vector2(i * 2f, 10f)));
            Assert.Same(posts[i].Require<BoxCollider>(), World.FindAtPoint(new Vector2(i * 2f, 10f)));
        }
        Assert.Null(World.FindAtPoint(new Vector2(20f, 0f)));
        Assert.Same(posts[11].Require<BoxCollider>(), World.FindAtPoint(new Vector2(22f, 0f)));

        // A move and a reshape told before a post goes and another comes, with no sync between: the
        // places are counted afresh and the post is still taken in, before the step and after it.
        foreach (var (moved, gone) in new[] { (20, 5), (50, 66), (67, 30) })
        {
            var box = posts[moved].Require<BoxCollider>();
            holders[moved].Transform.Position = new Vector3(moved * 2f, -10f, 0f);
            box.Size = new Vector2(1.8f, 1f);
            posts[gone].DestroyNow();
            Box(new Vector2(-10f - moved, 0f), Vector2.One, BodyType.Kinematic, name: "newcomer");
            Assert.Same(box, World.FindAtPoint(new Vector2(moved * 2f + 0.8f, -10f)));
            Frames(1);
            Assert.Same(box, World.FindAtPoint(new Vector2(moved * 2f + 0.8f, -10f)));
            Assert.Null(World.FindAtPoint(new Vector2(moved * 2f, 0f)));
        }
    }

    [Fact]
    public void A_plank_moved_under_many_resting_balls_keeps_them_and_meets_new_ones_once()
    {
        var plank = Box(new Vector2(0f, 0f), new Vector2(40f, 1f), BodyType.Static, name: "plank");
        var recorders = new List<Recorder>();
        var resting = new List<SceneObject>();
        for (var i = 0; i < 30; i++)
        {
            var ball = Ball(new Vector2(-19f + i * 1.1f, 0.99f), 0.5f);
            recorders.Add(ball.Add<Recorder>());
            resting.Add(ball);
        }
        var waiting = new List<SceneObject>();
        for (var i = 0; i < 6; i++)
        {
            var ball = Ball(new Vector2(22f + i * 1.1f, 1.2f), 0.5f);
            ball.Require<Body>().GravityScale = 0f;
            recorders.Add(ball.Add<Recorder>());
            waiting.Add(ball);
        }
        Seconds(1f);

        // Each jump leaves the plank's box behind, so its every pair is searched again.
        for (var step = 1; step <= 10; step++)
        {
            plank.Transform.Position = new Vector3(step * 0.8f, 0f, 0f);
            Frames(1);
        }
        foreach (var ball in waiting) ball.Require<Body>().GravityScale = 1f;
        Seconds(1f);

        foreach (var ball in resting.Concat(waiting)) Assert.InRange(ball.Require<Body>().Position.Y, 0.9f, 1.1f);
        foreach (var recorder in recorders) Assert.Equal(1, recorder.Count("contact begin plank"));
    }

    /// <summary>
    /// The sea sums a body's submerged pieces in the order its colliders are found, so the flat
    /// search must find the walk's solid colliders and give each body's in the walk's order, however
    /// the tree has grown: bodies of several colliders, some of several pieces or triggers, crowd
    /// together and move apart over many steps.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_dynamic_solid_candidates_hold_each_body_s_colliders_in_the_walk_s_order(int seed)
    {
        World.Gravity = Vector2.Zero;
        var random = new Random(seed);
        float Between(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);
        var bodies = new List<Body>();
        for (var i = 0; i < 40; i++)
        {
            var o = Box(new Vector2(Between(0f, 8f), Between(0f, 5f)), new Vector2(Between(0.3f, 1.2f), Between(0.3f, 1.2f)), i % 4 == 3 ? BodyType.Kinematic : BodyType.Dynamic, name: $"piece {i}");
            o.Require<BoxCollider>().IsTrigger = i % 7 == 0;
            for (var extra = random.Next(4); extra > 0; extra--)
                switch (random.Next(3))
                {
                    case 0:
                        o.Add<CircleCollider>(c => { c.Radius = Between(0.1f, 0.5f); c.Offset = new Vector2(Between(-1f, 1f), Between(-1f, 1f)); });
                        break;
                    case 1:
                        // A U of three pieces.
                        o.Add<PolygonCollider>(c => c.SetPoints([new(-1f, -0.6f), new(1f, -0.6f), new(1f, 0.6f), new(0.7f, 0.6f), new(0.7f, -0.3f), new(-0.7f, -0.3f), new(-0.7f, 0.6f), new(-1f, 0.6f)]));
                        break;
                    default:
                        o.Add<CircleCollider>(c => { c.Radius = 0.3f; c.IsTrigger = true; });
                        break;
                }
            bodies.Add(o.Require<Body>());
        }

        var all = new List<Collider>();
        var solid = new List<Collider>();
        void Compare()
        {
            for (var k = 0; k < 6; k++)
            {
                var low = new Vector2(Between(-2f, 8f), Between(-2f, 5f));
                var bounds = new Bounds(low, low + new Vector2(Between(0.5f, 10f), Between(0.5f, 8f)));
                World.Candidates(bounds, all);
                World.DynamicSolidCandidates(bounds, solid);
                var walk = all.Where(c => c.Host is { Type: BodyType.Dynamic } && !c.IsTrigger).ToList();
                Assert.Equal(walk.Count, solid.Count);
                Assert.Equal(walk.ToHashSet(), solid.ToHashSet());
                foreach (var body in walk.Select(c => c.Host).Distinct())
                    Assert.Equal(walk.Where(c => c.Host == body), solid.Where(c => c.Host == body));
            }
        }

        for (var round = 0; round < 30; round++)
        {
            foreach (var body in bodies.Where(_ => random.Next(3) == 0))
                body.Velocity = new Vector2(Between(-4f, 4f), Between(-4f, 4f));
            if (round % 10 == 5) bodies[random.Next(bodies.Count)].Type = BodyType.Kinematic;
            if (round % 10 == 8) bodies[random.Next(bodies.Count)].Type = BodyType.Dynamic;
            Frames(1);
            Compare();
        }

        // A collider added since the last step is found too.
        var late = bodies.First(b => b.Type == BodyType.Dynamic);
        var added = late.Object.Add<PolygonCollider>(c => c.SetPoints([new(-2f, -2f), new(2f, -2f), new(2f, 2f), new(1.5f, 2f), new(1.5f, -1.5f), new(-1.5f, -1.5f), new(-1.5f, 2f), new(-2f, 2f)]));
        World.DynamicSolidCandidates(new Bounds(late.Position - new Vector2(3f), late.Position + new Vector2(3f)), solid);
        Assert.Contains(added, solid);
        Compare();
    }
}
