namespace Logic;

/// <summary>Something whose hit deals damage: its <see cref="Damage"/> is the hit's magnitude at this moment.</summary>
public interface IDamageDealer
{
    float Damage { get; }

    /// <summary>Multiplier of the damage, set by whoever fires it.</summary>
    float DamageScaler { get; set; }
}
