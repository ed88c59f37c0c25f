using System.Globalization;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The level timer: counts scaled seconds from a level's start to its end or interruption and shows
/// them every tenth of a second as minutes, seconds and milliseconds (1:15.250); it keeps its last text.
/// </summary>
public sealed class Timer : Component
{
    public UiText? _text;

    /// <summary>Seconds between two refreshes of the text.</summary>
    public float _timerDelta = 0.1f;

    public string _format = @"m\:ss\.fff";
    public bool _playOnAwke;
    public float _timer;
    public float _delta;

    /// <summary>The timer runs while the component is enabled.</summary>
    public bool IsTimerRunning => Enabled;

    public void StartTimer()
    {
        Enabled = true;
        _timer = 0f;
        _delta = 0f;
    }

    /// <summary>Stops and counts what was not yet added; the text is not refreshed.</summary>
    public void StopTimer()
    {
        Enabled = false;
        _timer += _delta;
        _delta = 0f;
    }

    /// <summary>Seconds as the timer shows them.</summary>
    public string Format(float seconds) =>
        TimeSpan.FromSeconds(seconds).ToString(_format, CultureInfo.InvariantCulture);

    protected override void OnWake()
    {
        _text ??= Object.Get<UiText>();
        if (!_playOnAwke) StopTimer();
    }

    protected override void OnTick()
    {
        _delta += Runtime.Require.Clock.Delta;
        if (_delta < _timerDelta) return;
        _timer += _delta;
        _delta = 0f;
        if (_text.IsAlive()) _text.Text = Format(_timer);
    }
}
