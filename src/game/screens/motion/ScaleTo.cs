using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Shrinks its object away some seconds after it is enabled (6 by default): a short swing back and
/// a 0.3 s pull to the chosen scale; then it switches the object off with its scale back at 1,
/// ready to show again.
/// </summary>
public sealed class ScaleTo : Component
{
    public enum ScaleType
    {
        ToZero = 0,
        ToOne = 1,
        ToSpecific = 2,
    }

    const float DefaultDelay = 6f;
    const float ShrinkSeconds = 0.3f;

    public ScaleType scaleType;
    public Vector3 specificVector3;

    protected override void OnEnable() => Scale(null, DefaultDelay);

    /// <summary>After <paramref name="delay"/> seconds of game time shrinks and hides the object, then calls <paramref name="callback"/>.</summary>
    public void Scale(Action? callback, float delay)
    {
        var target = scaleType switch
        {
            ScaleType.ToZero => Vector3.Zero,
            ScaleType.ToOne => Vector3.One,
            _ => specificVector3,
        };
        Transform.ScaleTo(target, ShrinkSeconds).Eased(Ease.InBack).Delayed(delay).OnDone(() =>
        {
            Transform.StopTweens();
            Object.SetOn(false);
            Transform.LocalScale = Vector3.One;
            callback?.Invoke();
        });
    }
}
