namespace Logic;

/// <summary>The kinds of enemy weapon; a ship's balance record holds one settings row per kind.</summary>
public enum CannonType
{
    SingleNormalCannon = 0,
    SingleSmallCannon = 1,
    SingleMortierCannon = 2,
    LightPartCannon = 3,
    NormalPartCannon = 4,
    HardPartCannon = 5,
    AirMortier = 6,
    AirBigMortier = 7,
    HomingMissileLauncher = 8,
    TrebuchetProjectileLauncher = 9,
    TorpedoMissileLauncher = 10,
    Bow = 11,
    Spawner_1 = 12,
    Spawner_2 = 13,
    Spawner_3 = 14,
}
