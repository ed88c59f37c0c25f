using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>Swells the object by <see cref="growth"/> and back, for ever: a button that asks to be pressed.</summary>
public sealed class GrowTweenEffect : TweenEffectBase
{
    /// <summary>Added to the local scale at the top of each swell.</summary>
    public Vector3 growth;

    protected override bool LoopsForever => true;

    protected override Tween ApplyConfigProperties(float duration, bool from)
    {
        var tween = Transform.ScaleTo(growth, duration).Relative().Repeat(-1, LoopKind.PingPong);
        return from ? tween.From(relative: true) : tween;
    }
}
