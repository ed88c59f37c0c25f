using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Ramps its body's spin linearly from one speed to the other over <see cref="_duration"/>, then
/// back, for as long as it plays. Speeds are degrees a second. The ramp is driven after every
/// physics step, so the body spins at the new speed during the next one.
/// </summary>
public sealed class BodyAngularSpeedPingPong : Component
{
    public float _duration = 1f;
    public float _minVelocity = -30f;
    public float _maxVelocity = 30f;
    public bool _playOnAwake = true;

    Body? _body;
    float _timer;
    float _currentMin;
    float _currentMax;

    protected override void OnWake()
    {
        _body = Get<Body>();
        _currentMin = _minVelocity;
        _currentMax = _maxVelocity;
        if (_playOnAwake) Play();
        else Enabled = false;
    }

    public void Play()
    {
        Enabled = true;
        StopAllRoutines();
        StartRoutine(Ramp());
    }

    /// <summary>Ends the ramp; the body keeps the spin it has.</summary>
    public void Stop()
    {
        Enabled = false;
        StopAllRoutines();
    }

    IEnumerator<Wait?> Ramp()
    {
        while (true)
        {
            yield return Wait.Step;
            _timer += Runtime.Require.Clock.StepLength;
            var t = Math.Clamp(_timer / MathF.Max(_duration, 0.001f), 0f, 1f);
            if (_body.IsAlive()) _body.AngularVelocity = _currentMin + t * (_currentMax - _currentMin);
            if (t < 1f) continue;
            _timer = 0f;
            (_currentMin, _currentMax) = (_currentMax, _currentMin);
        }
    }
}
