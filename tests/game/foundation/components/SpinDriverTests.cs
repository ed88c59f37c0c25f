/*
 * Checks the components that drive or calm a body's rotation: a speed ping-pong, a kinematic swing
 * and an angular velocity damper. The tests let physics steps pass and compare the body's spin,
 * turn or drag with figures worked out from the motion. Gravity is set to zero where a body is
 * free to move, so that it stays in place. The spin samples and Rig.Heard are static lists, so a
 * test depends on their being empty when it starts.
 */
using Logic;

namespace Brinehold.Game.Tests.Foundation.Components;

public sealed class SpinDriverTests
{
    /// <summary>
    /// Has no behaviour; it is only the component that the repeated sampling call is attached to.
    /// </summary>
    sealed class Recorder : Component;

    static readonly List<float> spins = [];

    /// <summary>Records the body's spin after every physics step, after the drivers started before it.</summary>
    static void RecordSpin(Body body) =>
        Utilities.InvokeRepeatingAfterFixedUpdate(Rig.At("recorder").Add<Recorder>(), () => spins.Add(body.AngularVelocity));

    [Fact]
    public void The_spin_ping_pong_ramps_from_its_lowest_to_its_highest_speed_in_a_second_and_back()
    {
        Sandbox.Run(static game =>
        {
            game.Runtime.Physics.Gravity = Vector2.Zero;
            var body = Rig.Body("wheel", Vector2.Zero, size: 0.5f);
            // Drag would slow the wheel between the driver's write and the sample, and the exact
            // figures below would not hold.
            body.AngularDrag = 0f;
            var driver = body.Object.Add<BodyAngularSpeedPingPong>();
            spins.Clear();
            RecordSpin(body);
            game.Seconds(2.1f);

            var peak = spins.IndexOf(spins.Max());
            // The climb from -30 to 30 takes one second, so a step of 0.02 seconds adds 1.2 and
            // the first one ends at -28.8. Fifty steps reach the top, hence a peak near index 50.
            Assert.Equal(-28.8f, spins[1], 2); // the first sample is taken in the call that starts recording
            Assert.InRange(peak, 49, 52);
            Assert.Equal(30f, spins[peak], 3);
            for (var i = 2; i <= peak; i++) Assert.True(spins[i] > spins[i - 1], $"rising at step {i}");
            // The speed turns back in the very next step, 30 - 1.2, with no pause at the top.
            Assert.Equal(28.8f, spins[peak + 1], 2);
            Assert.Contains(spins, s => MathF.Abs(s + 30f) < 1e-3f);

            driver.Stop();
            var kept = body.AngularVelocity;
            game.Seconds(0.2f);
            Assert.False(driver.Enabled);
            // Stopping leaves the body its current spin, and without drag nothing wears it down.
            Assert.Equal(kept, body.AngularVelocity, 3);
        });
    }

    [Fact]
    public void The_spin_ping_pong_waits_for_play_when_it_does_not_play_on_waking()
    {
        Sandbox.Run(static game =>
        {
            game.Runtime.Physics.Gravity = Vector2.Zero;
            var body = Rig.Body("wheel", Vector2.Zero, size: 0.5f);
            var driver = body.Object.Add<BodyAngularSpeedPingPong>(d => d._playOnAwake = false);
            game.Seconds(0.2f);
            Assert.False(driver.Enabled);
            Assert.Equal(0f, body.AngularVelocity);
            driver.Play();
            game.Seconds(0.2f);
            // After 0.2 seconds the ramp has climbed about 12 from -30, so the speed is near -18.
            Assert.True(body.AngularVelocity > -30f && body.AngularVelocity < 0f);
        });
    }

    [Fact]
    public void The_kinematic_swing_started_at_350_turns_through_0_to_20_then_swings_to_320_and_back()
    {
        Sandbox.Run(static game =>
        {
            var body = Rig.Body("flag", Vector2.Zero, BodyType.Kinematic, 0.5f);
            body.Rotation = 350f;
            var swing = body.Object.Add<BodyKinematicRotationPingPong>();
            // Folds the turn into 0..360, since the body's rotation may run past either end: -40
            // reads as 320 and 380 as 20.
            float Turn() => (body.Rotation % 360f + 360f) % 360f;
            game.Seconds(0.2f);
            Assert.Equal(20f, Turn(), 1);
            game.Seconds(1f);
            Assert.Equal(320f, Turn(), 1);
            game.Seconds(1f);
            Assert.Equal(20f, Turn(), 1);

            body.Type = BodyType.Static;
            // Long enough for a running swing to have left 20 for 320, so an unchanged turn shows
            // that a static body is not rotated.
            game.Seconds(1.1f);
            Assert.Equal(20f, Turn(), 1);
        });
    }

    [Fact]
    public void The_damper_drags_a_fast_spin_harder_until_it_calms_then_restores_the_drag_and_reports_once()
    {
        Sandbox.Run(static game =>
        {
            game.Runtime.Physics.Gravity = Vector2.Zero;
            var body = Rig.Body("barrel", Vector2.Zero, size: 0.5f);
            body.AngularDrag = 0.05f;
            body.AngularVelocity = 200f;
            var damper = body.Object.Add<Rigidbody2DAngularVelocityDamper>(d => d.OnDamped.Add(Rig.Note("damped")));
            game.Seconds(0.5f);
            // Read while the body still spins fast, because the raised drag is put back to 0.05
            // once it calms.
            Assert.InRange(body.AngularDrag, 0.3f, 0.7f);
            game.WaitUntil(() => Rig.Heard.Count > 0);
            Assert.False(damper.Enabled);
            Assert.Equal(0.05f, body.AngularDrag, 4);
            game.Seconds(0.5f);
            Assert.Equal(["damped"], Rig.Heard);
        });
    }

    [Fact]
    public void A_damper_enabled_on_a_slow_body_counts_it_damped_at_the_first_step()
    {
        Sandbox.Run(static game =>
        {
            var body = Rig.Body("barrel", Vector2.Zero, BodyType.Kinematic, 0.5f);
            body.Object.Add<Rigidbody2DAngularVelocityDamper>(d => d.OnDamped.Add(Rig.Note("damped")));
            // The time spans more than one step, so a second report would show in the list.
            game.Seconds(0.05f);
            Assert.Equal(["damped"], Rig.Heard);
        });
    }
}
