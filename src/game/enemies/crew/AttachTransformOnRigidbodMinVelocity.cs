using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Ties a dead stickman that has come to rest on a moving ship to that ship's body, so it rides
/// along instead of sliding off. The airship reads whether a dead body is slow enough to take along.
/// </summary>
public sealed class AttachTransformOnRigidbodMinVelocity : Component
{
    public CharacterLogic? _character;
    /// <summary>The body whose speed is watched and that is tied; by default the child body named "body", else the object's own.</summary>
    public Body? _velocityBody;
    /// <summary>World units a second at or below which the body may be tied.</summary>
    public float _minVelocityToAttachBodies = 2f;
    float _sqrMinVelocity;

    public Body? VelocityBody => _velocityBody;

    public CharacterLogic? Character => _character;

    /// <summary>The watched body exists, is not kinematic and moves no faster than the minimum.</summary>
    public bool CanTryAttach => _velocityBody.IsAlive() && !_velocityBody.IsKinematic && _velocityBody.Velocity.LengthSquared() <= _sqrMinVelocity;

    protected override void OnWake()
    {
        _character ??= Get<CharacterLogic>();
        if (_velocityBody is null)
        {
            foreach (var body in GetAllInChildren<Body>(includeInactive: true))
                if (body.Object.Name == "body") { _velocityBody = body; break; }
            _velocityBody ??= Get<Body>();
        }
        _sqrMinVelocity = _minVelocityToAttachBodies * _minVelocityToAttachBodies;
    }
}
