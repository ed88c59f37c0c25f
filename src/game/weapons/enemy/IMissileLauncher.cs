namespace Logic;

/// <summary>A launcher of missiles, whose flight a level can tune.</summary>
public interface IMissileLauncher
{
    MissileOverrideSettings? MissileOverrideSettings { get; set; }
}
