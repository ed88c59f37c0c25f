/*
 * Shows the live state of the single GameHelper on a panel of texts and objects. OnBegin
 * subscribes three handlers to the helper's events, then calls those same handlers by hand with
 * its present state, so the panel is right before any event fires. OnRemove undoes the
 * subscriptions.
 */
using System.Globalization;
using Brinehold.Engine;

namespace Logic;

/// <summary>The difficulty assist's readout: whether it is on, the failures counted and the range it works in.</summary>
public sealed class GameHelperActivationIndicator : Component
{
    public UiImage? _indicator;
    public UiText? _indicatorText;
    public UiText? _failuresCount;
    public UiText? _failuresRange;
    public SceneObject? _failsCointPanel;
    public SceneObject? _tip;

    GameHelper? _helper;

    public void ActivationHandler(bool on)
    {
        if (_indicator.IsAlive()) _indicator.Enabled = on;
        if (_indicatorText.IsAlive()) _indicatorText.Text = on ? "on" : "off";
    }

    /// <summary>
    /// The count is read from the helper, since the event carries no number; until OnBegin has set
    /// the helper, a call changes nothing.
    /// </summary>
    public void FailureCountChangedHandler()
    {
        if (_failuresCount.IsAlive() && _helper is not null)
            _failuresCount.Text = _helper.FailureCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The failure panel and the tip are opposites: true shows the panel and hides the tip, false
    /// the reverse.
    /// </summary>
    public void FirstLevelHandledHandler(bool handled)
    {
        if (_failsCointPanel.IsAlive()) _failsCointPanel.SetOn(handled);
        if (_tip.IsAlive()) _tip.SetOn(!handled);
    }

    protected override void OnBegin()
    {
        _helper = GameHelper.Instance;
        _helper.Activated += ActivationHandler;
        _helper.FailureCountChanged += FailureCountChangedHandler;
        _helper.FirstLevelHandled += FirstLevelHandledHandler;
        ActivationHandler(_helper.IsActive);
        FailureCountChangedHandler();
        FirstLevelHandledHandler(_helper.IsFirstLevelHandled);
        // Written only here, so later changes to the settings do not show; limits of 3 and 5 would
        // read "[3..5]".
        if (_failuresRange.IsAlive() && _helper.Settings is { } settings)
            _failuresRange.Text = string.Format(CultureInfo.InvariantCulture, "[{0}..{1}]", settings.MinimumFailuresCountToActivateGameHelper, settings.MaximumFailuresCountToActivateGameHelper);
    }

    protected override void OnRemove()
    {
        // The helper is null when OnBegin never ran, and then there is nothing to unsubscribe.
        if (_helper is null) return;
        _helper.Activated -= ActivationHandler;
        _helper.FailureCountChanged -= FailureCountChangedHandler;
        _helper.FirstLevelHandled -= FirstLevelHandledHandler;
    }
}
