using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Spins a transform about the depth axis at <see cref="AngularVelocity"/> degrees a second of scaled
/// time, from the moment its object wakes. <see cref="LerpedAngularVelocity"/> eases to a new speed
/// over two seconds instead of jumping.
/// </summary>
public sealed class SimpleTransformRotator : Component
{
    const float LerpSeconds = 2f;

    /// <summary>By default this object's own transform.</summary>
    public Transform? _target;
    public float _angularVelocity = 45f;

    bool _isRotating;
    float _remainingAngularVelocity = 45f;
    float _cachedAngularVelocity = 45f;
    Tween _interpolatingTween;
    Action<float>? interpolate;

    public bool IsRotating { get => _isRotating; set => _isRotating = value; }

    public float AngularVelocity { get => _angularVelocity; set => _angularVelocity = value; }

    /// <summary>The speed being approached. Setting it starts a fresh two-second easing from the speed reached so far; setting the present speed does nothing more.</summary>
    public float LerpedAngularVelocity
    {
        get => _remainingAngularVelocity;
        set
        {
            _remainingAngularVelocity = value;
            _cachedAngularVelocity = _angularVelocity;
            if (value == _angularVelocity) return;
            _interpolatingTween.Stop();
            interpolate ??= t => _angularVelocity = _cachedAngularVelocity + Math.Clamp(t, 0f, 1f) * (_remainingAngularVelocity - _cachedAngularVelocity);
            _interpolatingTween = ZEMExtensions.DOInterpolate(interpolate, LerpSeconds).OwnedBy(this);
        }
    }

    protected override void OnWake()
    {
        _target ??= Transform;
        _isRotating = true;
    }

    protected override void OnTick()
    {
        if (!_isRotating || _target is null) return;
        var angles = EulerAngles.World(_target);
        EulerAngles.SetWorld(_target, angles with { Z = angles.Z + _angularVelocity * Runtime.Require.Clock.Delta });
    }
}
