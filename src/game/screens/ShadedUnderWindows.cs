using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Darkens its veil, the last thing on a screen full of buttons, while a window stands over that
/// screen (one of <see cref="windows"/>, a pop-up or one of the local profile's own screens), and
/// clears it once the window has gone, in real time. Under the window's own veil alone the screen's
/// buttons still show bright enough to look as if a tap would reach them; the two veils together lie
/// as deep as a window over another does.
/// </summary>
public sealed class ShadedUnderWindows : Component
{
    /// <summary>The screen's own windows: while one is on, the screen lies in the shade.</summary>
    public SceneObject[] windows = [];

    /// <summary>The veil's alpha in the full shade.</summary>
    public float dark;

    /// <summary>Seconds the shade takes to come or go.</summary>
    public float fadeSeconds = 0.25f;

    UiImage? _veil;

    protected override void OnEnable()
    {
        _veil = Get<UiImage>();
        if (_veil is not null) _veil.Color = _veil.Color.WithAlpha(WindowShown() ? dark : 0f);
    }

    protected override void OnTick()
    {
        if (_veil is null) return;
        var step = fadeSeconds > 0f ? dark * Runtime.Require.Clock.UnscaledDelta / fadeSeconds : dark;
        var target = WindowShown() ? dark : 0f;
        var alpha = _veil.Color.A;
        var next = target > alpha ? MathF.Min(target, alpha + step) : MathF.Max(target, alpha - step);
        if (next != alpha) _veil.Color = _veil.Color.WithAlpha(next);
    }

    bool WindowShown() => GivesWayToPopups.PopupShown() || windows.Any(static w => w.IsAlive() && w.IsOn);
}
