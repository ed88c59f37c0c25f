using System.Numerics;
using Brinehold.Engine;
using ZEM.Utils;

namespace Logic;

/// <summary>
/// The scene's drawer of dotted flight paths: a row of pooled dots per trajectory id, placed where a
/// body launched with a velocity under a constant acceleration will be at even times. Hidden while paused.
/// </summary>
public sealed class TrajectoryDrawer : Component
{
    // The physics' velocity iterations, which the dots' time step is measured against.
    const float VelocityIterations = 8f;

    /// <summary>A shown trajectory: its dots and the flight they trace.</summary>
    public sealed class Trajectory
    {
        public AimingPointer.PointerType _type;
        public AimingPointer[] _pointers = [];
        public Vector2 _startPositon;
        public int _sortingOrder;
        public Vector2 _velocity;
        public Vector2 _acceleration;
        /// <summary>The flight's time between two dots.</summary>
        public float _timeStep;
    }

    static TrajectoryDrawer? _instance;

    /// <summary>How long the drawn path is, in steps of the physics; about 40 shows a useful arc.</summary>
    public float _lenght = 8f;

    public int _dotsCount = 10;

    /// <summary>Each dot's scale by its place along the path, 0 to 1.</summary>
    public Curve _pointersSizeScaler = Curve.Constant(1f);

    public Template<AimingPointer>? _aimingPointerPrefab;

    readonly Dictionary<int, Trajectory> _trajectories = [];
    float _timeStep = 0.1f;

    public static TrajectoryDrawer? Instance => _instance;

    public bool IsVisible => Object.IsOn;

    protected override void OnWake()
    {
        if (_instance.IsAlive()) return;
        _instance = this;
        _timeStep = _lenght * (Runtime.Require.Clock.StepLength / VelocityIterations);
        PauseStack.PauseChanged += OnPauseChanged;
    }

    protected override void OnRemove()
    {
        if (_instance != this) return;
        _instance = null;
        PauseStack.PauseChanged -= OnPauseChanged;
    }

    void OnPauseChanged(bool paused)
    {
        if (this.IsAlive()) Object.SetOn(!paused);
    }

    /// <summary>
    /// Shows or moves the trajectory of <paramref name="id"/>. Its dots stand the drawer's own time apart,
    /// or, given <paramref name="flightSeconds"/>, spread over that much of the flight, the last where the
    /// body then is: a flight drawn to where it lands.
    /// </summary>
    public void ShowTrajectory(int id, AimingPointer.PointerType type, int sortingOrder, Vector2 startPosition, Vector2 projectileVelocity, Vector2 projectileAcceleration, float flightSeconds = 0f)
    {
        if (!_trajectories.TryGetValue(id, out var trajectory))
        {
            trajectory = new Trajectory { _pointers = new AimingPointer[_dotsCount] };
            for (var i = 0; i < _dotsCount; i++) trajectory._pointers[i] = TakeDot();
            _trajectories[id] = trajectory;
        }
        trajectory._type = type;
        trajectory._startPositon = startPosition;
        trajectory._velocity = projectileVelocity;
        trajectory._acceleration = projectileAcceleration;
        trajectory._sortingOrder = sortingOrder;
        trajectory._timeStep = flightSeconds > 0f ? flightSeconds / trajectory._pointers.Length : _timeStep;
        Place(trajectory);
    }

    public void HideTrajectory(int id)
    {
        if (!_trajectories.Remove(id, out var trajectory)) return;
        foreach (var dot in trajectory._pointers)
        {
            if (!dot.IsAlive()) continue;
            dot.Object.SetOn(false);
            ObjectPools.Return(dot);
        }
    }

    public void HideAllTrajectories()
    {
        foreach (var id in _trajectories.Keys.ToArray()) HideTrajectory(id);
    }

    void Place(Trajectory trajectory)
    {
        var n = trajectory._pointers.Length;
        for (var i = 0; i < n; i++)
        {
            if (!trajectory._pointers[i].IsAlive()) trajectory._pointers[i] = TakeDot();
            var dot = trajectory._pointers[i];
            var t = trajectory._timeStep * (i + 1);
            var displacement = Physics.GetDisplacement(trajectory._velocity, t, trajectory._acceleration);
            dot.Object.SetOn(true);
            dot.Type = trajectory._type;
            dot.Transform.LocalScale = Vector3.One * _pointersSizeScaler.Evaluate(i / (float)n);
            dot.Transform.Position = new Vector3(trajectory._startPositon + displacement, 0f);
            dot.SortingOrder = trajectory._sortingOrder;
        }
    }

    AimingPointer TakeDot()
    {
        var dot = _aimingPointerPrefab is null ? new SceneObject("dot").Add<AimingPointer>() : ObjectPools.GetOrCreate(_aimingPointerPrefab);
        dot.Transform.SetParent(Transform, keepWorldPose: false);
        return dot;
    }
}
