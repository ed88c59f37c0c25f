using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A bonus crow crossing the sky on a wavy path. A player's shot, arrow, blast or lightning that hits it
/// while it is seen kills it with a cry and pays its coins (a menu bird dies on a tap and pays nothing).
/// It goes once it has been in view and left it. Every bird that has woken and is not yet destroyed is
/// alive; a level is not completed while one is.
/// </summary>
public sealed partial class BirdBonusLogic : Component, IUiClick
{
    const int BattleLayer = Layers.EnemyCrew;
    const int MenuLayer = Layers.Ui;
    const int MenuOrder = 25;
    static readonly Vector2 BattleColliderOffset = new(0.3f, 0.1f);
    static readonly Vector2 BattleColliderSize = new(4f, 1.5f);

    static readonly List<BirdBonusLogic> _aliveBirds = [];

    /// <summary>The vertical paths to choose from: a height offset over one crossing of the view (0..1).</summary>
    public Curve[] _flyingTrajectories = [];

    public Body? _rigidbody;
    public CapsuleCollider? _collider2D;
    public StateAnimator? _animator;
    public Transform? _transform;
    public Camera? _camera;

    /// <summary>The burst of feathers shown when the bird dies.</summary>
    public Template? hitPrefab;

    public SoundSource? _source;

    /// <summary>The burst shows half a unit below this point.</summary>
    public Transform? particleSpawn;

    public MenuControl? menuControl;

    /// <summary>Units a second; its sign follows the side the bird starts from.</summary>
    public float birdSpeed;

    public float birdBonusCoins;
    public float menuBirdBonusCoins;

    /// <summary>An enemy shot's touch has moved the bird off its layer for a moment.</summary>
    public bool isIgnoring;

    public float ignoringTime;
    public bool isMenuBird;
    public bool clicked;
    public bool didGaveBonus;
    public bool _shownOnScreen;

    public Curve? _flyingTrajectory;
    public float _flyingTime;
    public float _startY;
    public float _oneScreenFlyingTime;

    public Curve[] FlyingTrajectories => _flyingTrajectories;

    /// <summary>A bird was destroyed; it has already left the alive list.</summary>
    public static event Action<BirdBonusLogic>? Destroyed;

    public static bool AnyAliveBird
    {
        get
        {
            _aliveBirds.RemoveAll(static b => !b.IsAlive());
            return _aliveBirds.Count > 0;
        }
    }

    protected override void OnWake()
    {
        _transform = Transform;
        _animator ??= Get<StateAnimator>();
        _rigidbody ??= Get<Body>();
        _collider2D ??= Get<CapsuleCollider>() ?? GetInChildren<CapsuleCollider>();
        birdSpeed = 10f;
        if (GameBalance.TryGetData(out var data))
        {
            birdBonusCoins = data.INGAME_BIRD_BONUS_COINS;
            menuBirdBonusCoins = data.MENU_BIRD_BONUS_COINS;
        }
        clicked = false;
        _aliveBirds.Add(this);
        _camera = Camera.Main;
    }

    protected override void OnRemove()
    {
        _aliveBirds.Remove(this);
        Destroyed?.Invoke(this);
    }

    /// <summary>
    /// Sends the bird off: <paramref name="side"/> +1 starts at the screen's right and flies left, -1 the
    /// other way, as the unturned battle camera sees it.
    /// </summary>
    public void Init(int side, bool isMenu, MenuControl? menuControl)
    {
        birdSpeed *= side;
        Mirror(side);
        if (!isMenu && NewDataController.IsRightHanded)
        {
            birdSpeed = -birdSpeed;
            Transform.LocalScale *= new Vector3(-1f, 1f, 1f);
        }
        SoundMgr.instance?.CrowScream();
        isMenuBird = isMenu;
        if (isMenu)
        {
            this.menuControl = menuControl;
            Utilities.SetLayer(Transform, MenuLayer);
            foreach (var sprite in GetAllInChildren<SpriteVisual>(includeInactive: true)) Utilities.SetSortingLayer(sprite, Utilities.SortingLayers.UI, MenuOrder);
            if (_animator is not null) _animator.Unscaled = true;
        }
        else
        {
            if (_collider2D is not null)
            {
                _collider2D.Offset = BattleColliderOffset;
                _collider2D.Size = BattleColliderSize;
            }
            if (_animator is not null) _animator.Unscaled = false;
        }
        _flyingTrajectory = _flyingTrajectories.Length > 0 ? _flyingTrajectories[Rand.Range(0, _flyingTrajectories.Length)] : null;
        _flyingTime = 0f;
        _startY = Transform.Position.Y;
        var camera = _camera.IsAlive() ? _camera : Camera.Main;
        _oneScreenFlyingTime = camera is null || birdSpeed == 0f ? 1f : MathF.Abs(2f * camera.HalfWidth / birdSpeed);
    }

    // The template's x scale is turned so that this faces the drawing the way the bird flies. Its z
    // scale stays, so that the pose keeps an inverse.
    void Mirror(int side)
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(side * -s.X, s.Y, s.Z);
    }

    protected override void OnStep()
    {
        if (isMenuBird) return;
        MoveBird(Runtime.Require.Clock.StepLength);
        if (!isIgnoring) return;
        ignoringTime -= Runtime.Require.Clock.StepLength;
        if (ignoringTime > 0f) return;
        isIgnoring = false;
        Object.Layer = BattleLayer;
    }

    protected override void OnTick()
    {
        if (isMenuBird) MoveBird(Runtime.Require.Clock.UnscaledDelta);
        WatchView();
    }

    void MoveBird(float dt)
    {
        if (View.LoadingScreen.Instance is { IsLoading: true }) return;
        _flyingTime += dt;
        var p = Transform.Position;
        var x = p.X - dt * birdSpeed;
        var y = _startY + (_flyingTrajectory?.Evaluate(_oneScreenFlyingTime > 0f ? _flyingTime / _oneScreenFlyingTime : 0f) ?? 0f);
        if (isMenuBird || _rigidbody is null) Transform.Position = new Vector3(x, y, p.Z);
        else _rigidbody.SlideTo(new Vector2(x, y));
    }

    // Once seen, the bird goes as soon as it is out of the view; a bird never seen stays.
    void WatchView()
    {
        var camera = _camera.IsAlive() ? _camera : Camera.Main;
        if (camera is null || _collider2D is null) return;
        var own = _collider2D.Bounds;
        own = new Bounds(own.Min - new Vector2(0.5f, 0f), own.Max + new Vector2(0.5f, 0f));
        var inView = camera.GetBounds().Intersects(own);
        if (!_shownOnScreen)
        {
            _shownOnScreen = inView;
            return;
        }
        if (!inView) Object.Destroy();
    }
}
