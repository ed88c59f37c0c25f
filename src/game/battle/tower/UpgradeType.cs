namespace Logic;

/// <summary>
/// The tower's upgrades. A value indexes the upgrade table and its stored key ("upgrade_" + value,
/// a level 0..5 where 0 is not bought); the cloud save and the shop's lock keys name it by member name.
/// </summary>
public enum UpgradeType
{
    None = -1,
    Spikes = 0,
    Watermine = 1,
    Tower = 2,
}
