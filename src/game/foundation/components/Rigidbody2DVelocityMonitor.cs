using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Raises an event each physics step in which a body's speed (units a second) lies in a range, ends
/// included. Nothing happens without a body. A record that calls once stays quiet until
/// <see cref="ResetMonitor"/>.
/// </summary>
public sealed class Rigidbody2DVelocityMonitor : Component
{
    public sealed class MonitorSettings
    {
        public float _minMagnitude;
        public float _maxMagnitude = 1f;
        public bool _callOnce = true;
        public BoundEvent OnInRange { get; } = new();
        public bool Called { get; set; }
    }

    public Body? ToMonitor;
    public List<MonitorSettings> Monitors = [];

    public void ResetMonitor(int index) => Monitors[index].Called = false;

    protected override void OnStep()
    {
        if (!ToMonitor.IsAlive()) return;
        var speed = ToMonitor.Velocity.Length();
        for (var i = 0; i < Monitors.Count; i++)
        {
            var m = Monitors[i];
            if (m._callOnce && m.Called) continue;
            if (speed < m._minMagnitude || speed > m._maxMagnitude) continue;
            m.OnInRange.Raise();
            if (m._callOnce) m.Called = true;
        }
    }
}
