namespace Logic;

/// <summary>What a tower part is made of: its health, its hit particle, its sound and how arrows treat it.</summary>
public enum TowerPartType
{
    Wood = 0,
    Stone = 1,
    Metal = 2,
}
