using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The balance record of one ship kind: its prize, speed range, the health of each kind of part and
/// the settings of its weapons by weapon kind. Shared and read-only at run time.
/// </summary>
public sealed class ShipPropertiesTemplate
{
    public int destroyShipPrize;
    /// <summary>Factor on the prize for a boss destroyed again.</summary>
    public float _repeatingDestroyingPriceMultiplier = 1f;
    public ShipMoveSpeed shipMoveSpeed = new();
    public float LightPart;
    public float MediumPart;
    public float CriticalPart;
    public float Parus;
    public float LightShield;
    public float MediumShield;
    public float StrongShield;
    public CannonData[] cannonData = [];

    public int DestroyShipPrize => destroyShipPrize;

    public int RepeatingDestroyShipPrize => (int)ZEMExtensions.MultiplicityRound(_repeatingDestroyingPriceMultiplier * destroyShipPrize, 5);

    public float GetPartHealth(ScrapPartType partType) => partType switch
    {
        ScrapPartType.Light => LightPart,
        ScrapPartType.Medium => MediumPart,
        ScrapPartType.Critical => CriticalPart,
        ScrapPartType.Parus => Parus,
        ScrapPartType.LightShield => LightShield,
        ScrapPartType.MediumShield => MediumShield,
        ScrapPartType.StrongShield => StrongShield,
        _ => 0f,
    };

    /// <summary>The first record of that weapon kind; an all-zero record when there is none.</summary>
    public CannonData GetCannonData(CannonType cannonType)
    {
        TryGetShooterSettings(cannonType, out var settings);
        return settings;
    }

    public bool TryGetShooterSettings(CannonType type, out CannonData settings)
    {
        foreach (var data in cannonData)
        {
            if (data.CannonType != type) continue;
            settings = data;
            return true;
        }
        settings = default;
        return false;
    }

    /// <summary>A ship's speed range, world units a second.</summary>
    public sealed class ShipMoveSpeed
    {
        public float MinSpeed;
        public float MaxSpeed;

        public float GetSpeed() => Rand.Range(MinSpeed, MaxSpeed);
    }

    /// <summary>The balance of one weapon kind on this ship: health, delays in seconds, extra damage as a fraction.</summary>
    public struct CannonData
    {
        public CannonType CannonType;
        public float CannonHealth;
        public float MinStartShootDelay;
        public float MaxStartShootDelay;
        public float MinRepeatShootDelay;
        public float MaxRepeatShootDelay;
        public float _additionalDamagePercentage;

        public readonly float AdditionalDamagePercentage => _additionalDamagePercentage;

        public readonly float DamageMultiplier => 1f + _additionalDamagePercentage;

        public readonly float RandomStartShootRate => GetStartShootDelay();

        public readonly float RandomRepeatShootRate => GetRepeatingDelay();

        public readonly float GetStartShootDelay() => Rand.Range(MinStartShootDelay, MaxStartShootDelay);

        public readonly float GetRepeatingDelay() => Rand.Range(MinRepeatShootDelay, MaxRepeatShootDelay);
    }
}
