using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Tilts a body by how fast its speed along one axis changes, every physics step: a torpedo's nose
/// dips as it slows, a flyboard leans into its moves. Its owner switches it on and off.
/// </summary>
public sealed class RotatorToMovementDirection : Component
{
    public enum DirectionType
    {
        X = 0,
        Y = 1,
    }

    /// <summary>Share of the way to the target angle turned per second.</summary>
    public float _lerpRotationSpeed = 5f;
    /// <summary>Degrees added to the turn on every step.</summary>
    public float _angleAdjustment;
    public DirectionType _type = DirectionType.X;
    /// <summary>Scales the change of speed (units a second per step) before it becomes a tilt.</summary>
    public float _rotationAffector = -1f;
    public float _minAngle = -30f;
    public float _maxAngle = 30f;
    /// <summary>Targets within this many degrees of level give way to the body's starting angle.</summary>
    public float _angleTreshold = 10f;
    Body? _body;
    float _pervVelocityX;
    float _cachedInitialAngle;

    protected override void OnWake()
    {
        _body = Get<Body>();
        _cachedInitialAngle = _body?.Rotation ?? Transform.Angle;
        if (_minAngle > _maxAngle) _minAngle = _maxAngle;
    }

    /// <summary>The angle a change of <paramref name="change"/> asks for, before the threshold.</summary>
    public float TargetFor(float change)
    {
        var s = MathF.Atan(change * _rotationAffector) / MathF.PI * 2f;
        return s >= 0f ? s * _maxAngle : s * -_minAngle;
    }

    protected override void OnStep()
    {
        if (_body is not { } body) return;
        var a = _type == DirectionType.X ? body.Velocity.X : body.Velocity.Y;
        var d = a - _pervVelocityX;
        _pervVelocityX = a;
        var target = TargetFor(d);
        if (MathF.Abs(target) <= _angleTreshold) target = _cachedInitialAngle;
        var r = body.Rotation;
        Heading.TurnDuringStep(body, _angleAdjustment + r + (target - r) * Math.Clamp(Runtime.Require.Clock.Delta * _lerpRotationSpeed, 0f, 1f));
    }
}
