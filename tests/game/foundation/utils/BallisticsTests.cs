/*
 * Checks the flight arithmetic of ZEM.Utils.Physics: time along one axis, launch velocity for a
 * given speed or a given time, and displacement under constant acceleration. Most results are not
 * compared with stored velocities but played back through GetDisplacement to see whether the
 * flight arrives. ArrivalTime does that by stepping through time, which also tells which of two
 * launches is the quicker.
 */
using Physics = ZEM.Utils.Physics;

namespace Brinehold.Game.Tests.Foundation.Utils;

public sealed class BallisticsTests
{
    /// <summary>
    /// The rows solve s = ut + at²/2 for t. The first: 10 = 0 + 2.5t² gives 2; the last: -3 = 2t -
    /// t² has roots -1 and 3, and 3 is taken.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 5f, 2f)]
    [InlineData(-1f, 0f, 5f, 0f)]   // never reached: no real root
    [InlineData(12f, 4f, 0f, 3f)]   // no acceleration: distance over speed
    [InlineData(5f, -4f, 2f, 5f)]   // roots -1 and 5: the positive one
    [InlineData(-3f, 2f, -2f, 3f)]  // thrown up, falling back below the start
    public void Time_of_flight(float s, float u, float a, float t)
    {
        Assert.Equal(t, Physics.GetTime(s, u, a), 4);
        // Zero stands for "never reached", so only a positive time is put back into the formula:
        // -4 * 5 + 2 * 25 / 2 = 5.
        if (t > 0f) Assert.Equal(s, Physics.GetDisplacement(u, t, a), 4);
    }

    /// <summary>
    /// Resistance is added as an acceleration, so gravity is given with a negative Y.
    /// </summary>
    public static TheoryData<Vector2, Vector2, float, Vector2, bool> Launches => new()
    {
        // start, target, speed, resistance, quicker flight
        { Vector2.Zero, new Vector2(10, 0), 10f, Vector2.Zero, true },
        { Vector2.Zero, new Vector2(-30, 4), 25f, new Vector2(0, -9.81f), true },
        { Vector2.Zero, new Vector2(-30, 4), 25f, new Vector2(0, -9.81f), false },
        { new Vector2(2, 3), new Vector2(40, -8), 30f, new Vector2(0, -19.62f), true },
        { new Vector2(2, 3), new Vector2(40, -8), 30f, new Vector2(0, -19.62f), false },
        { Vector2.Zero, new Vector2(20, 20), 30f, new Vector2(-2, -9.81f), false },
    };

    [Theory]
    [MemberData(nameof(Launches))]
    public void A_launch_at_the_given_speed_reaches_the_target(Vector2 start, Vector2 target, float speed, Vector2 resistance, bool quicker)
    {
        Assert.True(Physics.TryGetVelocity(start, target, speed, resistance, quicker, out var velocity));
        Assert.Equal(speed, velocity.Length(), 2);

        var time = ArrivalTime(start, target, velocity, resistance);
        Assert.True(time > 0f, $"a launch at {velocity} never passes {target}");

        Assert.True(Physics.TryGetVelocity(start, target, speed, resistance, !quicker, out var other));
        // Without acceleration there is a single straight flight at a given speed, so neither
        // choice is quicker and the order is not compared.
        if (resistance != Vector2.Zero) Assert.Equal(quicker, time < ArrivalTime(start, target, other, resistance));
    }

    /// <summary>The first moment the flight passes within a few centimetres of the target; 0 when it never does.</summary>
    static float ArrivalTime(Vector2 start, Vector2 target, Vector2 velocity, Vector2 resistance)
    {
        // The step has to be short against the 0.05 radius, or the flight could jump over the
        // target: at speed 30 it covers 0.015.
        for (var t = 0.0005f; t < 30f; t += 0.0005f)
            if (Vector2.Distance(target, start + Physics.GetDisplacement(velocity, t, resistance)) < 0.05f) return t;
        return 0f;
    }

    [Theory]
    [InlineData(30f, 1f)]
    [InlineData(-30f, -1f)]
    public void Out_of_reach_falls_back_to_a_45_degree_launch_toward_the_target(float targetX, float side)
    {
        // At speed 5 the longest level throw is 25 / 9.81, about 2.5, far short of 30. The
        // velocity is still filled in although the result is false.
        Assert.False(Physics.TryGetVelocity(Vector2.Zero, new Vector2(targetX, 0), 5f, new Vector2(0, -9.81f), true, out var velocity));
        Assert.Equal(new Vector2(side * 5f / 1.4142135f, 5f / 1.4142135f), velocity);
    }

    [Fact]
    public void The_launch_velocity_for_a_given_time_arrives_then()
    {
        Vector2 start = new(1, 2), target = new(21, -4), gravity = new(0, -9.81f);
        // Here the time is fixed and the speed follows from it: X needs 20 / 1.5, about 13.33, and
        // Y about 3.36 to end 6 lower.
        var velocity = Physics.GetVelocity(start, target, 1.5f, gravity);
        var landed = start + Physics.GetDisplacement(velocity, 1.5f, gravity);
        Assert.True(Vector2.Distance(target, landed) < 1e-4f);
        Assert.Equal(velocity.Y + gravity.Y * 1.5f, Physics.GetVelocity(velocity.Y, 1.5f, gravity.Y));
    }
}
