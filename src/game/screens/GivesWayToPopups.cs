using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Fades its element out while a pop-up stands over the screen, or one of the local profile's own
/// screens (its saved games, its best scores), and back in once it has closed, in real time, so that a
/// panel beneath does not show its frame, words or buttons around the pop-up's own. The element's
/// controls are held while it is faded, keeping their own look as it fades. A pop-up that opens as the
/// element comes in, as an offer does over a day's end, hides it at once: the element was never seen
/// whole, and fading it out under the pop-up's own coming in would show the two over each other.
/// </summary>
public sealed class GivesWayToPopups : Component
{
    /// <summary>Seconds the element takes to fade out or in.</summary>
    public float fadeSeconds = 0.15f;

    /// <summary>Seconds after the element is switched on in which a pop-up hides it at once: its screen's coming in.</summary>
    public float comingInSeconds = 0.3f;

    UiGroup? _group;
    float _onFor;

    protected override void OnEnable()
    {
        _group = Get<UiGroup>() ?? Object.Add<UiGroup>();
        _group.HoldsLook = true;
        _group.Alpha = PopupShown() ? 0f : 1f;
        _group.Interactable = _group.Alpha >= 1f;
        _onFor = 0f;
    }

    protected override void OnTick()
    {
        if (_group is null) return;
        var delta = Runtime.Require.Clock.UnscaledDelta;
        var comingIn = _onFor < comingInSeconds;
        _onFor += delta;
        var target = PopupShown() ? 0f : 1f;
        var step = fadeSeconds > 0f && !(comingIn && target == 0f) ? delta / fadeSeconds : 1f;
        _group.Alpha = target > _group.Alpha ? MathF.Min(target, _group.Alpha + step) : MathF.Max(target, _group.Alpha - step);
        _group.Interactable = _group.Alpha >= 1f;
    }

    /// <summary>A pop-up stands over the screen, or one of the local profile's own screens.</summary>
    internal static bool PopupShown() =>
        (PopupMenuManager.instance is { } popups && popups.IsAlive() && popups.currentPopup.IsAlive())
        || Cloud_SavedGame.Services is LocalGameServices { Showing: not null }
        || SocialPlatform.Current is LocalSocialPlatform { Showing: not null };
}
