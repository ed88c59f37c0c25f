/*
 * Checks small physics and transform helpers: an oar that changes drag and mass in water, a
 * centre-of-mass setter, a position setter and a hinge motor reset. Oar builds a body with known
 * drag and mass for the three water tests, which drive it through IsInWater and let time run for
 * the easing. The others set up their own objects and compare the results with values worked out
 * by hand.
 */
using Logic;

namespace Brinehold.Game.Tests.Foundation.Components;

public sealed class PaddleAndSetterTests
{
    static Paddle Oar(Brinehold.Testing.Game game)
    {
        game.Runtime.Physics.Gravity = Vector2.Zero;
        var body = Rig.Body("oar", Vector2.Zero, size: 0.4f);
        // Drag 0.5 and mass 2 differ from the values in water, so getting them back on leaving can
        // be told apart from keeping the wet ones.
        body.Drag = 0.5f;
        body.Mass = 2f;
        return body.Object.Add<Paddle>();
    }

    [Fact]
    public void An_oar_in_the_water_turns_heavy_and_draggy_then_eases_its_drag_and_gets_both_back_on_leaving()
    {
        Sandbox.Run(static game =>
        {
            var oar = Oar(game);
            IFloatable floatable = oar;
            Assert.False(floatable.CanFloat);
            floatable.IsInWater = true;
            // Both values jump as soon as IsInWater is set, before any time has run.
            Assert.Equal((15f, 22f), (oar.Body!.Drag, oar.Body.Mass));
            game.Seconds(0.5f);
            // The drag eases from 15 to 1 over about a second, so halfway it is near 8; the range
            // leaves room for the step size.
            Assert.InRange(oar.Body.Drag, 7f, 9f);
            game.Seconds(0.6f);
            Assert.Equal(1f, oar.Body.Drag, 3);

            floatable.IsInWater = false;
            // The old values return at once, with no easing on the way out.
            Assert.Equal((0.5f, 2f), (oar.Body.Drag, oar.Body.Mass));
        });
    }

    [Fact]
    public void Stopping_the_drowning_holds_the_drag_and_leaving_the_water_kills_the_easing()
    {
        Sandbox.Run(static game =>
        {
            var oar = Oar(game);
            oar.IsInWater = true;
            game.Seconds(0.5f);
            oar.StopDrowning();
            var held = oar.Body!.Drag;
            game.Seconds(0.5f);
            // Exact equality: after StopDrowning not even a small step of the easing may run.
            Assert.Equal(held, oar.Body.Drag);

            // Enters and leaves with no time between, which starts a new easing and must end it;
            // one left running would move the drag off 0.5 in the next 0.3 s.
            oar.IsInWater = false;
            oar.IsInWater = true;
            oar.IsInWater = false;
            game.Seconds(0.3f);
            Assert.Equal(0.5f, oar.Body.Drag);
        });
    }

    [Fact]
    public void An_oar_that_ignores_the_water_and_a_repeated_value_change_nothing()
    {
        Sandbox.Run(static game =>
        {
            var oar = Oar(game);
            oar.IgnoreWater = true;
            oar.IsInWater = true;
            // While the water is ignored the setter does not even store the value, so the same
            // assignment works later as a first entry.
            Assert.False(oar.IsInWater);
            Assert.Equal(0.5f, oar.Body!.Drag);

            oar.IgnoreWater = false;
            oar.IsInWater = true;
            game.Seconds(0.5f);
            var drag = oar.Body.Drag;
            // A repeat must not count as a new entry, which would put the eased drag back to 15.
            oar.IsInWater = true;
            Assert.Equal(drag, oar.Body.Drag);
        });
    }

    [Fact]
    public void The_centre_of_mass_goes_to_the_marker_in_the_bodys_own_frame()
    {
        Sandbox.Run(static game =>
        {
            var body = Rig.Body("airship", new Vector2(2f, 0f), BodyType.Kinematic, 2f);
            body.Rotation = 90f;
            var marker = Rig.At("weight", 2f, 1f);
            // The marker is (0, 1) from the body in the world. Undoing the body's 90 degree turn
            // gives (1, 0), already set when Add returns because of _setOnAwake.
            var setter = body.Object.Add<CenterOfMassSetter>(s => { s._newSenterOfMass = marker.Transform; s._setOnAwake = true; });
            Assert.Equal(1f, body.CenterOfMass.X, 4);
            Assert.Equal(0f, body.CenterOfMass.Y, 4);

            marker.Transform.Position = new Vector3(0f, 0f, 0f);
            // A moved marker is not followed until this call. The offset is now (-2, 0), which in
            // the body's frame is (0, 2).
            setter.SetCachedCenterOfMass();
            Assert.Equal(0f, body.CenterOfMass.X, 4);
            Assert.Equal(2f, body.CenterOfMass.Y, 4);
        });
    }

    /// <summary>
    /// A chosen axis takes 1, 2 or 3 from the source; the rest keep the target's -4, -5 or -6.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, 1f, 2f, 3f)]
    [InlineData(true, false, false, 1f, -5f, -6f)]
    [InlineData(false, true, false, -4f, 2f, -6f)]
    [InlineData(false, false, true, -4f, -5f, 3f)]
    public void The_position_setter_copies_only_the_chosen_axes(bool x, bool y, bool z, float ex, float ey, float ez)
    {
        Sandbox.Run((x, y, z, ex, ey, ez), static (game, c) =>
        {
            var source = Rig.At("source");
            source.Transform.Position = new Vector3(1f, 2f, 3f);
            var target = Rig.At("target");
            target.Transform.Position = new Vector3(-4f, -5f, -6f);
            var setter = target.Add<PositionSetter>(p => { p._sourceTransform = source.Transform; p._x = c.x; p._y = c.y; p._z = c.z; });
            setter.CopyPositionCached();
            Assert.Equal(new Vector3(c.ex, c.ey, c.ez), target.Transform.Position);
        });
    }

    [Fact]
    public void Half_a_second_after_its_first_frame_the_hinges_motor_loses_its_torque_but_keeps_its_speed()
    {
        Sandbox.Run(static game =>
        {
            var door = Rig.Body("door", Vector2.Zero, size: 1f);
            var hinge = door.Object.Add<HingeJoint>(h => { h.UseMotor = true; h.MotorSpeed = 40f; });
            door.Object.Add<ResetHingeJointMotorSpeed>();
            game.Seconds(0.4f);
            // At 0.4 s the torque is still untouched; the next check, at 0.6 s, falls after the
            // half-second mark.
            Assert.Equal(10000f, hinge.MaxMotorTorque);
            game.Seconds(0.2f);
            Assert.Equal((0f, 40f), (hinge.MaxMotorTorque, hinge.MotorSpeed));
        });
    }
}
