using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Something floating on the level map's water that reacts to taps: a tap punches its pictures down,
/// splashes at the closest water strip in view and raises the tap events; a second tap in a row raises
/// the double-tap events. Taps are ignored while the map scrolls. The map prepares each object once it is
/// set up (<see cref="Init"/>). It bobs on a tween loop only when a designer binding switches that on.
/// </summary>
public partial class MapFloatingObject : Component, IUiClick
{
    /// <summary>When set, taps are ignored between the scroller's start and end of scrolling.</summary>
    public MapScroller? mapUI;

    /// <summary>Bob by a tween loop (the body made kinematic) instead of being a physics body.</summary>
    public bool _useTweenAnimation;

    public Body? rb;

    /// <summary>The home position, taken when the object wakes.</summary>
    public Vector3 chachedPosition;

    /// <summary>True from the scroller's start of scrolling to its end.</summary>
    public bool _dragAboveButton;

    /// <summary>The child carrying the pictures: what a tap punches.</summary>
    public Transform? _graphixRoot;

    /// <summary>The splash shown at the water on a tap.</summary>
    public AEffect? _splashEffectPrefab;

    public BoundEvent OnClickEvent { get; } = new();

    public BoundEvent OnDoubleClickEvent { get; } = new();

    /// <summary>Raised by every floating object on every accepted tap.</summary>
    public static event Action<MapFloatingObject>? Click;

    /// <summary>Raised by every floating object on a double tap.</summary>
    public static event Action<MapFloatingObject>? DoubleClick;

    public bool _isClicked;

    /// <summary>Seconds of scaled time the tap gate stays shut after a tap.</summary>
    public float _allowedClickRate = 0.2f;

    public Collider? _collider;

    public Tween? _animationTween;

    public Tween? _punchGraphigTween;

    /// <summary>The pointer's entry: ignored while the map scrolls; a count of exactly 2 is also a double tap.</summary>
    public virtual void OnPointerClick(int clickCount)
    {
        if (_dragAboveButton) return;
        OnEachClick();
        if (clickCount == 2) OnDoubleClick();
    }

    void IUiClick.OnClick(UiPointer pointer) => OnPointerClick(ConsecutiveClicks.Count(this));

    protected override void OnWake() => WakeFloating();

    /// <summary>The wake step: the body and collider found, the home position taken.</summary>
    protected virtual void WakeFloating()
    {
        rb ??= Get<Body>();
        _collider ??= Get<Collider>();
        chachedPosition = Transform.Position;
        if (_useTweenAnimation && rb.IsAlive()) rb.Type = BodyType.Kinematic;
    }

    protected override void OnBegin() => BeginFloating();

    /// <summary>The before-first-frame step: listen to the scroller's start and end of scrolling.</summary>
    protected virtual void BeginFloating()
    {
        if (!mapUI.IsAlive()) return;
        mapUI.OnStartScrolling += StartedScrolling;
        mapUI.OnEndScrolling += EndedScrolling;
    }

    protected override void OnRemove() => RemoveFloating();

    /// <summary>The destroy step.</summary>
    protected virtual void RemoveFloating()
    {
        if (mapUI is null) return;
        mapUI.OnStartScrolling -= StartedScrolling;
        mapUI.OnEndScrolling -= EndedScrolling;
    }

    void StartedScrolling() => _dragAboveButton = true;

    void EndedScrolling() => _dragAboveButton = false;

    /// <summary>Readies the object once the map has been set up; the base only puts it home.</summary>
    public virtual void Init() => ResetPosition();

    /// <summary>Every accepted tap: behind a gate of <see cref="_allowedClickRate"/>, the punch, the splash and the tap events.</summary>
    public virtual void OnEachClick()
    {
        if (_isClicked) return;
        _isClicked = true;
        Utilities.InvokeDelayed(this, () => _isClicked = false, _allowedClickRate);
        if (_punchGraphigTween is { IsActive: true } last) last.Complete();
        if (_graphixRoot is not null) _punchGraphigTween = _graphixRoot.PunchPosition(new Vector3(0f, -1f, 0f), 0.3f, 10, 1f);
        Splash();
        OnClickEvent.Raise();
        Click?.Invoke(this);
    }

    public virtual void OnDoubleClick()
    {
        OnDoubleClickEvent.Raise();
        DoubleClick?.Invoke(this);
    }

    void Splash()
    {
        var pivot = GetInChildren<SpawnObjectPivot>(includeInactive: true);
        var point = pivot is not null ? new Vector3(pivot.Transform.Position2, 0f) : Transform.Position;
        var strip = MapWaterCollider.GetClosestVisibleTo(new Vector2(point.X, point.Y));
        if (strip is null || !_splashEffectPrefab.IsAlive()) return;
        var splash = _splashEffectPrefab.GetOrCreateFromPool(true);
        splash.Transform.SetPose(new Vector3(point.X, strip.Transform.Position.Y, point.Z), 0f);
        splash.Transform.LocalScale = Transform.LocalScale;
    }

    /// <summary>Back home (with the tween loop), then the bobbing off.</summary>
    public void ResetPosition()
    {
        if (_useTweenAnimation) Transform.Position = chachedPosition;
        ToggleRigidbody(false);
    }

    /// <summary>Anything that touches a floating object stops touching it for good.</summary>
    protected override void OnContactBegin(Contact contact)
    {
        contact.OtherCollider.IgnoreCollision(contact.Collider);
    }
}
