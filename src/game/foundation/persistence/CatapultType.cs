namespace Logic;

/// <summary>
/// The catapults the player can own. A value indexes the catapult table and its stored key
/// ("catapult/" + value); the cloud save and the shop's lock keys name it by member name.
/// </summary>
public enum CatapultType
{
    SimpleCatapult = 0,
    Trebuchet = 1,
    DoubleCatapult = 2,
}
