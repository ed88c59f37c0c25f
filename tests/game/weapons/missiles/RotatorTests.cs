/*
 * Checks how a change of horizontal speed becomes a tilt, first through TargetFor alone and then
 * on a moving body whose velocity is set by hand.
 */
using Logic;

namespace Brinehold.Game.Tests.Weapons.Missiles;

public sealed class RotatorTests
{
    [Theory]
    // atan(-1) × 2 / π = -0.5 of the lower bound's 30, and the mirror.
    [InlineData(1f, -15f)]
    [InlineData(-1f, 15f)]
    [InlineData(0f, 0f)]
    public void A_sudden_change_of_speed_asks_for_a_tilt_within_the_bounds(float change, float target)
    {
        // The sign is opposite to the change: +1 asks for -15 and -1 for +15, while no change asks
        // for no tilt.
        Sandbox.Run((change, target), static (game, row) =>
        {
            RotatorToMovementDirection? rotator = null;
            game.Load("range", () => rotator = new SceneObject("body").Add<RotatorToMovementDirection>());
            game.Frames(1);
            Assert.Equal(row.Item2, rotator!.TargetFor(row.Item1), 3);
        });
    }

    [Fact]
    public void A_body_at_constant_speed_keeps_its_first_angle_and_one_braking_hard_tips_its_nose()
    {
        Sandbox.Run(static game =>
        {
            Body? body = null;
            game.Load("range", () =>
            {
                var o = new SceneObject("body");
                o.Transform.Angle = 12f;
                // Without gravity the velocity changes only where the test sets it.
                body = o.Add<Body>(b => b.GravityScale = 0f);
                o.Add<CircleCollider>(c => c.Radius = 0.5f);
                o.Add<RotatorToMovementDirection>(r => r._lerpRotationSpeed = 20f);
            });
            game.Frames(1);
            body!.Velocity = new Vector2(-6f, 0f);
            game.Seconds(1f);
            Assert.Equal(12f, body.Rotation, 1);
            // A loss of 2 a step is atan(2) of a quarter turn: a tilt of 21 of the upper bound's 30.
            for (var i = 0; i < 20; i++)
            {
                // Speeds run from -6 up to 32, crossing zero at i = 3. The tilt follows the change
                // per step, which stays at +2, and not the direction of travel.
                body.Velocity = new Vector2(-6f + 2f * i, 0f);
                game.Frames(1);
            }
            // The target is about -21; the band around it leaves room for a rotation that is still
            // easing in.
            Assert.InRange(body.Rotation, -30f, -12f);
        });
    }
}
