using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// An arrow's side, layers and hit rules, on the object with its blade trigger. On its first
/// meaningful contact an arrow sticks into what it struck, bounces off it, or passes on; sticking
/// deals its damage, and a stuck arrow rides along with its target until it is released.
/// </summary>
public sealed partial class ArrowLogic : Component
{
    /// <summary>The arrow's root: the object with its controller, body and main collider.</summary>
    public SceneObject? arrow;
    /// <summary>Stuck in something; the player's shields ignore stuck arrows.</summary>
    public bool inTarget;
    /// <summary>The arrow's side; the enemy's after every take from the pool.</summary>
    public GameSides launchFrom = GameSides.AI;
    public bool isSkillArrow;
    public Body? _rigidbody;
    public Collider? bladeCollider;
    public TrailVisual? _trailRenderer;
    public SpriteVisual? _bladeRenderer;
    public SpriteVisual? arrowRend;
    /// <summary>The child whose sail detector makes cloth sails react to the passing arrow.</summary>
    public SceneObject? sailDetectorObject;
    /// <summary>Turned to the player's side; selects the player-side hit rules.</summary>
    public bool reflected;
    /// <summary>Never cleared: an arrow object plays the water sound at most once in its life.</summary>
    public bool onWaterHit;
    /// <summary>The arrow's speed at the moment it stuck.</summary>
    public float magnitude;
    public float damageFactor;
    public BoundEvent HitEngineEvent { get; } = new();

    /// <summary>Raised with the struck object after every accepted trigger contact, before <see cref="HitEngineEvent"/>.</summary>
    public event Action<SceneObject>? Hit;

    ArrowControllerD? _controller;
    int _initialLayer;
    bool _initialSailDetectorActivation;
    Color _initialBaseColor = Color.White, _initialBladeColor = Color.White;

    public ArrowControllerD? ArrowController => _controller;

    Collider? RootCollider => arrow?.Get<Collider>();

    protected override void OnWake()
    {
        _controller = arrow?.Get<ArrowControllerD>();
        _initialLayer = Object.Layer;
        _initialSailDetectorActivation = sailDetectorObject?.IsOn ?? false;
        RememberShipCollisions();
        if (arrowRend is { } shaft) _initialBaseColor = shaft.Color;
        if (_bladeRenderer is { } blade) _initialBladeColor = blade.Color;
        Init();
        if (_controller is null) return;
        _controller.Got += Init;
        _controller.Returned += Dispose;
    }

    protected override void OnRemove()
    {
        if (_controller is null) return;
        _controller.Got -= Init;
        _controller.Returned -= Dispose;
    }

    /// <summary>Ready for a new flight, on the enemy side. The sorting that sticking gave the sprites stays.</summary>
    void Init()
    {
        if (InitController.instance?.GetProjectileDamageData("Arrow") is { } row) damageFactor = row.ProjectileDamageFactor;
        inTarget = false;
        ChangeSide(GameSides.AI);
        if (bladeCollider is { } blade)
        {
            blade.IsTrigger = true;
            blade.Enabled = true;
        }
        if (_trailRenderer is { } trail)
        {
            trail.Enabled = false;
            trail.Clear();
        }
        if (arrowRend is { } shaft)
        {
            shaft.Enabled = true;
            shaft.Color = _initialBaseColor;
        }
        if (_bladeRenderer is { } head)
        {
            head.Enabled = true;
            head.Color = _initialBladeColor;
        }
        reflected = false;
        RestoreShipCollisions();
        sailDetectorObject?.SetOn(_initialSailDetectorActivation);
        Object.Layer = _initialLayer;
    }

    void Dispose() => ForgetReceivers();

    public void InitSkillArrow()
    {
        ChangeSide(GameSides.Player1);
        isSkillArrow = true;
        OnArrowReflect(true);
    }

    public void ChangeSide(GameSides side) => launchFrom = side;

    /// <summary>A player's or enemy's arrow becomes the enemy's; one that hits all stays so.</summary>
    public void ChangeSide()
    {
        if (launchFrom != GameSides.HitAll) launchFrom = GameSides.AI;
    }

    /// <summary>Takes the layers of its side on both objects; the root collider follows <paramref name="toggleArrowCollider"/> except on a skill arrow.</summary>
    public void OnArrowReflect(bool toggleArrowCollider)
    {
        var layer = launchFrom == GameSides.Player1 ? Layers.PlayerShots : Layers.EnemyShots;
        Object.Layer = layer;
        if (arrow is { } root) root.Layer = layer;
        SetShipCollisions();
        if (!isSkillArrow && RootCollider is { } collider) collider.Enabled = toggleArrowCollider;
        reflected = true;
    }

    /// <summary>Bounces off something at <paramref name="position"/>: the velocity × <paramref name="reduceFactor"/> plus the way out, and the arrow turns the player's.</summary>
    public void Reflect(Vector3 position, float reduceFactor)
    {
        if (_rigidbody is not { } body || body.IsKinematic) return;
        var away = position - Transform.Position;
        body.Velocity = body.Velocity * reduceFactor + new Vector2(away.X, away.Y);
        ChangeSide(GameSides.Player1);
        OnArrowReflect(true);
        SoundMgr.instance?.HelmetHit();
    }

    public void Reflect(Vector2 position, float reduceFactor) => Reflect(new Vector3(position, 0f), reduceFactor);

    /// <summary>Sent back by a shield: the velocity reversed plus the contact direction, on the player's side.</summary>
    public void OnReflectShield(Vector2 contactAngle)
    {
        if (_rigidbody is { } body) body.Velocity = -body.Velocity + contactAngle;
        ChangeSide(GameSides.Player1);
        OnArrowReflect(true);
    }

    /// <summary>The first call in the arrow's life plays the water sound.</summary>
    public void OnWaterHit()
    {
        if (onWaterHit) return;
        onWaterHit = true;
        SoundMgr.instance?.ArrowHitWater();
    }

    /// <summary>A skill arrow's colliders come on as it comes into the view; other arrows ignore the view.</summary>
    protected override void OnShown()
    {
        if (!isSkillArrow) return;
        if (RootCollider is { } root) root.Enabled = true;
        Utilities.ToggleColliders(Object, true);
    }

    /// <summary>Asks the arrow's owner to give it back to its pool.</summary>
    public void ReleaceArrow()
    {
        if (_controller is { } controller) controller.Releace();
    }
}
