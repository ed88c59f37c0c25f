using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>Scales the object on the chosen axes to <see cref="scale"/>, or by it when relative (added to the scale it starts from).</summary>
public sealed class ScaleTweenEffect : TweenEffectBase
{
    public bool _isRelative = true;
    public Vector3 scale;
    public bool _doX = true, _doY = true, _doZ = true;

    protected override Tween ApplyConfigProperties(float duration, bool from)
    {
        var axes = (_doX ? TweenAxes.X : 0) | (_doY ? TweenAxes.Y : 0) | (_doZ ? TweenAxes.Z : 0);
        var current = Transform.LocalScale;
        // An axis left out keeps its scale: it is not written, so it neither moves nor doubles under a relative run.
        var to = new Vector3(_doX ? scale.X : current.X, _doY ? scale.Y : current.Y, _doZ ? scale.Z : current.Z);
        var tween = Transform.ScaleTo(to, duration, axes).Relative(_isRelative);
        return from ? tween.From(_isRelative) : tween;
    }
}
