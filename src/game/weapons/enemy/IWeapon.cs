namespace Logic;

/// <summary>An enemy weapon a level can tune; the record is none while no tuning applies.</summary>
public interface IWeapon
{
    WeaponOverrideSettings? WeaponOverrideSettings { get; set; }
}
