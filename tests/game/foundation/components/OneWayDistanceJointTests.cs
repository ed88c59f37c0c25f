/*
 * Checks a joint that pulls its body towards a connected body when it is too far away and leaves
 * it alone when it is near. Hang builds the common scene, and the tests then vary distance, break
 * type, connected body and collider. Positions are compared after simulated time, with gravity off
 * so that the joint is the one thing pulling. The last tests cover the joint switching itself off
 * and lacking a body.
 */
using Logic;
using static Logic.OneWayDistanceJoint2D;

namespace Brinehold.Game.Tests.Foundation.Components;

public sealed class OneWayDistanceJointTests
{
    /// <summary>A free body at <paramref name="from"/> hung by a joint of length 1 on a dynamic body at the origin, in a world without gravity.</summary>
    static OneWayDistanceJoint2D Hang(Brinehold.Testing.Game game, Vector2 from, BreakType breakType = BreakType.Disable)
    {
        game.Runtime.Physics.Gravity = Vector2.Zero;
        var post = Rig.Body("post", Vector2.Zero, size: 0f);
        var weight = Rig.Body("weight", from, size: 0.2f);
        // The fields are set in the setup callback, so the joint has its body, length and break
        // type before it first runs.
        return weight.Object.Add<OneWayDistanceJoint2D>(j =>
        {
            j.ConnectedBody = post;
            j.Distance = 1f;
            j._breakType = breakType;
        });
    }

    /// <summary>
    /// From 1.5 each step keeps nine tenths of the distance: 1.35, 1.215, 1.0935, 0.98415. The
    /// third is still above the length of 1, so a fourth step runs, and the pull then stops. At 2.5
    /// the body is beyond reach and stays put whatever the break type.
    /// </summary>
    public static TheoryData<float, int, float, bool, bool> Hangs => new()
    {
        // start distance, break kind, distance after a second, joint's own switch, component still there
        { 1.5f, (int)BreakType.Disable, 1.5f * 0.9f * 0.9f * 0.9f * 0.9f, true, true },
        { 2.5f, (int)BreakType.Disable, 2.5f, false, true },
        { 2.5f, (int)BreakType.Ignore, 2.5f, true, true },
        { 2.5f, (int)BreakType.Destroy, 2.5f, true, false },
    };

    [Theory]
    [MemberData(nameof(Hangs))]
    public void The_joint_closes_a_tenth_of_the_gap_a_step_down_to_its_length_and_breaks_beyond_its_reach(
        float start, int breakType, float end, bool enabled, bool alive)
    {
        Sandbox.Run((start, breakType, end, enabled, alive), static (game, c) =>
        {
            var joint = Hang(game, new Vector2(c.start, 0f), (BreakType)c.breakType);
            var body = joint.Object.Require<Body>();
            game.Seconds(1f);
            Assert.Equal(c.end, body.Position.Length(), 3);
            Assert.Equal(0f, body.Position.Y, 3);
            Assert.Equal(c.alive, joint.IsAlive());
            // A destroyed joint has no switch worth reading, so the enabled value in the Destroy
            // row goes unchecked.
            if (c.alive) Assert.Equal(c.enabled, joint.Enabled);
        });
    }

    [Fact]
    public void A_body_within_the_length_is_left_alone()
    {
        Sandbox.Run(static game =>
        {
            var joint = Hang(game, new Vector2(0.5f, 0f));
            var body = joint.Object.Require<Body>();
            body.Velocity = new Vector2(-2f, 0f);
            game.Seconds(0.6f);
            // Free flight: 0.5 - 2 * 0.6 = -0.7. The body passes the post and is still within 1 of
            // it, so the joint must not slow it.
            Assert.Equal(-0.7f, body.Position.X, 1);
        });
    }

    [Fact]
    public void Re_attached_to_another_body_the_joint_reads_its_anchor_in_that_bodys_frame()
    {
        Sandbox.Run(static game =>
        {
            var joint = Hang(game, new Vector2(1.5f, 0f));
            game.Seconds(0.5f);
            var second = Rig.Body("second", new Vector2(10f, 0f), size: 0f);
            second.Rotation = 90f;
            joint.ConnectedBody = second;
            // Turned by 90 degrees, the local anchor (1, 0) points up, so in the world it lies at
            // (10, 0) + (0, 1) = (10, 1).
            joint.ConnectedAnchor = new Vector2(1f, 0f);
            joint.Distance = 0f;
            // With a factor of 1 and a length of 0 the whole gap is closed at once, so the body
            // lands exactly on the anchor.
            joint._moveFactor = 1f;
            joint.Object.Require<Body>().Position = new Vector2(10.5f, 2f);
            joint.Enabled = true;
            game.Seconds(0.2f);
            var at = joint.Object.Require<Body>().Position;
            Assert.Equal(10f, at.X, 3);
            Assert.Equal(1f, at.Y, 3);
        });
    }

    [Theory]
    [InlineData("the connected body turns kinematic")]
    [InlineData("the body leaves the connected collider sideways")]
    public void The_joint_switches_itself_off_for_good_when(string what)
    {
        Sandbox.Run(what, static (game, what) =>
        {
            var joint = Hang(game, new Vector2(0.5f, 0f));
            // Reaches from -1 to 1 along x, so the body starts inside it at 0.5. As a trigger it
            // does not push the body.
            joint.ConnectedBody!.Object.Add<BoxCollider>(b => { b.Size = new Vector2(2f, 0.1f); b.IsTrigger = true; });
            // The collider came after the joint, which has to look it up again to know of it.
            joint.RecacheCollider();
            var body = joint.Object.Require<Body>();
            game.Seconds(0.1f);
            Assert.True(joint.Enabled);

            if (what.Contains("kinematic")) joint.ConnectedBody.Type = BodyType.Kinematic;
            else body.Position = new Vector2(1.2f, 0f);
            game.Seconds(0.05f);
            Assert.False(joint.Enabled);

            // Undoes both causes, a dynamic body again and a position inside the collider, to show
            // that the joint does not switch itself back on.
            joint.ConnectedBody.Type = BodyType.Dynamic;
            body.Position = new Vector2(0.8f, 0f);
            game.Seconds(0.1f);
            Assert.False(joint.Enabled);
        });
    }

    [Fact]
    public void Without_a_body_of_its_own_the_joint_reports_it_and_stays_inert()
    {
        Sandbox.Run(static game =>
        {
            // Declared before the joint is added, because the missing body is reported as an error
            // naming this field.
            game.ExpectError("_body");
            game.Runtime.Physics.Gravity = Vector2.Zero;
            var post = Rig.Body("post", Vector2.Zero, size: 0f);
            // Five units away, far enough that a working joint would have something to act on; the
            // post must not move.
            Rig.At("loose", 5f, 0f).Add<OneWayDistanceJoint2D>(j => j.ConnectedBody = post);
            game.Seconds(0.2f);
            Assert.Equal(Vector2.Zero, post.Position);
        });
    }
}
