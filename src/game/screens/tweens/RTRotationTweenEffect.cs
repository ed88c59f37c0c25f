using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>Turns the object by <see cref="rotation"/> (degrees; in the plane only z turns it).</summary>
public sealed class RTRotationTweenEffect : TweenEffectBase
{
    public Vector3 rotation;

    protected override Tween ApplyConfigProperties(float duration, bool from)
    {
        var tween = Transform.RotateBy(rotation.Z, duration);
        return from ? tween.From(relative: true) : tween;
    }
}
