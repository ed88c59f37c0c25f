using nkast.Aether.Physics2D.Dynamics.Joints;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ADistanceJoint = nkast.Aether.Physics2D.Dynamics.Joints.DistanceJoint;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Brinehold.Engine;

/// <summary>
/// Keeps the two anchors at a fixed distance, rigidly. Anchors that coincide pin the bodies
/// together instead: the library's rigid joint has no direction to work along there and gives NaN.
/// </summary>
public class DistanceJoint : Joint
{
    const float Coincident = 0.005f;
    float distance = 1f;
    bool autoDistance = true;

    /// <summary>When set, the distance is taken from the anchors when the joint forms.</summary>
    public bool AutoConfigureDistance
    {
        get => autoDistance;
        set { autoDistance = value; Rebuild(); }
    }

    public float Distance
    {
        get => distance;
        set { distance = MathF.Max(0f, value); autoDistance = false; Rebuild(); }
    }

    /// <summary>Oscillations a second when soft; 0 is rigid.</summary>
    private protected virtual float Frequency => 0f;

    private protected virtual float DampingRatio => 0f;

    private protected override AJoint Create(ABody connected, ABody own, Vector2 anchorWorld, Vector2 connectedWorld)
    {
        if (autoDistance) distance = Vector2.Distance(anchorWorld, connectedWorld);
        if (distance < Coincident && Frequency <= 0f)
            return new RevoluteJoint(connected, own, connectedWorld.ToAether(), anchorWorld.ToAether(), useWorldCoordinates: true);
        if (Vector2.DistanceSquared(anchorWorld, connectedWorld) < Coincident * Coincident)
            anchorWorld += new Vector2(Coincident, 0f); // gives the joint a direction; it settles to its length
        var joint = new ADistanceJoint(connected, own, connectedWorld.ToAether(), anchorWorld.ToAether(), useWorldCoordinates: true)
        {
            Length = MathF.Max(distance, Coincident),
        };
        return joint;
    }

    private protected override void Update(AJoint joint)
    {
        if (joint is not ADistanceJoint d) return;
        var length = MathF.Max(distance, Coincident);
        if (d.Length != length) d.Length = length;
        if (d.Frequency != Frequency) d.Frequency = Frequency;
        if (d.DampingRatio != DampingRatio) d.DampingRatio = DampingRatio;
    }
}
