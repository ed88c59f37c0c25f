using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Fades its element out while a pop-up stands over the screen, or one of the local profile's own
/// screens (its saved games, its best scores), and back in once it has closed, in real time, so that a
/// panel beneath does not show its frame, words or buttons around the pop-up's own. The element's
/// controls are held while it is faded, keeping their own look as it fades.
/// </summary>
public sealed class GivesWayToPopups : Component
{
    /// <summary>Seconds the element takes to fade out or in.</summary>
    public float fadeSeconds = 0.15f;

    UiGroup? _group;

    protected override void OnEnable()
    {
        _group = Get<UiGroup>() ?? Object.Add<UiGroup>();
        _group.HoldsLook = true;
        _group.Alpha = PopupShown() ? 0f : 1f;
        _group.Interactable = _group.Alpha >= 1f;
    }

    protected override void OnTick()
    {
        if (_group is null) return;
        var step = fadeSeconds > 0f ? Runtime.Require.Clock.UnscaledDelta / fadeSeconds : 1f;
        var target = PopupShown() ? 0f : 1f;
        _group.Alpha = target > _group.Alpha ? MathF.Min(target, _group.Alpha + step) : MathF.Max(target, _group.Alpha - step);
        _group.Interactable = _group.Alpha >= 1f;
    }

    /// <summary>A pop-up stands over the screen, or one of the local profile's own screens.</summary>
    internal static bool PopupShown() =>
        (PopupMenuManager.instance is { } popups && popups.IsAlive() && popups.currentPopup.IsAlive())
        || Cloud_SavedGame.Services is LocalGameServices { Showing: not null }
        || SocialPlatform.Current is LocalSocialPlatform { Showing: not null };
}
