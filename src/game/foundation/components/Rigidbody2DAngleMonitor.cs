using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Raises an event each physics step in which its body's turn lies in a range. The turn is measured
/// as the physics engine keeps it, in degrees, made positive but not reduced to one turn, so 450 is
/// not 90. A record that calls once stays quiet until <see cref="ResetMonitor"/>.
/// </summary>
public sealed class Rigidbody2DAngleMonitor : Component
{
    public sealed class MonitorSettings
    {
        public float _minAngle = 80f;
        /// <summary>Raised to the minimum when lower.</summary>
        public float _maxAngle = 100f;
        public bool _callOnce = true;
        public BoundEvent OnInRange { get; } = new();
        public bool Called { get; set; }
    }

    public Body? _toMonitor;
    public MonitorSettings[] _monitors = [];

    public void ResetMonitor(int index) => _monitors[index].Called = false;

    protected override void OnWake() => _toMonitor ??= Get<Body>();

    protected override void OnStep()
    {
        if (!_toMonitor.IsAlive()) return;
        var angle = MathF.Abs(_toMonitor.Rotation);
        foreach (var m in _monitors)
        {
            if (m._callOnce && m.Called) continue;
            if (angle < m._minAngle || angle > MathF.Max(m._minAngle, m._maxAngle)) continue;
            m.OnInRange.Raise();
            if (m._callOnce) m.Called = true;
        }
    }
}
