using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Resizes an interface element to <see cref="sizeDelta"/> (its size beyond its anchors' span). With
/// a delay it stays collapsed to <see cref="_initialSize"/> while the delay runs, and grows from there.
/// </summary>
public sealed class RTSizeTweenEffect : TweenEffectBase
{
    public Vector2 sizeDelta;
    public Vector2 _initialSize = new(1f, 1f);

    protected override void OnBegin()
    {
        if (animationDelay > 0f) Require<UiRect>().ExtraSize = _initialSize;
    }

    protected override Tween ApplyConfigProperties(float duration, bool from)
    {
        var rect = Require<UiRect>();
        if (from)
        {
            var current = rect.ExtraSize;
            rect.ExtraSize = sizeDelta;
            return Tween.Value(sizeDelta, current, duration, v => rect.ExtraSize = v).OwnedBy(rect);
        }
        // The size it grows from is the one it has when the run first moves: after the delay's collapse.
        Vector2? start = null;
        return Tween.Value(0f, 1f, duration, t =>
        {
            start ??= rect.ExtraSize;
            rect.ExtraSize = Vector2.Lerp(start.Value, sizeDelta, t);
        }).OwnedBy(rect);
    }
}
