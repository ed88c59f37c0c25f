using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The battle's level progress bar: one step per destroyed ship of the level, with the day's
/// caption beside it. The bar fills over 2 s of each step.
/// </summary>
public sealed class ProgressBar : Component
{
    const float StepSeconds = 2f;

    static ProgressBar? _current;

    public UiImage? fill;
    public UiText? caption;
    float _value, _max = 1f;
    Tween? _filling;

    /// <summary>The battle's bar; none outside the battle.</summary>
    public static ProgressBar? Current => _current.IsAlive() ? _current : null;

    /// <summary>After each step.</summary>
    public event Action<ProgressBar>? OnUpdate;

    public float Value => _value;

    public float Max => _max;

    /// <summary>Ships destroyed over ships of the level.</summary>
    public float Percentage => _max > 0f ? _value / _max : 0f;

    public bool IsFull => _value >= _max;

    protected override void OnWake() => _current = this;

    protected override void OnRemove()
    {
        if (_current == this) _current = null;
    }

    /// <summary>A range of 0..<paramref name="max"/>, keeping the value inside it.</summary>
    public void Init(float max, string text)
    {
        _max = MathF.Max(max, 0f);
        _value = Math.Clamp(_value, 0f, _max);
        if (caption.IsAlive()) caption.Text = text;
        if (fill.IsAlive()) fill.FillAmount = Percentage;
    }

    /// <summary>One step on, or all the way with <paramref name="toFull"/>; a full bar stays as it is.</summary>
    public void Step(bool toFull)
    {
        if (!toFull && IsFull) return;
        _value = toFull ? _max : _value + 1f;
        _filling?.Stop();
        if (fill.IsAlive()) _filling = fill.FillTo(Percentage, StepSeconds);
        OnUpdate?.Invoke(this);
    }
}
