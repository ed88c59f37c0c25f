namespace Logic;

/// <summary>Anything with health that can be lost: catapult, tower and ship parts, stickmen, cannons.</summary>
public interface IHealth
{
    /// <summary>The full health.</summary>
    float MahHealth { get; set; }

    /// <summary>The current health.</summary>
    float Health { get; set; }

    /// <summary>While set, the health never drops below 1.</summary>
    bool IsImmortal { get; set; }

    /// <summary>Raised with the old and the new health.</summary>
    event Action<float, float>? OnHealthChanged;

    event Action<IHealth>? OnDeath;
}
