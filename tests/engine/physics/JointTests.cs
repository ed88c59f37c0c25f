/*
 * Puts hinges, distance joints and springs on simple bodies, lets the world run and checks where
 * the bodies come to rest or how they turn. The tests share one pattern: build with Box or Ball,
 * add and set up the joint, advance with Frames or Seconds, then read the pose. Anchors are in the
 * joint's own object's frame, and a joint with no ConnectedBody holds to a point in the world.
 * Gravity is set to zero where the joint alone should move the body.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Physics;

public sealed class JointTests : PhysicsFixture
{
    [Fact]
    public void A_hinge_added_at_run_time_holds_its_anchor_limits_and_can_be_switched_off()
    {
        // The arm is 2 long and centred at x 1, so the anchor (-1, 0) is its left end, at (0, 5)
        // in the world.
        var arm = Box(new Vector2(1f, 5f), new Vector2(2f, 0.2f), name: "arm");
        Frames(2);
        var hinge = arm.Add<HingeJoint>(h => { h.Anchor = new Vector2(-1f, 0f); h.UseLimits = true; h.LowerAngle = -30f; h.UpperAngle = 30f; });
        Seconds(2f);
        var pivot = arm.Transform.PointToWorld(new Vector2(-1f, 0f));
        Assert.Equal(0f, pivot.X, 1);
        Assert.Equal(5f, pivot.Y, 1);
        Assert.InRange(hinge.JointAngle, -33f, -29f); // the solver lets a limit give by a degree or two

        hinge.Enabled = false;
        Seconds(1f);
        Assert.True(arm.Require<Body>().Position.Y < 2f, "free again, the arm falls");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hinge_formed_while_a_transform_lags_its_body_pins_where_the_body_is(bool toBody)
    {
        // A carried stickman that dies: its limbs' transforms may still stand where they were carried
        // from while their bodies are elsewhere, until the step writes the bodies' poses back.
        var post = toBody ? Box(new Vector2(-1f, 5f), new Vector2(0.4f, 0.4f), BodyType.Kinematic, name: "post") : null;
        var arm = Box(new Vector2(1f, 5f), new Vector2(2f, 0.2f), name: "arm");
        Frames(2);
        var lag = new Vector2(18f, 0f);
        foreach (var o in post is null ? new[] { arm } : [arm, post])
        {
            // Writing to the native body goes past the Transform, which stays 18 behind. A pivot
            // worked out from the transform would land at x 0 instead of 18.
            var n = o.Require<Body>().Native!;
            n.Position += lag.ToAether();
        }
        // With no post, ConnectedBody is null and the arm is pinned to the world; with one, both
        // bodies were shifted alike, so the expected pivot is the same.
        arm.Add<HingeJoint>(h => { h.Anchor = new Vector2(-1f, 0f); h.ConnectedBody = post?.Require<Body>(); });
        Seconds(2f);
        var pivot = arm.Transform.PointToWorld(new Vector2(-1f, 0f));
        Assert.Equal(18f, pivot.X, 1);
        Assert.Equal(5f, pivot.Y, 1);
    }

    [Fact]
    public void A_hinge_frozen_before_it_forms_holds_the_pose_it_was_frozen_in()
    {
        // A ship's crewman: his hinges are off until he dies, their anchors frozen as he was built.
        World.Gravity = Vector2.Zero;
        var post = Box(new Vector2(-1f, 5f), new Vector2(0.4f, 0.4f), BodyType.Kinematic, name: "post");
        var arm = Box(new Vector2(1f, 5f), new Vector2(2f, 0.2f), name: "arm");
        var hinge = arm.Add<HingeJoint>(h => { h.Anchor = new Vector2(-1f, 0f); h.ConnectedBody = post.Require<Body>(); h.Enabled = false; });
        Frames(2);
        // From here the connected anchor is no longer worked out from the current poses, so it
        // keeps the point (0, 5), which is (1, 0) from the post's centre.
        hinge.AutoConfigureConnectedAnchor = false;
        // Takes the arm's left end to (3, 7). An anchor worked out on enabling would hold it
        // there; the frozen one pulls it back to (0, 5).
        arm.Transform.Position = new Vector3(4f, 7f, 0f);
        Frames(2);
        hinge.Enabled = true;
        Seconds(2f);
        var pivot = arm.Transform.PointToWorld(new Vector2(-1f, 0f));
        Assert.Equal(0f, pivot.X, 1);
        Assert.Equal(5f, pivot.Y, 1);
    }

    // A body posed off its reference before the joint forms is where the limits, counted from the
    // reference, take it: left inside them, pushed back to the nearer one from outside.
    [Theory]
    [InlineData(20f, -20f)]
    [InlineData(50f, -30f)]
    [InlineData(-45f, 30f)]
    public void A_hinge_counts_its_angles_from_its_reference(float reference, float expected)
    {
        World.Gravity = Vector2.Zero;
        var arm = Box(new Vector2(1f, 5f), new Vector2(2f, 0.2f), name: "arm");
        var hinge = arm.Add<HingeJoint>(h =>
        {
            h.Anchor = new Vector2(-1f, 0f);
            // The arm starts at angle 0, so its joint angle is minus the reference. A reference of
            // 20 gives -20, inside the limits; 50 gives -50, pushed back to -30, which leaves the
            // arm itself at 20.
            h.ReferenceAngle = reference;
            h.UseLimits = true;
            h.LowerAngle = -30f;
            h.UpperAngle = 30f;
        });
        Seconds(1f);
        Assert.InRange(hinge.JointAngle, expected - HingeJoint.LimitGive - 0.1f, expected + HingeJoint.LimitGive + 0.1f);
        Assert.Equal(reference + hinge.JointAngle, arm.Transform.Angle, 1);
    }

    [Fact]
    public void A_hinge_motor_turns_at_its_speed()
    {
        World.Gravity = Vector2.Zero;
        var wheel = Ball(Vector2.Zero, 1f);
        wheel.Add<HingeJoint>(h => { h.UseMotor = true; h.MotorSpeed = 90f; });
        Seconds(1f);
        // Both speeds are in degrees per second; the comparison rounds to whole degrees.
        Assert.Equal(90f, wheel.Require<Body>().AngularVelocity, 0);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void A_rigid_distance_joint_keeps_its_length_even_at_zero(float distance)
    {
        // Level with the anchor, so at length 2 the ball swings down and only its distance is
        // known afterwards. At length 0 the direction to the anchor is undefined, and normalising
        // it could give NaN.
        var weight = Ball(new Vector2(distance, 5f), 0.3f);
        // No length is given, so the joint takes the gap it finds, as the last assertion checks.
        var joint = weight.Add<DistanceJoint>(j => j.ConnectedAnchor = new Vector2(0f, 5f));
        Seconds(2f);
        var p = weight.Require<Body>().Position;
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
        Assert.Equal(distance, Vector2.Distance(p, new Vector2(0f, 5f)), 1);
        Assert.Equal(distance, joint.Distance, 3);
    }

    [Fact]
    public void A_spring_stretches_under_load_and_pulls_back()
    {
        var weight = Ball(new Vector2(0f, 3f), 0.3f);
        weight.Add<SpringJoint>(j => { j.ConnectedAnchor = new Vector2(0f, 5f); j.SpringFrequency = 2f; j.Damping = 0.5f; });
        Seconds(3f);
        var y = weight.Require<Body>().Position.Y;
        // The ball starts at 3. At 2 Hz and gravity 9.81 the sag is 9.81 / (2π × 2)², about 0.06,
        // so it settles near 2.94: below 2.99 shows it stretched, above 2 that it held.
        Assert.InRange(y, 2f, 2.99f);
    }
}
