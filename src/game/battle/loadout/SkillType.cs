namespace Logic;

/// <summary>
/// The kinds of skill. A kind's value indexes every per-skill table and stored key ("skill_" + value),
/// and the cloud-save record and the statistics name a kind by its member name, so neither may change.
/// </summary>
public enum SkillType
{
    None = -1,
    RainOfArrows = 0,
    RainOfStones = 1,
    RainOfBombs = 2,
    WaterWhirlpool = 3,
    RainOfFireArrows = 4,
    AreaStorm = 5,
    FullMapStorm = 6,
    MegaShield = 7,
    TowerHeal = 8,
}
