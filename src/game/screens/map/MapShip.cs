using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The picture of an enemy ship beside a level node: in colour and alive for an open level, a black
/// still silhouette for a locked one. It is animated only while in view: flying ships hover, the others
/// rock, and the loop built on the first showing is paused out of view and resumed where it stood.
/// </summary>
public partial class MapShip : Component, IUiClick
{
    /// <summary>The root of the picture; the parent when unset.</summary>
    public Transform? _mainShipTransform;

    /// <summary>The visible elements, moved by the hover or rocking loop.</summary>
    public SceneObject? shipElements;

    /// <summary>A second set of elements shown only while the ship is locked.</summary>
    public SceneObject? _dublicateShipElements;

    public ShipMain.ShipCategory _category;

    public bool _isBoss;

    /// <summary>In view and animated.</summary>
    public bool isVisible;

    public SpriteVisual[] _renderers = [];

    /// <summary>Pictures drawn as meshes, tinted like the sprites.</summary>
    public MeshVisual[] _meshes = [];

    public LineVisual[] _lineRenderers = [];

    public ParticleEmitter[] _particles = [];

    /// <summary>Hovering pods: they drift while the ship is open and hang still while it is locked.</summary>
    public PodLevitator[] _levitators = [];

    public StateAnimator[] _animators = [];

    public AnimatorRandomIntParameter[] _animatorRandomParameters = [];

    /// <summary>The renderers' union, taken at initialisation.</summary>
    public Bounds _bounds;

    public Camera? _camera;

    /// <summary>The renderers' union grown by 2 in width and 4 in height: near enough to wake the ship.</summary>
    public Bounds _cahchedBounds;

    /// <summary>A ship was clicked at a world point.</summary>
    public static event Action<MapShip, Vector2>? OnClickAnyShip;

    /// <summary>The ship has its unlocked look.</summary>
    public bool _isShipShown;

    bool _isInitiated;

    /// <summary>A battle ship inside the picture, if any: a drowned one is never hidden.</summary>
    public ShipMain? _ship;

    public Tween? _animationTween;

    public Transform? _shipElementsTransform;

    public ShipMain.ShipCategory Category => _category;

    public bool IsBoss => _isBoss;

    public bool IsInitiated => _isInitiated;

    public Bounds CachedBounds => _cahchedBounds;

    /// <summary>Raises <see cref="OnClickAnyShip"/>: the picture's taps fire the map's mini-shots.</summary>
    public void Clicked(Vector2 worldPoint) => OnClickAnyShip?.Invoke(this, worldPoint);

    /// <summary>A tap on the picture's collider is a click at the tapped point.</summary>
    void IUiClick.OnClick(UiPointer pointer) => Clicked(pointer.WorldPosition);

    protected override void OnWake() => InitRuntime();

    /// <summary>Runs once, whichever comes first: this call from the level node or the ship waking.</summary>
    public void InitRuntime()
    {
        if (_isInitiated) return;
        _isInitiated = true;
        _mainShipTransform ??= Transform.Parent ?? Transform;
        _shipElementsTransform = shipElements?.Transform;
        var union = ((Visual?[])[.. _renderers]).GetBounds();
        _bounds = union.To2D();
        _camera = Camera.Main;
        _cahchedBounds = Bounds.FromCenter(union.Center, union.Size + new Vector2(2f, 4f));
        isVisible = false;
    }

    protected override void OnBegin()
    {
        if (!isVisible) Hide();
    }

    protected override void OnTick()
    {
        if (!_camera.IsAlive()) _camera = Camera.Main;
        if (_camera is null) return;
        var seen = _camera.GetBounds().Intersects(_bounds);
        if (!seen && isVisible) Hide();
        else if (seen && !isVisible) Show();
    }

    public void Hide()
    {
        if (_ship.IsAlive() && _ship.IsDrowned) return;
        if (_animationTween is { IsActive: true } loop) loop.Pause();
        isVisible = false;
        if (_isShipShown) ToggleAnimators(false);
    }

    public void Show()
    {
        isVisible = true;
        if (_animationTween is { IsActive: true } loop) loop.Play();
        else _animationTween = BuildLoop();
        if (!_isShipShown) return;
        ToggleAnimators(true);
        RedrawRandomParameters();
    }

    Tween? BuildLoop()
    {
        if (_shipElementsTransform is not { } elements) return null;
        var y = elements.LocalPosition.Y;
        if (_category == ShipMain.ShipCategory.Flying)
        {
            return Tween.Sequence()
                .Then(elements.MoveLocalYTo(y - 2f, 2f).Eased(Ease.InOutSine))
                .Then(elements.MoveLocalYTo(y, 2f).Eased(Ease.InOutSine))
                .Repeat(-1).OwnedBy(elements);
        }
        var area = MathF.Max(_bounds.Size.X * _bounds.Size.Y, 0.0001f);
        var r = Rand.Range(7f, 13f);
        var tilt = MathF.Min(70f * r / area, 5f);
        elements.LocalAngle += tilt / 2f;
        var d = Rand.Range(1f, 1.2f);
        var sink = elements.MoveLocalYTo(y - MathF.Min(35f / area, 0.3f), d).Eased(Ease.InOutSine).Repeat(6, LoopKind.PingPong);
        var turn = elements.RotateLocalTo(elements.LocalAngle - tilt, 0.75f * d).Eased(Ease.InOutSine).Repeat(8, LoopKind.PingPong);
        var loop = Tween.Sequence().Then(sink).With(turn).Repeat(-1, LoopKind.PingPong).OwnedBy(elements);
        return loop.JumpTo(d * Rand.Range(0f, 2f), play: true);
    }
}
