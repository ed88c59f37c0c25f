using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Turns and mirrors the tutorial hand so that it points at its target from one side or another,
/// always starting from the hand's authored pose; children that must stay readable (a label) are
/// turned back.
/// </summary>
public sealed class RectFlipperByRelativePosition : Component
{
    public enum PointingDirection
    {
        Default = 0,
        LeftTop = 1,
        LeftBot = 2,
        RightTop = 3,
        RightBot = 4,
    }

    /// <summary>Children that must stay readable.</summary>
    public UiRect?[] _exclude = [];

    UiRect? _transform;
    Vector3 _cachedLossyScale;
    Quaternion _cachedRotation;
    Vector3 _cachedScale;
    bool _cached;

    protected override void OnWake() => _transform = Get<UiRect>();

    /// <summary>The pose that reaches its point from the left: the upright hand hangs down to the right of it.</summary>
    public static PointingDirection FromTheLeft(PointingDirection direction) =>
        direction is PointingDirection.Default or PointingDirection.LeftTop ? PointingDirection.LeftBot : direction;

    public void Point(PointingDirection direction)
    {
        var t = Transform;
        if (_cached)
        {
            t.LocalRotation = _cachedRotation;
            t.LocalScale = _cachedScale;
        }
        else
        {
            _cachedRotation = t.LocalRotation;
            _cachedScale = t.LocalScale;
            _cachedLossyScale = t.WorldScale;
            _cached = true;
        }
        switch (direction)
        {
            case PointingDirection.RightTop:
                t.LocalScale = _cachedScale with { X = -_cachedScale.X };
                foreach (var child in _exclude)
                    if (child is not null) child.Transform.LocalScale = child.Transform.LocalScale with { X = -child.Transform.LocalScale.X };
                break;
            case PointingDirection.LeftBot:
                {
                    var angle = _cachedLossyScale.X >= 0f ? 90f : -90f;
                    t.Angle = angle;
                    foreach (var child in _exclude)
                        if (child is not null) child.Transform.Angle = -angle;
                    break;
                }
            case PointingDirection.RightBot:
                // The mirror of the bottom-left pose: turned a quarter the other way and mirrored.
                t.LocalScale = _cachedScale with { X = -_cachedScale.X };
                t.Angle = _cachedLossyScale.X >= 0f ? -90f : 90f;
                break;
        }
    }
}
