using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Points its object's up direction at a target each frame, by a turn about the depth axis; the
/// turns about the other two axes stay as they were when it woke. Signed, a target to the right
/// gives a negative turn (angles count counter-clockwise from up); unsigned, both sides give 0..180.
/// The turn is offset by <see cref="_angleAdjustment"/> and then scaled by <see cref="_influence"/>.
/// </summary>
public sealed class LookAt : Component
{
    public Transform? _lookTarget;
    public float _angleAdjustment;
    /// <summary>-1 to 1; -1 mirrors the turn.</summary>
    public float _influence = 1f;
    public bool _signedAngle = true;

    Transform? _transform;
    Vector3 _cahcedLocalRotation;

    protected override void OnWake()
    {
        _transform = Transform;
        _cahcedLocalRotation = EulerAngles.World(_transform);
    }

    protected override void OnTick()
    {
        if (_lookTarget is null || _transform is null) return;
        var d = _lookTarget.Position2 - _transform.Position2;
        var angle = UpAngle(d);
        if (_signedAngle && d.X > 0f) angle = -angle;
        EulerAngles.SetWorld(_transform, _cahcedLocalRotation with { Z = (angle + _angleAdjustment) * _influence });
    }

    /// <summary>Degrees between the world's up and <paramref name="d"/>, 0..180; 0 for a direction of no length.</summary>
    static float UpAngle(Vector2 d)
    {
        var lengths = d.Length();
        if (lengths < 1e-15f) return 0f;
        var cos = Math.Clamp(d.Y / lengths, -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI;
    }
}
