using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Adapts a projectile (usually a bomb, which collides, explodes and deals the damage) to the
/// launchers' missile contract, and lets its <see cref="Glider"/> carry it to the aim point.
/// </summary>
public sealed class GliderMissile : Component, IMissile, IPoolable
{
    /// <summary>A reflected glider heads this far back and this far down from where it was.</summary>
    const float ReflectReach = 40f;

    Glider? _glider;
    Projectile? _projectile;
    bool _isMissileDropped;
    bool _isLaunched;
    MissileOverrideSettings? _missileOverrideSettings;

    public event Action<IProjectile>? OnLaunched;
    public event Action<IProjectile>? OnDropped;
    public event Action<IProjectile>? OnDestroyed;
    public event Action? Got;
    public event Action? Returned;
    public event Action<IProjectile>? Reflected;

    /// <summary>
    /// Launchers hand every missile they prepare the level's override; a glider flies its own curve,
    /// so it keeps the record and has no use for it.
    /// </summary>
    public MissileOverrideSettings? MissileOverrideSettings
    {
        get => _missileOverrideSettings;
        set => _missileOverrideSettings = value;
    }

    public Glider? Glider => _glider;

    public bool IsDropped => _isMissileDropped;

    public SceneObject SceneObject => Object;

    public Component Component => this;

    public Vector2 Velocity
    {
        get => _projectile?.Velocity ?? Vector2.Zero;
        set
        {
            if (_projectile is { } p) p.Velocity = value;
        }
    }

    public Vector2 Resistance => _projectile?.Resistance ?? Vector2.Zero;

    /// <summary>Always false: the glider goes back to the object pools.</summary>
    public bool UseLegacyPool
    {
        get => false;
        set { }
    }

    protected override void OnWake()
    {
        _glider = Get<Glider>();
        _projectile = Get<Projectile>();
        if (_projectile is { } p) p.OnDestroyed += ProjectileDestroyed;
    }

    protected override void OnRemove()
    {
        if (_projectile is { } p) p.OnDestroyed -= ProjectileDestroyed;
    }

    void ProjectileDestroyed(IProjectile projectile) => OnDestroyed?.Invoke(this);

    /// <summary>Once per use: the projectile goes off standing and the glider takes it to <paramref name="target"/>.</summary>
    public void LaunchMissile(Vector2 target)
    {
        if (_isLaunched) return;
        _projectile?.Launch(Vector2.Zero);
        _glider?.Launch(target);
        _isLaunched = true;
        OnLaunched?.Invoke(this);
    }

    public void Launch(Vector2 velocity)
    {
        _projectile?.Launch(velocity);
        OnLaunched?.Invoke(this);
    }

    public void InitAsEnemyProjectile() => _projectile?.InitAsEnemyProjectile();

    public void InitAsPlayerProjectile() => _projectile?.InitAsPlayerProjectile();

    public void Drop(bool forced)
    {
        if (_isMissileDropped) return;
        _isMissileDropped = true;
        if (_projectile is ProjectileBomb bomb) bomb.UnregisterBombSound();
        // Still on its carrier: drawn just behind the carrier's group as it falls away.
        if (Transform.Parent is { } parent && _projectile?._spriteRenderer is { } sprite && TopGroup(parent) is { } group)
        {
            sprite.SortingLayer = group.SortingLayer;
            sprite.Order = group.Order - 1;
        }
        Transform.SetParent(null);
        _glider?.Stop();
        MissileDrop.Fall(Get<Body>(), _projectile);
        OnDropped?.Invoke(this);
    }

    static DrawGroup? TopGroup(Transform from)
    {
        DrawGroup? top = null;
        for (var t = from; t is not null; t = t.Parent)
            if (t.Object.Get<DrawGroup>() is { } group) top = group;
        return top;
    }

    /// <summary>Turns round and glides off back and down; the direction and the sender do not matter.</summary>
    public void Reflect(Vector2 direction, GameSides sender)
    {
        var scale = Transform.LocalScale;
        Transform.LocalScale = scale with { X = -scale.X };
        if (Get<Body>() is { } body && _glider is { } glider)
        {
            var back = body.Velocity.X >= 0f ? -ReflectReach : ReflectReach;
            glider.Launch(body.Position + new Vector2(back, -ReflectReach));
            body.Velocity = body.Velocity with { X = -body.Velocity.X };
        }
        Reflected?.Invoke(this);
    }

    public void Releace() => _projectile?.ReturnToPoolDeleayed();

    public void InitOnGotFromPool()
    {
        _isMissileDropped = false;
        _isLaunched = false;
        Got?.Invoke();
    }

    public void DisposeOnReturnedToPool() => Returned?.Invoke();
}
