/*
 * Enabling adds this controller to the fader's set and disabling removes it, so repeated calls
 * count once.
 */
using Brinehold.Engine;

namespace Logic;

/// <summary>Holds its panel faded while it is enabled.</summary>
public sealed class UIPanelFaderController : Component
{
    public UIPanelFader? _fader;

    protected override void OnEnable() => Hide();

    protected override void OnDisable() => Restore();

    public void Hide()
    {
        if (_fader.IsAlive()) _fader.Fade(this);
    }

    /// <summary>
    /// Called early, it releases the panel while still enabled; the later disable then changes
    /// nothing.
    /// </summary>
    public void Restore()
    {
        if (_fader.IsAlive()) _fader.Show(this);
    }
}
