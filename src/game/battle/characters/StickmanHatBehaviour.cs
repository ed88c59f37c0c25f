using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// One way a hat flies off its killed stickman, with the chance of being among those drawn from. Every
/// way frees the hat's body first and keeps the throw within the maximum speed, never downward.
/// </summary>
public abstract class StickmanHatBehaviour
{
    public float _chance;

    /// <summary>Units a second upward, and degrees a second of spin.</summary>
    public float _launchSpeed = 20f;

    public float _launchTorqueSpeed = 1080f;
    public float _maxSpeed = 100f;

    public float Chance => _chance;

    /// <summary>Throws the hat; <paramref name="direction"/> is the killing hit's velocity, or up.</summary>
    public abstract void Launch(Body hatBody, Vector2 direction);

    protected void Throw(Body hatBody, Vector2 velocity, float spin)
    {
        if (hatBody.IsKinematic) hatBody.Type = BodyType.Dynamic;
        hatBody.Velocity = new Vector2(Math.Clamp(velocity.X, -_maxSpeed, _maxSpeed), Math.Clamp(velocity.Y, 0f, _maxSpeed));
        hatBody.AngularVelocity = spin;
    }

    /// <summary>Clockwise (negative) for a hit going right or straight, anticlockwise for one going left.</summary>
    protected float SpinAlong(Vector2 direction) => direction.X >= 0f ? -_launchTorqueSpeed : _launchTorqueSpeed;
}
