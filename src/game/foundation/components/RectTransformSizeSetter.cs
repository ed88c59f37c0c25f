using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>Gives a rectangle a fixed size beyond its anchors' span, on request.</summary>
public sealed class RectTransformSizeSetter : Component
{
    /// <summary>By default this object's own rectangle.</summary>
    public UiRect? _rt;
    public Vector2 _sizeDelta;

    protected override void OnWake() => _rt ??= Get<UiRect>();

    public void SetSize()
    {
        if (_rt.IsAlive()) _rt.ExtraSize = _sizeDelta;
    }
}
