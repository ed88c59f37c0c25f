using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A string of lights whose two halves (every other light) fade in and out in turn for as long as it
/// is enabled, by default in real time so it blinks on in a paused game.
/// </summary>
public sealed class LightsGarland : Component
{
    /// <summary>Seconds one switch takes.</summary>
    public float _switchDuration = 0.2f;
    /// <summary>Seconds between two switches.</summary>
    public float _switchDelay = 0.25f;
    public UiImage[] _lightsOn = [];
    public bool _unscaled = true;
    /// <summary>0 or 1: which half fades in this switch.</summary>
    public int _lightshift;

    Routine? _routine;

    protected override void OnEnable() => StartShitchingLoop();

    protected override void OnDisable() => StopShitchingLoop();

    public void StartShitchingLoop()
    {
        StopShitchingLoop();
        _routine = StartRoutine(Switching());
    }

    public void StopShitchingLoop()
    {
        _routine?.Stop();
        _routine = null;
    }

    IEnumerator<Wait?> Switching()
    {
        var clock = Runtime.Require.Clock;
        var tick = Wait.RealSeconds(0.001f);
        while (true)
        {
            if (_switchDelay > 0f) yield return _unscaled ? Wait.RealSeconds(_switchDelay) : Wait.Seconds(_switchDelay);
            var t = 0f;
            while (t < _switchDuration)
            {
                for (var i = 0; i < _lightsOn.Length; i++)
                {
                    var light = _lightsOn[i];
                    if (light is null) continue;
                    var alpha = (i + _lightshift) % 2 == 1 ? 1f - t / _switchDuration : t / _switchDuration;
                    light.Color = light.Color.WithAlpha(alpha);
                }
                if (_unscaled)
                {
                    yield return tick;
                    t += clock.UnscaledDelta;
                }
                else
                {
                    yield return null;
                    t += clock.Delta;
                }
            }
            _lightshift = 1 - _lightshift;
        }
    }
}
