using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The map's mini-shot. Where it lands it kills every damageable thing within its radius, pushes the
/// ragdolls of the stickmen that die of it away from the impact, and tells whether it hit, missed, or fell
/// into water. Only its object, transform and velocity serve as a projectile.
/// </summary>
public sealed class MapProjectile : Component, IProjectile
{
    /// <summary>Distances below this count as none when the push's direction is taken.</summary>
    const float SamePointDistance = 0.00001f;

    public float _radius = 1f;

    /// <summary>Layers of what it strikes.</summary>
    public int _layer = LayerMasks.All;

    /// <summary>Layers of the water.</summary>
    public int _waterLayer = LayerMasks.All;

    public float _stickmanPushForce = 150f;

    public BoundEvent<Vector2> OnHit { get; } = new();

    public BoundEvent<Vector2> OnMiss { get; } = new();

    public BoundEvent<Vector2> OnHitWater { get; } = new();

    public Transform? _transform;

    public Vector2 _velocity;

    readonly List<Collider> _found = [];

    /// <summary>The radius grown with the shot's x scale.</summary>
    public float ActualRadius => _radius * Transform.LocalScale.X;

    public SceneObject SceneObject => Object;

    public Component Component => this;

    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public void Init(Vector2 velocity)
    {
        _transform = Transform;
        _velocity = velocity;
    }

    /// <summary>The impact at the shot's place.</summary>
    public void TryHit()
    {
        var physics = Runtime.Require.Physics;
        var at = Transform.Position2;
        physics.FindAllInCircle(at, ActualRadius, _found, _layer);
        var seen = new HashSet<CharacterLogic>();
        var damaged = false;
        foreach (var collider in _found)
        {
            if (collider.Object.Get<CharacterPart>() is { _character: { } character } && seen.Add(character)) PushOnDeath(character, at);
            if (collider.Object.Get<IDamageable>() is not { } damageable) continue;
            damaged = true;
            var damage = damageable is IHealth health ? health.Health : float.MaxValue;
            try
            {
                damageable.DealDamage(damage, this);
            }
            catch (Exception e)
            {
                Log.Error($"The map's shot could not damage '{collider.Object.Name}': {e}");
            }
        }
        if (damaged) OnHit.Raise(at);
        else OnMiss.Raise(at);

        ZEMExtensions.PushPhysics2DQueries();
        physics.StartInside = true;
        physics.HitTriggers = true;
        var water = physics.FindInCircle(at, ActualRadius, _waterLayer);
        ZEMExtensions.PopPhysics2DQueries();
        if (water is not null && water.Object.Get<IWater>() is not null) OnHitWater.Raise(at);
    }

    void PushOnDeath(CharacterLogic character, Vector2 from)
    {
        void Died(IHealth _)
        {
            character.OnDeath -= Died;
            var offset = character.Transform.Position2 - from;
            var direction = offset.Length() < SamePointDistance ? Vector2.Zero : Vector2.Normalize(offset);
            character.RagdollPush(direction * _stickmanPushForce);
        }
        character.OnDeath += Died;
    }

    // The map's shot flies along its shooter's tween, never through the battle's launch, so the
    // battle's operations on a projectile refuse it.
    public Vector2 Resistance => throw Refused();

    public bool UseLegacyPool
    {
        get => throw Refused();
        set => throw Refused();
    }

    public void Drop(bool forced) => throw Refused();

    public void Reflect(Vector2 direction, GameSides sender) => throw Refused();

    public void InitAsPlayerProjectile() => throw Refused();

    public void InitAsEnemyProjectile() => throw Refused();

    public void Launch(Vector2 velocity) => throw Refused();

    static NotSupportedException Refused([System.Runtime.CompilerServices.CallerMemberName] string operation = "") =>
        new($"The map's shot has no {operation}: it only flies to its mark and strikes there.");

    // Nothing raises these: the map's shot is never launched, dropped or reflected, and dies with its flight.
    public event Action<IProjectile>? OnLaunched { add { } remove { } }

    public event Action<IProjectile>? OnDropped { add { } remove { } }

    public event Action<IProjectile>? Reflected { add { } remove { } }

    public event Action<IProjectile>? OnDestroyed { add { } remove { } }
}
