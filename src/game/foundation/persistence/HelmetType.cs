namespace Logic;

/// <summary>
/// The crew's helmets. A value indexes the helmet table and its stored key ("helmets_" + value); the
/// cloud save and the shop's lock keys name it by member name. -1 is no helmet.
/// </summary>
public enum HelmetType
{
    Unknown = -1,
    LeatherCap = 0,
    IronHat = 1,
    SteelHat = 2,
    IronSallet = 3,
    SiegeHelmet = 4,
    KettleHelmet = 5,
    SteelSallet = 6,
    Bascinet = 7,
    BarbutaHelmet = 8,
    EuropeanBarbute = 9,
}
