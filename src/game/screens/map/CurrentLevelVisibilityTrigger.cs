using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Tells designer bindings when the current level comes into a window of the view or leaves it. A
/// level outside the window still counts as seen while the map cannot scroll any further towards it.
/// </summary>
public sealed class CurrentLevelVisibilityTrigger : Component
{
    public MapScroller? _mapScroller;

    /// <summary>The window's width, as a share of the camera's width.</summary>
    public float _screenSpaceVisibilityWidht = 1f;

    /// <summary>The window's left edge, as a share of the camera's width.</summary>
    public float _visibilityAreaHorisontalPositionShift;

    public bool _callEventsOnStart = true;

    public BoundEvent OnCurrentLevelBecameVisible { get; } = new();

    public BoundEvent OnCurrentLevelBecameInvisible { get; } = new();

    /// <summary>x, y, width, height in world units.</summary>
    public Vector4 _visibilityRect;

    public float _cameraWidth;

    public float _cameraHeight;

    public Transform? _transform;

    public Camera? _camera;

    bool _isCurrentLevelVisible;

    public bool IsCurrentLevelVisible
    {
        get => _isCurrentLevelVisible;
        set
        {
            if (_isCurrentLevelVisible == value) return;
            _isCurrentLevelVisible = value;
            RaiseFor(value);
        }
    }

    protected override void OnWake()
    {
        _transform = Transform;
        _camera = Camera.Main;
        if (_camera is not null)
        {
            _cameraHeight = 2f * _camera.HalfHeight;
            _cameraWidth = _cameraHeight * _camera.Aspect;
        }
        UpdateVisibilityRect();
    }

    /// <summary>The window from the stored camera size.</summary>
    public void UpdateVisibilityRect() =>
        _visibilityRect = new Vector4(_cameraWidth * _visibilityAreaHorisontalPositionShift, 0f, _cameraWidth * _screenSpaceVisibilityWidht, _cameraHeight);

    protected override void OnBegin()
    {
        if (_callEventsOnStart) RaiseFor(_isCurrentLevelVisible);
    }

    protected override void OnTick()
    {
        var own = Transform.Position;
        var current = LevelManager.Instance?.lastOpenLevel;
        var l = current.IsAlive() ? current.Transform.Position.X : own.X;
        var d = l - own.X + _visibilityRect.Z / 2f;
        if (d >= _visibilityRect.X && d <= _visibilityRect.X + _visibilityRect.Z)
        {
            IsCurrentLevelVisible = true;
            return;
        }
        var towards = MathF.Abs(l - own.X) <= 0.00001f ? Vector3.Zero : Vector3.Normalize(new Vector3(l, own.Y, own.Z) - own);
        IsCurrentLevelVisible = _mapScroller.IsAlive() && !_mapScroller.CanScrollToPosition(own + towards);
    }

    void RaiseFor(bool visible)
    {
        if (visible) OnCurrentLevelBecameVisible.Raise();
        else OnCurrentLevelBecameInvisible.Raise();
    }
}
