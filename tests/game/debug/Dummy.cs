using Logic;

namespace Brinehold.Game.Tests.Debug;

/// <summary>A thing with health, or only damageable, that records the damage it was dealt.</summary>
public sealed class Dummy : Component, IHealth, IDamageable
{
    float health = 100f;

    public float MahHealth { get; set; } = 100f;

    public float Health
    {
        get => health;
        set
        {
            var old = health;
            health = value;
            OnHealthChanged?.Invoke(old, value);
        }
    }

    public bool IsImmortal { get; set; }

    public List<float> Dealt { get; } = [];

    public event Action<float, float>? OnHealthChanged;

    public event Action<IHealth>? OnDeath;

    public void DealDamage(float damage, Component? damageDealler) => Dealt.Add(damage);

    public void Die() => OnDeath?.Invoke(this);

    /// <summary>A dummy on a kinematic body with a box, on <paramref name="layer"/>, at <paramref name="at"/>.</summary>
    public static Dummy Place(Vector2 at, int layer)
    {
        var o = new SceneObject("dummy") { Layer = layer };
        o.Transform.Position = new Vector3(at, 0f);
        o.Add<Body>(b => b.Type = BodyType.Kinematic);
        o.Add<BoxCollider>(c => c.Size = new Vector2(4f, 4f));
        return o.Add<Dummy>();
    }
}

/// <summary>Only damageable: the cheat tap deals it the largest float.</summary>
public sealed class Crate : Component, IDamageable
{
    public List<float> Dealt { get; } = [];

    public void DealDamage(float damage, Component? damageDealler) => Dealt.Add(damage);

    /// <summary>A crate alone on a kinematic body with a box, on <paramref name="layer"/>, at <paramref name="at"/>.</summary>
    public static Crate Place(Vector2 at, int layer)
    {
        var o = new SceneObject("crate") { Layer = layer };
        o.Transform.Position = new Vector3(at, 0f);
        o.Add<Body>(b => b.Type = BodyType.Kinematic);
        o.Add<BoxCollider>(c => c.Size = new Vector2(4f, 4f));
        return o.Add<Crate>();
    }
}
