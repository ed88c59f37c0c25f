using Brinehold.Engine;

namespace Brinehold.Content.Ui;

/// <summary>
/// Keeps a window's veil as dark as the window's panel has grown: clear while the panel is shrunk to
/// nothing, its full dark once the panel stands whole. A window that swells its panel in and shrinks it
/// away so fades its dimming in and out with it, as a pop-up fades its own, instead of putting the dark
/// up in one frame and taking it down in another.
/// </summary>
sealed class DimsWithPanel : Component
{
    public Transform? Panel { get; set; }

    /// <summary>The veil's alpha over a whole panel.</summary>
    public float Dark { get; set; }

    protected override void OnEnable() => Follow();

    protected override void OnLateTick() => Follow();

    void Follow()
    {
        if (Panel is null || Get<UiImage>() is not { } veil) return;
        var alpha = Dark * Math.Clamp(Panel.LocalScale.X, 0f, 1f);
        if (veil.Color.A != alpha) veil.Color = veil.Color.WithAlpha(alpha);
    }
}
