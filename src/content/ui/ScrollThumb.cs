using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Content.Ui;

/// <summary>
/// The thumb of a vertical list's scroll bar: it rides its track as the list scrolls, at the top while
/// the list shows its first rows, and hides with the track while the whole list fits in its view. It
/// lives on an element that stays on (the list's view), so a track it has hidden comes back once the
/// list outgrows its view: rows are filled in after the first frame.
/// </summary>
public sealed class ScrollThumb : Component
{
    public UiScroll? Scroll;
    public UiRect? Track;
    public UiRect? Thumb;

    protected override void OnLateTick()
    {
        if (Scroll is not { Content: { } content, Viewport: { } view } scroll || Track is null || Thumb is not { } thumb) return;
        var fits = content.Size.Y <= view.Size.Y + 1f;
        Track.Object.SetOn(!fits);
        if (fits) return;
        var travel = MathF.Max(0f, Track.Size.Y - thumb.Size.Y);
        var along = Math.Clamp(scroll.Position.Y, 0f, 1f);
        var y = travel * (0.5f - along);
        if (MathF.Abs(thumb.Offset.Y - y) > 0.01f) thumb.Offset = new Vector2(0f, y);
    }
}
