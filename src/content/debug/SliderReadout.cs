using System.Globalization;
using Brinehold.Engine;

namespace Brinehold.Content.Debug;

/// <summary>Shows a slider's value beside it, however the value was set.</summary>
sealed class SliderReadout : Component
{
    public UiSlider? Slider;
    public UiText? Value;
    public string Format = "0.00";

    protected override void OnTick()
    {
        if (Slider is { } s && Value is { } v) v.Text = s.Value.ToString(Format, CultureInfo.InvariantCulture);
    }
}
