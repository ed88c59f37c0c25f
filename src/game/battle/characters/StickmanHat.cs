using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The hat an enemy stickman wears. It rides still on the head until its stickman is killed; then, by
/// chance and by default only when a projectile made the kill, it is knocked off and flies away in
/// one of its launch behaviours, chosen by their own chances.
/// </summary>
public sealed class StickmanHat : Component
{
    /// <summary>Chance that the hat flies off when its stickman dies.</summary>
    public float _launchChanse = 1f;

    public StickmanHatBehaviour[] _behaviours = [];
    public Collider? _hatCollider;
    public SpriteVisual? _graphix;
    public CharacterLogic? _character;
    public bool _onlyByProjectileHit = true;
    public bool _autoInitOnAwake;

    /// <summary>Where the hat's sprite is looked up again by name; none keeps the sprite.</summary>
    public Atlas? _atlas;

    public CustomEngineEvents.ComponentEvent LaunchedByDamageDeallerEngineEvent { get; } = new();

    public Body? _body;
    public bool _isLaunched;

    Action<Component>? _onDeath;

    protected override void OnWake()
    {
        _body = Get<Body>();
        _hatCollider ??= Get<Collider>() ?? GetInChildren<Collider>();
        if (_autoInitOnAwake) Initialize(_character, _atlas);
    }

    protected override void OnRemove()
    {
        if (_character is not null && _onDeath is not null) _character.OnCharacterDeathByDamageDealler.Remove(_onDeath);
    }

    /// <summary>Puts the hat on <paramref name="character"/>: held still, its collider off and left alone by collider switching.</summary>
    public void Initialize(CharacterLogic? character, Atlas? atlas)
    {
        _character = character;
        if (character is null) return;
        _onDeath ??= TryLaunchHat;
        character.OnCharacterDeathByDamageDealler.Add(_onDeath);
        if (_body is not null)
        {
            _body.Type = BodyType.Kinematic;
            _body.Velocity = Vector2.Zero;
            _body.AngularVelocity = 0f;
        }
        if (_hatCollider is not null)
        {
            _hatCollider.Enabled = false;
            Utilities.IgnoreByUtilites(_hatCollider, true);
        }
        // A hat that ties itself to what it lands on ties as its stickman's.
        if (Get<AttachTransformOnRigidbodMinVelocity>() is { } attach) attach._character = character;
        if (atlas is not null && _graphix?.Sprite is { } sprite && atlas.TryGetSprite(sprite.Name, out var same)) _graphix.Sprite = same;
    }

    public void RewriteSortingOrder(string layer, int order)
    {
        if (_graphix is null) return;
        _graphix.SortingLayerName = layer;
        _graphix.Order = order;
    }

    /// <summary>The stickman's death: the hat goes by chance, by default only for a projectile's kill.</summary>
    public void TryLaunchHat(Component damageDealler)
    {
        if (_onlyByProjectileHit && damageDealler is not IProjectile) return;
        if (ZEMExtensions.DoExperiment(_launchChanse)) Launch(damageDealler);
    }

    public void Launch(Component damageDealler)
    {
        if (_isLaunched || _body is null) return;
        var r = Rand.Value;
        var eligible = _behaviours.Where(b => b.Chance >= r).ToList();
        var behaviour = eligible.Count > 0 ? eligible[Rand.Range(0, eligible.Count)] : _behaviours.FirstOrDefault();
        if (behaviour is null) return;
        _isLaunched = true;
        var direction = damageDealler is IProjectile projectile ? projectile.Velocity : Vector2.UnitY;
        if (damageDealler.IsAlive() && damageDealler.Object.Get<Body>() is { } dealer) dealer.Colliders.IgnoreCollisionWith(_body.Colliders);
        // The stickman's own limbs let it go.
        if (_character.IsAlive()) _body.Colliders.IgnoreCollisionWith(_character.GetAllInChildren<Collider>(includeInactive: true));
        _body.Type = BodyType.Dynamic;
        if (_hatCollider is not null) _hatCollider.Enabled = true;
        behaviour.Launch(_body, direction);
        LaunchedByDamageDeallerEngineEvent.Raise(damageDealler);
    }
}
