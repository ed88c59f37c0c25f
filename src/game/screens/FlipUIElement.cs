using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Mirrors an interface element for right-hand play: its x scale changes sign, and it may take another
/// anchored position and pivot, or turn the other way. Each call flips again, so an element is flipped once.
/// </summary>
public sealed class FlipUIElement : Component
{
    public bool canChangePivotAndOffset;
    public Vector2 anchoredPosition;
    public Vector2 pivot;
    public bool _flipScale = true;
    public bool _flipZRotaion;
    public bool _flipOnAwake = true;

    UiRect? _rect;

    protected override void OnWake()
    {
        _rect = Get<UiRect>();
        if (_flipOnAwake) FlipElement();
    }

    /// <summary>Nothing for the left hand; for the right hand, the flips the fields ask for.</summary>
    public void FlipElement()
    {
        var data = NewDataController.instance;
        if (!data.IsAlive() || data.GetControlHand() != ControlType.RightHand) return;
        if (_flipScale)
        {
            var s = Transform.LocalScale;
            Transform.LocalScale = s with { X = -s.X };
        }
        if (canChangePivotAndOffset && _rect is not null)
        {
            _rect.Offset = anchoredPosition;
            _rect.Pivot = pivot;
        }
        if (_flipZRotaion) Transform.LocalAngle = -Transform.LocalAngle;
    }
}
