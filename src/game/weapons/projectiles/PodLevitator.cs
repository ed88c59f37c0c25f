using System.Drawing;
using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Steers a body (the pod) toward random points drawn alternately from two sets of flight areas,
/// so that it drifts back and forth between, say, a high and a low band. The areas are rectangles
/// in the frame of <see cref="_forceApplierParent"/>, which is set loose in the world at launch.
/// Idle (disabled) until launched.
/// </summary>
public sealed class PodLevitator : Component
{
    public bool _launchOnCreation;
    /// <summary>At launch, place the pod between the two area sets at once.</summary>
    public bool _prewarmLaunch;
    public Transform? _forceApplierParent;
    /// <summary>Arrival radius around the flight point, in world units.</summary>
    public float _distanceToChangeFlightArea = 5f;
    /// <summary>Target speeds while the flight point lies above the pod, and at or below it.</summary>
    public float _upSpeed = 25f;
    public float _downSpeed = 10f;
    /// <summary>Seconds: the time constant of the velocity's easing.</summary>
    public float _velocityChangeDuration = 1f;
    public RectangleF[] _flightAreasFirst = [new(-5f, 0f, 5f, 5f), new(0f, 0f, 5f, 5f)];
    public RectangleF[] _flightAreasSecond = [new(-2.5f, -5f, 5f, 5f)];
    public bool _clampPositionInsideScreen = true;
    /// <summary>The part of the main camera's view flight points stay in, in fractions of it.</summary>
    public RectangleF _allowedScreenSpace = new(0f, 0f, 1f, 1f);
    /// <summary>Seconds to wait after arriving before the next flight point is chosen.</summary>
    public float _moveToNextAreaDelaySec;
    public BoundEvent OnArriveNextArea { get; } = new();
    public BoundEvent OnMoveToFirstAreas { get; } = new();
    public BoundEvent OnMoveToSecondAreas { get; } = new();
    Body? _pod;
    float _cachedChangeDistanceSqr;
    int _currentFlightAreaIndex;
    RectangleF[] _currentAreas = [];
    Vector2 _flightPosition;
    bool _areaChanges;
    Camera? _camera;
    Routine? _posChanger;
    Action? _posChangeAction;

    public float UpSpeed { get => _upSpeed; set => _upSpeed = value; }

    public float DownSpeed { get => _downSpeed; set => _downSpeed = value; }

    public bool LaunchOnCreation { get => _launchOnCreation; set => _launchOnCreation = value; }

    public bool PrewarmLaunch { get => _prewarmLaunch; set => _prewarmLaunch = value; }

    public bool ClampPositionInsideScreen { get => _clampPositionInsideScreen; set => _clampPositionInsideScreen = value; }

    public RectangleF[] FlightAreasFirst { get => _flightAreasFirst; set => _flightAreasFirst = value; }

    public RectangleF[] FlightAreasSecond { get => _flightAreasSecond; set => _flightAreasSecond = value; }

    public Body? Pod { get => _pod; set => _pod = value; }

    /// <summary>The point the pod flies to now.</summary>
    public Vector2 FlightPosition => _flightPosition;

    protected override void OnWake()
    {
        Init();
        Enabled = false;
        if (_launchOnCreation) Launch();
    }

    public void Init()
    {
        _camera = Camera.Main;
        _pod ??= Get<Body>();
        _cachedChangeDistanceSqr = _distanceToChangeFlightArea * _distanceToChangeFlightArea;
        _currentAreas = _flightAreasSecond;
    }

    /// <summary>Sets the flight areas loose in the world and starts hovering.</summary>
    public void Launch()
    {
        if (_forceApplierParent is { } frame)
        {
            frame.SetParent(null, keepWorldPose: true);
            frame.Angle = 0f;
        }
        if (_pod.IsAlive()) _pod.Type = BodyType.Dynamic;
        Enabled = true;
        if (_prewarmLaunch && _flightAreasFirst.Length > 0 && _flightAreasSecond.Length > 0 && _pod.IsAlive())
        {
            var first = Centre(_flightAreasFirst[Rand.Range(0, _flightAreasFirst.Length)]);
            var second = Centre(_flightAreasSecond[Rand.Range(0, _flightAreasSecond.Length)]);
            var at = Vector2.Lerp(first, second, Rand.Range(0.3f, 0.7f));
            if (_clampPositionInsideScreen) at = Clamp(at);
            _pod.Transform.Position = new Vector3(at, 0f);
        }
        RequestChange(0f);
    }

    protected override void OnTick()
    {
        if (_pod.IsAlive() && Vector2.DistanceSquared(_pod.Position, _flightPosition) <= _cachedChangeDistanceSqr) RequestChange(_moveToNextAreaDelaySec);
    }

    protected override void OnStep()
    {
        if (!_pod.IsAlive()) return;
        var d = _flightPosition - _pod.Position;
        // Within the last unit the pull is not normalised, so the pod slows down as it comes in.
        if (d.Length() > 1f) d = Vector2.Normalize(d);
        var target = d * (d.Y > 0f ? _upSpeed : _downSpeed);
        var v = _pod.Velocity;
        _pod.Velocity = v + (target - v) * Math.Clamp(Runtime.Require.Clock.Delta / _velocityChangeDuration, 0f, 1f);
    }

    protected override void OnEnable()
    {
        _areaChanges = false;
        if (_posChangeAction is not null) RequestChange(_moveToNextAreaDelaySec);
    }

    protected override void OnDisable() => StopRoutine(_posChanger);

    void RequestChange(float delay)
    {
        if (_areaChanges) return;
        _areaChanges = true;
        _posChangeAction = ChangeFlightPosition;
        // The change comes a frame later at the earliest, so two arrivals in one wait make one change.
        _posChanger = StartRoutine(Delayed(delay));
        OnArriveNextArea.Raise();
    }

    IEnumerator<Wait?> Delayed(float delay)
    {
        if (delay > 0f) yield return Wait.Seconds(delay);
        else yield return null;
        _posChangeAction?.Invoke();
    }

    void ChangeFlightPosition()
    {
        _areaChanges = false;
        _currentAreas = _currentAreas == _flightAreasFirst ? _flightAreasSecond : _flightAreasFirst;
        if (_currentAreas.Length > 0)
        {
            _currentFlightAreaIndex = (_currentFlightAreaIndex + Rand.Range(0, _currentAreas.Length)) % _currentAreas.Length;
            var area = _currentAreas[_currentFlightAreaIndex];
            var a = ToWorld(new Vector2(area.X, area.Y));
            var b = ToWorld(new Vector2(area.X + area.Width, area.Y + area.Height));
            _flightPosition = new Vector2(Rand.Range(a.X, b.X), Rand.Range(a.Y, b.Y));
            if (_clampPositionInsideScreen) _flightPosition = Clamp(_flightPosition);
        }
        if (_currentAreas == _flightAreasFirst) OnMoveToFirstAreas.Raise();
        else OnMoveToSecondAreas.Raise();
        _posChanger = null;
        _posChangeAction = null;
    }

    Vector2 Centre(RectangleF area) => ToWorld(new Vector2(area.X + area.Width / 2f, area.Y + area.Height / 2f));

    Vector2 ToWorld(Vector2 local) => _forceApplierParent is { } frame ? frame.PointToWorld(local) : local;

    Vector2 Clamp(Vector2 point) =>
        (_camera.IsAlive() ? _camera : Camera.Main) is { } camera ? point.ClampIn(_allowedScreenSpace.ToWorldBounds(camera)) : point;
}
