namespace Logic;

/// <summary>
/// The catapult's shields. Kinds 0 to 2 destroy what they catch, kinds 3 to 5 reflect it. A value
/// indexes the shield table and its stored key ("shield_" + value); the cloud save and the shop's lock
/// keys name it by member name. -1 is no shield.
/// </summary>
public enum ShieldTypes
{
    None = -1,
    EnergySphere = 0,
    EnergyShield = 1,
    EnergyArcs = 2,
    ReflectSphere = 3,
    ReflectShield = 4,
    ReflectArcs = 5,
}
