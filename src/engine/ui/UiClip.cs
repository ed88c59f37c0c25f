namespace Brinehold.Engine;

/// <summary>
/// Clips what lies below this element to its rectangle, for drawing and for the pointer alike: the
/// viewport of a scroll list. Clip rectangles nest by intersection.
/// </summary>
public sealed class UiClip : Component
{
    UiRect? rect;

    public UiRect Rect => rect ??= Object.Get<UiRect>() ?? Object.Add<UiRect>();

    protected override void OnAttached() => rect = Object.Get<UiRect>() ?? Object.Add<UiRect>();
}
