using System.Globalization;
using Brinehold.Engine;

namespace Logic;

/// <summary>The frame-rate counter: a smoothed frame time shown as frames a second, while the application controller's switch is on.</summary>
public sealed class FPSScript : Component
{
    public UiText? text;

    /// <summary>Seconds, moved a tenth of the way to each frame's unscaled length.</summary>
    public float deltaTime;

    public void ToggleFps()
    {
        if (InitController.instance is { } app && app.IsAlive()) app.ToggleFps();
        Follow();
    }

    public void ShowFps()
    {
        Smooth();
        if (text.IsAlive()) text.Text = string.Format(CultureInfo.InvariantCulture, "{0:0.} fps", 1f / deltaTime);
    }

    public void ShowFpsWithMs()
    {
        Smooth();
        if (text.IsAlive())
            text.Text = string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, 1f / deltaTime);
    }

    protected override void OnWake() => text ??= Object.Get<UiText>();

    protected override void OnEnable() => Follow();

    protected override void OnTick() => ShowFps();

    void Follow()
    {
        var on = InitController.instance is { } app && app.IsAlive() && app.ShowFps;
        Enabled = on;
        if (text.IsAlive()) text.Enabled = on;
    }

    void Smooth() => deltaTime += (Runtime.Require.Clock.UnscaledDelta - deltaTime) * 0.1f;
}
