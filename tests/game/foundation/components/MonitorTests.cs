/*
 * Checks the monitors that watch a body's angle or speed and raise OnInRange when the value enters
 * a range. Each test puts MonitorSettings with default ranges on a body, changes the body's
 * motion, and lets time run so that the monitor can sample it. A setting fires once until
 * ResetMonitor is called with its index, unless _callOnce is off.
 */
using Logic;

namespace Brinehold.Game.Tests.Foundation.Components;

public sealed class MonitorTests
{
    [Fact]
    public void The_angle_monitor_fires_once_within_its_range_either_way_round_and_not_a_turn_later()
    {
        Sandbox.Run(static game =>
        {
            var body = Rig.Body("hull", Vector2.Zero, BodyType.Kinematic);
            var settings = new Rigidbody2DAngleMonitor.MonitorSettings();
            settings.OnInRange.Add(() => Rig.Heard.Add($"{body.Rotation}"));
            var monitor = body.Object.Add<Rigidbody2DAngleMonitor>(m => m._monitors = [settings]);

            // 45 is out of range and 90 fires. Time must run after each angle, or the monitor
            // would not see it.
            foreach (var angle in new[] { 45f, 90f, 95f })
            {
                body.Rotation = angle;
                game.Seconds(0.05f);
            }
            Assert.Equal(["90"], Rig.Heard);

            monitor.ResetMonitor(0);
            // After the reset, 450 is 90 plus a full turn and must not fire, so angles are not
            // wrapped. -90 does fire, so the sign does not matter.
            foreach (var angle in new[] { 450f, -90f })
            {
                body.Rotation = angle;
                game.Seconds(0.05f);
            }
            Assert.Equal(["90", "-90"], Rig.Heard);
        });
    }

    [Fact]
    public void A_monitor_that_does_not_call_once_fires_every_step_in_range()
    {
        Sandbox.Run(static game =>
        {
            var body = Rig.Body("hull", Vector2.Zero, BodyType.Kinematic);
            var settings = new Rigidbody2DAngleMonitor.MonitorSettings { _callOnce = false };
            settings.OnInRange.Add(Rig.Note("in range"));
            body.Object.Add<Rigidbody2DAngleMonitor>(m => m._monitors = [settings]);
            body.Rotation = 85f;
            game.Seconds(0.1f);
            // A lower bound, so the test does not hang on the exact number of steps in 0.1 s; a
            // setting that calls once would give 1.
            Assert.True(Rig.Heard.Count >= 4);
        });
    }

    [Fact]
    public void The_velocity_monitor_added_at_run_time_fires_once_at_a_speed_on_its_range_end()
    {
        Sandbox.Run(static game =>
        {
            game.Runtime.Physics.Gravity = Vector2.Zero;
            var stone = Rig.Body("stone", Vector2.Zero, size: 0.3f);
            // With no drag and no gravity the speed stays at the value set, so 3 remains out of
            // range and 1 sits exactly on the range end.
            stone.Drag = 0f;
            stone.Velocity = new Vector2(3f, 0f);
            var monitor = stone.Object.Add<Rigidbody2DVelocityMonitor>();
            monitor.ToMonitor = stone;
            var sinking = new Rigidbody2DVelocityMonitor.MonitorSettings();
            sinking.OnInRange.Add(Rig.Note("slow"));
            monitor.Monitors.Add(sinking);
            game.Seconds(0.1f);
            Assert.Empty(Rig.Heard);

            stone.Velocity = new Vector2(1f, 0f);
            game.Seconds(0.1f);
            Assert.Equal(["slow"], Rig.Heard);

            // Re-arms the first setting; without it the stone at rest, also in range, would add no
            // second entry.
            monitor.ResetMonitor(0);
            stone.Velocity = Vector2.Zero;
            game.Seconds(0.1f);
            Assert.Equal(["slow", "slow"], Rig.Heard);
        });
    }
}
