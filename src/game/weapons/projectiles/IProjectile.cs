using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Anything a weapon launches: the catapult's projectiles, arrows, missiles and torpedoes. Whoever
/// took a pooled one from its pool returns it when it raises <see cref="OnDestroyed"/>.
/// </summary>
public interface IProjectile
{
    SceneObject SceneObject { get; }

    Component Component { get; }

    Transform Transform { get; }

    Vector2 Velocity { get; set; }

    /// <summary>The constant acceleration of the flight, (0, gravity scale × world gravity y), for aiming.</summary>
    Vector2 Resistance { get; }

    /// <summary>False: the projectile goes back to the object pools when it ends instead of being destroyed.</summary>
    bool UseLegacyPool { get; set; }

    void Drop(bool forced);

    void Reflect(Vector2 direction, GameSides sender);

    void InitAsPlayerProjectile();

    void InitAsEnemyProjectile();

    void Launch(Vector2 velocity);

    event Action<IProjectile>? OnLaunched;

    event Action<IProjectile>? OnDropped;

    event Action<IProjectile>? Reflected;

    event Action<IProjectile>? OnDestroyed;
}
