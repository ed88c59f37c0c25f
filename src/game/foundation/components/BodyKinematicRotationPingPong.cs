using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Swings its body to and fro about the angle it had when play began: first to that angle plus
/// <see cref="_additionalAngle"/>, then between minus and plus that many degrees, one leg every
/// <see cref="_duration"/> seconds, each leg shaped by <see cref="_ease"/> and taken the shorter way
/// round. The body is turned through the physics engine's kinematic rotation; a static body ends it.
/// </summary>
public sealed class BodyKinematicRotationPingPong : Component
{
    public float _duration = 1f;
    public float _additionalAngle = 30f;
    /// <summary>Share of a leg done at each point of it, 0..1.</summary>
    public Curve _ease = new(new CurveKey(0f, 1f), new CurveKey(1f, 1f));
    public bool _playOnAwake = true;

    Body? _body;
    float _timer;
    float _sign = 1f;
    float _startAngle;
    float _currnetAngle;
    float _targetangle;

    protected override void OnWake()
    {
        _body = Get<Body>();
        if (_playOnAwake) Play();
        else
        {
            Enabled = false;
            StopAllRoutines();
        }
    }

    /// <summary>Starts from the body's present angle; the direction of the swing carries on from the last play.</summary>
    public void Play()
    {
        Enabled = false;
        StopAllRoutines();
        Enabled = true;
        if (!_body.IsAlive()) return;
        _startAngle = _currnetAngle = EulerAngles.Positive(_body.Rotation);
        _targetangle = _startAngle + _additionalAngle;
        StartRoutine(Swing());
    }

    public void Stop()
    {
        Enabled = false;
        StopAllRoutines();
    }

    IEnumerator<Wait?> Swing()
    {
        while (_body.IsAlive() && _body.Type != BodyType.Static)
        {
            _timer += Runtime.Require.Clock.StepLength;
            var t = Math.Clamp(_timer / MathF.Max(_duration, 0.001f), 0f, 1f);
            var e = Math.Clamp(_ease.Evaluate(t), 0f, 1f);
            var delta = _targetangle - _currnetAngle;
            delta -= 360f * MathF.Floor(delta / 360f);
            if (delta > 180f) delta -= 360f;
            _body.TurnTo(_currnetAngle + e * delta);
            if (t >= 1f)
            {
                _timer = 0f;
                _sign = -_sign;
                _currnetAngle = EulerAngles.Positive(_body.Rotation);
                _targetangle = _startAngle + _sign * _additionalAngle;
            }
            yield return Wait.Step;
        }
    }
}
