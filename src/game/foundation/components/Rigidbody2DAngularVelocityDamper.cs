using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Raises its body's angular drag while the body spins fast, and drops it back once the spin has
/// calmed. The spin is averaged over windows of <see cref="_avgCount"/> physics steps; while the
/// average is at least <see cref="_maxAverageAngularVelocity"/> (degrees a second) the drag climbs
/// from its value at enabling to <see cref="_maxAngularDrag"/> over <see cref="_maxDragReachTime"/>
/// seconds. A calm body counts as damped: the drag goes back, <see cref="OnDamped"/> is raised and,
/// by default, the damper switches itself off.
/// </summary>
public sealed class Rigidbody2DAngularVelocityDamper : Component
{
    public float _maxAverageAngularVelocity = 20f;
    public int _avgCount = 10;
    public float _maxAngularDrag = 1f;
    public float _maxDragReachTime = 1f;
    public Body? _body;
    public bool _disableWhenDamped = true;

    int _currentAvgCount;
    float _velocity;
    float _startDrag;
    float _timer;

    public BoundEvent OnDamped { get; } = new();

    protected override void OnWake() => _body ??= Get<Body>();

    protected override void OnEnable()
    {
        if (_body.IsAlive()) _startDrag = _body.AngularDrag;
    }

    protected override void OnStep()
    {
        if (!_body.IsAlive()) return;
        var window = Math.Max(1, _avgCount);
        if (_currentAvgCount < window)
        {
            _currentAvgCount++;
            _velocity += _body.AngularVelocity;
        }
        var average = MathF.Abs(_velocity / _currentAvgCount);
        if (_currentAvgCount >= window)
        {
            _currentAvgCount = 0;
            _velocity = 0f;
        }

        if (average >= _maxAverageAngularVelocity)
        {
            _timer += Runtime.Require.Clock.StepLength;
            var reached = Math.Clamp(_timer / _maxDragReachTime, 0f, 1f);
            _body.AngularDrag = _startDrag + reached * (_maxAngularDrag - _startDrag);
            return;
        }
        _body.AngularDrag = _startDrag;
        _timer = 0f;
        if (_disableWhenDamped) Enabled = false;
        OnDamped.Raise();
    }
}
