namespace Logic;

/// <summary>A level's override for one kind of enemy weapon, listed in the level's ship settings.</summary>
public sealed class WeaponOverrideSettings
{
    public float accuracy = 1f;
    public float critChanse;
    /// <summary>Factor on the repeat shoot delays.</summary>
    public float shootCooldown = 1f;
    /// <summary>The record is for archers.</summary>
    public bool _isBow = true;
    public CannonType _cannonType;

    public WeaponOverrideSettings()
    {
    }

    public WeaponOverrideSettings(CannonType type)
    {
        _isBow = false;
        _cannonType = type;
    }

    public CannonType CannonType => _isBow ? CannonType.Bow : _cannonType;

    public string WeaponTypeName => CannonType.ToString();

    /// <summary>The record with its repeat delays multiplied by <see cref="shootCooldown"/>; the first shot's delays stay.</summary>
    public ShipPropertiesTemplate.CannonData Slowed(ShipPropertiesTemplate.CannonData settings)
    {
        settings.MinRepeatShootDelay *= shootCooldown;
        settings.MaxRepeatShootDelay *= shootCooldown;
        return settings;
    }

    /// <summary>A copy for a wave's working copy, so tuning it never touches the level's record.</summary>
    public WeaponOverrideSettings Copy() => (WeaponOverrideSettings)MemberwiseClone();
}
