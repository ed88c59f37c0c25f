using System.Globalization;
using Brinehold.Engine;

namespace Logic;

/// <summary>A number shown on a text in a format, or a mark in its place once it grows too large to read.</summary>
public sealed class FloatToTextUI : Component
{
    public UiText? _text;
    public float _maxValueToDisplay = 100000f;
    public string _maxDisplayValue = "*";
    public string _format = "0.#";
    public float _float;

    UiText? Label => _text.IsAlive() ? _text : _text = Object.Get<UiText>();

    /// <summary>The last value set; setting it shows it formatted, or <see cref="_maxDisplayValue"/> above <see cref="_maxValueToDisplay"/>.</summary>
    public float Float
    {
        get => _float;
        set
        {
            _float = value;
            Text = value <= _maxValueToDisplay ? value.ToString(_format, CultureInfo.InvariantCulture) : _maxDisplayValue;
        }
    }

    public string Text
    {
        get => Label?.Text ?? "";
        set
        {
            if (Label is { } label) label.Text = value;
        }
    }

    public Color Color
    {
        get => Label?.Color ?? Color.White;
        set
        {
            if (Label is { } label) label.Color = value;
        }
    }

    protected override void OnWake() => _text ??= Object.Get<UiText>();
}
