using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A missile whose <see cref="ProjectileBomb"/> on the same object is its warhead: the bomb collides,
/// explodes and deals the damage, so the projectile's motion and pool road are the bomb's own.
/// </summary>
public abstract class WarheadMissile : Component
{
    /// <summary>The warhead, found when the missile wakes.</summary>
    protected ProjectileBomb? _bomb;

    public ProjectileBomb? Bomb => _bomb;

    public SceneObject SceneObject => Object;

    public Component Component => this;

    public Vector2 Velocity
    {
        get => _bomb?.Velocity ?? Vector2.Zero;
        set
        {
            if (_bomb is { } bomb) bomb.Velocity = value;
        }
    }

    public Vector2 Resistance => _bomb?.Resistance ?? Vector2.Zero;

    public bool UseLegacyPool
    {
        get => _bomb?.UseLegacyPool ?? true;
        set
        {
            if (_bomb is { } bomb) bomb.UseLegacyPool = value;
        }
    }
}
