namespace Logic;

/// <summary>What a ship part is, which also picks its health in the ship's balance record.</summary>
public enum ScrapPartType
{
    Light = 0,
    Medium = 1,
    Critical = 2,
    Parus = 3,
    LightShield = 4,
    MediumShield = 5,
    StrongShield = 6,
}
