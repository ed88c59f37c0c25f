using System.Globalization;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The battle's level progress bar: one step per destroyed enemy of the level, with the "Day {0}"
/// caption beside it. Each step moves the bar over 2 s. The bar draws through a slider when content
/// gives one, else through the fill amount of its fill image.
/// </summary>
public sealed class ProgressBar : Component
{
    const float StepSeconds = 2f;
    const string DayCaption = "Day {0}";

    static ProgressBar? _current;

    public UiSlider? _slider;
    public UiImage? fillImage;
    public UiText? currentLevelText;
    public Ease easeType = Ease.OutQuad;

    /// <summary>Enemies destroyed so far.</summary>
    public float currentValue;
    /// <summary>Enemies of the level.</summary>
    public float maxValue;
    /// <summary>The bar was filled at once; no step moves it after that.</summary>
    public bool isMax;

    public BoundEvent<float> OnPercentageChanged { get; } = new();
    public BoundEvent<float> OnValueChanged { get; } = new();
    public BoundEvent<float> OnMaxValueChanged { get; } = new();

    float _shown;
    Tween _moving;

    /// <summary>The bar that woke last; none once it is gone.</summary>
    public static ProgressBar? Current => _current.IsAlive() ? _current : null;

    /// <summary>Raised after each one-step update.</summary>
    public event Action<ProgressBar>? OnUpdate;

    /// <summary>Destroyed over total; read only after <see cref="InitProgressBar"/> (a bar of 0 divides by 0).</summary>
    public float Percentage => currentValue / maxValue;

    public float CurrentValue => currentValue;

    public float MAxValue => maxValue;

    protected override void OnWake() => _current = this;

    protected override void OnRemove()
    {
        if (_current == this) _current = null;
    }

    /// <summary>A range of 0..<paramref name="max"/> under the current level's caption; the value is kept inside it.</summary>
    public void InitProgressBar(float max)
    {
        var level = LevelManager.Instance.IsAlive() ? LevelManager.Instance.CurrentLevel : 1;
        if (currentLevelText.IsAlive()) currentLevelText.Text = string.Format(CultureInfo.InvariantCulture, DayCaption, level);
        if (_slider.IsAlive())
        {
            _slider.Min = 0f;
            _slider.Max = max;
        }
        currentValue = Math.Clamp(currentValue, 0f, MathF.Max(max, 0f));
        maxValue = max;
        Show(currentValue);
        OnValueChanged.Raise(currentValue);
        OnMaxValueChanged.Raise(maxValue);
        OnPercentageChanged.Raise(currentValue / maxValue);
    }

    /// <summary>One enemy more; nothing once the bar is full.</summary>
    public void UpdateProgressBar()
    {
        if (isMax || currentValue == maxValue) return;
        fillImage?.Object.SetOn(true);
        currentValue += 1f;
        MoveTo(currentValue);
        OnValueChanged.Raise(currentValue);
        OnPercentageChanged.Raise(currentValue / maxValue);
        OnUpdate?.Invoke(this);
    }

    /// <summary>Fills the bar at once (the value and the events stay as they are); later steps do nothing.</summary>
    public void MaxProgressBar()
    {
        if (isMax || currentValue == maxValue) return;
        fillImage?.Object.SetOn(true);
        MoveTo(maxValue);
        isMax = true;
    }

    /// <summary>The endless mode has no bar.</summary>
    public void DisableBar() => Object.SetOn(false);

    void MoveTo(float value)
    {
        _moving.Stop();
        _moving = Tween.Value(_shown, value, StepSeconds, Show).Eased(easeType).OwnedBy(this);
    }

    void Show(float value)
    {
        _shown = value;
        if (_slider.IsAlive()) _slider.SetWithoutNotify(value);
        else if (fillImage.IsAlive()) fillImage.FillAmount = maxValue > 0f ? value / maxValue : 0f;
    }
}
