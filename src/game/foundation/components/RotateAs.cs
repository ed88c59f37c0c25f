using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Each frame turns its object about the depth axis to its own starting turn plus
/// <see cref="_influence"/> times the target's turn (0..360); the other two turns stay.
/// </summary>
public sealed class RotateAs : Component
{
    public Transform? _targetRotation;
    public float _influence = 1f;

    Transform? _transform;
    float _initialZRotation;

    protected override void OnWake()
    {
        _transform = Transform;
        _initialZRotation = EulerAngles.World(_transform).Z;
    }

    protected override void OnTick()
    {
        if (_targetRotation is null || _transform is null) return;
        var target = EulerAngles.World(_targetRotation).Z;
        EulerAngles.SetWorld(_transform, EulerAngles.World(_transform) with { Z = _initialZRotation + _influence * target });
    }
}
