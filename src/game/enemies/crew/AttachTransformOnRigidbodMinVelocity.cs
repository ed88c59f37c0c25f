using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Ties a dead stickman that has come to rest on a moving ship to that ship's body, so it rides
/// along instead of sliding off. It sleeps until the stickman dies; then, once its delay is over,
/// whenever the watched body is slow enough and not tied, it looks straight down for the ship's body
/// and hangs the stickman on it at the distance it lies. The airship reads whether a dead body is
/// slow enough to take along.
/// </summary>
public sealed class AttachTransformOnRigidbodMinVelocity : Component
{
    public CharacterLogic? _character;
    /// <summary>The body whose speed is watched and that is tied; by default the child body named "body", else the object's own.</summary>
    public Body? _velocityBody;
    /// <summary>Seconds after the death before a tie is tried; counted down once, never reset.</summary>
    public float _delayInSeconds = 0.2f;
    /// <summary>World units a second at or below which the body may be tied.</summary>
    public float _minVelocityToAttachBodies = 2f;
    /// <summary>How far below the body the ship's body is looked for, units.</summary>
    public float _minDistanceToAttachBody = 2f;
    public int _layerMaskToAttachBody = LayerMasks.Of(Layers.Hulls);
    /// <summary>Only the body of the ship the stickman belongs to is taken.</summary>
    public bool _attachOnlyToParentBody = true;
    float _sqrMinVelocity;
    OneWayDistanceJoint2D? _distanceJoint;
    IAttachParent? _attachParent;

    public Body? VelocityBody => _velocityBody;

    public CharacterLogic? Character => _character;

    public OneWayDistanceJoint2D? Joint => _distanceJoint;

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

    protected override void OnBegin()
    {
        Enabled = false;
        _character?.OnCharacterDeath.Add(CharacterDied);
        if (_attachOnlyToParentBody) _attachParent = GetInParent<IAttachParent>(includeInactive: true);
        _sqrMinVelocity = _minVelocityToAttachBodies * _minVelocityToAttachBodies;
    }

    void CharacterDied()
    {
        Enabled = true;
        _character?.OnCharacterDeath.Remove(CharacterDied);
    }

    protected override void OnRemove() => _character?.OnCharacterDeath.Remove(CharacterDied);

    protected override void OnTick()
    {
        _delayInSeconds -= Runtime.Require.Clock.Delta;
        if (_delayInSeconds > 0f || (_distanceJoint.IsAlive() && _distanceJoint.Enabled) || !CanTryAttach) return;
        TryAttach();
    }

    void TryAttach()
    {
        var wanted = _attachOnlyToParentBody && _attachParent is { } parent ? parent.Body : null;
        // The ship's body is gone with its ship: no ray can find it any more.
        if (wanted is not null && !wanted.IsAlive()) return;
        var physics = Runtime.Require.Physics;
        var from = _velocityBody!.Position;
        // Only a hit on the ship's body ties the stickman. Most of those lying on their decks lie
        // further above its hull than the ray reaches, and look every tick: a ray that cannot reach
        // the body is not cast.
        if (wanted is not null && !physics.RayMayMeet(wanted, from, -Vector2.UnitY, _minDistanceToAttachBody, _layerMaskToAttachBody)) return;
        var startInside = physics.StartInside;
        physics.StartInside = true;
        var found = physics.CastRay(from, -Vector2.UnitY, _minDistanceToAttachBody, out var hit, _layerMaskToAttachBody);
        physics.StartInside = startInside;
        if (!found || hit.Body is not { } body) return;
        if (wanted is not null && body != wanted) return;
        _distanceJoint ??= _velocityBody.Object.Add<OneWayDistanceJoint2D>(j => j._body = _velocityBody);
        _distanceJoint.ConnectedBody = body;
        _distanceJoint.ConnectedAnchor = body.Transform.PointToLocal(hit.Point);
        _distanceJoint.Distance = hit.Distance;
        _distanceJoint.Enabled = true;
    }
}
