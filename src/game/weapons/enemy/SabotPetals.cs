using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>The petals around a fresh projectile: they ride still until dropped, then fly apart and fade.</summary>
public sealed class SabotPetals : Component
{
    public Body[] _bodies = [];
    /// <summary>The petals start with the velocity of the body they were dropped from.</summary>
    public bool _useParentBodyVelocity = true;
    public Vector2 _directionForce = new(5f, 5f);
    /// <summary>Petals fly away from the centre instead of towards it.</summary>
    public bool _inverceDirection;
    /// <summary>Degrees a second.</summary>
    public float _torque = 90f;
    const float Lifetime = 5f;

    protected override void OnWake()
    {
        foreach (var body in _bodies)
            if (body is not null) body.Type = BodyType.Kinematic;
    }

    public void Drop()
    {
        Transform.SetParent(null);
        // Detached, only a body of the petals' own object is left to lend its velocity.
        var inherited = _useParentBodyVelocity && Object.Get<Body>() is { } own ? own.Velocity : _directionForce;
        var origin = Transform.Position2;
        foreach (var body in _bodies)
        {
            if (!body.IsAlive()) continue;
            body.Type = BodyType.Dynamic;
            var offset = _inverceDirection ? body.Transform.Position2 - origin : origin - body.Transform.Position2;
            var direction = offset.Length() > 1e-5f ? Vector2.Normalize(offset) : Vector2.Zero;
            body.Velocity = inherited + _directionForce * direction;
            body.AngularVelocity = _torque;
        }
        Object.Destroy(Lifetime);
    }
}
