using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Moves the object to a point: its world position with the chosen axes replaced by those of
/// <see cref="_position"/>; or, relative, by its local position with those axes replaced, as an offset.
/// </summary>
public sealed class PositionTweenEffect : TweenEffectBase
{
    public Vector3 _position;
    public bool _isRelative;
    public bool _x = true, _y = true, _z = true;

    protected override Tween ApplyConfigProperties(float duration, bool from)
    {
        var start = _isRelative ? Transform.LocalPosition : Transform.Position;
        var point = new Vector3(_x ? _position.X : start.X, _y ? _position.Y : start.Y, _z ? _position.Z : start.Z);
        var tween = Transform.MoveTo(point, duration).Relative(_isRelative);
        return from ? tween.From(_isRelative) : tween;
    }
}
