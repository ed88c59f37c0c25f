using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// An elastic membrane in front of an enemy: it catches every shot that flies into it, brakes it to
/// a standstill, turns it to the shield's side and throws it back the way it came. A shot that has
/// just left passes through for two seconds. Arrows pass untouched.
/// </summary>
public sealed class BouncyProjectileShield : Component
{
    /// <summary>Seconds a shot left in the shield passes through untouched.</summary>
    const float IgnoreSeconds = 2f;

    /// <summary>The side a caught shot is turned to.</summary>
    public GameSides _side = GameSides.AI;
    /// <summary>Braking time constant, seconds.</summary>
    public float _stopDuration = 1f;
    /// <summary>Throwing time constant, seconds.</summary>
    public float _reflectDuration = 1f;
    /// <summary>Throw speed relative to the entry speed.</summary>
    public float _reflectedProjectileVelocityScaler = 1f;
    public SpriteMesh? _spriteMesh;
    public PolygonCollider? _collider;
    readonly List<IProjectile> _ignoredProjectiles = [];
    readonly List<BuoyancyProjectile> _projectiles = [];

    /// <summary>A shot was caught; the float is its radius.</summary>
    public event Action<IProjectile, float>? Enter;

    public event Action<IProjectile>? Exit;

    /// <summary>One caught shot: braking until reflected, then thrown back towards the reverse of its entry velocity.</summary>
    public record struct BuoyancyProjectile(IProjectile _projectile, bool _isReflected, Vector2 _initialVelocity, Vector2 _reflecteVelocity)
    {
        public readonly bool Equals(BuoyancyProjectile other) => ReferenceEquals(_projectile, other._projectile);

        public override readonly int GetHashCode() => _projectile?.SceneObject.GetHashCode() ?? 0;
    }

    public int HeldCount => _projectiles.Count;

    protected override void OnWake() => RegenerateCollider();

    /// <summary>The trigger takes the membrane's shape.</summary>
    public void RegenerateCollider()
    {
        _collider ??= Get<PolygonCollider>();
        _spriteMesh ??= Get<SpriteMesh>();
        if (_collider is not { } collider || _spriteMesh is not { } mesh) return;
        var shape = mesh.Shape;
        if (shape.Count >= 3) collider.SetPoints([.. shape]);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.GetInParent<IProjectile>() is not { } projectile || projectile is ArrowControllerD) return;
        if (_ignoredProjectiles.Contains(projectile) || IndexOf(projectile) >= 0) return;
        var radius = other is CircleCollider circle ? circle.Radius : 1f;
        var v = projectile.Velocity;
        _projectiles.Add(new BuoyancyProjectile(projectile, false, v, -_reflectedProjectileVelocityScaler * v));
        Enter?.Invoke(projectile, radius);
    }

    protected override void OnStep()
    {
        var step = Runtime.Require.Clock.StepLength;
        for (var i = 0; i < _projectiles.Count; i++)
        {
            var record = _projectiles[i];
            var projectile = record._projectile;
            if (projectile is null || !projectile.Component.IsAlive())
            {
                _projectiles.RemoveAt(i--);
                continue;
            }
            if (!record._isReflected)
            {
                var braked = projectile.Velocity + (Vector2.Zero - projectile.Velocity) * Math.Clamp(step / _stopDuration, 0f, 1f);
                projectile.Velocity = braked;
                if (braked.LengthSquared() <= 1f)
                {
                    projectile.Reflect(Vector2.Zero, _side);
                    projectile.Velocity = braked;
                    record._isReflected = true;
                }
            }
            else
            {
                var v = projectile.Velocity;
                projectile.Velocity = v + (record._reflecteVelocity - v) * Math.Clamp(step / _reflectDuration, 0f, 1f);
            }
            _projectiles[i] = record;
        }
    }

    protected override void OnTriggerEnd(Collider other)
    {
        if (other.GetInParent<IProjectile>() is not { } projectile) return;
        var index = IndexOf(projectile);
        if (index < 0) return;
        _projectiles.RemoveAt(index);
        if (!_ignoredProjectiles.Contains(projectile)) _ignoredProjectiles.Add(projectile);
        Utilities.InvokeDelayed(this, () => _ignoredProjectiles.Remove(projectile), IgnoreSeconds);
        Exit?.Invoke(projectile);
    }

    int IndexOf(IProjectile projectile)
    {
        for (var i = 0; i < _projectiles.Count; i++)
            if (ReferenceEquals(_projectiles[i]._projectile, projectile)) return i;
        return -1;
    }
}
