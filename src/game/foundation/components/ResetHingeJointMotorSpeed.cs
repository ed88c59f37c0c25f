using Brinehold.Engine;

namespace Logic;

/// <summary>Half a second (scaled) after its first frame, takes the torque off its hinge's motor, so the hinge turns freely; the motor speed stays.</summary>
public sealed class ResetHingeJointMotorSpeed : Component
{
    public HingeJoint? joint;

    protected override void OnBegin()
    {
        joint = Get<HingeJoint>();
        Utilities.InvokeDelayed(this, FreeMotor, 0.5f);
    }

    void FreeMotor()
    {
        if (joint.IsAlive()) joint.MaxMotorTorque = 0f;
    }
}
