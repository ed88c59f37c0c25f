namespace Logic;

/// <summary>An enemy weapon a level can tune through its override record.</summary>
public interface IWeapon
{
    WeaponOverrideSettings? WeaponOverrideSettings { get; set; }
}
