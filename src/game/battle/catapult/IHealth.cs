namespace Logic;

/// <summary>
/// Health shared by the catapult's parts, stickmen, tower parts, ship parts, cannons and torpedoes.
/// An immortal thing never drops below 1.
/// </summary>
public interface IHealth
{
    /// <summary>The full health.</summary>
    float MahHealth { get; set; }

    float Health { get; set; }

    bool IsImmortal { get; set; }

    /// <summary>Raised with the old and the new health.</summary>
    event Action<float, float>? OnHealthChanged;

    event Action<IHealth>? OnDeath;

    /// <summary>The health a thing keeps after a change to <paramref name="health"/>: at least 1 while immortal.</summary>
    static float Kept(bool isImmortal, float health) => isImmortal && health < 1f ? 1f : health;

    /// <summary>
    /// Sets a health held in <paramref name="health"/> to <paramref name="value"/>, kept as
    /// <see cref="Kept"/> says, and tells <paramref name="changed"/> the old and the new health.
    /// </summary>
    static void Change(ref float health, float value, bool isImmortal, Action<float, float>? changed)
    {
        var old = health;
        health = Kept(isImmortal, value);
        changed?.Invoke(old, health);
    }
}
