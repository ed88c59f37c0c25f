using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Makes a freshly spawned ship run onto the screen fast, up to twice its speed with a growing
/// down-push, then damps its rocking for a while. Content must give it a gentle push curve: the
/// default one throws the bow upward.
/// </summary>
public sealed class ShipFastPositioning : Component
{
    public ShipMain? _ship;
    public ShipMovementController? _moveController;
    public Curve _positioningSpeedMultiplier = Curve.Smooth((0f, 1f), (0.5f, 2f), (1f, 1f));
    public float _fastPositioningMovingDistanceInScreenWidthPercent = 0.065f;
    public Transform? _shipEndPositionChecker;
    public Curve _positioningStopForce = Curve.Smooth((0f, 0f), (1f, 20f));
    /// <summary>Share of the spin removed each physics step after positioning.</summary>
    public float _angularDrag = 0.05f;
    public float _angularDragDurationAfterPositioningEnds = 2f;
    public BoundEvent PositioningEnded { get; } = new();
    float _startPosX;
    float _goalPosX;
    float _startSpeed;
    float _angularDragTimer;
    bool _ready;

    protected override void OnWake()
    {
        var missing = _ship is null ? "_ship" : _moveController is null ? "_moveController" : _shipEndPositionChecker is null ? "_shipEndPositionChecker" : null;
        if (missing is not null)
        {
            Log.Error(new NullReferenceException(missing).ToString());
            return;
        }
        _ready = true;
        if (GetInParent<DrownShip>(true) is { } drown) drown.OnShipDrowning += DrowningHandler;
    }

    void DrowningHandler()
    {
        if (this.IsAlive()) DisablePositioning();
    }

    // The controller's own start must have drawn its speed first: content adds this component after it.
    protected override void OnBegin()
    {
        if (!_ready || _moveController is not { } controller || _shipEndPositionChecker is not { } stern) return;
        _startPosX = stern.Position.X;
        if (Camera.Main is { } c) _goalPosX = c.Transform.Position.X + c.HalfWidth - 2f * c.HalfWidth * _fastPositioningMovingDistanceInScreenWidthPercent;
        _startSpeed = controller.startSpeed;
        controller.shipStop = false;
        if (_goalPosX > _startPosX)
        {
            Enabled = false;
            return;
        }
        UpdateSpeed(0f);
    }

    protected override void OnStep()
    {
        if (!_ready || _moveController is not { } controller || _shipEndPositionChecker is not { } stern) return;
        var span = _startPosX - _goalPosX;
        var t = 1f - (stern.Position.X - _goalPosX) / (span == 0f ? 0.1f : span);
        if (t < 1f)
        {
            controller._disableShipStopFlag = true;
            UpdateSpeed(MathF.Max(t, 0f));
            return;
        }
        controller.startSpeed = _startSpeed;
        if (_angularDragTimer < _angularDragDurationAfterPositioningEnds)
        {
            _angularDragTimer += Runtime.Require.Clock.Delta;
            if (_ship?.rigidBody2D is { } body) body.AngularVelocity = Math.Clamp(body.AngularVelocity * (1f - _angularDrag), 0f, float.MaxValue);
            return;
        }
        DisablePositioning();
    }

    void UpdateSpeed(float t)
    {
        if (_moveController is { } controller) controller.startSpeed = _positioningSpeedMultiplier.Evaluate(t) * _startSpeed;
        _ship?.AddDownForceToShip(_positioningStopForce.Evaluate(t));
    }

    void DisablePositioning()
    {
        Enabled = false;
        PositioningEnded.Raise();
    }

    protected override void OnDisable()
    {
        if (_moveController.IsAlive()) _moveController._disableShipStopFlag = false;
    }

    protected override void OnRemove()
    {
        if (GetInParent<DrownShip>(true) is { } drown) drown.OnShipDrowning -= DrowningHandler;
    }
}
