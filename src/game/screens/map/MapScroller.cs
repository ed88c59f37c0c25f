using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The level map's camera, which moves along x only: dragged by one finger (the map follows it and
/// glides on for a quarter of a second after release), moved by two hold-to-move buttons at the screen's
/// edges, and jumped, above all to the current level when the map opens. It stays between two end
/// markers, scrolls the camera's water as it goes, places the current level's pointer and tells the
/// floating objects when a drag starts and ends. Speeds are per rendered frame.
/// </summary>
public partial class MapScroller : Component
{
    public static MapScroller? Instance { get; private set; }

    /// <summary>Scrolling and the per-frame work are on.</summary>
    public bool canScroll;

    /// <summary>A drag has passed the threshold.</summary>
    public bool isFingerScrolling;

    /// <summary>The edge buttons are shown or hidden each frame.</summary>
    public bool canCheckButtons;

    /// <summary>Camera x when the map was set up: the left end for the water effect.</summary>
    public float maxLeft;

    /// <summary>x of the map's last node less <see cref="maxRightOffset"/>: the right end for the water effect.</summary>
    public float maxRight;

    public bool isOnMaxLeft;

    public bool isOnMaxRight;

    public Camera? _camera;

    public Transform? leftCameraPoint;

    public Transform? rightCameraPoint;

    public MapMoveButtons? leftButton;

    public MapMoveButtons? rightButton;

    public bool buttonMoveLeft;

    public bool buttonMoveRight;

    /// <summary>World x limits of the visible map.</summary>
    public Transform? maxLeftPoint;

    public Transform? maxRightPoint;

    /// <summary>World units per frame while an edge button is held.</summary>
    public float moveSpeed = 2.5f;

    /// <summary>How far from the last node the right button disappears.</summary>
    public int maxRightOffset;

    /// <summary>The pointer over the current level.</summary>
    public Template? levelPointerPrefab;

    /// <summary>Seconds of the glide after a release.</summary>
    public float smoothTime = 0.25f;

    /// <summary>Share of the last drag step the glide starts with.</summary>
    public float reduceInertia = 0.6f;

    /// <summary>The last step in world units per frame; the camera moves by minus this.</summary>
    public Vector3 _velocity;

    public bool _underInertia;

    /// <summary>Seconds since the glide began.</summary>
    public float _time;

    /// <summary>The water surface that rides with the camera.</summary>
    public VornelWater2D? water;

    /// <summary>The current level's pointer.</summary>
    public SceneObject? particlePointer;

    public IUserInput? _input;

    /// <summary>The drag threshold in world units.</summary>
    public float _swipeTresholdWorld;

    public event Action? OnStartScrolling;

    public event Action? OnEndScrolling;

    bool _isScrolling;

    /// <summary>Between the start and the end of a drag or a button move; raises the matching event only on a change.</summary>
    public bool IsScroling
    {
        get => _isScrolling;
        set
        {
            if (_isScrolling == value) return;
            _isScrolling = value;
            if (value) OnStartScrolling?.Invoke();
            else OnEndScrolling?.Invoke();
        }
    }

    protected override void OnWake()
    {
        Instance = this;
        _camera ??= Get<Camera>();
        _input = new UniversalUserInput(false, true, InputState.UNSET | InputState.RELEACED, null, 0.1f);
    }

    protected override void OnRemove()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnBegin()
    {
        if (_camera is not null)
        {
            var h = _camera.HalfHeight;
            if (leftCameraPoint is not null) leftCameraPoint.Position = leftCameraPoint.Position with { X = Transform.Position.X - 2f * h };
            if (rightCameraPoint is not null) rightCameraPoint.Position = rightCameraPoint.Position with { X = Transform.Position.X + 2f * h };
        }
        InitMap();
        _swipeTresholdWorld = _camera is not null ? _camera.ToWorldDistance(Runtime.Require.Ui.DragThreshold) : 1f;
    }

    /// <summary>Both button flags released; the right end from the map's last node, the left end where the camera stands.</summary>
    void InitMap()
    {
        buttonMoveLeft = false;
        buttonMoveRight = false;
        var last = LevelManager.Instance?.lastLevel;
        maxRight = (last.IsAlive() ? last.Transform.Position.X : Transform.Position.X) - maxRightOffset;
        maxLeft = Transform.Position.X;
    }

    protected override void OnTick()
    {
        if (!canScroll) return;
        CheckButtons();
        HandleInertia();
        MoveFromButtons();
        if (!buttonMoveLeft && !buttonMoveRight) ProcessUserInput();
    }
}
