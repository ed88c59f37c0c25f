using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics.Joints;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Brinehold.Engine;

/// <summary>
/// Pins this body to the connected one at the anchor, free to turn. Angles are this body's turn
/// relative to the connected body since the joint formed (or from <see cref="ReferenceAngle"/>), in
/// degrees; the motor speed is degrees a second and its torque newton-metres.
/// </summary>
public sealed class HingeJoint : Joint
{
    /// <summary>How far past a limit a body pressed against it comes to rest, in degrees: the solver leaves that much give.</summary>
    public const float LimitGive = Settings.AngularSlop * AetherMath.Deg;

    /// <summary>
    /// This body's turn relative to the connected one that the angles count from, in degrees; none
    /// counts from the turn as the joint forms. Set, a body may be posed off it before the first step.
    /// </summary>
    public float? ReferenceAngle { get; set; }

    public bool UseLimits { get; set; }

    public float LowerAngle { get; set; }

    public float UpperAngle { get; set; }

    public bool UseMotor { get; set; }

    public float MotorSpeed { get; set; }

    public float MaxMotorTorque { get; set; } = 10000f;

    /// <summary>The current relative turn in degrees.</summary>
    public float JointAngle => NativeJoint is RevoluteJoint r ? r.JointAngle * AetherMath.Deg : 0f;

    private protected override AJoint Create(ABody connected, ABody own, Vector2 anchorWorld, Vector2 connectedWorld)
    {
        var joint = new RevoluteJoint(connected, own, connectedWorld.ToAether(), anchorWorld.ToAether(), useWorldCoordinates: true);
        if (ReferenceAngle is { } reference) joint.ReferenceAngle = reference * AetherMath.Rad;
        return joint;
    }

    private protected override void Update(AJoint joint)
    {
        var r = (RevoluteJoint)joint;
        var lower = MathF.Min(LowerAngle, UpperAngle) * AetherMath.Rad;
        var upper = MathF.Max(LowerAngle, UpperAngle) * AetherMath.Rad;
        if (r.LimitEnabled != UseLimits) r.LimitEnabled = UseLimits;
        if (UseLimits && (r.LowerLimit != lower || r.UpperLimit != upper)) r.SetLimits(lower, upper);
        if (r.MotorEnabled != UseMotor) r.MotorEnabled = UseMotor;
        if (!UseMotor) return;
        var speed = MotorSpeed * AetherMath.Rad;
        if (r.MotorSpeed != speed) r.MotorSpeed = speed;
        if (r.MaxMotorTorque != MaxMotorTorque) r.MaxMotorTorque = MaxMotorTorque;
    }
}
