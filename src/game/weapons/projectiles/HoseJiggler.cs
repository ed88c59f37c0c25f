using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Wags the loose end of a line: the points further along swing more, the swing reverses every
/// couple of seconds, and the end never points downward.
/// </summary>
public sealed class HoseJiggler : Component
{
    public int _positionsCount = 19;
    /// <summary>Seconds of one swing, varied by 0.8 to 1.1 each time.</summary>
    public float _duration = 2f;
    public float _lenghtTreshold = 0.2f;
    public float _lenghtTresholdMinValue = 0.1f;
    /// <summary>How many points at the end swing.</summary>
    public int _affectedPositionsCount = 7;
    LineVisual? _line;
    float _timer;
    float _direction = 1f;
    float _currentDuration;

    /// <summary>The swing's direction: 1 or -1.</summary>
    public float Direction => _direction;

    protected override void OnWake()
    {
        _line = Get<LineVisual>();
        _currentDuration = _duration;
    }

    protected override void OnTick()
    {
        if (_line is not { } line || _affectedPositionsCount <= 0) return;
        _timer += Runtime.Require.Clock.Delta;
        if (_timer >= _currentDuration)
        {
            _direction = -_direction;
            _timer = 0f;
            // The wag is for the eye: it draws from the cosmetic generator, never moving the game.
            _currentDuration = _duration * (0.8f + 0.3f * (float)Rand.Cosmetic.NextDouble());
        }
        if (line.PointCount < _positionsCount) line.PointCount = _positionsCount;
        var first = _positionsCount - _affectedPositionsCount;
        var origin = first > 0 && first < line.PointCount ? line.GetPoint(first) : Vector2.Zero;
        var p = _timer / _currentDuration;
        var a = 180f * Math.Clamp(p, 0f, 1f);
        for (var i = Math.Max(first, 0); i < _positionsCount; i++)
        {
            var k = i - first;
            var c = Math.Clamp((float)k / _affectedPositionsCount - _lenghtTreshold, _lenghtTresholdMinValue, 1f);
            var d = Math.Clamp(c, 0f, 1f);
            var e = _direction > 0f ? a : 180f - a;
            var m = Lerp(_direction * 90f + e, e, d);
            var n = Lerp(90f, m, d);
            var pp = Lerp(90f, n, d);
            var q = Math.Clamp(MathF.Pow(Math.Clamp(c - 0.5f, 0f, 1f), 2f), 0f, 1f);
            var r = Math.Clamp(p * (1f - q), 0f, 1f);
            var angle = Lerp(n, pp, r) * MathF.PI / 180f;
            line.SetPoint(i, origin + k * new Vector2(MathF.Cos(angle), MathF.Abs(MathF.Sin(angle))));
        }
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
