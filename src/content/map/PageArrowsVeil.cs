using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Map;

/// <summary>
/// Keeps the page arrows unseen and out of the pointer's way until the scroller first judges them, a
/// little after the map has opened at its page: until then they stood as built, the left one on the
/// first page pointing off the map's end. They stay placed meanwhile, so that judgement reads where they are.
/// </summary>
public sealed class PageArrowsVeil : Component
{
    public MapScroller? Scroller { get; set; }

    UiGroup? group;

    protected override void OnWake() => group = Object.Get<UiGroup>() ?? Object.Add<UiGroup>();

    protected override void OnBegin() => Veil(true);

    protected override void OnTick()
    {
        if (Scroller is not { canCheckButtons: true }) return;
        Veil(false);
        Enabled = false;
    }

    void Veil(bool on)
    {
        if (group is null) return;
        group.Alpha = on ? 0f : 1f;
        group.Interactable = !on;
        group.BlocksPointer = !on;
    }
}
