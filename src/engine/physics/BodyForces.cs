namespace Brinehold.Engine;

public sealed partial class Body
{
    bool hasMovePosition;
    bool hasMoveRotation;
    Vector2 movePosition;
    float moveRotation;

    /// <summary>A force in newtons at the centre of mass, for the next step; wakes the body.</summary>
    public void AddForce(Vector2 force)
    {
        if (Live is not { } n || type != BodyType.Dynamic || !AetherMath.IsFinite(force)) return;
        n.ApplyForce(force.ToAether(), n.WorldCenter);
    }

    /// <summary>A force applied at a world point, which also turns the body.</summary>
    public void AddForce(Vector2 force, Vector2 worldPoint)
    {
        TakeMove();
        if (Live is not { } n || type != BodyType.Dynamic || !AetherMath.IsFinite(force)) return;
        n.ApplyForce(force.ToAether(), worldPoint.ToAether());
    }

    /// <summary>A torque in newton-metres for the next step.</summary>
    public void AddTorque(float torque)
    {
        if (Live is not { } n || type != BodyType.Dynamic || !float.IsFinite(torque)) return;
        n.ApplyTorque(torque);
    }

    /// <summary>An instant change of momentum at the centre of mass.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (Live is not { } n || type != BodyType.Dynamic || !AetherMath.IsFinite(impulse)) return;
        n.ApplyLinearImpulse(impulse.ToAether(), n.WorldCenter);
    }

    public void AddImpulse(Vector2 impulse, Vector2 worldPoint)
    {
        TakeMove();
        if (Live is not { } n || type != BodyType.Dynamic || !AetherMath.IsFinite(impulse)) return;
        n.ApplyLinearImpulse(impulse.ToAether(), worldPoint.ToAether());
    }

    /// <summary>An instant change of angular momentum, in newton-metre-seconds.</summary>
    public void AddAngularImpulse(float impulse)
    {
        if (Live is not { } n || type != BodyType.Dynamic || !float.IsFinite(impulse)) return;
        n.ApplyAngularImpulse(impulse);
    }

    /// <summary>
    /// Moves the body to a world position during the next step, sweeping through what lies between
    /// (so a kinematic body pushes). The body keeps no velocity from the move.
    /// </summary>
    public void SlideTo(Vector2 position)
    {
        if (!AetherMath.IsFinite(position)) return;
        Stir();
        hasMovePosition = true;
        movePosition = position;
    }

    /// <summary>Turns the body to a world angle in degrees during the next step, as <see cref="SlideTo"/> moves it.</summary>
    public void TurnTo(float degrees)
    {
        if (!float.IsFinite(degrees)) return;
        Stir();
        hasMoveRotation = true;
        moveRotation = degrees;
    }

    /// <summary>Places body and transform at once, keeping velocity.</summary>
    void Teleport(Vector2 position, float degrees)
    {
        if (!AetherMath.IsFinite(position) || !float.IsFinite(degrees)) return;
        Stir();
        if (Live is { } n)
        {
            JumpTo(n, position.ToAether(), degrees * AetherMath.Rad);
            if (Following) StopFollowing();
            ResetInterpolation();
        }
        WritePose(position, degrees);
    }
}
