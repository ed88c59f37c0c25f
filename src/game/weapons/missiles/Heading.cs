using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>The turn that points an object's up direction (its nose, for missiles) along a vector.</summary>
public static class Heading
{
    /// <summary>The angle in degrees (anticlockwise) at which the up axis points along <paramref name="up"/>.</summary>
    public static float AngleOfUp(Vector2 up) => MathF.Atan2(up.Y, up.X) * (180f / MathF.PI) - 90f;

    /// <summary>
    /// Turns a body to <paramref name="degrees"/> over the coming physics step. A dynamic body gets the
    /// spin that takes it there and keeps its flight (a move would hold its velocity for the step); any
    /// other body is moved.
    /// </summary>
    public static void TurnDuringStep(Body body, float degrees)
    {
        if (!body.IsDynamic)
        {
            body.TurnTo(degrees);
            return;
        }
        var step = Runtime.Require.Clock.StepLength;
        if (step > 0f) body.AngularVelocity = (degrees - body.Rotation) / step;
    }
}
