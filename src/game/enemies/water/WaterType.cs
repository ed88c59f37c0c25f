namespace Logic;

/// <summary>Which of the level's water objects is active; each carries its own surface.</summary>
public enum WaterType
{
    Wavy = 0,
    Poison = 1,
    Lava = 2,
}
