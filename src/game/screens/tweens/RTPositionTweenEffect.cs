using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>Slides an interface element's offset from its anchors to <see cref="anchoredPosition"/> on the chosen axes.</summary>
public sealed class RTPositionTweenEffect : TweenEffectBase
{
    /// <summary>Only x and y are used.</summary>
    public Vector3 anchoredPosition;
    public bool _x = true, _y = true;

    protected override Tween ApplyConfigProperties(float duration, bool from)
    {
        var rect = Require<UiRect>();
        var current = rect.Offset;
        var target = new Vector2(_x ? anchoredPosition.X : current.X, _y ? anchoredPosition.Y : current.Y);
        if (from) rect.Offset = target;
        return Tween.Value(from ? target : current, from ? current : target, duration, v => rect.Offset = v).OwnedBy(rect);
    }
}
